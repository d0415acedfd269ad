namespace Vexhollow.Devevez;

/// <summary>A part of a screen that opens and closes, with an intro and an outro where it has them.</summary>
public class PanelView : View
{
    internal Button? btnClose;
    internal UITimelineController? introAnim;
    internal UITimelineController? outroAnim;

    public bool IsOpened { get; protected set; }

    public bool IsClose { get; protected set; }

    public virtual void OpenPanel()
    {
        if (IsOpened)
            return;

        // An outro that ran on would end by hiding the panel that has just been opened.
        outroAnim?.Timeline.Stop();
        (IsOpened, IsClose) = (true, false);
        Object.SetActive(true);
        Play(introAnim, OnIntroAnimComplete);
    }

    public virtual void OnIntroAnimComplete() { }

    public virtual void ClosePanel()
    {
        if (IsClose)
            return;

        (IsOpened, IsClose) = (false, true);
        Play(outroAnim, OnOutroAnimComplete);
    }

    public virtual void OnOutroAnimComplete() => Object.SetActive(false);

    protected override void OnCreate()
    {
        btnClose?.Clicked.AddListener(ClosePanel);
        introAnim?.OnAnimationCompleted += OnIntroAnimComplete;
        outroAnim?.OnAnimationCompleted += OnOutroAnimComplete;
    }

    protected override void OnDestroy()
    {
        btnClose?.Clicked.RemoveListener(ClosePanel);
        introAnim?.OnAnimationCompleted -= OnIntroAnimComplete;
        outroAnim?.OnAnimationCompleted -= OnOutroAnimComplete;
    }

    private static void Play(UITimelineController? animation, Action otherwise)
    {
        if (animation != null)
            animation.DOPlay();
        else
            otherwise();
    }
}
