namespace Vexhollow.Devevez;

public enum DefenderPopupType
{
    DEFENDER,
    HERO,
    BOSS,
}

/// <summary>A candidate card of the defender choice was tapped and taken.</summary>
public sealed class SelectOnDefenderCardSignal : Signal;

/// <summary>
/// Chooses who stands on a spot of the base: a troop on a tower cell, a hero on a hero spot, or the boss with its buff. The
/// one chosen stands apart from the list; tapping it empties the spot.
/// </summary>
public sealed partial class PopupSelectingDefender : BasePopupSelectDefender, IRecyclingListSource
{
    public const int numberDefenderPerCell = 4;
    public const float RowHeight = 160;

    internal Label txtTitle = null!;
    internal Label txtType = null!;
    internal Label txtUnitName = null!;
    internal Image header = null!;
    internal RecyclingList list = null!;
    internal List4CharacterCardData rowTemplate = null!;
    internal Screen subScreen = null!;
    internal CharacterCardData selectedCard = null!;
    internal SceneObject emptyCard = null!;
    internal Button infoButton = null!;
    internal SceneObject buffHolder = null!;
    internal SelectBuffPanel buffPanel = null!;
    internal FillterStorageHero filter = null!;

    private readonly List<Character> shown = [];
    private readonly SelectOnDefenderCardSignal _selectOnDefenderCardSignal = new();
    private int _selectedDefenderId = -1;
    private int shownId = -1;
    private List<Character> _allDefender = [];
    private DefenderPopupType _popupType;
    private int _curIndex = -1;
    private int _currentFilter;
    private BuildingBaseDefenderAPIHandler? _buildingDefenderApiHandler;

    /// <summary>The unit on the card that stands apart, or -1 while the spot is to be empty.</summary>
    public int ShownId => shownId;

    /// <summary>The candidates in the list, strongest first.</summary>
    public IReadOnlyList<Character> Candidates => shown;

    private static PlayerBattleData Records => TowerRequests.Records;

    public override void FillData(object data)
    {
        var arguments = (object[])data;
        (_selectedDefenderId, _allDefender, _popupType, _curIndex) =
            ((int)arguments[0], (List<Character>)arguments[1], (DefenderPopupType)arguments[2], (int)arguments[4]);
        if (_popupType == DefenderPopupType.DEFENDER)
            ServiceLocator.Get<PlayerGameDataMaster>().ResetDefender();
        if (_selectedDefenderId >= 1)
            ShowSelected(_selectedDefenderId);
        else
            HideSelected();

        _buildingDefenderApiHandler?.BuildingPlaceDefenderSignal.RemoveListener(OnPlaceResponse);
        _buildingDefenderApiHandler?.BuildingRemoveDefenderSignal.RemoveListener(OnRemoveResponse);
        _buildingDefenderApiHandler = (BuildingBaseDefenderAPIHandler)arguments[3];
        _buildingDefenderApiHandler.BuildingPlaceDefenderSignal.AddListener(OnPlaceResponse);
        _buildingDefenderApiHandler.BuildingRemoveDefenderSignal.AddListener(OnRemoveResponse);
        txtTitle.Text = UIText.Get($"!!SELECT_{_popupType}");
        txtType.Text = UIText.Get($"!!{_popupType}");
        _currentFilter = 0;
        Reload();
        filter.ResetUI();
        buffHolder.SetActive(_popupType == DefenderPopupType.BOSS);
        SpriteAtlases.GetSprite(header, SpriteAtlases.BASE_BUILDING_ATLAS,
            _popupType == DefenderPopupType.DEFENDER ? "Base_ui_defender_icon" : "Base_ui_courtyard_Hero_icon");
        subScreen.SetScreenID($"Base:SelectDefender:{_popupType}");
        list.ReloadData();
    }

    public override void Open()
    {
        base.Open();
        subScreen.Object.SetActive(true);
    }

    public override void Close()
    {
        base.Close();
        subScreen.Object.SetActive(false);
    }

    /// <summary>Rows of four; a full last row is followed by an empty one, and an empty list shows one empty row.</summary>
    public int GetNumberOfCells(RecyclingList scroller) => shown.Count / numberDefenderPerCell + 1;

    public float GetCellViewSize(RecyclingList scroller, int dataIndex) => RowHeight;

    public RecyclingCell GetCellView(RecyclingList scroller, int dataIndex, int cellIndex)
    {
        var row = scroller.GetCellView(rowTemplate);
        row.Object.Name = $"Candidates{dataIndex}";
        ShowRow(row, dataIndex);
        return row;
    }

