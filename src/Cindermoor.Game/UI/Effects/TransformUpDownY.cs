namespace Vexhollow.Devevez;

/// <summary>Bobs its object about a height.</summary>
public sealed class TransformUpDownY : Component
{
    public float tick;

    /// <summary>The seconds of one bob.</summary>
    public float maxTick = 2;

    public float anchorY;
    public float maxDeltaY = 1;
    public bool isLocal;
    public Vector3 offset;

    protected override void OnUpdate()
    {
        tick += Time.DeltaTime;
        if (tick > maxTick)
            tick = -maxTick;

        // From -maxTick to maxTick the cosine runs two whole periods, so the wrap makes no jump.
        var y = anchorY + maxDeltaY * MathFast.Cos(MathFast.PI_2 * tick / maxTick);
        if (isLocal)
            Transform.LocalPosition = Transform.LocalPosition.WithY(y) + offset;
        else
            Transform.Position = Transform.Position.WithY(y) + offset;
    }
}
