namespace Vexhollow.Devevez;

public partial class CurrencyView
{
    private const float SmallTileIcon = 48;
    private const float SmallTilePadding = 6;

    /// <summary>An icon followed by a number.</summary>
    internal static Node Amount(float size = 24) => Node.Of<CurrencyView>(view => Layout(view, size));

    /// <summary>An amount that turns red while the player cannot pay it.</summary>
    /// <summary>The dark shape of a currency's icon, laid under a view of the same currency a little down and to the right.</summary>
    internal static Node Shadow(float size = 24) => Node.Of<CurrencyView>(shadow => Kit.Row(
            Kit.Icon(null, size * 1.5f).Tinted(Color.Black.WithAlpha(0.35f)).Into(out shadow.icon),
            Kit.Number("", 1).Inactive().Into(out shadow.value)))
        .Named("Shadow").At(Anchor.Left, 3, -3);

    internal static Node Price(float size = 24) => Amount(size).Configure<CurrencyView>(view => view.neadToCheckEnough = true);

    /// <summary>A price on a dark plate, which keeps a golden icon readable on a golden button.</summary>
    internal static Node PricePlate() => Price().Pad(10, 2).With(new Image { Sprite = Skins.Pill });

    /// <summary>A reward tile that explains its currency when tapped.</summary>
    internal static Node Tile() => Node.Of<CurrencyView>(TileLayout);

    /// <summary>A tile for a cell smaller than a tile, its icon shrunk so that the amount stays clear of it and inside.</summary>
    internal static Node SmallTile() =>
        Node.Of<CurrencyView>(view => PlainTileLayout(view, SmallTileIcon, SmallTilePadding).Pressable().OnClick(view.OnSelfClick));

    internal static Node Layout(CurrencyView view) => Layout(view, 24);

    internal static Node Layout(CurrencyView view, float size)
    {
        view.missingColor = Palette.TextBad;
        return Kit.Row(Kit.Icon(null, size * 1.5f).Into(out view.icon), Kit.Number("", size).Into(out view.value))
            .Named("Currency").Gap(6);
    }

    internal static Node TileLayout(CurrencyView view) => PlainTileLayout(view).Pressable().OnClick(view.OnSelfClick);

    /// <summary>A reward tile that takes no taps, for popups that must stay on top.</summary>
    internal static Node PlainTileLayout(CurrencyView view) => PlainTileLayout(view, 72, 8).Size(112, 120);

    private static Node PlainTileLayout(CurrencyView view, float icon, float padding) =>
        Kit.Card(Tone.Muted, Kit.Icon(null, icon).Into(out view.icon), Kit.Number("", 22).Into(out view.value))
            .Named("Currency").Gap(0).Pad(padding);
}
