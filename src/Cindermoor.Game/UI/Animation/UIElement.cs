/*
 * Runs an element's opening and closing animations through two UITimelineControllers. Both go
 * through Play, which raises a flag before it starts the timeline; the controller's completion
 * event, hooked up in OnCreate, lowers it again. A request made while either flag is up is
 * dropped, not queued.
 */
namespace Vexhollow.Devevez;

public interface IUIElement
{
    void PlayIntroAnim();

    void PlayOutroAnim();

    void PlaySequence();
}

/// <summary>An intro and an outro that never overlap.</summary>
public class UIElement : Component, IUIElement
{
    internal UITimelineController _introAnimation = null!;
    internal UITimelineController _outroAnimation = null!;
    internal float _introDelay;
    internal float _outroDelay;

    private bool isOpening;
    private bool isClosing;

    public bool UnableToPlay() => isOpening || isClosing;

    public void PlayIntroAnim() => Play(_introAnimation, _introDelay, ref isOpening);

    public void PlayOutroAnim() => Play(_outroAnimation, _outroDelay, ref isClosing);

    public virtual void PlaySequence() { }

    protected override void OnCreate()
    {
        _introAnimation.OnAnimationCompleted += () => isOpening = false;
        _outroAnimation.OnAnimationCompleted += () => isClosing = false;
    }

    private void Play(UITimelineController animation, float delay, ref bool isPlaying)
    {
        if (UnableToPlay())
            return;

        // Raised before the delay, so a second request during the wait is refused too.
        isPlaying = true;
        if (delay > 0)
            Observable.Timer(TimeSpan.FromSeconds(delay)).Subscribe(_ => animation.DOPlay()).AddTo(this);
        else
            animation.DOPlay();
    }
}
