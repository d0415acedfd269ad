namespace Vexhollow.Devevez;

/// <summary>One thing that a chest may hold, and how much of it.</summary>
public sealed class ChestItemView : View
{
    internal CurrencyView _currency = null!;
    internal SceneObject fullNotification = null!;

    private IDisposable? currencyFullListener;
    private string currencyName = "";

    public void SetData(ChestPool.ChestItemViewData viewData)
    {
        currencyName = viewData.typeItem switch
        {
            RewardType.Currency => viewData.name,
            RewardType.Rune or RewardType.Chest => "",
            _ => throw new ArgumentOutOfRangeException(nameof(viewData), viewData.typeItem, "Unknown type of reward"),
        };
        // Left to currencies alone, a rune's cell would show the reward that the reused cell showed before it.
        _currency.UpdateCurrency(viewData.name);
        _currency.UpdateValue(viewData.valueMin != 0 && viewData.valueMin != viewData.valueMax
            ? $"{viewData.valueMin} - {viewData.valueMax}"
            : $"x{viewData.valueMax}");
        FollowStock();
    }

    public void OnShow(float scaleValue) => Transform.TweenScale(new Vector3(scaleValue), 0.1f);

    internal static Node Layout(ChestItemView view) =>
        Kit.Rect("ChestItem",
                Node.Of<CurrencyView>(tile => Kit.Surface("Tile", Skins.Card(Tone.Muted),
                            // All the tile above the amount, so that a tile made larger than its own size shows its icon larger.
                            Kit.Icon(null, 72).Fill(new Padding(12, 12, 10, 34)).Into(out tile.icon),
                            Kit.Number("", 18).Dock(Anchor.Bottom, 24, new Padding(5, 8)).Into(out tile.value),
                            Kit.Title("!!FULL", 18).Tinted(Palette.TextBad).At(Anchor.Center).Into(out view.fullNotification))
                        .Fill().Pressable().OnClick(tile.OnSelfClick))
                    .Into(out view._currency))
            .Size(104, 116);

    protected override void OnDisable() => currencyFullListener?.Dispose();

    private void FollowStock()
    {
        currencyFullListener?.Dispose();
        // Left as it was, a reused cell would still say full of the currency it showed before.
        fullNotification.SetActive(false);
        if (currencyName == "")
            return;

        if (!ServiceLocator.Get<CurrenciesDatabase>().TryGetDataById(currencyName, out var currency))
        {
            Log.Error($"Can't find currency {currencyName}");
            return;
        }

        currencyFullListener = _currency.PlayerData.SubscribeResource(
            currencyName, amount => fullNotification.SetActive(currency.GetCapacity() is >= 1 and var cap && amount >= cap));
    }
}
