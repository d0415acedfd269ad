namespace Vexhollow.Devevez;

/// <summary>An effect whose seconds left run down apart from the total that it began with.</summary>
public abstract class SecondsEffectComponent : CountdownEffectComponent
{
    /// <summary>The seconds left.</summary>
    public float value;

    internal override float Remaining
    {
        get => value;
        set => this.value = value;
    }

    public override void ModifyDuration(GameEntity owner, float value) => Remaining += value;
}
