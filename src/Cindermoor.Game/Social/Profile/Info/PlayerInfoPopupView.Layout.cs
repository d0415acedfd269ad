/*
 * Builds the tree of the player's popup and its gallery samples. Layout sets a column of three
 * tabs beside a stack of three pages and stores both in the fields that OnClickTab switches
 * between. TabColumn ties the toggles into one group, and the highlight bar is added to the column
 * afterwards. The samples open the popup with the registered player data, two of them moving on to
 * another tab.
 */
namespace Vexhollow.Devevez;

public sealed partial class PlayerInfoPopupView
{
    /// <summary>Wide enough for the longest tab caption of every language.</summary>
    private const float TabColumnWidth = 236;

    [Popup]
    internal static Node Layout(PlayerInfoPopupView view) =>
        Kit.Screen(view, "!!INFORMATION",
                Kit.Back("ButtonClose").OnClick(view.CloseMe),
                Kit.Row(
                        TabColumn(
                                Kit.Tab("TabInfo", "!!INFORMATION", Icons.Person).Into(out view.btnInfo),
                                Kit.Tab("TabAvatars", "!!AVATARS", Icons.People).Into(out view.btnAvatar),
                                Kit.Tab("TabSetting", "!!SETTING", Icons.Gear).Into(out view.btnSetting))
                            .Children(Kit.Picture("HighlightTab", Skins.Button(Tone.Main)).Size(6, 56).At(Anchor.Left, -10, 0)
                                .PivotAtCentre().Into(out view.imgHighlightTab)),
                        Kit.Stack(
                                Node.Of<InformationBoardView>(InformationBoardView.Layout).Into(out view.InfoPanel),
                                Node.Of<AvatarBoardView>(AvatarBoardView.Layout).Named("AvatarBoard").Inactive().Into(out view.AvatarPanel),
                                Node.Of<SettingBoardView>(SettingBoardView.Layout).Inactive().Into(out view.SettingPanel))
                            .Named("Pages").Grow())
                    .Gap(16).Grow())
            .TitleInto(out view.txtTitle).ScreenId("Base:PlayerInfo");

    /// <summary>The tabs stand one above the other at the pages' left, and the bar beside them moves up and down to the tab on show.</summary>
    private static Node TabColumn(params Node[] tabs)
    {
        // The minimum width equals the width, so a wide page cannot squeeze the tab captions.
        var column = Kit.Column(tabs).Named("Tabs").Gap(8).Width(TabColumnWidth)
            .With<LayoutElement>(element => element.MinWidth = TabColumnWidth).With<ToggleGroup>(out var group);
        foreach (var toggle in column.Object.GetComponentsInChildren<Toggle>(includeInactive: true))
        {
            // Read before the toggle joins the group: the first finds 0 toggles there and starts
            // on, the next find 1 and 2 and start off. No change is announced.
            toggle.SetIsOnWithoutNotify(group.Toggles.Count == 0);
            toggle.Group = group;
        }

        return column;
    }

    [Gallery("popup-player-info", Boot = true)]
    private static void Sample() => UIGallery.Popup<PlayerInfoPopupView>(ServiceLocator.Get<PlayerGameDataMaster>());

    [Gallery("popup-player-info-clan", Boot = true)]
    private static void ClanSample()
    {
        // The clan has to exist before the popup opens, because the board looks it up while it is
        // being filled.
        ClanGallery.SampleClan();
        UIGallery.Popup<PlayerInfoPopupView>(ServiceLocator.Get<PlayerGameDataMaster>());
    }

    [Gallery("popup-player-info-settings", Boot = true)]
    private static IEnumerator SettingsSample()
    {
        var popup = UIGallery.Popup<PlayerInfoPopupView>(ServiceLocator.Get<PlayerGameDataMaster>());
        // OnStart ends up on the information tab, so a tab chosen before it ran would be replaced;
        // the wait lets it go first.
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
