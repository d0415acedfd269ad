namespace Vexhollow.Devevez;

/// <summary>
/// A currency that may pay in the currency selection: what is left of it after the picks, and for a hero's shards the
/// hero's card with its progress counted without the picked shards.
/// </summary>
public sealed class PopupSelectCurrencyCharacterCardView : CharacterCardView
{
    internal Label amount = null!;
    internal Label shardProgressInfo = null!;
    internal SceneObject MaskerImage = null!;
    internal Button buttonSelect = null!;

    private PopupSelectCurrency? popup;

    public int DataId { get; private set; }

    public CurrencyData? CurrencyData { get; private set; }

    /// <summary>The units of this card's currency that the player has taken off it, kept by currency in the popup's data.</summary>
    public int CurrentSelected => CurrencyData == null || popup == null ? 0 : popup.Selection.SetAside(CurrencyData);

    internal int Owned => CurrencyData == null
        ? 0
        : (int)ServiceLocator.Get<PlayerGameDataMaster>().playerData.GetResourceValue(CurrencyData.name);

    public void SetData(int index, PopupSelectCurrency owner)
    {
        (popup, DataId, CurrencyData) = (owner, index, owner.AvailableCurrencies[index]);
        Object.Name = $"Card_{CurrencyData.name}";
        owner.CurrencyCardViews.AddIfNotExist(this);
        var hero = CurrencyData.CharacterStatData;
        var isHero = hero != null;
        stars.ForEach(star => star.Object.SetActive(isHero));
        elementBackground?.SetActive(isHero);
        SetActiveRarityFrame(isHero);
        shardProgress?.Object.SetActive(isHero);
        if (hero != null)
        {
            SetStaticData(hero);
            SetData(ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID(hero.id));
        }
        else
        {
            SetData(null);
            SetStaticData(null);
            CurrencyData.LoadIconSprite(sprite => avatar.OrNull()?.Sprite = sprite);
        }

        Refresh();
        buttonSelect.Clicked.RemoveAllListeners();
        buttonSelect.Clicked.AddListener(() => owner.SelectCurrency(this));
    }

    public override void Refresh()
    {
        if (CurrencyData == null)
            return;

        // A hero's card tells his progress instead of what is left of the currency.
        amount.Transform.Parent?.Object.SetActive(Data == null);
        if (Data != null)
        {
            base.Refresh();
            return;
        }

        avatar.Grey = false;
        amount.Text = FormatNumberHelper.ConvertToCurrencyNumber(Owned - CurrentSelected);
    }

    /// <summary>The hero's progress without the shards that are picked: what it would be if they were spent.</summary>
    public override void SetCurrency()
    {
        if (Data == null || shardProgress == null)
            return;

        shardProgress.Value = Data.GetCharacterProgress(CurrentSelected);
        shardProgressInfo.Text = Data.GetCharacterProgressInfo(CurrentSelected);
    }

    /// <summary>Takes up to the amount off the card, and returns what it took.</summary>
    public int AddCurrency(int amountToAdd) =>
        CurrencyData == null || popup == null ? 0 : Taken(popup.Selection.Take(CurrencyData, Owned, amountToAdd));

    /// <summary>Puts back on the card every unit that was taken off it.</summary>
    public void ReturnCurrency()
    {
        if (CurrencyData != null && popup != null)
            popup.Selection.Return(CurrencyData, CurrentSelected);
        Refresh();
    }

    public void SetOpened(bool isOpened) => MaskerImage.SetActive(isOpened);

    internal static Node Layout(PopupSelectCurrencyCharacterCardView view) =>
        Face(view,
                Kit.Picture("Opened", Skins.Outline).Tinted(Palette.TextGold).Fill(-4).Inactive().Into(out view.MaskerImage),
                Kit.Pill(Kit.Number("", 20).Into(out view.amount)).Named("Amount").Pad(8, 0).Height(28).At(Anchor.TopRight, 4, 8),
                Kit.Bar(Tone.Neutral, 0, Kit.Number("", 18).Fill().Into(out view.shardProgressInfo))
                    .Named("Progress").Size(CardWidth + 8, 24).At(Anchor.Bottom, 0, -28).Into(out view.shardProgress))
            .Pressable().Into(out view.buttonSelect);

    private int Taken(int taken)
    {
        Refresh();
        return taken;
    }
}
