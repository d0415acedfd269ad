/*
 * Offers candidate towers as cards and sends the request that turns the tapped cell's tower into
 * the chosen one. FillData fills the cards and preselects one; a tap on a card also leads to
 * Select, which stores the card and has ShowInfo refresh the text, price and button. OnTierUp then
 * works from the stored card and cell index, so FillData must have run first.
 */
namespace Vexhollow.Devevez;

/// <summary>Picks what a tower at its last level becomes: the next towers as cards by the league that unlocks them.</summary>
public sealed class PopupTierUpTower : BasePopupView
{
    internal ScrollView cards = null!;
    internal TowerCardUpdateView cardPrototype = null!;
    internal Label txtInfo = null!;
    internal CurrencyView cost0 = null!;
    internal CurrencyView cost1 = null!;
    internal Button btnTierUp = null!;
    internal SceneObject highLight = null!;

    /// <summary>
    /// Cards are kept between fills and only added to; those beyond the current number of ids are
    /// hidden, not destroyed.
    /// </summary>
    private readonly List<TowerCardUpdateView> shown = [];
    private int indexInMap = -1;
    private TowerCardUpdateView? currentSelectedCard;

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    public override void FillData(object data)
    {
        // Cell index, below-last-level flag, then the candidate ids: { 1343, 0, 11, 12 } means
        // cell 1343, a tower at its last level, and towers 11 and 12.
        var arguments = (int[])data;
        (indexInMap, currentSelectedCard) = (arguments[0], null);
        var belowLast = arguments[1] > 0;
        var unlocks = ServiceLocator.Get<CheckUnLockService>();
        // OrderBy is stable, so ids unlocked by the same league keep the order they came in.
        var ids = arguments.Skip(2).OrderBy(id => unlocks.GetUnlockLeagueOfBuilding(id, 1)).ToList();
        while (shown.Count < ids.Count)
            shown.Add(Instantiate(cardPrototype, cards.Content));
        for (var i = 0; i < shown.Count; i++)
        {
            shown[i].Object.SetActive(i < ids.Count);
            // Below the last level each card is disabled, whatever the player's league.
            if (i < ids.Count)
                shown[i].SetData(ids[i], belowLast || !unlocks.CheckUnlockTower(Player.MaxLeague.Value, ids[i], 1), Select);
        }

        // Take leaves out hidden cards from a longer earlier fill, which still hold their old ids.
        // If each offered card is disabled, nothing is preselected and the price and button stay
        // hidden.
        if (shown.Take(ids.Count).FirstOrDefault(card => !card.IsDisabled) is { } first)
            Select(first);
        else
            ShowInfo(null);
    }

    public void OnTierUp()
    {
        // A disabled card can still be selected to read about it, so being selected is not enough
        // to go on.
        if (currentSelectedCard is not { IsDisabled: false } card)
            return;

        var costs = ServiceLocator.Get<BuildingStatDatabase>()[card.Id].GetLevelData(1)?.levelUpCosts ?? [];
        // Checked before anything is sent: a player who cannot pay gets the toast and the popup
        // stays open with its selection.
        if (!Player.IsAbleToUseCurrency(costs, showUpSell: false))
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!NOT_ENOUGH_RESOURCE", true);
            return;
        }

        ServiceLocatorLazy.Instance.Resolve<BuildingTierUpAPIHandler>().SendRaw(card.Id, indexInMap);
        ServiceLocator.Find<DynamicGridBaseMap>()?.MarkTileProcessing(indexInMap);
        ServiceLocator.Get<IGamePopupManager>().CloseAllPopup();
    }

    private void Select(TowerCardUpdateView card)
    {
        currentSelectedCard = card;
        // Without keeping the world position, the tick keeps its offset relative to its parent and
        // so lands on the same corner of each card.
        highLight.Transform.SetParent(card.Transform, worldPositionStays: false);
        highLight.SetActive(true);
        ShowInfo(card);
        // This also runs for the card FillData preselects, so the introduction can appear without
        // a tap.
        if (ServiceLocator.Find<TutorialManager>()?.IsFirstTimeMeetBuilding(card.Id) == true)
        {
            Popups.ShowPopupImmediately<PopupBuildingTutorialInfo>(card.Id);
        }
    }

    private void ShowInfo(TowerCardUpdateView? card)
    {
        // A null card clears the panel: no highlight, no button, empty text and no costs.
        highLight.SetActive(card != null);
        btnTierUp.Object.SetActive(card is { IsDisabled: false });
        var kind = card is null ? null : ServiceLocator.Get<BuildingStatDatabase>()[card.Id];
        txtInfo.Text = kind is null ? "" : UIText.Get(kind.Description);
        var costs = kind?.GetLevelData(1)?.levelUpCosts ?? [];
        CurrencyView[] views = [cost0, cost1];
        for (var i = 0; i < views.Length; i++)
        {
            views[i].Object.SetActive(i < costs.Count);
            if (i < costs.Count)
            {
                views[i].UpdateCurrency(costs[i].Name);
                views[i].UpdateValue(costs[i].Value);
            }
        }
    }

    [Popup]
    internal static Node Layout(PopupTierUpTower view) =>
        Kit.Dialog(view, "!!CHOOSE_NEXT_TOWER",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Well(Kit.RowList("Cards").Gap(16).Height(200).Into(out view.cards)).Pad(8).Width(720),
                Node.Prototype<TowerCardUpdateView>(TowerCardUpdateView.Layout).Inactive().Into(out view.cardPrototype),
                Kit.Icon(Icons.Tick, 40).Named("HighLight").At(Anchor.TopRight).Inactive().Into(out view.highLight),
                Kit.Body().Into(out view.txtInfo),
                Kit.Button("TierUp", Tone.Main, Kit.ButtonCaption("!!TIER_UP"),
                        Kit.Row(CurrencyView.Price(24).Into(out view.cost0), CurrencyView.Price(24).Into(out view.cost1)).Gap(8))
                    .OnClick(view.OnTierUp).Into(out view.btnTierUp))
            .ScreenId("Base:TierUp");

    [Gallery("popup-tier-up-tower", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupTierUpTower>(new[] { 1343, 0, 11, 12 });
}
