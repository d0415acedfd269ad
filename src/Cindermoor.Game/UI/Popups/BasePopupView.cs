namespace Vexhollow.Devevez;

/// <summary>
/// A screen that the popup manager opens and closes. It needs an intro or an exit time, or it never counts as opened.
/// </summary>
public partial class BasePopupView : Screen
{
    public bool IsOpening;
    public bool IsClosing;
    public bool IsOpened;
    public bool IsClosed = true;

    internal UITimelineController? _IntroAnimation;
    internal UITimelineController? _OutroAnimation;
    internal bool _isFullScreen;
    internal bool _isDestroyAfterClosed;

    /// <summary>When positive, the seconds after which it counts as opened, whatever the intro does.</summary>
    internal float _exitTime = -1;

    /// <summary>When positive, the seconds after which the outro is cut short.</summary>
    internal float _closeExitTime = -1;

    /// <summary>False has the popup loaded anew for every show.</summary>
    internal bool _needToManage = true;

    internal bool isEnbleSound = true;
    internal bool mustBeAnswered;

    /// <summary>The canvas on the popup's own object, where it has one.</summary>
    private Canvas? _canvas;

    public bool IsFullScreen => _isFullScreen;

    public bool IsDestroyAfterClosed => _isDestroyAfterClosed;

    public float ExitTime => _exitTime;

    /// <summary>Whether opening this popup closes the current one.</summary>
    public bool ClosedPreviousPopup { get; set; } = true;

    /// <summary>Whether the current popup is deactivated until this one closes.</summary>
    public bool HidePreviousPopup { get; set; }

    /// <summary>Only the player may close it: an error dialog that is closed unanswered quits the game.</summary>
    public bool AwaitsAnswer => mustBeAnswered && !IsClosed && !IsClosing;

    protected static IGamePopupManager Popups => ServiceLocator.Get<IGamePopupManager>();

    /// <summary>Called before <see cref="Open"/>, and only when the request carried data.</summary>
    public virtual void FillData(object data) { }

    /// <summary>For the popup manager to call.</summary>
    public virtual void Open()
    {
        Object.SetActive(true);
        if (!IsClosed && !IsClosing)
            return;

        if (isEnableBlur)
            SetUpBlurBackground();
        Transform.SetAsLastSibling();
        (IsClosed, IsOpening, IsClosing) = (false, true, false);

        ListenToAnimations();
        // Left running, an outro begun before this opening would go on to fade out the popup that now counts as open.
        _OutroAnimation?.Timeline.Stop();
        _IntroAnimation?.DOPlay();
        if (_exitTime > 0)
            StartRoutine(After(_exitTime, OnExitTime));
    }

    public virtual void OnIntroAnimationCompleted()
    {
        if (_exitTime <= 0)
            OnExitTime();
    }

    /// <summary>For the popup manager to call. A popup closes itself with <see cref="CloseMe"/>.</summary>
    public virtual void Close()
    {
        if (IsClosed || IsClosing)
            return;

        (IsOpening, IsClosing, IsOpened) = (false, true, false);
        // A running intro's end would mark the closing popup opened; an inactive one could play no outro and never close.
        _IntroAnimation?.Timeline.Stop();
        if (_OutroAnimation == null || !Object.ActiveInHierarchy)
        {
            OnOutroAnimationCompleted();
            return;
        }

        if (_closeExitTime > 0)
            StartRoutine(After(_closeExitTime, _OutroAnimation.Timeline.Stop));
        _OutroAnimation.DOPlay();
    }

    public virtual void CloseMe()
    {
        IsShowRateUsPopup = true;
        if (!IsClosing)
            Popups.ClosePopup(this);
    }

    public virtual void OnOutroAnimationCompleted()
    {
        if (IsOpening)
            return;

        // The flags come first, since deactivation lets the action queue open this very popup again.
        (IsClosing, IsClosed) = (false, true);
        Object.SetActive(false);
        ReleaseBlurBackground();
        ForgetAnswers();

        var manager = ServiceLocator.Find<IGamePopupManager>();
        manager?.GetCurrentPopupView?.Transform.SetAsLastSibling();
        if (_isDestroyAfterClosed && IsClosed)
            DestroyImmediate(Object);
        if (manager is { IsAnyPopupOpen: false })
            PopupCameras.HidePopupCamera();
    }

    /// <summary>
    /// Where a closed popup drops the callbacks of the showing that it was filled for, which could be answered no more:
    /// kept in the pool for its next showing, it would keep the screens that they name.
    /// </summary>
    protected virtual void ForgetAnswers() { }

    public override void OnShow()
    {
        base.OnShow();
        if (isEnbleSound && !IsOpened)
            UISound.Play(UISound.PopupOpen);
    }

    protected override void OnStart()
    {
        if (_needToManage)
            Popups.AddBasePopupView(this);
        _canvas = GetComponent<Canvas>();
        if (_canvas is { WorldCamera: not null } canvas)
            canvas.WorldCamera = Scenes.FindWithTag("UICamera")?.GetComponent<Camera>() ?? canvas.WorldCamera;
        ListenToAnimations();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopListeningToAnimations();
    }

    // A popup that is hidden or closed takes its timer with it, and must not be left opening for ever.
    protected override void OnDisable()
    {
        if (_exitTime > 0)
            OnExitTime();
        base.OnDisable();
    }

    private static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private void OnExitTime()
    {
        // Set whatever the state, a timer run out during the outro, or the disabling at the close, would leave a closed
        // popup marked opened.
        if (IsOpening)
            (IsOpening, IsOpened) = (false, true);
    }

    private void ListenToAnimations()
    {
        StopListeningToAnimations();
        _IntroAnimation?.OnAnimationCompleted += OnIntroAnimationCompleted;
        _OutroAnimation?.OnAnimationCompleted += OnOutroAnimationCompleted;
    }

    private void StopListeningToAnimations()
    {
        _IntroAnimation?.OnAnimationCompleted -= OnIntroAnimationCompleted;
        _OutroAnimation?.OnAnimationCompleted -= OnOutroAnimationCompleted;
    }
}
