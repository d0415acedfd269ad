namespace Vexhollow.Devevez;

/// <summary>Has its canvas match the height of wide screens, and the width of others.</summary>
public sealed class ControlCanvasScale : Component
{
    private const float WideRatio = 1.8f;

    protected override void OnStart() =>
        GetComponent<CanvasScaler>()!.MatchWidthOrHeight = (float)Display.Width / Display.Height >= WideRatio ? 1 : 0;
}

/// <summary>Gives its grid more columns on screens that are at least twice as wide as high.</summary>
public sealed class ControlGridViewCountRow : Component
{
    internal int countInRowShortWidth;
    internal int countInRowLongWidth;

    protected override void OnEnable() =>
        GetComponent<GridLayout>()!.ConstraintCount =
            Display.Width >= 2 * Display.Height ? countInRowLongWidth : countInRowShortWidth;
}

/// <summary>Scales a backdrop up to the height of the screen.</summary>
public sealed class BackgroundScale : View
{
    public const float DEFAULT_WIDTH = 1280;
    public const float DEFAULT_HEIGHT = 300;

    internal RectTransform back = null!;

    public float ScreenScaleValueByWidth() => Display.Width / DEFAULT_WIDTH;

    public void SetScale()
    {
        var scale = Display.Height / ScreenScaleValueByWidth() / DEFAULT_HEIGHT;
        // A depth scale of 0 would leave the backdrop's matrix without an inverse, so that no point could be tested against it.
        back.LocalScale = new Vector3(scale, scale, 1);
    }

    protected override void OnEnable() => SetScale();
}
