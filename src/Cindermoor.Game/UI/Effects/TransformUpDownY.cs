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
        tick = (tick + Time.DeltaTime) % maxTick;
        var y = anchorY + maxDeltaY * MathF.Cos(MathF.Tau * tick / maxTick);
        if (isLocal)
            Transform.LocalPosition = Transform.LocalPosition.WithY(y) + offset;
        else
            Transform.Position = Transform.Position.WithY(y) + offset;
    }
}
