namespace Vexhollow.Devevez;

/// <summary>The boss spot of the base: who stands there, and the button that chooses the boss.</summary>
public sealed class PopupTapOnBoss : BasePopupView
{
    internal SceneObject infoHolder = null!;

    private string tileName = "";
    private int currentIndex = -1;
    private BaseBuildingData? _buildingData;
    private PlayerGameDataMaster? _playerGameDataMaster;

    protected override void OnStart()
    {
        base.OnStart();
        _playerGameDataMaster = ServiceLocator.Get<PlayerGameDataMaster>();
    }

    public override void FillData(object data)
    {
        UISound.Play("sfx_drvk_select_building");
        currentIndex = (int)data;
        tileName = TowerRequests.Cells?.GetObjWithIndex(currentIndex)?.Name ?? "";
        _buildingData = TowerRequests.Records.GetBuildingData(currentIndex);
        infoHolder.SetActive(_buildingData != null);
    }

    public void OnInfoClick()
    {
        if (_buildingData is { objectType: BaseBuildingObjectType.SubDefender or BaseBuildingObjectType.ObjDefender } hero
            && (_playerGameDataMaster ?? ServiceLocator.Get<PlayerGameDataMaster>()).GetCharacterDataByStaticID(hero.Id) is { } owned)
        {
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<CharacterInfoPopup>(new object[] { owned, false }, Scenes.Find("UI"));
        }
    }

    public void OnChooseDefenderClick()
    {
        if (!int.TryParse(tileName, System.Globalization.CultureInfo.InvariantCulture, out var tile) || tile != 7)
            return;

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
                            .Size(144, 168).OnClick(view.OnInfoClick)).Size(144, 168).Into(out view.infoHolder),
                        Kit.Button("Choose", Tone.Confirm, Kit.Column(Kit.Icon(Icons.Crown, 48), Kit.ButtonCaption("!!CHOOSE")).Gap(4))
                            .Size(144, 168).OnClick(view.OnChooseDefenderClick))
                    .Gap(16))
            .ScreenId("Base:Boss");

    [Gallery("hud-boss-spot", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupTapOnBoss>(1313);
}
