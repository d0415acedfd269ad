namespace Vexhollow.Devevez;

/// <summary>
/// Everything that is drawn over the base, from the bottom up: what stands over its buildings, home, profile bar, rooms,
/// speech and popups.
/// </summary>
internal static class BaseInterfaceScene
{
    private const int BackgroundOrder = -1;
    private const int HomeOrder = 0;
    private const int ProfileOrder = 5;
    private const int RoomOrder = 10;
    private const int SpeechOrder = 50;
    private const int PopupOrder = 100;

    [Scene(SceneName.BUILDING_UI, GameBundles.BaseScenes)]
    private static Node OverTheBase() => Build(SceneName.BUILDING_UI);

    [Scene(SceneName.MAIN, GameBundles.MainScenes)]
    private static Node OverTheHall() => Build(SceneName.MAIN);

    /// <summary>The order matters: services come before the views that fetch them, and the home screen opens last.</summary>
    private static Node Build(string name)
    {
        var camera = new Camera { Depth = 10, ClearMode = ClearMode.Depth, CullingMask = 1 << Layers.UI };
        var profile = Kit.Canvas("ProfileCanvas", camera, ProfileOrder);
        profile.Children(Node.Of<PlayerProfileView>(PlayerProfileView.Layout));
        return new Node(name,
            new Node("MainUIBoostrap").With<MainUIBoostrap>().With<ThroneSignalManager>(),
            new Node("FriendGetDataController").With<FriendGetDataController>(),
            new Node("UICamera").Tag("UICamera").Position(0, 500).With(camera).With<MainUICamRef>().With<BaseBuildingUICameraRef>(),
            Kit.Canvas("BackgroundCanvas", camera, BackgroundOrder).With<BackgroundCanvasRef>(),
            Kit.Canvas("HomeCanvas", camera, HomeOrder,
                Node.Of<ThroneRoomScreen>(ThroneRoomScreen.Layout).Into(out ThroneRoomScreen home)),
            profile,
            Rooms(Kit.Canvas("RoomCanvas", camera, RoomOrder)),
            Kit.Canvas("SpeechCanvas", SpeechOrder, Node.Of<BuildingZadiMessageView>(BuildingZadiMessageView.Layout),
                Node.Of<FTUEBattleDefenseTip>(FTUEBattleDefenseTip.Layout)),
            PlacedPopups(Kit.Canvas("PopupCanvas", PopupOrder)),
            new Node("Opener")
                .With(new ActiveSceneElementWhenDataIsReady { objects = [home.BaseModeUI.Object, profile.Object] }));
    }

    /// <summary>The canvas-group screens that cover the home screen.</summary>
    private static Node Rooms(Node canvas)
    {
        canvas.Children(Node.Of<CampaignRoomScreen>(CampaignRoomScreen.Layout));
        canvas.Children(Node.Of<HeroRoomScreen>(HeroRoomScreen.Layout));
        canvas.Children(Node.Of<ShopView>(ShopView.Layout));
        canvas.Children(Node.Of<SummonInfoPanelView>(SummonInfoPanelView.Layout));
        canvas.Children(Node.Of<EventRoomScreen>(EventRoomScreen.Layout));
        return canvas;
    }

    /// <summary>The popups that hide themselves when they start. All others are loaded on demand.</summary>
    private static Node PlacedPopups(Node canvas)
    {
        canvas.With<CommonPopupEventListener>();
        return canvas;
    }
}
