/*
 * Runs the party editor from opening to saving. FillData must come before Open, since Open and the
 * working copy both read SelectingPartyData. Tabs, taps and drags change the working copy, and
 * AnnounceSquad sends the shown party to the signal that updates power and requirement. Confirming
 * sends the copy to the handler for the mode; OnUpdateFormationDataSuccess adopts the accepted
 * squads, while a failure drops the edits. Both end by closing the popup.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The party editor. Data: an <see cref="ISelectingPartyData"/>. It edits a copy of the squads, which replaces the mode's own
/// only when the server has accepted it.
/// </summary>
public sealed partial class BattlePrepSelectingPartyPopup : BasePopupView
{
    private const float SelectedTabScale = 1.2f;
    /// <summary>
    /// The tutorial signal fires from four heroes up, whatever number its type name suggests.
    /// </summary>
    private const int TutorialSquadSize = 4;

    /// <summary>
    /// Null means there are no edits; the next read of SquadData then makes a fresh clone of the
    /// mode's squads. Setting it to null is how edits are thrown away.
    /// </summary>
    private SquadData? _squadData;
    /// <summary>
    /// Preset chosen for defence, kept outside the working copy until OnConfirmClick writes it
    /// there.
    /// </summary>
    private int currentSelectedDefenseIndex;

    public ISelectingPartyData SelectingPartyData { get; private set; } = null!;

    /// <summary>The working copy.</summary>
    public SquadData SquadData => _squadData ??= SelectingPartyData.SquadData.Clone();

    private static ToastMessage Toast => ServiceLocator.Get<ToastMessage>();

    private bool IsPvp => SelectingPartyData.BattleMode == BattleMode.PVP;

    /// <summary>
    /// One hero is enough: [0, 102, 0, 0, 0] passes, while a squad of only 0 and -1 does not.
    /// </summary>
    public static bool CheckCanUseAsDefense(int[] squadList) => squadList.Any(id => id > 0);

    /// <summary>Makes squads that the server has accepted the player's own.</summary>
    public static void Adopt(SquadData squads)
    {
        ServiceLocator.Get<SquadData>().Clone(squads);
        LoadTurnBaseSquadData(squads);
    }

    public static void LoadTurnBaseSquadData(SquadData squadData)
    {
        var turnBased = ServiceLocator.Get<PlayerGameDataMaster>().playerData.turnBaseSquadData;
        turnBased.ActiveSquadIndex = squadData.SquadIndex;
        // Each preset is copied into a new collection, so later edits to the source do not reach
        // the turn-based data.
        foreach (var (index, preset) in squadData.Presets.Index())
            turnBased.SetSquadAtIndex(index, [.. preset]);
    }

    /// <summary>
    /// Also drops any earlier working copy, which belonged to the previous data.
    /// </summary>
    public override void FillData(object data) => (SelectingPartyData, _squadData) = ((ISelectingPartyData)data, null);

    public override void Open()
    {
        base.Open();
        currentSelectedDefenseIndex = SelectingPartyData.SquadData.SquadDefense;
        _formationHero.SetupPositionForHeroContainer();
        // Dungeons have no defence squad. LoadTabView touches the button only in PVP, so it stays
        // hidden after this.
        if (SelectingPartyData.BattleMode == BattleMode.DUNGEON)
        {
            usedDefenseObj.SetActive(false);
            _btnUseAsDefense.SetActive(false);
        }

        // The hero list has to be loaded before the storage is drawn from it. The board draws
        // itself a moment later, as this is the first time open.
        LoadTabView();
        LoadListHeroUserCollected();
        DisplayPlayerTeam(firstTimeOpen: true);
        DisplayStorageTeam();
        filterTimelineFadeIn.DOPlay();
        AnnounceSquad();
    }

    public override void Close()
    {
        base.Close();
        // Kept until exit, the back key's close would show the battle preparation edits that the server never saved.
        _squadData = null;
        ServiceLocator.Find<BattlePrepUI3dFormation>()?.UpdateFormation(SelectingPartyData.SquadData);
        // With the copy gone, SquadData clones the saved squads again, so listeners return to the
        // saved party.
        AnnounceSquad();
        ResetWhenClosePopup();
    }

    public bool CheckHeroInSquad(int staticID) => SquadData.GetSquadList().Contains(staticID);

    public void DisplayPlayerTeam(bool firstTimeOpen) => _formationHero.UpdateFormation(firstTimeOpen);

    public void UpdateCardView()
    {
        DisplayPlayerTeam(firstTimeOpen: false);
        DisplayStorageTeam();
    }

    public void ShowLoadingAnimation() => ServiceLocator.Find<LoadingAnimationRef>()?.Show(Anchor.BottomLeft);

    public void HideLoadingAnimation() => ServiceLocator.Find<LoadingAnimationRef>()?.Hide();

    public void OnButtonExitClick()
    {
        // Leaving by the button discards the edits without asking the server.
        _squadData = null;
        CloseMe();
    }

    public void OnButtonPositionPerkClick() => Popups.ShowPopup<TargetingSystemView>();

    public void OnConfirmClick()
    {
        // Tests the preset chosen for defence, which need not be the one on screen.
        if (IsPvp && !CheckCanUseAsDefense(SquadData.Presets[currentSelectedDefenseIndex]))
        {
            Toast.ShowMessage("!!CAN_NOT_USE_AS_DEFENSE", Color.Red);
            return;
        }

        // Written before the comparison below, so that a change of defence preset alone still
        // counts as a change.
        SquadData.SquadDefense = currentSelectedDefenseIndex;
        // Nothing to save means no request. Otherwise the popup stays open until one of the
        // OnUpdateFormationData methods is called.
        if (IsUnchanged())
            CloseMe();
        else if (SelectingPartyData is SelectingPartyDataDungeon dungeon)
            ServiceLocatorLazy.Instance.Resolve<DungeonFormationAPIHandler>().SendRaw(dungeon.DungeonId, SquadData);
        else if (SelectingPartyData is SelectingPartyDataCampaign campaign)
            ServiceLocatorLazy.Instance.Resolve<CampaignFormationAPIHandler>().SendRaw(campaign.chapterId, SquadData);
        else
            ServiceLocatorLazy.Instance.Resolve<FormationUpdateAPIHandler>().SendRaw(SquadData);
    }

    public void OnButtonTabClick(int index)
    {
        // Set first, since the tabs, board, storage and power below all follow the shown preset.
        SquadData.SquadIndex = index;
        LoadTabView();
        UpdateCardView();
        AnnounceSquad();
        UISound.Play("sfx_drvk_normal_access_button");
    }

    public void OnButtonUseAsDefense()
    {
        if (!CheckCanUseAsDefense(SquadData.GetSquadList()))
        {
            Toast.ShowMessage("!!CAN_NOT_USE_AS_DEFENSE", Color.Red);
            return;
        }

        // Only remembered here; the choice is saved on confirming.
        currentSelectedDefenseIndex = SquadData.SquadIndex;
        usedDefenseObj.SetActive(true);
        _btnUseAsDefense.SetActive(false);
    }

    public void OnUpdateFormationDataSuccess(SquadData playerSquadData)
    {
        Adopt(playerSquadData);
        _squadData = null;
        Popups.CloseCurrentPopup();
    }

    public void OnUpdateFormationDataFalse()
    {
        // The edits are lost on a failure, and the mode's own squads stay as they were.
        _squadData = null;
        Popups.CloseCurrentPopup();
    }

    /// <summary>The heroes of the working copy's shown preset, in position order; the argument is not read.</summary>
    public List<Character> GetListCharacterSquad(SquadData squadData) => SquadData.Heroes();

    /// <summary>
    /// Listener of the squad signal, so each AnnounceSquad refreshes the power and the requirement
    /// together.
    /// </summary>
    public void UpdatePartyPower2(List<Character> party)
    {
        partyPower.Text = FormatNumberHelper.ConvertToCurrencyNumber(PowerHelper.CaculateAttackPower(party));
        UpdateRequirementView();
    }

    public void UpdateRequirementView() => requirementView.UpdateView(SelectingPartyData.CheckHeroFormation, SquadData);

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Replace(this);
        ServiceLocator.Get<UpdateSquadDataSignal>().AddListener(UpdatePartyPower2);
    }

    protected override void OnStart()
    {
        base.OnStart();
        _fillterStorageHero.filterAction = FilterHero;
        _fillterStorageHero._transScroll = storageScroll.Transform;
        CheckTutAtSelectingParty();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Find<UpdateSquadDataSignal>()?.RemoveAllListeners();
        ServiceLocator.Withdraw(this);
    }

    private void ResetWhenClosePopup()
    {
        // The next opening starts with all heroes, matching the filter control that is reset
        // below.
        _currentIdFilter = 0;
        _fillterStorageHero.ResetUI();
        _formationHero.RefreshWhenClose();
    }

    private void AnnounceSquad() => ServiceLocator.Find<UpdateSquadDataSignal>()?.Dispatch(GetListCharacterSquad(SquadData));

    private bool IsUnchanged()
    {
        // Order inside a preset matters: moving hero 102 from position 0 to 1 is a change, though
        // the same heroes are in the squad.
        var saved = SelectingPartyData.SquadData;
        return SquadData.SquadIndex == saved.SquadIndex && SquadData.SquadDefense == saved.SquadDefense
            && SquadData.Presets.Zip(saved.Presets).All(pair => pair.First.SequenceEqual(pair.Second));
    }

    private void LoadTabView()
    {
        foreach (var (k, tab) in _tabButton.Take(SquadData.Presets.Count).Index())
        {
            var isShown = k == SquadData.SquadIndex;
            tab.Object.SetActive(true);
            tab.LocalScale = new Vector3(isShown ? SelectedTabScale : 1);
            // Child 1 is the dimming picture that Tab adds after the title; reordering the
            // children there would break this.
            tab.GetChild(1).Object.SetActive(!isShown);
            if (isShown)
                tab.SetAsLastSibling();
        }

        // In PVP exactly one of the note and the button shows: the note on the defence preset, the
        // button on the others.
        var isDefence = SquadData.SquadIndex == currentSelectedDefenseIndex;
        usedDefenseObj.SetActive(IsPvp && isDefence);
        if (IsPvp)
            _btnUseAsDefense.SetActive(!isDefence);
    }

    private void CheckTutAtSelectingParty()
    {
        if (TutorialManager.CheckCompletedTask(TutorialTaskName.ConfirmParty))
            return;

        // The signal is created and registered on first need, even while the squad is still too
        // small to fire it.
        var signal = ServiceLocator.Find<TutTriggerSquadThreeHero>() ?? ServiceLocator.SetAndGet(new TutTriggerSquadThreeHero());
        if (SquadData.TotalCharacterInSquad() >= TutorialSquadSize)
            signal.Dispatch(signal, []);
    }
}

/// <summary>The party has grown to the size that the tutorial asks for.</summary>
public sealed class TutTriggerSquadThreeHero : BaseTutorialSignal;
