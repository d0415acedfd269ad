/*
 * Builds the widget tree of the placed-tower popup and stores the widgets in the view's fields and
 * lists, which the other half of the class then fills. The `out` arguments set single fields,
 * while the stat rows and price slots are appended to lists that the view creates with itself.
 * SetupData, ShowStats and ShowCosts write to those widgets, so Layout has to run before FillData.
 * The gallery methods put a tower record in place and open the popup on it, one for each state of
 * the tier-up part.
 */
namespace Vexhollow.Devevez;

public sealed partial class BuildingInfoPopup
{
    /// <summary>
    /// The bar and the tier-up holder share one line of BarWidth: with the button shown, ShowTierUp
    /// cuts the bar to 400, and 400 + 8 gap + 112 holder makes 520 again. Changing the holder's
    /// width or the gap means changing the 120 there. The eight stat rows start as HP only as a
    /// filler, since ShowStats gives each used row its real type. Both raise buttons need their
    /// GroupChangeGrayScale, because Grey fetches it without a null check.
    /// </summary>
    [Popup]
    internal static Node Layout(BuildingInfoPopup view) =>
        Kit.Dialog(view, "",
                Kit.Close().OnClick(view.OnCloseClick),
                Kit.Row(
                        Kit.Column(
                                Kit.Rect("Portrait",
                                        Kit.Picture("ElementBackground", Skins.Well).Fill().Into(out view.elementBackground),
                                        Kit.Picture("Frame", Skins.Well).Fill(6),
                                        Kit.Icon(null, 120).At(Anchor.Center).Into(out view.icon))
                                    .Size(168, 168),
                                Kit.Row(
                                        Kit.Icon(null, 40).Named("TypeIcon").Into(out view.typeIcon),
                                        Kit.Rect("ElementHolder", Kit.Icon(null, 40).Named("ElementIcon").Into(out view.elementIcon))
                                            .Size(40, 40).Into(out view.elementHolder))
                                    .Gap(8))
                            .Gap(8),
                        Kit.Column(
                                Kit.Body().Wrap().Width(BarWidth).Into(out view.txtDesc),
                                Kit.Row(
                                        Kit.Bar(out view.progress, Tone.Neutral, Kit.Number().Into(out view.txtLevel)).Width(BarWidth)
                                            .Into(out view.progressBar),
                                        Kit.Rect("TierUpHolder",
                                                Kit.Glow(Palette.TextGold, 160).Named("TierUpGlow").Into(out view.tierUpGlow),
                                                Kit.Button("TierUp", Tone.Neutral, Kit.ButtonCaption("!!TIER_UP")).Size(112, 56)
                                                    .Into(out view.tierUpButton))
                                            .Size(112, 56))
                                    .Gap(8),
                                Kit.Body("", 20).Named("LevelUpTip").Into(out view.txtLevelUpTip),
                                Kit.Column(Enumerable.Range(0, 8).Select(_ => StatsItemView.CompactRow(StatsType.HP).Into(view.statRows)))
                                    .Named("Stats").Gap(4).GrowX())
                            .Gap(12).Align(Anchor.Left).Width(BarWidth))
                    .Gap(24),
                Kit.Row(
                        Kit.Rect("LevelUpHolder", Kit.Button("LevelUp", Tone.Main, Kit.ButtonCaption("!!LEVEL_UP"), Prices(view.levelUpCosts))
                                .With<GroupChangeGrayScale>().Size(300, 88).Into(out view.levelUpButton))
                            .Size(300, 88).Into(out view.levelUpHolder),
                        Kit.Rect("QuickUpHolder", Kit.Button("QuickUp", Tone.Confirm, Kit.ButtonCaption("!!QUICK_LEVEL_UP"),
                                    Prices(view.quickUpCosts))
                                .With<GroupChangeGrayScale>().Size(300, 88).Into(out view.quickUpButton))
                            .Size(300, 88).Into(out view.quickUpHolder),
                        Kit.Button("Sell", "!!SELL", Tone.Warning))
                    .Gap(24))
            .TitleInto(out view.txtName).ScreenId("Base:BuildingInfo");

    /// <summary>
    /// Appends two price slots to the given list, and that list's length is the number of costs
    /// ShowCosts can display.
    /// </summary>
    private static Node Prices(List<CurrencyView> views) =>
        Kit.Row(CurrencyView.Price(22).Into(views), CurrencyView.Price(22).Into(views)).Gap(8);

    /// <summary>
    /// The record has to be added before the popup opens, because SetupData looks it up by index
    /// 1343 and fills nothing when it is missing.
    /// </summary>
    [Gallery("popup-tower-info", Boot = true)]
    private static void Sample()
    {
        TowerRequests.Records.AddBuilding(1343, new BaseBuildingData(1, 1, 1343, BaseBuildingObjectType.Tower, null));
        UIGallery.Popup<BuildingInfoPopup>(new object[] { 1343, false });
    }

    /// <summary>
    /// Level 3 of kind 1 reaches the tier-up state only while that kind has at most three rows in
    /// levelsData.
    /// </summary>
    [Gallery("popup-tower-info-last-level", Boot = true)]
    private static void LastLevel()
    {
        TowerRequests.Records.AddBuilding(1343, new BaseBuildingData(3, 1, 1343, BaseBuildingObjectType.Tower, null));
        UIGallery.Popup<BuildingInfoPopup>(new object[] { 1343, false });
    }

    /// <summary>
    /// Takes the level from the table, so the tower stays at its last level when rows are added to
    /// kind 11.
    /// </summary>
    [Gallery("popup-tower-info-last-tier", Boot = true)]
    private static void LastTier()
    {
        var last = ServiceLocator.Get<BuildingStatDatabase>()[11].levelsData.Count;
        TowerRequests.Records.AddBuilding(1343, new BaseBuildingData(last, 11, 1343, BaseBuildingObjectType.Tower, null));
        UIGallery.Popup<BuildingInfoPopup>(new object[] { 1343, false });
    }
}
