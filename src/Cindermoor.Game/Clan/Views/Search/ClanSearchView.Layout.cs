/*
 * Builds the node trees for the clan search tab and for one result card. Each tree is a single
 * expression whose Into calls write the built controls straight into the view's fields, which
 * start as null. The search view's OnStart and OnEnable use those fields, so Layout has to have
 * filled them by then. The card's tree goes into the recycler as a prototype, and ShowRows later
 * hands it to the list as the template for the rows.
 */
namespace Vexhollow.Devevez;

public sealed partial class ClanSearchView
{
    /// <summary>
    /// The message for no results shares a stack with the list and starts inactive, so it stays
    /// hidden until OnEnable or ShowRows decides.
    /// </summary>
    internal static Node Layout(ClanSearchView view) =>
        Kit.Column(
                Kit.Row(
                    Kit.Input("SearchText", "!!CLAN_SEARCH_HINT", characterLimit: 24).Width(420).Into(out view.txtSearchText),
                    Kit.IconButton("Search", Icons.Search, Tone.Neutral).Into(out view.btnSearch),
                    Kit.IconButton("Filter", Icons.Menu, Tone.Neutral).Into(out view.btnFilter),
                    Kit.Spacer(),
                    Kit.Stack(
                            Kit.Button("Applications", "!!MY_APPLICATIONS", Tone.Neutral, Icons.Scroll).Into(out view.btnClanApplication),
                            Node.Of<NumericBadgeNotification>(BadgeNotification.Layout).Into(out view.notification))
                        .Named("ApplicationsHolder"),
                    Kit.Button("CreateClan", "!!CREATE_CLAN", Tone.Main, Icons.Plus).Into(out view.createClan))
                    .Named("SearchBar").Gap(12),
                Kit.Stack(
                        Kit.Recycler("Clans", Axis.Vertical, Node.Prototype<ClanSearchInfoCardView>(ClanSearchInfoCardView.Layout)
                            .Into(out view.cardTemplate)).Into(out view.recyclingScroller).Fill(),
                        Kit.Column(Kit.Icon(Icons.Search, 96).Tinted(Palette.TextMuted), Kit.Body("!!CLAN_SEARCH_NONE"))
                            .Named("NoSearch").Inactive().Into(out view.noSearch).Fill())
                    .Grow())
            .Named("ClanSearch").Gap(12).Grow().With(view);
}

public sealed partial class ClanSearchInfoCardView
{
    /// <summary>
    /// The banner of 88 leaves 24 of these 112 units free, so a taller banner needs a taller row.
    /// </summary>
    public const float RowHeight = 112;

    // As wide as the narrowest button, so Join and Apply keep the row's padding on the right.
    private const float ActionsWidth = 208;

    /// <summary>
    /// The fixed widths add up to 996 (88 + 360 + 110 + 120 + 110 + 208), before gaps and padding.
    /// Join, Apply and the Applied mark share the last 208, and of these only Applied starts
    /// inactive.
    /// </summary>
    internal static Node Layout(ClanSearchInfoCardView view) =>
        Kit.Strip(
                LoadODLImage.Picture("Banner").Size(88).Into(out view.odlBanner),
                Kit.Column(
                        Kit.Row(Kit.Title("", 26).Named("Name").Literal().Into(out view.txtClanName),
                            Kit.Icon(null, 28).Named("Flag").Into(out view.imgFlag)).Gap(8),
                        Kit.Caption().Named("JoinType").Into(out view.txtJoinType))
                    .Gap(2).Align(Anchor.Left).Width(360),
                Kit.Amount(Icons.People, size: 22).Named("Members").Width(110).Into(out view.txtMember),
                Kit.Amount(Icons.Trophy, size: 22).Named("Trophies").Width(120).Into(out view.txtTrophy),
                Kit.Amount(Icons.Gift, size: 22).Named("Donations").Width(110).Into(out view.txtDonation),
                Kit.Spacer(),
                Kit.Stack(
                        Kit.Button("Join", "!!JOIN", Tone.Confirm).With<GroupChangeGrayScale>().Into(out view.btnJoin),
                        Kit.Button("Apply", "!!APPLY", Tone.Main).With<GroupChangeGrayScale>().Into(out view.btnApply),
                        Kit.Pill(Kit.Icon(Icons.Tick, 24), Kit.Caption("!!CLAN_APPLIED")).Named("Applied").Inactive().Into(out view.applied))
                    .Named("Actions").Width(ActionsWidth))
            .Named("ClanCard").Gap(16).Height(RowHeight);
}
