namespace Vexhollow.Devevez;

/// <summary>Draws a line after the pointer over a canvas while it is held, and names, labels and unlabels its children.</summary>
public sealed class TestDrawLineInUI : Component
{
    private const float LineWidth = 10;

    public RectTransform? canvas;

    internal LineRenderer? drawer;

    /// <summary>Names the children by their place from left to right, then from bottom to top, and orders them so.</summary>
    public void RemameChild()
    {
        var children = Enumerable.Range(0, Transform.ChildCount).Select(i => Transform.GetChild(i)).OfType<RectTransform>()
            .Order(new MyOrderTransformClass()).ToList();
        foreach (var (child, index) in children.Select((child, index) => (child, index)))
        {
            child.Object.Name = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            child.SetSiblingIndex(index);
        }
    }

    /// <summary>Puts the name of each child on it, in a label of its own.</summary>
    public void LabelChild()
    {
        foreach (var child in Enumerable.Range(0, Transform.ChildCount).Select(i => Transform.GetChild(i)).ToList())
            Kit.Caption(child.Name, 30).Literal().Named("child").Size(32, 30).Spawn(child);
    }

    public void UnLabelChild()
    {
        foreach (var child in Enumerable.Range(0, Transform.ChildCount).Select(i => Transform.GetChild(i)).ToList())
        {
            foreach (var label in Enumerable.Range(0, child.ChildCount).Select(i => child.GetChild(i).Object).ToList())
                DestroyImmediate(label);
        }
    }

    public void Reset() => drawer?.PositionCount = 0;

    protected override void OnStart()
    {
        drawer = GetComponent<LineRenderer>();
        if (drawer is null)
            return;

        (drawer.PositionCount, drawer.StartWidth, drawer.EndWidth, drawer.UseWorldSpace) = (0, LineWidth, LineWidth, true);
    }

    protected override void OnUpdate()
    {
        if (drawer is null || canvas is null || !Input.PointerHeld)
            return;

        var point = canvas.TransformPoint(new Vector3(canvas.ScreenToLocal(Input.PointerPosition), 0));
        drawer.PositionCount++;
        drawer.SetPosition(drawer.PositionCount - 1, point);
    }
}
