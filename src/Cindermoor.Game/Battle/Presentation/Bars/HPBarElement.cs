/*
 * Draws a value as the fill of an image, mirrored on an optional glow image. A revival tweens the
 * fill, while other changes set it at once. SetGlow lights the glow and starts a routine that puts
 * it out after a second, with glowEnd holding the routine so that a new call can stop it.
 */
namespace Vexhollow.Devevez;

public interface IHPBarElement
{
    float FillAmount { get; }

    void SetValue(float value, bool isReviving);

    void SetColor(Color color);

    void SetGlow(bool active);
}

public sealed class HPBarElement : Component, IHPBarElement
{
    private const float ReviveSeconds = 0.5f;
    private const float GlowSeconds = 1;

    internal Image _image = null!;
    internal Image? imageGlow;

    private Routine? glowEnd;

    public float FillAmount => _image.FillAmount;

    public void SetValue(float value, bool isReviving)
    {
        foreach (var image in new[] { _image, imageGlow }.OfType<Image>())
        {
            // A revival tween still running would go on overwriting the value set here.
            image.KillTweens();
            if (isReviving)
                image.TweenFill(value, ReviveSeconds);
            else
                image.FillAmount = value;
        }
    }

    public void SetColor(Color color)
    {
        _image.Color = color;
        if (imageGlow != null)
            imageGlow.Color = color;
    }

    public void SetGlow(bool active)
    {
        imageGlow?.Object.SetActive(active);
        // Stopping the old timer gives a repeated glow its full time: lit again after 0.6 seconds,
        // it ends at 1.6 rather than at 1.
        StopRoutine(glowEnd);
        glowEnd = active && Object.ActiveInHierarchy ? StartRoutine(EndGlow()) : null;
    }

    public void Destroy() => Destroy(Object);

    protected override void OnStart() => imageGlow?.Object.SetActive(false);

    private IEnumerator EndGlow()
    {
        yield return Wait.Seconds(GlowSeconds);
        // Cleared first, so that SetGlow does not try to stop the very routine that is calling it.
        glowEnd = null;
        SetGlow(false);
    }
}
