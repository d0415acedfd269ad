/*
 * Spreads the candidate towers over a fixed row of card slots and describes the picked one in an
 * info view, which also sends the tier-up request. FillData sorts the ids, fills the slots and
 * selects the first; later taps go through OnCardTap. Card listeners live from OnCreate to
 * OnDestroy, while the close button is hooked by Open and released by Close.
 */
namespace Vexhollow.Devevez;

/// <summary>Picks what a tower at its last level becomes: the next towers as cards by the league that unlocks them.</summary>
public sealed class PopupTierUpTower : BasePopupView
{
    /// <summary>
    /// FillData fills no more cards than this, so a fourth id would be ignored.
    /// </summary>
    private const int Slots = 3;

    internal Button _btnClose = null!;
    internal readonly List<TowerCardData> _towerCardDatas = [];
    internal TowerTierUpInfoView _towerTierUpInfoView = null!;
    internal SceneObject highLight = null!;

    private int indexInMap = -1;
    private TowerCardData? currentSelectedCard;

    public int IndexInMap => indexInMap;

    public TowerCardData? CurrentSelectedCard => currentSelectedCard;

    public override void FillData(object data)
    {
        var arguments = (int[])data;
        indexInMap = arguments[0];
        // Hiding all slots first keeps cards of a longer earlier fill from staying visible.
        _towerCardDatas.ForEach(card => card.Object.SetActive(false));
        // Sorts in place, so the caller's array is changed; the first two entries are not ids and
        // keep their places.
        OrderTowerArrayFollowLeague(arguments, 2);
        var league = ServiceLocator.Get<PlayerGameDataMaster>().playerData.MaxLeague.Value;
        var unlocks = ServiceLocator.Get<CheckUnLockService>();
        for (var i = 0; i + 2 < arguments.Length && i < _towerCardDatas.Count; i++)
        {
            var (card, id) = (_towerCardDatas[i], arguments[i + 2]);
            // The slot stays hidden and later ids do not move up into it.
            if (id < 1)
                continue;

            card.id.Value = id;
            card.Object.SetActive(true);
            card.isDisable.Value = !unlocks.CheckUnlockTower(league, id, 1) || arguments[1] > 0;
            // Must follow the two assignments, as it pushes their values to the view; the card
            // itself subscribes only to isSelected.
            card.UpdateView();
        }

        // The first slot is selected even when disabled, so the info view has a tower to describe
        // and can say why it is out of reach.
        Select(_towerCardDatas[0]);
        OnCardDataClick(_towerCardDatas[0].id.Value, _towerCardDatas[0].isDisable.Value);
    }

    /// <summary>
    /// Puts the ids from <paramref name="startIndex"/> on in the order of the leagues that unlock them, by moving the first
    /// earliest one forward at each place; ids that no league unlocks end up behind the others.
    /// </summary>
    public static void OrderTowerArrayFollowLeague(int[] arrayBuildingID, int startIndex)
    {
        var unlocks = ServiceLocator.Get<CheckUnLockService>();
        // Keys cover the whole array so that both arrays share an index; those before startIndex
        // are not compared.
        var keys = arrayBuildingID.Select(id => unlocks.GetUnlockLeagueOfBuilding(id, 1)).ToArray();
        for (var p = startIndex; p < arrayBuildingID.Length; p++)
        {
            var best = -1;
            for (var q = p; q < arrayBuildingID.Length; q++)
            {
                // Keys 0, 5, 2 become 2, 5, 0: the 2 swaps with the 0, the 5 stays, and the 0 is
                // never picked. Since places are swapped, equal keys can change order: 5, 5, 2
                // becomes 2, 5, 5 with the fives exchanged.
                if (keys[q] > 0 && (best < 0 || keys[q] < keys[best]))
                    best = q;
            }

            if (best < 0)
                continue;

            (arrayBuildingID[p], arrayBuildingID[best]) = (arrayBuildingID[best], arrayBuildingID[p]);
            (keys[p], keys[best]) = (keys[best], keys[p]);
        }
    }

    public void OnCardDataClick(int id, bool isDisable) => _towerTierUpInfoView.FillData(id, isDisable);

    public override void Open()
    {
        base.Open();
        _btnClose.Clicked.AddListener(OnCloseClick);
    }

    public override void Close()
    {
        base.Close();
        _btnClose.Clicked.RemoveAllListeners();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Each pass has its own card variable, so each handler keeps its own slot. The handler
        // reads the id at the tap, so a new fill needs no new listener.
        foreach (var card in _towerCardDatas)
            card.button.Clicked.AddListener(() => OnCardTap(card));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Started at each enabling, which brings the highlight back to the first slot, the one
        // FillData selects.
        StartRoutine(PlaceHighlight());
    }

    protected override void OnDestroy()
    {
        _towerCardDatas.ForEach(card => card.button.Clicked.RemoveAllListeners());
        base.OnDestroy();
    }

    private void OnCloseClick() => ServiceLocator.Get<IGamePopupManager>().CloseCurrentPopup();

    private void OnCardTap(TowerCardData card)
    {
        OnCardDataClick(card.id.Value, card.isDisable.Value);
        // Ends a move still under way, so that two quick taps do not leave two tweens pulling the
        // highlight to different cards.
        highLight.Transform.KillTweens();
        highLight.Transform.TweenMove(card.Transform.Position, 0.25f).SetEase(Ease.OutQuad);
        Select(card);
    }

    private void Select(TowerCardData card)
    {
        // Clearing comes before setting, so tapping the selected card again leaves it selected.
        if (currentSelectedCard is { } previous)
        {
            previous.TowerCardUpdateView.SelectMask(false);
            previous.isSelected.Value = false;
        }

        card.TowerCardUpdateView.SelectMask(true);
        card.isSelected.Value = true;
        currentSelectedCard = card;
    }

    /// <summary>The cards have their places only once the popup's layout has run.</summary>
    private IEnumerator PlaceHighlight()
    {
        yield return Wait.Seconds(0.2f);
        if (_towerCardDatas.Count > 0)
            highLight.Transform.Position = _towerCardDatas[0].Transform.Position;
    }

    [Popup]
    internal static Node Layout(PopupTierUpTower view) =>
        Kit.Dialog(view, "!!CHOOSE_NEXT_TOWER",
                Kit.Close().Into(out view._btnClose),
                Kit.Well(
                        Kit.Row(Enumerable.Range(0, Slots).Select(slot =>
                                Node.Of<TowerCardData>(card => TowerCardUpdateView.Layout(card, new TowerCardUpdateView(), slot))
                                    .Into(view._towerCardDatas)))
                            .Named("Cards").Gap(16),
                        Kit.Picture("HighLight", Skins.Outline).Tinted(Palette.TextGold).Size(220, 244).At(Anchor.Center)
                            .Into(out view.highLight))
                    .Pad(12),
                Node.Of<TowerTierUpInfoView>(TowerTierUpInfoView.Layout).Into(out view._towerTierUpInfoView))
            .ScreenId("Base:TierUp");

    [Gallery("popup-tier-up-tower", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupTierUpTower>(new[] { 1343, 0, 11, 12 });

    /// <summary>
    /// The 1 in second place disables both cards, whatever league the player has reached.
    /// </summary>
    [Gallery("popup-tier-up-tower-below-last-level", Boot = true)]
    private static void BelowLastLevel() => UIGallery.Popup<PopupTierUpTower>(new[] { 1343, 1, 11, 3 });
}
