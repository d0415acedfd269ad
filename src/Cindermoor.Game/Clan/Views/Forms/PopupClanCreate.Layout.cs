/*
 * Builds the node tree of the clan founding popup and the settings rows it is put together from.
 * Layout makes the controls and stores them in the view through out arguments, so that the rest of
 * the class can wire and fill them. The row helpers in ClanFormLayout know nothing of the view:
 * they hand back their controls, and the caller decides where these are kept.
 */
namespace Vexhollow.Devevez;

public sealed partial class PopupClanCreate
{
    /// <summary>
    /// The close button alone is wired here; the other controls get their listeners in OnCreate,
    /// which therefore needs this tree built first. A second OnClick here would run a handler
    /// twice.
    /// </summary>
    [Popup]
    internal static Node Layout(PopupClanCreate view) =>
        Kit.Dialog(view, "!!CREATE_CLAN",
                Kit.Close().OnClick(view.CloseMe),

                // From the top, so that the name field stays put as the warning under it comes and goes.
                Kit.Row(
                        Kit.Stack(
                                LoadODLImage.Picture("Banner").Size(128).Into(out view.banner),
                                Kit.RoundButton("EditBanner", Icons.Edit).At(Anchor.BottomRight, 0, 0).Into(out view.editBanner))
                            .Named("BannerHolder").Size(128),
                        Kit.Column(
                                Kit.Caption("!!CLAN_NAME"),
                                Kit.Input("ClanName", "!!CLAN_NAME_HINT").Width(420).Into(out view.clanName),
                                Kit.Caption("", 18).Named("Warning").Tinted(Palette.TextBad).Inactive().Into(out view.unAcceptedWordWarning))
                            .Gap(4).Align(Anchor.Left).Pad(new Padding(0, 0, 8, 0)))
                    .Gap(24).Align(Anchor.Top),
                ClanFormLayout.Settings(
                    ClanFormLayout.RegionPicker(out view.regionImage, out view.regionText, out view.editRegion),
                    ClanFormLayout.ApprovalSwitch(out view.clanJoinType),
                    ClanFormLayout.TrophyStepper(out view.reduceTrophyRequire, out view.trophyRequireText, out view.increaseTrophyRequire)),
                Kit.Button("Create", Tone.Main, Kit.ButtonCaption("!!CREATE"), CurrencyView.PricePlate().Into(out view.createCost))
                    .Into(out view.createClan))
            .OverPrevious();

    [Gallery("popup-clan-create", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupClanCreate>();
}

/// <summary>
/// The rows that the founding and the settings forms share. Each row is as wide as the others, so that their labels
/// start at one edge and their controls end at the other.
/// </summary>
internal static class ClanFormLayout
{
    public static Node Settings(params IEnumerable<Node?> rows) => Kit.Well(rows).Named("Settings").Gap(8).Pad(12, 16);

    /// <summary>
    /// The fixed widths 240, 36, 228 and 48 with three gaps of 12 make 588, the width the other two
    /// rows must also reach. Flag and name start empty, since ClanForm.ShowRegion fills them from
    /// the record.
    /// </summary>
    public static Node RegionPicker(out Image flag, out Label name, out Button edit) =>
        Kit.Row(Kit.Body("!!CLAN_REGION").Width(240).Align(Anchor.Left), Kit.Icon(null, 36).Named("Flag").Into(out flag),
                Kit.Body("").Named("RegionName").Width(228).Into(out name), Kit.IconButton("EditRegion", Icons.Edit, size: 48).Into(out edit))
            .Named("Region").Gap(12);

    /// <summary>
    /// The label's 480 and one gap of 12 leave 96 of the 588 for the switch.
    /// </summary>
    public static Node ApprovalSwitch(out LeftRightToggleButton approve) =>
        Kit.Row(Kit.Body("!!CLAN_NEEDS_APPROVAL").Width(480).Align(Anchor.Left),
                Node.Of<LeftRightToggleButton>(LeftRightToggleButton.Layout).Named("Approve").Into(out approve))
            .Named("JoinType").Gap(12);

    /// <summary>
    /// Label 240, amount 216 and three gaps of 12 take 492 of the 588, which leaves 96 for the two
    /// buttons, 48 each.
    /// </summary>
    public static Node TrophyStepper(out Button down, out Label trophies, out Button up) =>
        Kit.Row(Kit.Body("!!CLAN_REQUIRED_TROPHIES").Width(240).Align(Anchor.Left),
                Kit.RoundButton("TrophyDown", Icons.Minus).Into(out down),
                Kit.Amount(Icons.Trophy, size: 22).Named("Trophies").Width(216).Into(out trophies),
                Kit.RoundButton("TrophyUp", Icons.Plus).Into(out up))
            .Named("RequiredTrophies").Gap(12);
}
