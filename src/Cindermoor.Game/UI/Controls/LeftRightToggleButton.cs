/*
 * Moves a knob to one of two offsets whenever the toggle's value changes, and swaps its sprite
 * when the move ends. Layout builds the switch in its off look and fills the fields that Slide
 * reads later.
 */
namespace Vexhollow.Devevez;

/// <summary>A switch whose knob slides, and then changes its picture.</summary>
public sealed class LeftRightToggleButton : Toggle
{
    private const float SlideSeconds = 0.2f;

    internal RectTransform togglePointer = null!;
    internal float onOffset;
    internal float offOffset;
    internal Sprite? onSprite;
    internal Sprite? offSprite;

    private Tween? _tween;

    internal static Node Layout(LeftRightToggleButton view)
    {
        (view.onOffset, view.offOffset) = (24, -24);
        (view.onSprite, view.offSprite) = (Skins.Round(Tone.Confirm), Skins.Round(Tone.Muted));
        var knob = Kit.Icon(view.offSprite).Named("Knob").At(Anchor.Center, view.offOffset).Into(out view.togglePointer);
        return Kit.Surface("Switch", Skins.Pill, knob).Size(96, 40).With(view).With<PressFeedback>();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ValueChanged.AddListener(Slide);
    }

    protected override void OnDestroy()
    {
        ValueChanged.RemoveListener(Slide);
        base.OnDestroy();
    }

    private void Slide(bool isOn)
    {
        // A toggle during a slide must stop the earlier tween, or two would pull the knob to
        // opposite sides.
        _tween?.Kill();
        // Turning on slides the knob to 24, turning off to -24.
        _tween = togglePointer.TweenLocalMoveX(isOn ? onOffset : offOffset, SlideSeconds)
            .OnComplete(() => togglePointer.GetComponent<Image>()?.Sprite = isOn ? onSprite : offSprite);
    }
}
