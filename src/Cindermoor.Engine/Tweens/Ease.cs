namespace Cindermoor.Engine.Tweens;

/// <summary>The standard easing shapes. <see cref="Unset"/> stands for the default, <see cref="OutQuad"/>.</summary>
public enum Ease
{
    Unset, Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,

    /// <summary>The flashing ease, here with no flashes: it runs straight to its end.</summary>
    Flash,
}

/// <summary>Turns linear progress into eased progress.</summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;

    public static float Evaluate(this Ease ease, float progress, float overshoot = DefaultOvershoot)
    {
        if (progress <= 0 || progress >= 1 || ease is Ease.Linear or Ease.Flash)
        {
            return Math.Clamp(progress, 0, 1);
        }

        // The enumeration lists each family as in, out, in-out; the last two are mirrors of the first.
        var index = (ease == Ease.Unset ? Ease.OutQuad : ease) - Ease.InSine;
        var family = Ease.InSine + index - index % 3;

        // The standard in-out shapes of back and elastic swing further and slower than their halves would.
        var (reach, period) = index % 3 == 2 ? (overshoot * 1.525f, 0.45f) : (overshoot, 0.3f);
        return (index % 3) switch
        {
            0 => EaseIn(family, progress, reach, period),
            1 => 1 - EaseIn(family, 1 - progress, reach, period),
            _ when progress < 0.5f => EaseIn(family, progress * 2, reach, period) / 2,
            _ => 1 - EaseIn(family, 2 - progress * 2, reach, period) / 2,
        };
    }

    private static float EaseIn(Ease family, float t, float overshoot, float period) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InElastic => -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1 - period / 4) * MathF.Tau / period),
        Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
        _ => 1 - Bounce(1 - t),
    };

    private static float Bounce(float t)
    {
        var (centre, floor) = (t * 2.75f) switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var offset = t * 2.75f - centre;
        return offset * offset + floor;
    }
}
