namespace Vexhollow.Devevez;

/// <summary>The built-in backgrounds, most of them nine-sliced.</summary>
public static class Skins
{
    public static Sprite Backdrop => Kit.Load(nameof(Backdrop));
    public static Sprite TitleBar => Kit.Load(nameof(TitleBar));
    public static Sprite Panel => Kit.Load(nameof(Panel));
    public static Sprite Well => Kit.Load(nameof(Well));
    public static Sprite Strip => Kit.Load(nameof(Strip));
    public static Sprite Pill => Kit.Load(nameof(Pill));

    /// <summary>A light pill that shows the colour it is tinted with, such as a rarity's.</summary>
    public static Sprite Tag => Kit.Load(nameof(Tag));
    public static Sprite Field => Kit.Load(nameof(Field));
    public static Sprite BarTrack => Kit.Load(nameof(BarTrack));

    // These are white, to be tinted.
    public static Sprite BarFill => Kit.Load(nameof(BarFill));
    public static Sprite Rounded => Kit.Load(nameof(Rounded));
    public static Sprite Outline => Kit.Load(nameof(Outline));
    public static Sprite Circle => Kit.Load(nameof(Circle));
    public static Sprite Ring => Kit.Load(nameof(Ring));
    public static Sprite Glow => Kit.Load(nameof(Glow));
    public static Sprite Rays => Kit.Load(nameof(Rays));

    /// <summary>Clear in the middle and whole at the rim, fading between: sliced around a hole, it softens the hole's edge.</summary>
    public static Sprite SoftHole => Kit.Load(nameof(SoftHole));

    public static Sprite Button(Tone tone) => Kit.Load($"{nameof(Button)}{tone}");
    public static Sprite Round(Tone tone) => Kit.Load($"{nameof(Round)}{tone}");
    public static Sprite Card(Tone tone) => Kit.Load($"{nameof(Card)}{tone}");
    public static Sprite Ribbon(Tone tone) => Kit.Load($"{nameof(Ribbon)}{tone}");

    /// <summary>The dot by a player's portrait: green while online, grey otherwise. A green dot tinted grey would stay green.</summary>
    public static Sprite Presence(bool online) => Round(online ? Tone.Confirm : Tone.Muted);
}
