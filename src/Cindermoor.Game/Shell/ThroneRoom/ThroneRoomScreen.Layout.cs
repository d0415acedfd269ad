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
                Node.Of<MainModeView>(main => MainModeView.Layout(main, banner, SaleButtons(view))).Children(MainButtons(view)).Into(out view.BaseModeUI),
                Node.Of<BuildModeView>(BuildModeView.Layout).Inactive().Into(out view.BuildModeUI))
            .With<CanvasGroup>();
    }

    /// <summary>Among the offer buttons: the shop's sales, each shown while something of its kind is on sale.</summary>
    private static Node[] SaleButtons(ThroneRoomScreen view) =>
    [
        SaleButton("ButtonSaleOff", Icons.Gift).Into(out view.BtnSaleOff),
        SaleButton("ButtonSaleOffInGem", Icons.Gem).Into(out view.BtnSaleOffInGem),
    ];

    private static Node SaleButton(string name, Sprite icon) =>
        Kit.IconButton(name, icon, Tone.Warning)
            .Children(Kit.Pill(Kit.Caption("!!SALE", 16)).Named("Sale").Height(28).At(Anchor.Bottom, 0, -18))
            .Inactive();

    private static Node[] MainButtons(ThroneRoomScreen view) =>
    [
        Kit.Row(
                Kit.Button("ButtonHeroes", "!!HEROES", Tone.Neutral, Icons.People)
                    .OnClick(view.OnBtnHeroesClicked).Into(out view.BtnHeroes)
                    // Raised a little, so that the badge stays clear of a long caption.
                    .Children(Node.Of<HeroRoomNotification>(HeroRoomNotification.Layout).Fill(new Padding(0, -4, -8, 8))),
                Kit.Button("ButtonShop", "!!SHOP", Tone.Neutral, Icons.Shop)
                    .Children(Node.Of<ShopNotification>(BadgeNotification.Layout))
                    .OnClick(view.OnBtnShopClicked).Into(out view.BtnShop),
                Node.Of<EventRoomButton>(EventRoomButton.Layout))
            .At(Anchor.BottomLeft, 16 + BuildWidth + 16, 16),
        Kit.Button("ButtonBattle", "!!BATTLE", Tone.Main, Icons.Swords).Size(264, 80).At(Anchor.BottomRight, -16, 14)
            .OnClick(view.OnBtnBattleClicked).Into(out view.BtnBattle),
    ];
}
