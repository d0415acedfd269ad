namespace Vexhollow.Devevez;

/// <summary>The board of a tooltip.</summary>
public sealed class UITipView : View, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The width at which a tip's text goes on to a new line.</summary>
    public const float TextWidth = 360;

    internal Label txtDescTip = null!;
    internal RectTransform ArrowTop = null!;
    internal RectTransform ArrowBottom = null!;

    public bool AutoHide { get; private set; }

    public void FillData(string? name, string? desc, bool autoHide)
    {
        desc = desc?.Replace("\\n", "\n") ?? "";
        txtDescTip.Text = string.IsNullOrEmpty(name) ? desc : $"<size=28>{name}</size> \n{desc}";
        AutoHide = autoHide;
    }

    /// <param name="position">From the middle of the target, at which the arrow keeps pointing.</param>
    public void SetPositionFollowObject(Vector3 position)
    {
        var isBelow = position.Y < 0;
        this.RectTransform.AnchoredPosition = position.XY;
        (isBelow ? ArrowTop : ArrowBottom).SetAnchoredPositionX(-position.X);
        ArrowTop.Object.SetActive(isBelow);
        ArrowBottom.Object.SetActive(!isBelow);
    }

    // Taken here, a tap on the board does not reach the target that the board stands under, which would act on it.
    public void OnPointerClick(PointerEvent pointer)
    {
    }

    public void OnPointerDown(PointerEvent pointer)
    {
    }

    public void OnPointerUp(PointerEvent pointer)
    {
    }

    internal static Node Layout(UITipView view) =>
        Kit.Surface("Board", Resources.Load<Sprite>("Tooltip_Board")!,
                Kit.Body(size: 20).Configure<Label>(label => label.ComfortableWidth = TextWidth).Into(out view.txtDescTip),
                Arrow("ArrowTop").At(Anchor.Top, 0, 14).Into(out view.ArrowTop),
                Arrow("ArrowBottom").At(Anchor.Bottom, 0, -14).PivotAtCentre().Rotation(0, 0, 180).Into(out view.ArrowBottom))
            .AsColumn().Pad(24, 18).At(Anchor.Center)

            // A tap on the board is a press like any other, and reaches nothing that it covers.
            .Catching();

    private static Node Arrow(string name) => Kit.Picture(name, Resources.Load<Sprite>("Tooltip_Arrow")).Size(36, 20);
}
