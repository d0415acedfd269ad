namespace Vexhollow.Devevez;

public sealed partial class ThroneRoomScreen
{
    private const int BuildWidth = 232;

    internal static Node Layout(ThroneRoomScreen view)
    {
        view.SetScreenID(ScreenManager.SCREEN_ID_THRONE);
        view.NeedToManagerCam = false;
        // As wide as the longest caption needs at the size of its neighbours' captions, so that none is drawn smaller.
        var buildToggle = Kit.Button("ButtonBuild", "!!BUILD", Tone.Neutral, Icons.Hammer).Size(BuildWidth, 72)
            .OnClick(view.OnBtnBuildToggle);
        buildToggle.With(out view.BtnBuildToggle, toggle => toggle.targetText = buildToggle.Get<Label>());
        buildToggle.Children(
            Node.Of<FirstBuildingInBaseNotification>(BadgeNotification.Layout).Into(out view.baseNotificationContainer));

        var banner = Node.Of<CurvedBaseUI>(CurvedBaseUI.Layout).Into(out view.curvedBaseUi);

        // The panels come after the toggle because a screen that is a first child does not rank above its parent.
        return Kit.Group("ThroneRoom",
                buildToggle.At(Anchor.BottomLeft, 16, 16),
                Node.Of<MainModeView>(main => MainModeView.Layout(main, banner)).Children(MainButtons(view)).Into(out view.BaseModeUI),
                Node.Of<BuildModeView>(BuildModeView.Layout).Inactive().Into(out view.BuildModeUI))
            .With<CanvasGroup>();
    }

    /// <summary>
    /// Along the shop button's top edge, clear of its badge and of the heroes' one: the gems' sale and the offers' sale, both leading to
    /// the shop. They stand on the button, as home has no room for more buttons of their own.
    /// </summary>
    private static Node SaleButtons(ThroneRoomScreen view) =>
        Kit.Row(
                Kit.Tag(Kit.Icon(Icons.Gem, 24)).Named("ButtonSaleOffInGem").Tinted(Palette.Bright(Tone.Warning)).Height(32)
                    .Pressable().Into(out view.BtnSaleOffInGem),
                Kit.Tag(Kit.Caption("!!SALE", 16).Configure<Label>(label => label.Color = Color.White)).Named("ButtonSaleOff").Tinted(Palette.Bright(Tone.Warning)).Height(32)
                    .Pressable().Into(out view.BtnSaleOff))
            .Named("Sales").Gap(Kit.Gap / 2).Align(Anchor.Left).At(Anchor.TopLeft, 24, 14);

    private static Node[] MainButtons(ThroneRoomScreen view) =>
    [
        Kit.Row(
                Kit.Button("ButtonHeroes", "!!HEROES", Tone.Neutral, Icons.People)
                    .OnClick(view.OnBtnHeroesClicked).Into(out view.BtnHeroes)
                    // Raised a little, so that the badge stays clear of a long caption.
                    .Children(Node.Of<HeroRoomNotification>(HeroRoomNotification.Layout).Fill(new Padding(0, -4, -8, 8))),
                Kit.Button("ButtonShop", "!!SHOP", Tone.Neutral, Icons.Shop)
                    .Children(Node.Of<ShopNotification>(BadgeNotification.Layout), SaleButtons(view))
                    .OnClick(view.OnBtnShopClicked).Into(out view.BtnShop),
                Node.Of<EventRoomButton>(EventRoomButton.Layout))
            .At(Anchor.BottomLeft, 16 + BuildWidth + 16, 16),
        Kit.Button("ButtonBattle", "!!BATTLE", Tone.Main, Icons.Swords).Size(264, 80).At(Anchor.BottomRight, -16, 14)
            .OnClick(view.OnBtnBattleClicked).Into(out view.BtnBattle),
    ];
}
