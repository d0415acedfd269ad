/*
 * Builds the level screen: a title bar with the food and crystal counters, a summary on the left
 * and the list of levels on the right. Summary and Levels hand their parts to the fields that
 * FillData and TimeStep write later. The countdown, the ended stamp and the cover are all made
 * here, and TimeStep chooses which of them are seen.
 */
namespace Vexhollow.Devevez;

public sealed partial class PopupDungeonLevel
{
    [Popup]
    internal static Node Layout(PopupDungeonLevel view)
    {
        // The crystal header carries both the view that a shortage question borrows and the
        // HighLightAbleObject that this view looks up on its own object; without the latter the
        // counter would move but not light up.
        var screen = Kit.Screen(view, "",
                Kit.Back().OnClick(view.CloseMe).Into(out view.closeMe),
                Kit.TitleBarRow(
                    PlayerResourceBarView.Row(CurrencyData.FOOD).Named("FoodHeader").With(out view.CurrencyFoodView)
                        .With<HighLightAbleDynamicCurrencyObject>(),
                    PlayerResourceBarView.Row(CurrencyData.GEM).Named("CrystalHeader").With(out view.CurrencyCrystalView)
                        .With<HighLightAbleObject>()),
                Kit.Row(Summary(view), Levels(view)).Width(1232).GrowY())
            .TitleInto(out view.txtTitle).OverPrevious(hideIt: true);
        // Must follow the screen, as txtTitle is set by TitleInto above and the shadow copies its
        // parent, place and size.
        TitleShadow(view.txtTitle).Into(out view.txtTitleBg);
        return screen;
    }

    /// <summary>A dark copy of the title just below and right of it, behind it.</summary>
    private static Node TitleShadow(Label title)
    {
        var shadow = Kit.Title("", title.FontSize).Align(Anchor.Left).Named("TitleShadow").Tinted(Palette.Ink);
        var (from, to) = (title.RectTransform, (RectTransform)shadow.Transform);
        to.SetParent(from.Parent, worldPositionStays: false);
        // Taking the title's own index pushes the title one place on, so it is drawn after the
        // shadow and lies over it.
        to.SetSiblingIndex(from.GetSiblingIndex());
        (to.AnchorMin, to.AnchorMax, to.Pivot, to.SizeDelta) = (from.AnchorMin, from.AnchorMax, from.Pivot, from.SizeDelta);
        // Y grows upwards, so the shadow of a title at (40, 10) stands at (42, 8).
        to.AnchoredPosition = from.AnchoredPosition + new Vector2(2, -2);
        return shadow;
    }

    /// <summary>
    /// The countdown and the stamp both have a place above the buttons, but TimeStep shows at most
    /// one of them at a time.
    /// </summary>
    private static Node Summary(PopupDungeonLevel view) =>
        Kit.Panel(
                Kit.Body("", 20).Width(272).Into(out view.txtDescription),
                Kit.Spacer(),
                Kit.Number("", 22).Named("TimeLeft").Tinted(Palette.TextGold).Into(out view.leftTime),
                Kit.Title("!!ENDED", 28).Named("EndedStamp").Tinted(Palette.TextBad).Into(out view.goEndStamp),
                Kit.Button("Rewards", "!!DUNGEON_REWARDS", Tone.Neutral, Icons.Gift).Size(264, 64).OnClick(view.ShowRewards)
                    .Into(out view.btnRewards),
                Kit.Button("Rules", "!!DUNGEON_RULES", Tone.Neutral, Icons.Scroll).Size(264, 64).OnClick(view.ShowRules)
                    .Into(out view.btnRules))
            .Gap(10).Pad(20).Width(312).GrowY();

    /// <summary>
    /// The cover is made after the list so that it lies over it, and it catches the presses meant
    /// for the rows until the dungeon opens.
    /// </summary>
    private static Node Levels(PopupDungeonLevel view) =>
        Kit.Column(
                Node.Of<DungeonLevelScrollerController>(DungeonLevelScrollerController.Layout)
                    .Into(out view.dungeonLevelScrollerController),
                Kit.Surface("Cover", Skins.Rounded, Kit.Icon(Icons.Clock, 96), Kit.Title("!!DUNGEON_NOT_OPEN"))
                    .Tinted(Palette.Dimmer).AsColumn().Fill().Catching().Into(out view.blockImage))
            .Grow();
}
