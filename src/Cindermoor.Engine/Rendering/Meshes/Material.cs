namespace Cindermoor.Engine.Rendering;

/// <summary>How a surface takes light and mixes with what lies behind it.</summary>
public enum Shading
{
    /// <summary>Two-tone light; solid unless its alpha is below 1.</summary>
    Toon,

    /// <summary>Flat colour, blended over solid things.</summary>
    Unlit,

    /// <summary>Adds its colour, as light does.</summary>
    Additive,

    /// <summary>See-through in its colour and brightest round its outline, as a spirit is. Meshes only.</summary>
    Ghost,
}

/// <summary>The look of a renderer. The typed properties are the named ones that drawing understands.</summary>
public sealed class Material(Shading shading = Shading.Toon) : MaterialPropertyBlock
{
    public const string ColorKey = "_Color";
    public const string MaskedColorKey = "_MaskedColor";
    public const string FlashKey = "_Flash";
    public const string GreyKey = "_Grey";
    public const string AlphaKey = "_Alpha";
    public const string MainTextureKey = "_MainTex";

    public Material(Material source) : this(source.Shading)
    {
        Name = source.Name;
        CopyFrom(source);
    }

    public Shading Shading { get; set; } = shading;

    public Color Color
    {
        get => GetColor(ColorKey, Color.White);
        set => SetColor(ColorKey, value);
    }

    /// <summary>Multiplies the masked parts of a mesh only.</summary>
    public Color MaskedColor
    {
        get => GetColor(MaskedColorKey, Color.White);
        set => SetColor(MaskedColorKey, value);
    }

    /// <summary>Covers the surface with this colour, as far as its alpha says.</summary>
    public Color Flash
    {
        get => GetColor(FlashKey);
        set => SetColor(FlashKey, value);
    }

    /// <summary>From 0 for full colour to 1 for none.</summary>
    public float Grey
    {
        get => GetFloat(GreyKey);
        set => SetFloat(GreyKey, value);
    }

    public float Alpha
    {
        get => GetFloat(AlphaKey, 1);
        set => SetFloat(AlphaKey, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureKey);
        set => SetTexture(MainTextureKey, value);
    }

    internal Surface Resolve(MaterialPropertyBlock? overrides)
    {
        overrides ??= this;
        var color = overrides.GetColor(ColorKey, Color);
        return new Surface(
            Shading,
            new Color(color.R, color.G, color.B, color.A * overrides.GetFloat(AlphaKey, Alpha)),
            overrides.GetColor(MaskedColorKey, MaskedColor),
            overrides.GetColor(FlashKey, Flash),
            overrides.GetFloat(GreyKey, Grey),
            overrides.GetTexture(MainTextureKey, MainTexture));
    }
}
