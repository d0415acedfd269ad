/*
 * Runs the choice of a unit for one spot, from opening to the server's answer. FillData takes the
 * spot, the candidates and the request handler; taps and the filter change the state and call
 * Reload, which redraws the cards from it. OnSelect sends a request only for a changed choice, and
 * the units on the base change only when the handler's signals report success. The popup listens
 * to one handler at a time, until the next FillData or OnDestroy.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The member names become part of a text key, as BOSS gives "!!SELECT_BOSS", so renaming one also
/// changes the title that is looked up.
/// </summary>
public enum DefenderPopupType
{
    DEFENDER,
    HERO,
    BOSS,
}

/// <summary>Chooses who stands on a spot of the base: a troop on a tower cell, a hero on a hero spot, or the boss.</summary>
public sealed class PopupSelectingDefender : BasePopupView
{
    internal Label txtTitle = null!;
    internal ScrollView list = null!;
    internal DefenderCard cardPrototype = null!;
    internal FillterStorageHero filter = null!;

    /// <summary>
    /// Cards are reused and this list only grows; Reload hides those it does not need.
    /// </summary>
    private readonly List<DefenderCard> cards = [];
    /// <summary>
    /// The unit standing on the spot when the popup was filled. It stays fixed while picked follows
    /// the taps, and OnSelect compares the two.
    /// </summary>
    private int _selectedDefenderId = -1;
    private int picked = -1;
    private List<Character> _allDefender = [];
    private DefenderPopupType _popupType;
    private int _curIndex = -1;
    private int _currentFilter;
    private BuildingBaseDefenderAPIHandler? _buildingDefenderApiHandler;

    /// <summary>
    /// Expects an object array in this order: standing id, candidates as a List&lt;Character&gt;,
    /// kind, request handler, cell index. Another order or type fails in the casts.
    /// </summary>
    public override void FillData(object data)
    {
        var arguments = (object[])data;
        (_selectedDefenderId, _allDefender, _popupType, _curIndex) =
            ((int)arguments[0], (List<Character>)arguments[1], (DefenderPopupType)arguments[2], (int)arguments[4]);
        // The popup can be filled again, perhaps with another handler. Leaving the old one first
        // keeps a reply from being handled twice.
        _buildingDefenderApiHandler?.BuildingPlaceDefenderSignal.RemoveListener(OnPlaceResponse);
        _buildingDefenderApiHandler?.BuildingRemoveDefenderSignal.RemoveListener(OnRemoveResponse);
        _buildingDefenderApiHandler = (BuildingBaseDefenderAPIHandler)arguments[3];
        _buildingDefenderApiHandler.BuildingPlaceDefenderSignal.AddListener(OnPlaceResponse);
        _buildingDefenderApiHandler.BuildingRemoveDefenderSignal.AddListener(OnRemoveResponse);
        txtTitle.Text = UIText.Get($"!!SELECT_{_popupType}");
        picked = _selectedDefenderId;
        _currentFilter = 0;
        filter.ResetUI();
        Reload();
    }

    /// <summary>Shows only the candidates that the chosen row of the filter table accepts, or all of them for 0.</summary>
    public void FilterDefender(int index)
    {
        _currentFilter = index;
        Reload();
    }

    public void TapOnDefender(int id)
    {
        var records = TowerRequests.Records;
        var hero = _allDefender.Find(candidate => candidate.StaticId == id);
        // Only troops have a limit: with a maximum of 3, a troop already recorded 3 times is
        // refused and one recorded twice passes. The unit standing here is exempt, so it can still
        // be let go of or picked again at the limit.
        if (_popupType == DefenderPopupType.DEFENDER && hero != null && id != _selectedDefenderId
            && records.GetCountDefenderByID(id) >= MathHelper.CaculateMaxUnitDefender(hero.Level.Value))
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!HITTED_MAX_UNIT", true);
            return;
        }

        // A second tap on the same card lets go of it: with 12 picked, tapping 12 gives -1 and
        // tapping 15 gives 15. The boss stays picked, since its spot may not be empty.
        picked = picked == id && _popupType != DefenderPopupType.BOSS ? -1 : id;
        Reload();
        if (picked > 0 && ServiceLocator.Find<TutorialManager>()?.IsFirstTimeMeetHero(picked) == true)
        {
            Popups.ShowPopupImmediately<PopupHeroTutorialInfo>(picked);
        }

        UISound.Play("sfx_drvk_normal_access_button");
    }

    public void OnSelect()
    {
        if (_curIndex < 0 || _buildingDefenderApiHandler is not { } handler)
        {
            CloseMe();
            return;
        }

        if (_popupType == DefenderPopupType.BOSS && picked < 1)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!BOSS_CANT_BE_EMPTY", true);
            return;
        }

        // Nothing is sent while the handler still holds a request or when the choice is unchanged.
        // With unit 7 standing, picking 9 sends a placement, -1 sends the removal with the index
        // alone, and 7 sends nothing.
        if (handler.RequestDatas.Count == 0 && picked != _selectedDefenderId)
        {
            if (picked < 1)
                handler.SendRaw(_curIndex);
            else
                handler.SendRaw(picked, _curIndex);
        }

        CloseMe();
    }

    public void OnPlaceResponse(int id, int index, bool success)
    {
        if (!success || TowerRequests.Records.GetBuildingData(index) is not { } record)
            return;

        // The old unit is marked before the new one is created; in the reverse order the lookup by
        // cell could find the newcomer, or both would stand there.
        TowerRequests.EntityOn(index)?.ReplaceDestroyed(DestroyType.Replace);
        InitFirstBaseBuildingCommand.CreateTroop(record);
    }

    public void OnRemoveResponse(int index, bool success)
    {
        if (success)
            TowerRequests.EntityOn(index)?.ReplaceDestroyed(DestroyType.Clear);
    }

    protected override void OnStart()
    {
        base.OnStart();
        filter.filterAction = FilterDefender;
    }

    protected override void OnDestroy()
    {
        // The handler comes from outside and may outlive the popup, so a later reply must not
        // reach a destroyed view.
        _buildingDefenderApiHandler?.BuildingPlaceDefenderSignal.RemoveListener(OnPlaceResponse);
        _buildingDefenderApiHandler?.BuildingRemoveDefenderSignal.RemoveListener(OnRemoveResponse);
        base.OnDestroy();
    }

    /// <summary>Heroes standing on another hero spot are not offered again; the strongest come first.</summary>
    private void Reload()
    {
        // Without a data reader there are no hero spots, and no hero is left out on their account.
        var spots = ServiceLocator.Find<BaseBuildingDataReader>()?.HeroPositions ?? [];
        var row = _currentFilter < 1 ? null : ServiceLocator.Get<FilterStatDataBase>().GetValueOrDefault(_currentFilter);
        // The popup's own spot is skipped in the check, so its hero stays on offer. With hero
        // spots 5 and 9 and the popup opened for 5, the hero on 9 is left out and the one on 5
        // remains. Troops skip this check, as one kind may stand on several cells.
        var shown = _allDefender
            .Where(hero => hero.Unlocked && (row == null || row.CheckCharacter(hero)))
            .Where(hero => _popupType == DefenderPopupType.DEFENDER || !spots.Any(spot =>
                spot != _curIndex && TowerRequests.Records.GetBuildingData(spot)?.Id == hero.StaticId))
            .OrderByDescending(hero => _popupType == DefenderPopupType.DEFENDER
                ? PowerHelper.GetDefenderPower(hero)
                : PowerHelper.GetHeroPower(hero))
            .ToList();
        // Cards are added only when there are too few. After 8 candidates, a filter that leaves 3
        // refills the first three cards and hides the other five.
        while (cards.Count < shown.Count)
            cards.Add(Instantiate(cardPrototype, list.Content));
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].Object.SetActive(i < shown.Count);
            if (i < shown.Count)
                cards[i].SetData(shown[i], shown[i].StaticId == picked, TapOnDefender);
        }
    }

    /// <summary>
    /// The card prototype stays inactive and serves only to be copied; Reload activates the copies
    /// it fills.
    /// </summary>
    [Popup]
    internal static Node Layout(PopupSelectingDefender view) =>
        Kit.Dialog(view, "",
                Kit.Close().OnClick(view.CloseMe),
                Node.Of<FillterStorageHero>(FillterStorageHero.Layout).Into(out view.filter),
                Kit.Well(Kit.RowList("Candidates").Gap(8).Height(176).Into(out view.list)).Pad(8).Width(960),
                Node.Prototype<DefenderCard>(DefenderCard.Layout).Inactive().Into(out view.cardPrototype),
                Kit.Button("Select", "!!CONFIRM").OnClick(view.OnSelect))
            .TitleInto(out view.txtTitle).ScreenId("Base:SelectDefender");

    [Gallery("popup-select-defender", Boot = true)]
    private static void Sample()
    {
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        master.ResetDefender();
        UIGallery.Popup<PopupSelectingDefender>(new object[]
        {
            -1, master.listDefender, DefenderPopupType.DEFENDER, ServiceLocatorLazy.Instance.Resolve<BuildingDefenderAPIHandler>(), 1343,
        });
    }
}
