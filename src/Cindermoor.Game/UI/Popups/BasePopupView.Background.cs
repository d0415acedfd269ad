namespace Vexhollow.Devevez;

public partial class BasePopupView
{
    internal bool isEnableBlur = true;
    internal bool isEnableCloseByKey = true;

    /// <summary>Seconds for which the background ignores taps, so that a double tap does not close what it opened.</summary>
    internal float timeToEnableCloseByBlur = 0.5f;

    /// <summary>A dialog's dimmer. Other popups are given one when they first open.</summary>
    internal Image? _blurBackground;

    private float openedAt;

    /// <summary>Whether the popup has a dimmed background that takes taps.</summary>
    public bool IsEnableBlur => isEnableBlur;

    /// <summary>Whether the back key and a tap on the background close the popup.</summary>
    public bool IsEnableCloseByKey
    {
        get => isEnableCloseByKey;
        set
        {
            isEnableCloseByKey = value;
            // Set before the first opening, when there is no background yet, it only takes effect at that opening.
            if (_blurBackground?.GetComponent<Button>() is { } button)
                button.Interactable = value;
        }
    }

    protected virtual void CloseByBackground() => CloseMe();

    private void SetUpBlurBackground()
    {
        if (_blurBackground == null)
        {
            _blurBackground = Instantiate(
                Resources.Load<UIBlurEffectBackground>(UIBlurEffectBackground.TemplatePath)!, Transform);
            _blurBackground.Transform.SetAsFirstSibling();
        }

        var button = _blurBackground.Object.GetOrAddComponent<Button>();
        button.Transition = Transition.None;
        button.Clicked.RemoveListener(OnBackgroundTapped);
        if (isEnableCloseByKey)
        {
            openedAt = Time.UnscaledNow;
            button.Clicked.AddListener(OnBackgroundTapped);
        }

        if (_blurBackground is Backdrop backdrop)
        {
            backdrop.Color = Palette.BlurredDimmer;
            backdrop.Capture();
        }
    }

    private void ReleaseBlurBackground() => (_blurBackground as Backdrop)?.Release();

    private void OnBackgroundTapped()
    {
        if (Time.UnscaledNow - openedAt >= timeToEnableCloseByBlur)
            CloseByBackground();
    }
}
