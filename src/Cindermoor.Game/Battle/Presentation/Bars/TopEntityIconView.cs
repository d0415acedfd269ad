/*
 * Activating the object starts the icon's entrance: OnEnable resets the scale, shakes it and loads
 * the sprite. UpdateView then turns the remaining duration into the dial, and calls Hide when none
 * is left. Hide shrinks the icon before deactivating it.
 */
namespace Vexhollow.Devevez;

/// <summary>The icon of a changed stat, with a dial that fills as the change runs out.</summary>
public sealed class TopEntityIconView : Component
{
    private const float HideSeconds = 0.25f;

    public Image icon = null!;
    public Image iconDuration = null!;
    public Label value = null!;
    public float maxDuration;
    public float currentDuration;
    public SpriteAtlas statIconAtlas = null!;
    public StatsType statStype;

    public void LoadView() => icon.Sprite = statIconAtlas.GetSprite($"UI_Icon_{statStype}");

    public void UpdateView()
    {
        // With 2 of 8 left, the dial stands at 0.75. A maximum of zero counts as run out and
        // avoids the division.
        var left = maxDuration > 0 ? currentDuration / maxDuration : 0;
        if (left > 0)
            iconDuration.FillAmount = 1 - left;
        else
            Hide();
    }

    public void Hide()
    {
        if (Object.ActiveSelf)
            Transform.TweenScale(Vector3.Zero, HideSeconds).OnComplete(() => Object.SetActive(false));
    }

    protected override void OnCreate() => Object.SetActive(false);

    protected override void OnEnable()
    {
        // Hide leaves the scale at zero, so without this reset a reused icon would start from
        // nothing.
        Transform.LocalScale = Vector3.One;
        Transform.TweenShakeScale(0.5f, Vector3.One, vibrato: 10, fadeOut: true, randomness: 90).OnComplete(() => Transform.TweenScale(Vector3.One, 0.15f));
        LoadView();
    }
}
