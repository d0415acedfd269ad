namespace Vexhollow.Devevez;

public sealed partial class PlayerInfoPopupView
{
    [Popup]
    internal static Node Layout(PlayerInfoPopupView view) =>
        Kit.Screen(view, "!!INFORMATION",
                Kit.Back("ButtonClose").OnClick(view.CloseMe),
                Kit.Tabs(
                        Kit.Tab("TabInfo", "!!INFORMATION", Icons.Person).Into(out view.btnInfo),
                        Kit.Tab("TabAvatars", "!!AVATARS", Icons.People).Into(out view.btnAvatar),
                        Kit.Tab("TabSetting", "!!SETTING", Icons.Gear).Into(out view.btnSetting))
                    .Children(Kit.Picture("HighlightTab", Skins.Button(Tone.Main)).Size(96, 6).At(Anchor.Bottom, 0, -10)
                        .PivotAtCentre().Into(out view.imgHighlightTab)),
                Kit.Stack(
                        Node.Of<InformationBoardView>(InformationBoardView.Layout).Into(out view.InfoPanel),
                        Node.Of<AvatarBoardView>(AvatarBoardView.Layout).Named("AvatarBoard").Inactive().Into(out view.AvatarPanel),
                        Node.Of<SettingBoardView>(SettingBoardView.Layout).Inactive().Into(out view.SettingPanel))
                    .Named("Pages").Grow())
            .TitleInto(out view.txtTitle).ScreenId("Base:PlayerInfo");

    [Gallery("popup-player-info", Boot = true)]
    private static void Sample() => UIGallery.Popup<PlayerInfoPopupView>(ServiceLocator.Get<PlayerGameDataMaster>());

    [Gallery("popup-player-info-clan", Boot = true)]
    private static void ClanSample()
    {
        ClanGallery.SampleClan();
        UIGallery.Popup<PlayerInfoPopupView>(ServiceLocator.Get<PlayerGameDataMaster>());
    }

    [Gallery("popup-player-info-settings", Boot = true)]
    private static IEnumerator SettingsSample()
    {
        var popup = UIGallery.Popup<PlayerInfoPopupView>(ServiceLocator.Get<PlayerGameDataMaster>());
        yield return Wait.Seconds(0.5f);
        popup.OnClickTab(Tab.Setting);
    }

    [Gallery("popup-player-info-avatars", Boot = true)]
    private static IEnumerator AvatarsSample()
    {
        var popup = UIGallery.Popup<PlayerInfoPopupView>(ServiceLocator.Get<PlayerGameDataMaster>());
        yield return Wait.Seconds(0.5f);
        popup.OnClickTab(Tab.Avatars);
    }
}
