namespace Vexhollow.Devevez;

public sealed partial class PopupDungeonLevel
{
    [Popup]
    internal static Node Layout(PopupDungeonLevel view) =>
        Kit.Screen(view, "",
                Kit.Back().OnClick(view.CloseMe).Into(out view.closeMe),
                Kit.TitleBarRow(
                    PlayerResourceBarView.Row(CurrencyData.FOOD).Named("FoodHeader").With(out view.CurrencyFoodView)
                        .With<HighLightAbleDynamicCurrencyObject>(),
                    PlayerResourceBarView.Row(CurrencyData.GEM).Named("CrystalHeader").With(out view.CurrencyCrystalView)
                        .With<HighLightAbleObject>()),
                Kit.Row(Summary(view), Levels(view)).Width(1232).GrowY())
            .TitleInto(out view.txtTitle).OverPrevious(hideIt: true);

    private static Node Summary(PopupDungeonLevel view) =>
        Kit.Panel(
                Kit.Rect("Window",
                        LoadODLImage.Picture("Banner").Size(840, 192).At(Anchor.Right, 24).Into(out view.banner))
                    .Size(272, 192).Clipped(),
                Kit.Body("", 20).Width(272).Into(out view.txtDescription),
                Kit.Spacer(),
                Kit.Number("", 22).Named("TimeLeft").Tinted(Palette.TextGold).Into(out view.leftTime),
                Kit.Title("!!ENDED", 28).Named("EndedStamp").Tinted(Palette.TextBad).Into(out view.goEndStamp),
                Kit.Button("Rewards", "!!DUNGEON_REWARDS", Tone.Neutral, Icons.Gift).Size(264, 64).OnClick(view.ShowRewards)
                    .Into(out view.btnRewards),
                Kit.Button("Rules", "!!DUNGEON_RULES", Tone.Neutral, Icons.Scroll).Size(264, 64).OnClick(view.ShowRules)
                    .Into(out view.btnRules))
            .Gap(10).Pad(20).Width(312).GrowY();

    private static Node Levels(PopupDungeonLevel view) =>
        Kit.Column(
                Node.Of<DungeonLevelScrollerController>(DungeonLevelScrollerController.Layout)
                    .Into(out view.dungeonLevelScrollerController),
                Kit.Surface("Cover", Skins.Rounded, Kit.Icon(Icons.Clock, 96), Kit.Title("!!DUNGEON_NOT_OPEN"))
                    .Tinted(Palette.Dimmer).AsColumn().Fill().Catching().Into(out view.blockImage))
            .Grow();
}
