/*
 * Shows one picked currency in the popup's picked list. The row passes an index into the
 * selection, from which the view reads the currency and its amount; the selection's status then
 * decides whether a fresh pick starts hidden or with its earlier amount, for the popup's timeline
 * to finish. A tap goes to the popup's RemoveCurrency, which updates the selection and the cards
 * and reloads the list.
 */
namespace Vexhollow.Devevez;

/// <summary>A currency that has been picked, with its units. A tap gives all of them back to its card.</summary>
public sealed class PopupSelectCurrencyShardView : CharacterShardView
{
    internal Label TextShardAmount = null!;
    internal Button buttonSelect = null!;
    internal Image avatarMask = null!;
    internal CanvasGroup appearance = null!;

    public CurrencyData? CurrencyData { get; private set; }

    public void SetData(int index, PopupSelectCurrency popup)
    {
        var selection = popup.Selection;
        CurrencyData = selection.SelectedCurrencies[index];
        Object.Name = $"Picked_{CurrencyData.name}";
        var value = selection.SelectedCurrenciesValues[index];
        // A recycled cell may still be transparent from an earlier new pick.
        appearance.Alpha = 1;
        if (CurrencyData.id != popup.CurrentCurrencyId.Value)
        {
            TextShardAmount.Text = "x" + value;
        }
        else if (selection.Status == PopupSelectCurrency.SelectCurrencyStatus.AddNew)
        {
            // The new pick flies in through the added-shard timeline, which counts its amount up.
            appearance.Alpha = 0;
            TextShardAmount.Text = "";
            // Clearing the status lets it count for one binding only, so binding the cell again
            // does not hide it.
            selection.Status = PopupSelectCurrency.SelectCurrencyStatus.None;
        }
        else if (selection.Status == PopupSelectCurrency.SelectCurrencyStatus.AddOld)
        {
            // With 15 units picked, 5 of them just now, the label starts at x10 and the timeline
            // counts on from there.
            TextShardAmount.Text = "x" + (value - selection.AddedAmount);
            selection.Status = PopupSelectCurrency.SelectCurrencyStatus.None;
        }

        SetStaticData(CurrencyData.CharacterStatData);
        Refresh();
        // Cells are bound repeatedly, and listeners left in place would run the removal several
        // times for one tap.
        buttonSelect.Clicked.RemoveAllListeners();
        buttonSelect.Clicked.AddListener(() => popup.RemoveCurrency(this));
    }

    /// <summary>The card's own refresh, then the currency's icon as its picture.</summary>
    public override void Refresh()
    {
        base.Refresh();
        CurrencyData?.LoadIconSprite(sprite => avatar.OrNull()?.Sprite = sprite);
    }

    internal static Node Layout(PopupSelectCurrencyShardView view) =>
        Kit.Surface("Picked", Skins.Card(Tone.Magic),
                Kit.Rect("Mask", Kit.Icon(null, 56).Named("Avatar").At(Anchor.Center).Into(out view.avatar))
                    .With(new Image { Sprite = Skins.Round(Tone.Muted) }).Into(out view.avatarMask).Size(60, 60)
                    .At(Anchor.Top, 0, -4).Clipped(),
                Kit.Number("", 18).Dock(Anchor.Bottom, 22, new Padding(2, 2, 0, 4)).Into(out view.TextShardAmount))
            .Size(80, 88).Pressable().Into(out view.buttonSelect).With(view.appearance = new CanvasGroup());
}
