namespace Vexhollow.Devevez;

/// <summary>Makes a text glow through a bright outline, which can pulse.</summary>
public sealed class RichTextGlowAble : Component
{
    internal Label tmpText = null!;
    internal Color glowColor = Palette.TextGold;
    internal float glowPower = 0.6f;

    /// <summary>Zero or less for a steady glow.</summary>
    internal float animateTime;

    private const float FaintestGlow = 0.2f;
    private const float OutlineAtFullPower = 0.25f;

    private (Color Color, float Width)? ownOutline;
    private Tween? loopGlow;

    public void EnableGlow()
    {
        DisableGlow();
        ownOutline = (tmpText.OutlineColor, tmpText.OutlineWidth);
        tmpText.OutlineColor = glowColor;
        Glow(glowPower);
        if (animateTime > 0)
        {
            loopGlow = Tween.Value(glowPower, FaintestGlow, animateTime, Glow).SetLoops(-1, LoopType.Yoyo).SetTarget(this);
        }
    }

    public void DisableGlow()
    {
        loopGlow?.Kill();
        (tmpText.OutlineColor, tmpText.OutlineWidth) = ownOutline ?? (tmpText.OutlineColor, tmpText.OutlineWidth);
        ownOutline = null;
    }

    private void Glow(float power) => tmpText.OutlineWidth = power * OutlineAtFullPower;
}
