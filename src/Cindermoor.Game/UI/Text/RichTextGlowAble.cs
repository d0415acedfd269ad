namespace Vexhollow.Devevez;

/// <summary>
/// Makes a text glow by giving it the shared glow material and dilating its underlay, which can pulse. The material is
/// shared, so every text that glows pulses together.
/// </summary>
public sealed class RichTextGlowAble : Component
{
    private const float FaintestGlow = 0.2f;

    internal float glowPower = 0.6f;

    /// <summary>Zero or less for a steady glow.</summary>
    internal float animateTime;

    internal Material sharedGlowMaterial = FontMaterials.Glow;
    internal Material defaultMaterial = FontMaterials.Default;
    internal Label tmpText = null!;
    internal Tween? loopGlow;

    public void EnableGlow()
    {
        tmpText.SetSharedMaterial(sharedGlowMaterial);
        sharedGlowMaterial.SetFloat(FontMaterials.UnderlayDilateKey, glowPower);
        FontMaterials.Refresh(tmpText);
        if (animateTime > 0)
        {
            var glow = sharedGlowMaterial;
            loopGlow = Tween.Value(glow.GetFloat(FontMaterials.UnderlayDilateKey), FaintestGlow, animateTime,
                    dilation => glow.SetFloat(FontMaterials.UnderlayDilateKey, dilation))
                .SetLoops(-1, LoopType.Yoyo).SetTarget(this);
        }
    }

    public void DisableGlow()
    {
        tmpText.SetSharedMaterial(defaultMaterial);
        loopGlow?.Kill();
        loopGlow = null;
    }

    protected override void OnLateUpdate()
    {
        if (tmpText is not null && tmpText.GetSharedMaterial() == sharedGlowMaterial)
            FontMaterials.Refresh(tmpText);
    }
}
