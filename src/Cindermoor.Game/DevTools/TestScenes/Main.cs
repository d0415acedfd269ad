namespace Vexhollow.Devevez;

/// <summary>Shakes the battle camera from the keyboard: 1 vertically, 2 sideways, 3 the usual way; C lets every shake end.</summary>
public sealed class Main : Component
{
    private static readonly (char Key, string Shake)[] Shakes = [('1', "Vertical"), ('2', "Horizontal"), ('3', "Default")];

    protected override void OnUpdate()
    {
        foreach (var (_, shake) in Shakes.Where(pair => Input.TypedText.Contains(pair.Key, StringComparison.Ordinal)))
            CameraShakeManager.Instance?.Play(shake);
        if (Input.KeyPressed(InputKey.C))
            CameraShakeManager.Instance?.StopAll(immediate: false);
    }
}
