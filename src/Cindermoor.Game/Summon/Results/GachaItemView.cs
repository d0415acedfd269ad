/*
 * Draws one cell for a banner's reward or a summon's result, choosing the drawing by the record's
 * type. The two overloads that take a record pass through Begin, which wipes what the cell showed
 * before, and then switch to one of the Show methods; the hero overload goes to ShowShards
 * directly. A rune needs a child view that is loaded on demand, so ShowRune leaves the rune in
 * pendingRune for the load's callback to pick up. The record kept by SetData is read again by
 * OnSelfClick to choose the popup.
 */
using System.Globalization;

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
    private RuneItemView? runeIconView;
    /// <summary>
    /// The rune asked for last while its view is still loading. A later rune replaces it and Begin
    /// clears it, so the callback draws only what the cell should show by then.
    /// </summary>
    private Rune? pendingRune;
    private bool isLoadingRuneView;

    /// <summary>
    /// A null character leaves id at 0, while staticId comes from the stat data either way.
    /// </summary>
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
            case RewardType.Chest:
                ShowChest(reward.rootData, reward.Amount);
                break;
            case RewardType.Rune:
                ShowRune(reward.Data as Rune, reward.Amount);
                break;
            case RewardType.Currency when reward.Data is CharacterStatData hero:
                ShowShards(hero, reward.Amount);
                break;
            // A banner's plain currency carries no Data and is looked up by name. The hero case
            // has to stay above the bare currency case below, which would otherwise take its
            // rewards.
            case RewardType.Currency when reward.Data == null:
                ShowCurrency(reward.Name, reward.Amount);
                break;
            // Other data draws nothing, so the amount stays blank as Begin left it.
            case RewardType.Currency:
                break;
            default:
                Log.Error($"Not implemented for type {reward.Type} yet");
                break;
        }
    }

    public virtual void SetNodata()
    {
        gachaRewardData = null;
        otherItemView.SetActive(false);
    }

    public virtual void SetData(GachaResultInfo? result)
    {
        if (!Begin(result))
            return;

        gachaResultData = result;
        switch (result!.Type)
        {
            case RewardType.Chest:
                ShowChest(result.rootData, result.Amount);
                break;
            case RewardType.Rune:
                ShowRune(result.Data as Rune, result.Amount);
                break;
            case RewardType.Currency when result.Data is CharacterStatData hero:
                ShowShards(hero, result.Amount);
                break;
            // Unlike a banner's reward, a result names a plain currency by a CurrencyData; one
            // with null Data falls to the empty case below.
            case RewardType.Currency when result.Data is CurrencyData:
                ShowCurrency(result.Name, result.Amount);
                break;
            case RewardType.Currency:
                break;
            default:
                Log.Error($"Not implemented for type {result.Type} yet");
                break;
        }
    }

    public void OnSelfClick()
    {
        // The reward wins when the cell holds both kinds of record.
        var currency = gachaRewardData?.rootData ?? gachaResultData?.rootData;
        if (currency == null)
        {
            Log.Error($"{Object.Name} don't have currency data");
            return;
        }

        var popups = ServiceLocator.Get<IGamePopupManager>();
        // The chest popup needs both the category and the chest's data; a chest currency without
        // ChestData gets the plain currency popup.
        if (currency.categories.Contains(CurrencyCategory.Chest) && currency.ChestData is { } chest)
            popups.ShowPopup<ChestInfoPopupView>(new object[] { chest, true });
        else
            popups.ShowPopup<PopupCurrencyInfoView>(currency);
    }

    /// <summary>
    /// The out arguments fill the view's fields, so this must run before any SetData. otherItemView
    /// is the surface around both icon and amount, and switching it off hides the two together.
    /// </summary>
    internal static Node Layout(GachaItemView view) =>
        Kit.Surface("Item", Skins.Card(Tone.Muted),
                Kit.Icon(null, 76).At(Anchor.Center, 0, 10).Into(out view.avatar),
                Kit.Number("", 20).Dock(Anchor.Bottom, 26, new Padding(4, 4, 0, 6)).Into(out view.shardCount))
            .Into(out view.otherItemView).Size(112, 124).Pressable().OnClick(view.OnSelfClick);

    protected void ShowShards(CharacterStatData hero, int amount)
    {
        otherItemView.SetActive(true);
        SpriteAtlases.GetSprite(avatar, SpriteAtlases.CURRENCY_ATLAS, $"UI_Icon_Shards_{hero.codeName}_{hero.element}");
        shardCount.Text = "x" + FormatNumberHelper.ConvertToCurrencyNumber(amount);
    }

    /// <summary>
    /// False means that there is nothing to draw and the cell is now hidden. A later record does
    /// not turn the object on again here, so the owner activates the cell first, as
    /// SummonResultItemsRow does.
    /// </summary>
    private bool Begin(object? record)
    {
        if (record == null)
        {
            Log.Error("data null...");
            Object.SetActive(false);
            return false;
        }

        avatar.Enabled = true;
        // A cell shown again for another record would keep a rune drawn over its icon.
        runeIconView?.Object.SetActive(false);
        // Drops a rune still waiting for its view. If the cell turns to a chest during the load,
        // the callback then makes the rune view but leaves it hidden.
        pendingRune = null;
        shardCount.Text = "";
        return true;
    }

    private void ShowChest(CurrencyData? currency, int amount)
    {
        otherItemView.SetActive(true);
        // The sprite comes through a callback, so the avatar is checked again when it arrives, and
        // the assignment is skipped if OrNull gives null.
        currency?.LoadIconSprite(sprite => avatar.OrNull()?.Sprite = sprite);
        shardCount.Text = "x" + amount.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowCurrency(string name, int amount)
    {
        if (ServiceLocator.Get<CurrenciesDatabase>().GetDataById(name) is not { } currency)
        {
            Log.Error("Curreny " + name + " not found");
            return;
        }

        otherItemView.SetActive(true);
        SpriteAtlases.GetSprite(avatar, SpriteAtlases.CURRENCY_ATLAS, currency.IconName);
        shardCount.Text = "x" + amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The rune drawn by a rune view of its own in place of the avatar, made the first time one is shown.</summary>
    private void ShowRune(Rune? rune, int amount)
    {
        otherItemView.SetActive(true);
        shardCount.Text = "x" + amount.ToString(CultureInfo.InvariantCulture);
        // Only the image is disabled, not its object: the rune view is a child of the avatar and
        // would vanish with it. Begin enables the image again for the next record.
        avatar.Enabled = false;
        if (rune == null)
            return;

        if (runeIconView == null)
        {
            pendingRune = rune;
            LoadRuneView();
            return;
        }

        runeIconView.Object.SetActive(true);
        runeIconView.SetData(rune);
    }

    /// <summary>Made once, from the common bundle, under the avatar; shows the rune asked for while it loaded.</summary>
    private void LoadRuneView()
    {
        // Without the loading check, two runes shown during one load would each create a view.
        // When no resource manager is found the flag stays false, so the next rune tries again.
        if (isLoadingRuneView || ServiceLocator.Find<AssetBundlesResourcesManager>() is not { } assets)
            return;

        // Raised before the call, because a callback that ran at once would otherwise clear it
        // first and leave it raised for good.
        isLoadingRuneView = true;
        assets.LoadGameObject(GameBundles.Common, RuneItemView.Path, false, template =>
        {
            // Cleared ahead of the checks, so that a template that failed to load does not block a
            // later attempt.
            isLoadingRuneView = false;
            if (IsDestroyed || template?.GetComponent<RuneItemView>() is null)
                return;

            runeIconView = Instantiate(template, avatar.Transform).GetComponent<RuneItemView>()!;
            runeIconView.Transform.SetAsFirstSibling();
            // The longer side makes a square: an avatar of 76 by 60 gets a rune view of 76 by 76.
            var side = Math.Max(avatar.RectTransform.Size.X, avatar.RectTransform.Size.Y);
            runeIconView.RectTransform.SetAnchor(Anchor.Center);
            runeIconView.RectTransform.Size = new Vector2(side, side);
            runeIconView.IsShowLevel = false;
            runeIconView.Object.SetActive(pendingRune != null);
            if (pendingRune != null)
                runeIconView.SetData(pendingRune);
        });
    }
}
