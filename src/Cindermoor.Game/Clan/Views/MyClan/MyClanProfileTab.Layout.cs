/*
 * Lays out the my-clan tab and the member rows inside it. The tab puts a profile panel of fixed
 * width on the left and lets the member list take the remaining width. The list gets its rows from
 * a prototype made by ClanMemberCellView's own layout, so a change to that layout changes each
 * row. Both layouts only build nodes and store them in fields; texts, icons and most visibility
 * are set when the views are filled.
 */
namespace Vexhollow.Devevez;

public sealed partial class MyClanProfileTab
{
    /// <summary>Small enough that the profile fits under the window's two rows of tabs.</summary>
    private const float BannerSize = 112;

    /// <summary>
    /// BannerSize sizes both the picture and its holder, so the edit button in the holder's corner
    /// sits on the picture's corner. The settings button and the applications button with its badge
    /// share one holder, which is stored so that they can be shown or hidden together. The loading
    /// view fills the same stack as the list and comes after it, so it covers the rows while
    /// active; it starts inactive, as does the glow behind the banner.
    /// </summary>
    internal static Node Layout(MyClanProfileTab view) =>
        Kit.Row(
                Kit.Panel(
                        Kit.Stack(
                                Kit.Picture("BannerGlow", Skins.Glow).Tinted(Palette.TextGold.WithAlpha(0.6f)).Fill(-12).Inactive().Into(out view.avaVfx),
                                LoadODLImage.Picture("Banner").Size(BannerSize).Into(out view.odlBanner),
                                Kit.RoundButton("ChangeBanner", Icons.Edit).At(Anchor.BottomRight, 0, 0).Into(out view.btnChangeBanner))
                            .Named("BannerHolder").Size(BannerSize),
                        Kit.Row(Kit.Title("", 30).Named("Name").Literal().Into(out view.txtClanName),
                            Kit.Icon(null, 32).Named("Flag").Into(out view.imgFlag)).Gap(8),
                        Kit.Caption().Named("Id").Literal().Into(out view.txtId),
                        Kit.Well(Kit.Body("", 20).Named("Notice").Literal().Into(out view.txtDesc)).Named("NoticeWell").Pad(12, 12).Width(340),
                        Kit.Row(
                            Kit.Amount(Icons.Trophy, size: 22).Named("Trophies").Into(out view.txtTrophy),
                            Kit.Amount(Icons.People, size: 22).Named("Members").Into(out view.txtMember)).Gap(24),
                        Kit.Row(
                                Kit.IconButton("Settings", Icons.Gear, Tone.Neutral).Into(out view.btnSetting),
                                Kit.Stack(
                                        Kit.Button("Applications", "!!CLAN_APPLICATIONS", Tone.Neutral, Icons.Scroll).Into(out view.btnApplication),
                                        Node.Of<NumericBadgeNotification>(BadgeNotification.Layout).Into(out view.badgeNotification))
                                    .Named("ApplicationsHolder"))
                            .Named("ApplicationAndSetting").Gap(12).Into(out view.goApplicationAndSettingHolder),
                        Kit.Button("LeaveClan", "!!LEAVE_CLAN", Tone.Warning).Into(out view.btnLeaveClan))
                    .Named("ClanProfile").Gap(8).Width(400),
                Kit.Stack(
                        Kit.Recycler("Members", Axis.Vertical, Node.Prototype<ClanMemberCellView>(ClanMemberCellView.Layout)
                            .Into(out view.memberTemplate)).Into(out view.simpleScroller).Fill(),
                        Kit.Column(Kit.Icon(Icons.Clock, 96).Tinted(Palette.TextMuted), Kit.Body("!!LOADING"))
                            .Named("Loading").Inactive().Into(out view.loadingView).Fill())
                    .Named("MemberList").Grow())
            .Named("MyClanProfile").Gap(16).Grow().With(view);
}

public sealed partial class ClanMemberCellView
{
    /// <summary>
    /// Used twice: as the height of the built row and as the default height in
    /// ClanMemberCellViewData. Changing it here keeps the two equal; a different number in one
    /// place would make rows overlap or leave gaps.
    /// </summary>
    public const float RowHeight = 104;

    /// <summary>
    /// Leaves 104 - 56 = 48 of the row's height for the caption above the badge, which is why that
    /// column has no gap.
    /// </summary>
    private const float RankBadge = 56;

    /// <summary>
    /// Each column has a fixed width, so the figures line up from row to row: 72 + 200 + 100 + 100
    /// + 110 + 150 = 732, and five gaps of 12 bring it to 792. Widening one column needs that much
    /// more room in the list. The glow comes first in the stack, so it lies behind the row's
    /// content, and stays off until SetData finds the player's own row. The whole row is pressable
    /// and stored as the button that OnStart listens to, so a tap anywhere on it opens the member's
    /// card.
    /// </summary>
    internal static Node Layout(ClanMemberCellView view) =>
        Kit.Stack(
                Kit.Highlight().Named("Glow").Inactive().Into(out view.glow),
                Kit.Strip(
                        Kit.Stack(
                                Node.Of<UserAvatar>(UserAvatar.Layout).Size(72).Into(out view.odlAva),
                                Kit.Icon(Skins.Round(Tone.Confirm), 20).Named("Online").At(Anchor.BottomRight, 2, 2).Into(out view.goOnlineImage))
                            .Named("Avatar").Size(72),
                        Kit.Column(
                                Kit.Title("", 24).Named("Name").Literal().Align(Anchor.Left).Into(out view.txtName),
                                Kit.Row(Kit.Icon(null, 24).Named("RoleIcon").Into(out view.imgRoleIcon),
                                    Kit.Caption().Named("Role").Into(out view.txtRole)).Gap(4))
                            .Gap(2).Align(Anchor.Left).Width(200),
                        // The badge is drawn smaller than elsewhere, so that it and its caption fit in the row's height.
                        Kit.Column(Kit.Caption("!!CLAN_EVENT_RANK"),
                                Node.Of<RankFlagView>(RankFlagView.Layout).Named("EventRank").Size(RankBadge).Into(out view.eventScroreRank))
                            .Gap(0).Width(100),
                        Kit.Amount(Icons.Gift, size: 20).Named("Donated").Width(100).Into(out view.txtDonated),
                        Kit.Amount(Icons.Trophy, size: 20).Named("Trophies").Width(110).Into(out view.txtTrophy),
                        Kit.Column(
                                Kit.Caption("!!CLAN_ACTIVITY"),
                                Kit.Caption().Named("Activity").Literal().Into(out view.txtActiveStatus),
                                Kit.Caption().Named("LastActive").Into(out view.txtLastActiveTime))
                            .Width(150))
                    .Named("Row").Gap(12).Fill())
            .Named("MemberRow").Height(RowHeight).Pressable().Into(out view.btnClickMe);
}
