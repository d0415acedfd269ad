namespace Vexhollow.Devevez;

public sealed partial class HeroRoomScreen
{
    /// <summary>The hall shows through where the backdrop of a screen would be: the hero stands at the left.</summary>
    internal static Node Layout(HeroRoomScreen view)
    {
        var room = Kit.Screen(view, "!!HEROES",
                Kit.Back().Into(out view.btnClose),
                Kit.TitleBarRow(PlayerResourceBarView.Row("Gold", "Gem", "Rune_Dust")),
                Node.Of<HeroRoomCharacterListView>(HeroRoomCharacterListView.Layout).Into(out view.characterListView),
                Node.Of<CharacterInfoPanelView>(panel => CharacterInfoPanelView.Layout(panel, view))
                    .Into(out view.characterInfoPanelView),
                Node.Of<RuneScreensManager>(RuneScreensManager.Layout).Fill())
            .Do(screen => screen.Transform.Find("Backdrop")!.Object.SetActive(false))
            .ScreenId("Base:HeroRoom");

        // The celebration of a new star covers the whole room, title bar and all; its new star flies to its place among
        // the stars of the info tab behind it.
        var celebration = Node.Of<HeroRoomUpUpgradePanelView>(HeroRoomUpUpgradePanelView.Layout);
        var info = view.characterInfoPanelView.HeroRoomInfoTabView;
        info._upgradePanelView = celebration.Get<HeroRoomUpUpgradePanelView>();
        info._upgradePanelView.lstStarsInfoPanel.AddRange(info.lstStars);
        return room.Children(celebration);
    }
}
