/*
 * Holds three independent helpers for transforms: a scale-in at the start, a turn of the children
 * that bear a given name, and a comparer for sorting rectangles by position.
 */
namespace Vexhollow.Devevez;

/// <summary>Scales its object in when it starts.</summary>
public sealed class ScaleToWhenInit : Component
{
    internal Vector3 localScaleFrom = Vector3.Zero;
    internal Vector3 localScaleTo = Vector3.One;
    internal float time;
    internal Ease ease;

    protected override void OnStart()
    {
        Transform.LocalScale = localScaleFrom;
        Transform.TweenScale(localScaleTo, time).SetEase(ease);
    }
}

public sealed class RotateAllChildWithNameByDegree : Component
{
    internal string childName = "";
    internal float degree;

    public void RotateChildMe()
    {
        // Each call turns the matching children further about the world's up axis: two calls with
        // 45 degrees make 90.
        foreach (var child in Transform.Children.Where(child => child.Name == childName))
        {
            child.Rotate(Vector3.Up, degree, Space.World);
        }
    }
}

/// <summary>Orders rectangles from left to right, then from bottom to top.</summary>
public sealed class MyOrderTransformClass : Comparer<RectTransform>
{
    /// <summary>
    /// Y decides only when X is exactly equal: (1, 5) comes before (2, 0). A null rectangle has
    /// null coordinates and sorts first.
    /// </summary>
    public override int Compare(RectTransform? x, RectTransform? y) =>
        (x?.LocalPosition.X, x?.LocalPosition.Y).CompareTo((y?.LocalPosition.X, y?.LocalPosition.Y));
}
