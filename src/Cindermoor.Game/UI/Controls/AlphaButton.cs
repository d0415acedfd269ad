namespace Vexhollow.Devevez;

/// <summary>Lets the pointer through the clear parts of its image.</summary>
public sealed class AlphaButton : Component
{
    internal float AlphaThreshold = 0.1f;

    protected override void OnStart() => GetComponent<Image>()!.AlphaHitThreshold = AlphaThreshold;
}
