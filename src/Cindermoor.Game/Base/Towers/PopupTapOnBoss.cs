/*
 * Offers two actions for one cell: details of the hero on it, and the choice of a boss. FillData
 * takes the cell index, looks up the cell's name and its building record, and hooks the buttons;
 * the click handlers later work from those stored fields. Close unhooks the buttons, and FillData
 * also does so before hooking them, so filling an open popup again does not make one click act
 * twice.
 */
namespace Vexhollow.Devevez;

/// <summary>The boss spot of the base: who stands there, and the button that chooses the boss.</summary>
public sealed class PopupTapOnBoss : BasePopupView
{
    internal Button _info = null!;
    internal Button _subobjective = null!;

    /// <summary>
    /// Name of the cell's object, empty when no cell is found for the index; OnChooseDefenderClick
    /// reads it as a number.
    /// </summary>
    private string tileName = "";
    private int currentIndex = -1;
    private BaseBuildingData? _buildingData;
    private PlayerGameDataMaster? _playerGameDataMaster;

    protected override void OnStart()
    {
        base.OnStart();

        // Not hidden here: built on demand, the popup starts as it is first shown, and hiding it would leave that showing blank.
        _playerGameDataMaster = ServiceLocator.Get<PlayerGameDataMaster>();
    }

    public override void FillData(object data)
    {
        UISound.Play("sfx_drvk_select_building");
        currentIndex = (int)data;
        tileName = TowerRequests.Cells?.GetObjWithIndex(currentIndex)?.Name ?? "";
        var building = TowerRequests.Records.GetBuildingData(currentIndex);
        // A building at the same position as last time needs no call, as its button is already
        // showing. An empty cell stores null in _buildingData below, so the next building counts
        // as new and brings the button back.
        if (building == null)
            _info.Transform.Parent!.Object.SetActive(false);
        else if (_buildingData == null || _buildingData.position != building.position)
            _info.Transform.Parent!.Object.SetActive(true);
        _buildingData = building;
        _subobjective.Transform.Parent!.Object.SetActive(true);
        UnRegisterListener();
        RegisterListener();
    }

    public override void Close()
    {
        base.Close();
        UnRegisterListener();
    }

    public void RegisterListener()
    {
        _info.Clicked.AddListener(OnInfoClick);
        _subobjective.Clicked.AddListener(OnChooseDefenderClick);
    }

    public void UnRegisterListener()
    {
        _info.Clicked.RemoveListener(OnInfoClick);
        _subobjective.Clicked.RemoveListener(OnChooseDefenderClick);
    }

    public void OnInfoClick()
    {
        // Details open only for the two defender types, and only if the player's data has a
        // character with the record's id; otherwise the tap does nothing. The second lookup serves
        // a click that comes before OnStart has set the field.
        if (_buildingData is { objectType: BaseBuildingObjectType.SubDefender or BaseBuildingObjectType.ObjDefender } hero
            && (_playerGameDataMaster ?? ServiceLocator.Get<PlayerGameDataMaster>()).GetCharacterDataByStaticID(hero.Id) is { } owned)
        {
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<CharacterInfoPopup>(new object[] { owned, false }, Scenes.Find("UI"));
        }
    }

    public void OnChooseDefenderClick()
    {
        // Only a cell whose name parses to 7 opens the choice. The empty name of a cell that was
        // not found fails to parse and ends here too.
        if (!int.TryParse(tileName, System.Globalization.CultureInfo.InvariantCulture, out var tile) || tile != 7)
            return;

        // The receiver reads these by position. An empty spot passes -1 as the current hero, and
        // ToList makes a new list, so adding to it or sorting it leaves the player's own list as
        // it was.
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupSelectingDefender>(new object[]
        {
            _buildingData?.Id ?? -1, ServiceLocator.Get<PlayerGameDataMaster>().listCharacter.ToList(), DefenderPopupType.BOSS,
            ServiceLocatorLazy.Instance.Resolve<BuildingHeroAPIHandler>(), currentIndex,
        });
    }

    [Popup]
    internal static Node Layout(PopupTapOnBoss view) =>
        TowerHud.Panel(view, "!!SELECT_BOSS",
                Kit.Row(
                        Kit.Rect("InfoHolder", Kit.Button("Info", Tone.Neutral, Kit.Column(Kit.Icon(Icons.Info, 48), Kit.ButtonCaption("!!INFO")).Gap(4))
                            .Size(144, 168).Into(out view._info)).Size(144, 168),
                        Kit.Rect("ChooseHolder", Kit.Button("Choose", Tone.Confirm, Kit.Column(Kit.Icon(Icons.Crown, 48), Kit.ButtonCaption("!!CHOOSE")).Gap(4))
                            .Size(144, 168).Into(out view._subobjective)).Size(144, 168))
                    .Gap(16))
            .ScreenId("Base:Boss");

    [Gallery("hud-boss-spot", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupTapOnBoss>(1313);
}
