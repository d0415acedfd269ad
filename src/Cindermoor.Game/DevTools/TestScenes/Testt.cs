namespace Vexhollow.Devevez;

/// <summary>Logs the name of a lightning tower's idle effect when its object holds one.</summary>
public sealed class Testt : Component
{
    public const string EffectPath = "Tower_Lightning/TopPart/FirePoint/T_Lightning_IdleEffect";

    protected override void OnStart()
    {
        if (Transform.Find(EffectPath) is { } effect)
            Log.Info(effect.Object.Name);
    }
}
