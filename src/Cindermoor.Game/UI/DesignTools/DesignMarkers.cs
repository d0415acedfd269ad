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
