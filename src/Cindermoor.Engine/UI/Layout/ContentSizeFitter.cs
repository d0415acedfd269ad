namespace Cindermoor.Engine.UI;

/// <summary>Which of its content's sizes a rectangle takes.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its rectangle to its text or layout group.</summary>
public class ContentSizeFitter : LayoutComponent, ILayoutController
{
    public FitMode HorizontalFit { get; set => SetLayoutValue(ref field, value); }

    public FitMode VerticalFit { get; set => SetLayoutValue(ref field, value); }

    public void SetLayoutHorizontal() => Fit(Axis.Horizontal, HorizontalFit);

    public void SetLayoutVertical() => Fit(Axis.Vertical, VerticalFit);

    private void Fit(Axis axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
            return;
        var wish = LayoutSystem.Measure(RectTransform, axis, byContent: true);
        RectTransform.Drive(axis, mode == FitMode.MinSize ? wish.Min : wish.Preferred);
    }
}
