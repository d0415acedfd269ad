/*
 * Shows one item's picture with its amount, or a mark for being full when there is no amount to
 * show. SetData decides by the amount alone: 1 or more shows the count, while 0 or less empties it
 * and turns the mark on. Layout puts both labels in the same strip at the bottom, so they must not
 * show together.
 */
namespace Vexhollow.Devevez;

/// <summary>One cell of the summary that ends a chest's opening.</summary>
public sealed class OpenChestItemView : View
{
    internal Image icon = null!;
    internal Label amount = null!;
    internal SceneObject fullIndicator = null!;

    public void SetData(Sprite? sprite, int amount)
    {
        icon.Sprite = sprite;
        this.amount.Text = amount < 1 ? "" : "x" + FormatNumberHelper.ConvertToCurrencyNumber(amount);
        fullIndicator.SetActive(amount < 1);
    }

    internal static Node Layout(OpenChestItemView view) =>
        Kit.Surface("Item", Skins.Card(Tone.Muted),
                Kit.Glow(Color.White.WithAlpha(0.45f), 140),
                Kit.Icon(null, 108).At(Anchor.Top, 0, -12).Into(out view.icon),
                Kit.Number("", 28).Dock(Anchor.Bottom, 36, new Padding(8, 10)).Into(out view.amount),
                Kit.Title("!!FULL", 26).Tinted(Palette.TextBad).Dock(Anchor.Bottom, 36, new Padding(8, 10)).Inactive()
                    .Into(out view.fullIndicator))
            .Size(148, 168);
}
