namespace Vexhollow.Devevez;

/// <summary>One reward of a banner or one result of a summon: its icon and its amount. A tap explains the currency.</summary>
public class GachaItemView : View
{
    internal Image avatar = null!;
    internal Label shardCount = null!;
    internal SceneObject otherItemView = null!;

    protected GachaRewardInfo? gachaRewardData;
    protected GachaResultInfo? gachaResultData;
    protected int staticId;
    protected int id;
    protected int count;

    public void SetData(CharacterStatData charactersStatData, Character? characters, int shardsCount)
    {
        avatar.Enabled = true;
        (staticId, id, count) = (charactersStatData.id, characters?.Id ?? 0, shardsCount);
        otherItemView.SetActive(true);
        ShowShards(charactersStatData, shardsCount);
    }

    public void SetData(GachaRewardInfo? reward)
    {
        if (!Begin(reward))
            return;

        gachaRewardData = reward;
        switch (reward!.Type)
        {
            case RewardType.Chest or RewardType.Rune:
                ShowCurrency(reward.rootData, reward.Amount);
                break;
            case RewardType.Currency when reward.Data is CharacterStatData hero:
                ShowShards(hero, reward.Amount);
                break;
            case RewardType.Currency:
                ShowCurrency(reward.rootData, reward.Amount);
                break;
            default:
                Log.Error($"Not implemented for type {reward.Type} yet");
                break;
        }
    }

    public virtual void SetNodata()
    {
        gachaRewardData = null;
        gachaResultData = null;
        otherItemView.SetActive(false);
    }

    public virtual void SetData(GachaResultInfo? result)
    {
        if (!Begin(result))
            return;

        gachaResultData = result;
        switch (result!.Data)
        {
            case CharacterStatData hero:
                ShowShards(hero, result.Amount);
                break;
            case null:
                break;
            default:
                ShowCurrency(result.rootData, result.Amount);
                break;
        }
    }

    public void OnSelfClick()
    {
        var currency = gachaRewardData?.rootData ?? gachaResultData?.rootData;
        if (currency == null)
        {
            Log.Error($"{Object.Name} don't have currency data");
            return;
        }

        var popups = ServiceLocator.Get<IGamePopupManager>();
        if (currency.categories.Contains(CurrencyCategory.Chest) && currency.ChestData is { } chest)
            popups.ShowPopup<ChestInfoPopupView>(new object[] { chest, true });
        else
            popups.ShowPopup<PopupCurrencyInfoView>(currency);
    }

    internal static Node Layout(GachaItemView view) =>
        Kit.Surface("Item", Skins.Card(Tone.Muted),
                Kit.Icon(null, 76).At(Anchor.Center, 0, 10).Into(out view.avatar),
                Kit.Number("", 20).Dock(Anchor.Bottom, 26, new Padding(4, 4, 0, 6)).Into(out view.shardCount))
            .Into(out view.otherItemView).Size(112, 124).Pressable().OnClick(view.OnSelfClick);

    protected void ShowShards(CharacterStatData hero, int amount)
    {
        otherItemView.SetActive(true);
        avatar.Sprite = Figures.KindIn(hero.codeName) is { } kind ? Portraits.Of(kind, hero.element) : Icons.Placeholder;
        shardCount.Text = "x" + FormatNumberHelper.ConvertToCurrencyNumber(amount);
    }

    private bool Begin(object? record)
    {
        if (record == null)
        {
            Log.Error("data null...");
            Object.SetActive(false);
            return false;
        }

        avatar.Enabled = true;
        shardCount.Text = "";
        return true;
    }

    private void ShowCurrency(CurrencyData? currency, int amount)
    {
        if (currency == null)
            return;

        otherItemView.SetActive(true);
        currency.LoadIconSprite(sprite => avatar.OrNull()?.Sprite = sprite);
        shardCount.Text = "x" + FormatNumberHelper.ConvertToCurrencyNumber(amount);
    }
}
