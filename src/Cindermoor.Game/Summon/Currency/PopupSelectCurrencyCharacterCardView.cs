namespace Vexhollow.Devevez;

/// <summary>A currency that may pay in the currency selection: what is left of it, and for shards the hero's progress.</summary>
public sealed class PopupSelectCurrencyCharacterCardView : View
{
    internal Image avatar = null!;
    internal Label amount = null!;
    internal Slider shardProgress = null!;
    internal Label shardProgressInfo = null!;
    internal SceneObject MaskerImage = null!;
    internal Button buttonSelect = null!;

    private PopupSelectCurrency? popup;

    public int DataId { get; private set; }

    public CurrencyData? CurrencyData { get; private set; }

    public Character? Data { get; private set; }

    /// <summary>The units of this card's currency that the player has taken off it.</summary>
    public int CurrentSelected => CurrencyData == null || popup == null ? 0 : popup.Selection.SetAside(CurrencyData);

    public void SetData(int index, PopupSelectCurrency owner)
    {
        (popup, DataId, CurrencyData) = (owner, index, owner.AvailableCurrencies[index]);
        Object.Name = $"Card_{CurrencyData.name}";
        owner.CurrencyCardViews.AddIfNotExist(this);
        var hero = CurrencyData.CharacterStatData;
        Data = hero == null ? null : ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID(hero.id);
        shardProgress.Transform.Parent!.Object.SetActive(Data != null);
        if (hero != null && Figures.KindIn(hero.codeName) is { } kind)
            avatar.Sprite = Portraits.Of(kind, hero.element);
        else
            CurrencyData.LoadIconSprite(sprite => avatar.OrNull()?.Sprite = sprite);
        Refresh();
        buttonSelect.Clicked.RemoveAllListeners();
        buttonSelect.Clicked.AddListener(() => owner.SelectCurrency(this));
    }

    public void Refresh()
    {
        if (CurrencyData == null)
            return;

        var owned = (int)ServiceLocator.Get<PlayerGameDataMaster>().playerData.GetResourceValue(CurrencyData.name);
        amount.Text = FormatNumberHelper.ConvertToCurrencyNumber(owned - CurrentSelected);
        avatar.Color = Data is { Unlocked: false } ? Color.White.WithAlpha(0.6f) : Color.White;
        if (Data != null)
        {
            shardProgress.Value = Data.GetCharacterProgress(CurrentSelected);
            shardProgressInfo.Text = Data.GetCharacterProgressInfo(CurrentSelected);
        }
    }

    public void SetOpened(bool isOpened) => MaskerImage.SetActive(isOpened);

    internal static Node Layout(PopupSelectCurrencyCharacterCardView view) =>
        Kit.Surface("Card", Skins.Card(Tone.Muted),
                Kit.Picture("Opened", Skins.Outline).Tinted(Palette.TextGold).Fill(-4).Inactive().Into(out view.MaskerImage),
                Kit.Icon(null, 84).At(Anchor.Top, 0, -8).Into(out view.avatar),
                Kit.Number("", 22).At(Anchor.TopRight, -8, -6).Into(out view.amount),
                Kit.Rect("Progress",
                        Kit.Bar(Tone.Neutral, 0, Kit.Caption("", 16).Fill().Into(out view.shardProgressInfo))
                            .Into(out view.shardProgress).Fill())
                    .Dock(Anchor.Bottom, 24, new Padding(6, 6, 0, 8)))
            .Size(128, 132).Pressable().Into(out view.buttonSelect);
}
