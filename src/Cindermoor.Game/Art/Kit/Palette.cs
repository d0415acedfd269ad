/*
 * Holds the game's colours and maps what a thing means to how it is coloured. Elements and
 * rarities are first turned into a Tone, and Of or Bright then turns a tone into a colour, so
 * controls, cards and effects that start from the same tone agree. The tone names also end up in
 * sprite names through Skins, so renaming a tone changes which sprites are loaded.
 */
namespace Vexhollow.Devevez;

/// <summary>What a coloured control or card says.</summary>
public enum Tone
{
    /// <summary>Blue.</summary>
    Neutral,

    /// <summary>Green.</summary>
    Confirm,

    /// <summary>Gold: the main action of a screen.</summary>
    Main,

    /// <summary>Red.</summary>
    Warning,

    /// <summary>Purple.</summary>
    Magic,

    /// <summary>Slate.</summary>
    Muted,
}

/// <summary>The colours of the game.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x1c1733);
    public static readonly Color Panel = Color.Hex(0x3d3670);
    public static readonly Color PanelShade = Color.Hex(0x2a2552);
    public static readonly Color Well = Color.Hex(0x1f1b40);
    /// <summary>
    /// Lets 24% of what lies behind show through; the blurred variant has the same hue but lets 55%
    /// through.
    /// </summary>
    public static readonly Color Dimmer = Color.Hex(0x120e26).WithAlpha(0.76f);

    /// <summary>The dimmer over a blurred picture of the screen, which already hides the detail behind a popup.</summary>
    public static readonly Color BlurredDimmer = Color.Hex(0x120e26).WithAlpha(0.45f);

    public static readonly Color Text = Color.Hex(0xece9ff);
    public static readonly Color TextMuted = Color.Hex(0xb4aedc);
    public static readonly Color TextGold = Color.Hex(0xffd84a);
    public static readonly Color TextGood = Color.Hex(0x8ee65c);
    public static readonly Color TextBad = Color.Hex(0xff7a66);

    /// <summary>
    /// These six are also what Of returns for the tones, so a change to Fire recolours everything
    /// with the Warning tone as well.
    /// </summary>
    public static readonly Color Fire = Color.Hex(0xf0472e);
    public static readonly Color Water = Color.Hex(0x2f9bf0);
    public static readonly Color Light = Color.Hex(0xffc93c);
    public static readonly Color Dark = Color.Hex(0x9450e6);
    public static readonly Color Earth = Color.Hex(0x4cbd48);
    public static readonly Color Slate = Color.Hex(0x6f7aa6);

    /// <summary>
    /// Muted has no case of its own and takes the slate fallback, as would any value outside the
    /// enum.
    /// </summary>
    public static Color Of(Tone tone) => tone switch
    {
        Tone.Neutral => Water,
        Tone.Confirm => Earth,
        Tone.Main => Light,
        Tone.Warning => Fire,
        Tone.Magic => Dark,
        _ => Slate,
    };

    /// <summary>A tone that stands out against ink, for the fill of bars.</summary>
    public static Color Bright(Tone tone) => Color.Hex(tone switch
    {
        Tone.Neutral => 0x4fc3ffu,
        Tone.Confirm => 0x7ceb4fu,
        Tone.Main => 0xffd83cu,
        Tone.Warning => 0xff6245u,
        Tone.Magic => 0xbb74ffu,
        _ => 0xa3accfu,
    });

    /// <summary>
    /// Goes by way of the tone: Dark gives Magic, which gives the Dark colour again, while None
    /// gives Muted and so Slate.
    /// </summary>
    public static Color Of(ElementType element) => Of(ToneOf(element));

    public static Tone ToneOf(ElementType element) => element switch
    {
        ElementType.Fire => Tone.Warning,
        ElementType.Water => Tone.Neutral,
        ElementType.Light => Tone.Main,
        ElementType.Dark => Tone.Magic,
        ElementType.Earth => Tone.Confirm,
        _ => Tone.Muted,
    };

    public static Tone ToneOf(RarityType rarity) => rarity switch
    {
        RarityType.Common => Tone.Neutral,
        RarityType.Rare => Tone.Main,
        RarityType.Epic => Tone.Magic,
        RarityType.Legendary => Tone.Confirm,
        _ => Tone.Muted,
    };
}
