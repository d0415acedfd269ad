namespace Vexhollow.Devevez;

/// <summary>
/// The stretch of road before a milestone: a bar that fills as the player goes along, with a glow at its end while it
/// is under way and the milestone's check point once the player has reached the stretch.
/// </summary>
public sealed class TrophyMilestoneProgressBarView : Component
{
    internal Slider progressBar = null!;
    internal Image fillImage = null!;
    internal Color gradientColorLeft = Palette.TextGold;
    internal Color gradientColorRight = Palette.Bright(Tone.Main);
    internal RectTransform lightObj = null!;
    internal SceneObject checkPointObj = null!;

    private float curViewSize;

    public float Value => progressBar.Value;

    public void SetValue(float value, float viewSize)
    {
        curViewSize = viewSize;
        progressBar.Value = value;
        fillImage.Gradient = new ColorFade(fillImage.Color, value >= 1 ? gradientColorLeft : gradientColorRight);
        lightObj.Object.SetActive(value is > 0 and < 1);
        checkPointObj.SetActive(value >= 0);
        lightObj.AnchoredPosition = lightObj.AnchoredPosition with { X = value * viewSize };
    }

    /// <summary>Runs the bar and its glow to the value; a full bar then takes its final look.</summary>
    public void DoSetValue(float value, float time, Action? onComplete)
    {
        lightObj.Object.SetActive(true);
        checkPointObj.SetActive(true);
        lightObj.TweenAnchoredX(curViewSize * value, time).SetTarget(this);
        Tween.To(() => progressBar.Value, fill => progressBar.Value = fill, value, time).SetTarget(this).OnComplete(() =>
        {
            if (value >= 1)
                SetValue(value, curViewSize);
            onComplete?.Invoke();
        });
    }

    internal static Node Layout(TrophyMilestoneProgressBarView view) =>
        Kit.Group("Progress",
                Kit.Bar(out view.fillImage, Tone.Main).Named("Bar").Fill()
                    .With(new Slider { FillRect = view.fillImage.RectTransform })
                    .With<Slider>(slider => (slider.Interactable, slider.Transition) = (false, Transition.None))
                    .Into(out view.progressBar),
                Kit.Icon(Skins.Glow, 64).Tinted(Palette.TextGold).Named("Light").At(Anchor.Left, 0, 0).Pivot(0.5f, 0.5f).Inactive()
                    .Into(out view.lightObj))
            .With(view);
}
