namespace Vexhollow.Devevez;

/// <summary>Helps to lay out way-points: logs its children's positions as code, and numbers them.</summary>
public sealed class GetPosOfPointCollection : Component
{
    public void GetPos() => Log.Info(string.Concat(Transform.Children.Select(child =>
        FormattableString.Invariant($"config.Add( new Vector3({child.Position.X},{child.Position.Y},{child.Position.Z})); \n"))));

    public void ReName()
    {
        foreach (var (index, child) in Transform.Children.Index())
            child.Object.Name = $"{index + 1}";
    }
}

/// <summary>The control points of a cubic curve.</summary>
public sealed class BezierExample : Component
{
    public Vector3 startPoint;
    public Vector3 endPoint = new(-2, 2, 0);
    public Vector3 startTangent;
    public Vector3 endTangent;
}

/// <summary>Ties a stand-in object to the control that it stands for.</summary>
public sealed class GhostOwner : Component
{
    public SceneObject? Owner;
}

/// <summary>Marks an object shown while the social sign-in is not connected; its first-frame and per-frame hooks do nothing.</summary>
public sealed class OnNotConnectFaceboolSignal : Component
{
    protected override void OnStart()
    {
        // Nothing happens on the first frame.
    }

    protected override void OnUpdate()
    {
        // Nothing happens on each frame.
    }
}

/// <summary>Marks a spot in the scene editor with a flat box of its colour; the running game never draws it.</summary>
public sealed class GizmosDrawWireCube : Component
{
    public Color color = Color.White;
    public Vector3 size = new(2, 0.2f, 2);

    public void SetColor(Color value) => color = value;

    /// <summary>The box the scene editor draws: at the object's position, its size put back to 2 × 0.2 × 2 first.</summary>
    public (Vector3 Center, Vector3 Size, Color Color) OnDrawGizmos()
    {
        size = new Vector3(2, 0.2f, 2);
        return (Transform.Position, size, color);
    }
}
