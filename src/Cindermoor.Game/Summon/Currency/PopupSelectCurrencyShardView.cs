namespace Vexhollow.Devevez;

/// <summary>A currency that has been picked, with its units. A tap gives all of them back to its card.</summary>
public sealed class PopupSelectCurrencyShardView : View
{
    internal Image avatar = null!;
    internal Label TextShardAmount = null!;
    internal Button buttonSelect = null!;

    public CurrencyData? CurrencyData { get; private set; }

    public void SetData(int index, PopupSelectCurrency popup)
    {
        var selection = popup.Selection;
        CurrencyData = selection.SelectedCurrencies[index];
        Object.Name = $"Picked_{CurrencyData.name}";
        var value = selection.SelectedCurrenciesValues[index];
        TextShardAmount.Text = CurrencyData.id == popup.CurrentCurrencyId.Value && selection.Status == CurrencySelection.Change.AddOld
            ? "x" + (value - selection.AddedAmount)
            : "x" + value;
        if (CurrencyData.CharacterStatData is { } hero && Figures.KindIn(hero.codeName) is { } kind)
            avatar.Sprite = Portraits.Of(kind, hero.element);
        else
            CurrencyData.LoadIconSprite(sprite => avatar.OrNull()?.Sprite = sprite);
        buttonSelect.Clicked.RemoveAllListeners();
        buttonSelect.Clicked.AddListener(() => popup.RemoveCurrency(this));
    }

    internal static Node Layout(PopupSelectCurrencyShardView view) =>
        Kit.Surface("Picked", Skins.Card(Tone.Magic),
                Kit.Icon(null, 56).At(Anchor.Top, 0, -4).Into(out view.avatar),
                Kit.Number("", 18).Dock(Anchor.Bottom, 22, new Padding(2, 2, 0, 4)).Into(out view.TextShardAmount))
            .Size(80, 88).Pressable().Into(out view.buttonSelect);
}