    /// <summary>Shows only the candidates that the chosen row of the filter table accepts, or all of them for 0.</summary>
    public void FilterDefender(int index)
    {
        _currentFilter = index;
        Reload();
        list.ReloadData();
    }

    public void TapOnDefender(int id)
    {
        var hero = _allDefender.Find(candidate => candidate.StaticId == id);
        if (_popupType == DefenderPopupType.DEFENDER && hero != null && id != _selectedDefenderId
            && Records.GetCountDefenderByID(id) >= MathHelper.CaculateMaxUnitDefender(hero.Level.Value))
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!HITTED_MAX_UNIT", true);
            return;
        }

        _selectOnDefenderCardSignal.Dispatch();
        ShowSelected(id);
        Reload();
        UpdateView();
        UISound.Play("sfx_drvk_normal_access_button");
    }

    /// <summary>A tap on the popup counts only where it falls on the card that stands apart, which it then lets go of.</summary>
    public override void OnPointerClick(PointerEvent pointer)
    {
        if (selectedCard.Object.ActiveInHierarchy && selectedCard.RectTransform.ContainsScreenPoint(pointer.Position))
            OnSelectedCardTap();
    }

    /// <summary>A tap on the card that stands apart empties the spot, which the boss's spot never is.</summary>
    public void OnSelectedCardTap()
    {
        if (_popupType == DefenderPopupType.BOSS)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!BOSS_CANT_BE_EMPTY", true);
            return;
        }

        HideSelected();
        Reload();
        UpdateView();
        UISound.Play("sfx_drvk_normal_access_button");
    }

    public void OnInfoClick()
    {
        if (shownId >= 1 && _allDefender.Find(candidate => candidate.StaticId == shownId) is { } hero)
        {
            Popups.ShowPopup<CharacterInfoPopup>(new object[] { hero, _popupType == DefenderPopupType.DEFENDER }, Scenes.Find("UI"));
        }
    }

    /// <summary>Every row on screen takes its four candidates again.</summary>
    public override void UpdateView()
    {
        foreach (var row in list.ActiveCellViews.OfType<List4CharacterCardData>())
            ShowRow(row, row.DataIndex);
    }

    public override void OnSelect()
    {
        if (_curIndex < 0 || _buildingDefenderApiHandler is not { } handler)
        {
            CloseMe();
            return;
        }

        var buff = buffHolder.ActiveSelf ? buffPanel.BuffID : -1;
        buff = buff == Records.buffId ? -1 : buff;
        if (_popupType == DefenderPopupType.BOSS && shownId < 1)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!BOSS_CANT_BE_EMPTY", true);
            return;
        }

        CloseMe();
        if (handler.CacheRequest.Count > 0 || (shownId < 1 && _selectedDefenderId < 1))
            return;

        if (shownId < 1)
            handler.SendRaw(_curIndex);
        else if (shownId == _selectedDefenderId)
            SendBuff(buff);
        else
            Place(handler, buff);
    }

    public void OnPlaceResponse(int id, int index, bool success)
    {
        if (success && TowerRequests.Cells?.GetObjWithIndex(index) is { } spot)
            ServiceLocator.Get<IRoutineRunner>().StartCoroutine(CreateEnemy(spot, id));
    }

    public void OnRemoveResponse(int index, bool success)
    {
        if (success && TowerRequests.Cells?.GetObjWithIndex(index) is { } spot)
            RemoveEnemy(spot);
    }

    /// <summary>The popup's own copy of the one chosen stands on the spot, unawakened and without runes; the boss takes the castle's mark and the chosen buff, the first when none was chosen.</summary>
    public override IEnumerator CreateEnemy(SceneObject spot, int id)
    {
        yield return null;
        var index = BaseCells.IndexOf(spot);
        if (GetCharacterDataForThisPopupByStaticID(id) is not { } troop)
            yield break;

        // Without this the unit that was replaced would stay standing on the same spot beside the new one.
        TowerRequests.EntityOn(index)?.ReplaceDestroyed(DestroyType.Replace);
        var entity = InitFirstBaseBuildingCommand.PlacePreview(troop, index);
        if (_popupType != DefenderPopupType.BOSS)
            yield break;

        var game = Contexts.sharedInstance.game;
        if (game.GetEntityWithCastle(true) is { } castle && castle != entity)
            castle.RemoveCastle();
        entity.ReplaceCastle(true);
        ServiceLocator.Get<BuffStatDataBase>().GetDataById(Math.Max(buffPanel.BuffID, 1))?.BuffForEntity(entity);
    }

    public override void RemoveEnemy(SceneObject spot) => BaseCells.Occupant(spot)?.ReplaceDestroyed(DestroyType.Clear);

    public override Character? GetCharacterDataForThisPopupByStaticID(int id) => _allDefender.Find(candidate => candidate.StaticId == id);

    /// <summary>A character chosen from elsewhere brings the list up to date.</summary>
    protected override void RegisterSignal() => SelectDefender.AddListener(_ => list.ReloadData());

    protected override void UnRegisterSignal() => SelectDefender.RemoveAllListeners();

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Set(_selectOnDefenderCardSignal);
    }

    protected override void OnStart()
    {
        base.OnStart();
        list.Delegate = this;
        filter.filterAction = FilterDefender;
        filter._transScroll = list.Transform;
        infoButton.Clicked.AddListener(OnInfoClick);
    }

    protected override void OnDestroy()
    {
        _buildingDefenderApiHandler?.BuildingPlaceDefenderSignal.RemoveListener(OnPlaceResponse);
        _buildingDefenderApiHandler?.BuildingRemoveDefenderSignal.RemoveListener(OnRemoveResponse);
        if (ServiceLocator.Find<SelectOnDefenderCardSignal>() == _selectOnDefenderCardSignal)
            ServiceLocator.Unset<SelectOnDefenderCardSignal>();
        base.OnDestroy();
    }

    private static void SendBuff(int buff)
    {
        if (buff > 0)
            ServiceLocatorLazy.Instance.Resolve<BuffAPIHandler>().SendRaw(buff);
    }

    private void Place(BuildingBaseDefenderAPIHandler handler, int buff)
    {
        handler.SendRaw(shownId, _curIndex);
        SendBuff(buff);
        if (ServiceLocator.Find<TutorialManager>()?.IsFirstTimeMeetHero(shownId) == true)
            Popups.ShowPopupImmediately<PopupHeroTutorialInfo>(shownId);
    }

    private void ShowSelected(int id)
    {
        shownId = id;
        var hero = _allDefender.Find(candidate => candidate.StaticId == id)
            ?? ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID(id);
        selectedCard.Object.SetActive(hero != null);
        if (hero != null)
        {
            selectedCard.isDefender.Value = _popupType == DefenderPopupType.DEFENDER;
            selectedCard.isSelected.Value = true;
            selectedCard.Id.Value = id;
            selectedCard.SetAction(_ => OnSelectedCardTap());
        }

        emptyCard.SetActive(false);
        infoButton.Object.SetActive(true);
        txtUnitName.Text = UIText.Get(ServiceLocator.Get<CharacterStatDatabase>().GetDataById(id)?.DisplayName ?? "");
    }

    private void HideSelected()
    {
        shownId = -1;
        selectedCard.Object.SetActive(false);
        emptyCard.SetActive(true);
        infoButton.Object.SetActive(false);
        txtUnitName.Text = UIText.Get($"!!ADD_{_popupType}");
    }

    /// <summary>The chosen one stands apart; heroes standing on another hero spot are not offered again; the strongest come first.</summary>
    private void Reload()
    {
        var spots = ServiceLocator.Find<BaseBuildingDataReader>()?.HeroPositions ?? [];
        var row = _currentFilter < 1 ? null : ServiceLocator.Get<FilterStatDataBase>().GetValueOrDefault(_currentFilter);
        shown.Clear();
        shown.AddRange(_allDefender
            .Where(hero => hero.Unlocked && hero.StaticId != shownId && (row == null || row.CheckCharacter(hero)))
            .Where(hero => _popupType == DefenderPopupType.DEFENDER || !spots.Any(spot =>
                Records.GetBuildingData(spot)?.Id is { } standing && standing == hero.StaticId && standing != _selectedDefenderId))
            .OrderByDescending(hero => _popupType == DefenderPopupType.DEFENDER
                ? PowerHelper.GetDefenderPower(hero)
                : PowerHelper.GetHeroPower(hero)));
    }

    private void ShowRow(List4CharacterCardData row, int dataIndex)
    {
        var heroes = shown.Skip(dataIndex * numberDefenderPerCell).Take(numberDefenderPerCell).ToList();
        row.SetData(heroes, _popupType == DefenderPopupType.DEFENDER, TapOnDefender, _selectedDefenderId);
        foreach (var (card, hero) in row.CharacterCardDatas.Zip(heroes))
            card.Object.Name = $"Defender{hero.StaticId}";
    }
}
