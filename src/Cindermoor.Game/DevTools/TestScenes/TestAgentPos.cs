namespace Vexhollow.Devevez;

/// <summary>Tweens the rim colour of a unit's own material, for a hit, a status or a flash.</summary>
public sealed class TestAgentPos : Component
{
    public const string RimHash = "_RimColor";
    public static float defaultTweenTime = 0.5f;

    public GameEntity? entity;
    public Renderer? ren;
    public Material? mat1;
    public Material? mat2;
    public Color posionEffectColor;
    public Color iceEffectColor;
    public Color fireColor;
    public Color criticalHit;
    public Color flashEffectColor;
    public Color defaultColor;

    private Material? _mainMat;

    /// <summary>Goes back and forth to the colour for as many whole half-second rounds as the time holds.</summary>
    public Tween? ChangeColor(Color color, float time)
    {
        if (_mainMat is null)
            return null;
        _mainMat.SetColor(RimHash, defaultColor);
        return _mainMat.TweenColor(color, defaultTweenTime, RimHash).SetLoops((int)(time / defaultTweenTime), LoopType.Yoyo);
    }

    /// <summary>To the flash colour over the seconds, then back over as many.</summary>
    public Sequence? FlashEffect(int seconds)
    {
        if (_mainMat is null)
            return null;
        _mainMat.SetColor(RimHash, defaultColor);
        var material = _mainMat;
        return Tween.Sequence()
            .Append(material.TweenColor(flashEffectColor, seconds, RimHash))
            .Append(material.TweenColor(defaultColor, seconds, RimHash));
    }

    protected override void OnEnable() => _mainMat = ren?.Material;
}
