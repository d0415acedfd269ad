/*
 * Shifts the panel's anchors by the safe area's inset, on the side that the device's orientation
 * selects. OnCreate records the original anchors and the sides the panel hangs on, then refreshes
 * and listens for orientation changes until OnDestroy. Each pass starts from the recorded anchors,
 * so shifts do not add up.
 */
namespace Vexhollow.Devevez;

/// <summary>Pulls a panel away from the notch of a display.</summary>
public sealed class SafeAreaUI : UIComponent
{
    public bool SafeHorizontal = true;
    public bool SafeVertical;
    public Vector2 CustomAnchorOffset;

    /// <summary>The panel's own rectangle, taken when the component is made.</summary>
    internal RectTransform Panel = null!;

    private Vector2 originAnchorMin;
    private Vector2 originAnchorMax;

    /// <summary>The sides that the panel hangs on: both for one stretched across the screen.</summary>
    internal readonly List<AnchorPosition> curAnchorPos = [];

    /// <summary>The values are the sign of the shift.</summary>
    public enum AnchorPosition
    {
        Left = 1,
        Right = -1,
    }

    public Signal onSafeAreaSet { get; } = new();

    public void Refresh()
    {
        (Panel.AnchorMin, Panel.AnchorMax) = (originAnchorMin, originAnchorMax);
        // An orientation in neither case leaves the original anchors in place and dispatches
        // nothing.
        switch (Device.Orientation)
        {
            case DeviceOrientation.LandscapeLeft or DeviceOrientation.Portrait:
                SafeAreaLeftSide();
                break;
            case DeviceOrientation.LandscapeRight or DeviceOrientation.PortraitUpsideDown:
                SafeAreaRightSide();
                break;
        }
    }

    public void SafeAreaLeftSide()
    {
        if (curAnchorPos.Contains(AnchorPosition.Left))
            ApplySafeArea(Display.SafeArea, AnchorPosition.Left);
    }

    public void SafeAreaRightSide()
    {
        if (curAnchorPos.Contains(AnchorPosition.Right))
            ApplySafeArea(Display.SafeArea, AnchorPosition.Right);
    }

    public void ApplySafeArea(Rect area, AnchorPosition side)
    {
        var inset = new Vector2(SafeHorizontal ? area.X : 0, SafeVertical ? area.Y : 0);
        // An inset of 96 on a display 1920 wide gives 0.05 for the left side and -0.05 for the
        // right; the custom offset is added with its own sign.
        var shift = inset * (int)side / Display.Size + CustomAnchorOffset;
        var (min, max) = (originAnchorMin + shift, originAnchorMax + shift);
        // Anchors 0 and 1 shifted by 0.05 become 0.05 and 1, so a stretched panel gives way on one
        // side only.
        Panel.AnchorMin = min with { X = Math.Max(min.X, 0) };
        Panel.AnchorMax = max with { X = Math.Min(max.X, 1) };
        onSafeAreaSet.Dispatch();
    }

    protected override void OnCreate()
    {
        Panel = RectTransform;
        (originAnchorMin, originAnchorMax) = (Panel.AnchorMin, Panel.AnchorMax);
        curAnchorPos.Clear();
        // A panel anchored at exactly 0.5 gets neither side, so Refresh never shifts it.
        if (originAnchorMin.X < 0.5f)
            curAnchorPos.Add(AnchorPosition.Left);
        if (originAnchorMax.X > 0.5f)
            curAnchorPos.Add(AnchorPosition.Right);
        Refresh();
        DetectRotateOrientation.OnOrientationChange += Refresh;
    }

    /// <summary>
    /// The event is static and would otherwise keep calling Refresh on a destroyed panel.
    /// </summary>
    protected override void OnDestroy() => DetectRotateOrientation.OnOrientationChange -= Refresh;
}
