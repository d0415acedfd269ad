/*
 * Builds the node trees of the clan notices and their gallery samples. Each Layout stores the name
 * label in the popup through Into, and FillData later writes the clan's name there, so the layout
 * has to be built before data arrives. The notices share one frame and differ in texts, icon and
 * button, except the kick notice, whose title comes with its data. The samples pass data in the
 * form that each FillData reads: an array for joining and leaving, a plain string for role
 * changes.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The kick notice takes only Name and NameWidth from here, so a change to Frame has to be repeated
/// in its own layout.
/// </summary>
internal static class ClanNoticeLayout
{
    /// <summary>Wide enough that the longest notice title, in either language, clears the close button.</summary>
    internal const float NameWidth = 680;

    /// <summary>The frame of every clan notice: a picture, what happened, the clan's name and the way on.</summary>
    public static Node Frame(BasePopupView view, string title, string text, Sprite? icon, Node clanName, Node? button) =>
        Kit.Dialog(view, title,
            Kit.Close().OnClick(view.CloseMe),
            Kit.Icon(icon, 128).Named("Picture"),
            Kit.Body(text),
            Kit.Well(clanName).Named("ClanName").Pad(12, 32).Width(NameWidth),
            button).OverPrevious();

    /// <summary>
    /// Empty until FillData writes the clan's name, which is plain data and not a text key like
    /// those that start with "!!".
    /// </summary>
    public static Node Name() => Kit.Title("", 32).Named("Name").Literal();
}

public partial class PopupClanJoinNoti
{
    [Popup]
    internal static Node Layout(PopupClanJoinNoti view) => ClanNoticeLayout.Frame(
        view, "!!CLAN_JOINED", "!!CLAN_JOINED_DESC", Icons.Shield, ClanNoticeLayout.Name().Into(out view.clanName),
        Kit.Button("GoToClan", "!!GO_TO_CLAN", Tone.Main).Into(out view.btnGoToClan).OnClick(view.CloseAndGoToClan));

    /// <summary>
    /// With one value in the array, the way to the clan is offered.
    /// </summary>
    [Gallery("popup-clan-notice-join")]
    private static void Sample() => UIGallery.Popup<PopupClanJoinNoti>(new object[] { "Moor Wardens" });
}

public sealed partial class PopupClanJoinAutoNoti
{
    /// <summary>
    /// The label, the button field and the click handler are inherited from PopupClanJoinNoti. The
    /// OK button therefore runs CloseAndGoToClan too, and only closes when the second data value is
    /// false.
    /// </summary>
    [Popup]
    internal static Node Layout(PopupClanJoinAutoNoti view) => ClanNoticeLayout.Frame(
        view, "!!CLAN_JOINED", "!!CLAN_JOINED_AUTO_DESC", Icons.Shield, ClanNoticeLayout.Name().Into(out view.clanName),
        Kit.Button("GoToClan", "!!OK", Tone.Confirm).Into(out view.btnGoToClan).OnClick(view.CloseAndGoToClan));

    [Gallery("popup-clan-notice-join-auto")]
    private static void Sample() => UIGallery.Popup<PopupClanJoinAutoNoti>(new object[] { "Fen Riders", false });
}

public sealed partial class PopupClanKickNoti
{
    /// <summary>
    /// The dialog starts with an empty title, and TitleInto keeps its label so that FillData can
    /// write the second data value there.
    /// </summary>
    [Popup]
    internal static Node Layout(PopupClanKickNoti view) =>
        Kit.Dialog(view, "",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Icon(Icons.Shield, 128).Named("Picture").Tinted(Palette.TextMuted),
                Kit.Body("!!CLAN_LEFT_DESC"),
                Kit.Well(ClanNoticeLayout.Name().Into(out view.clanName)).Named("ClanName").Pad(12, 32).Width(ClanNoticeLayout.NameWidth),
                Kit.Button("Ok", "!!OK", Tone.Neutral).OnClick(view.CloseMe))
            .TitleInto(out view.title).OverPrevious();

    [Gallery("popup-clan-notice-kick")]
    private static void Sample()
    {
        // Comes first because UIText.Get below runs while the arguments are built, before Popup is
        // entered.
        UIGallery.SetUp();
        UIGallery.Popup<PopupClanKickNoti>(new object[] { "Ember Guard", UIText.Get("!!YOU_HAVE_BEEN_KICK_OUT") });
    }
}

public sealed partial class PopupClanPromoteNoti
{
    /// <summary>
    /// The handler comes from ClanRoleNotice and opens the clan with no condition, unlike the one
    /// of the join notice.
    /// </summary>
    [Popup]
    internal static Node Layout(PopupClanPromoteNoti view) => ClanNoticeLayout.Frame(
        view, "!!CLAN_PROMOTED", "!!CLAN_PROMOTED_DESC", Icons.Crown, ClanNoticeLayout.Name().Into(out view.clanName),
        Kit.Button("GoToClan", "!!GO_TO_CLAN", Tone.Main).OnClick(view.CloseAndGoToClan));

    /// <summary>
    /// A plain string, because ClanRoleNotice casts the data to one; an array would leave the name
    /// empty.
    /// </summary>
    [Gallery("popup-clan-notice-promote")]
    private static void Sample() => UIGallery.Popup<PopupClanPromoteNoti>("Moor Wardens");
}

public sealed partial class PopupClanSetLeaderNoti
{
    [Popup]
    internal static Node Layout(PopupClanSetLeaderNoti view) => ClanNoticeLayout.Frame(
        view, "!!CLAN_NEW_LEADER", "!!CLAN_NEW_LEADER_DESC", Icons.Crown, ClanNoticeLayout.Name().Into(out view.clanName),
        Kit.Button("GoToClan", "!!GO_TO_CLAN", Tone.Main).OnClick(view.CloseAndGoToClan));

    [Gallery("popup-clan-notice-leader")]
    private static void Sample() => UIGallery.Popup<PopupClanSetLeaderNoti>("Moor Wardens");
}

public sealed partial class PopupClanDemoteNoti
{
    /// <summary>
    /// The button only closes; this notice offers no way to the clan.
    /// </summary>
    [Popup]
    internal static Node Layout(PopupClanDemoteNoti view) => ClanNoticeLayout.Frame(
        view, "!!CLAN_DEMOTED", "!!CLAN_DEMOTED_DESC", Icons.Shield, ClanNoticeLayout.Name().Into(out view.clanName),
        Kit.Button("Ok", "!!OK", Tone.Neutral).OnClick(view.CloseMe));

    [Gallery("popup-clan-notice-demote")]
    private static void Sample() => UIGallery.Popup<PopupClanDemoteNoti>("Moor Wardens");
}
