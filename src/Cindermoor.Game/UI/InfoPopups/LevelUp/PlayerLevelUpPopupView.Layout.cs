/*
 * Builds the level-up popup's nodes and hands the view the parts that FillData writes to. The
 * reward list gets a timeline with two tracks for each of the first AnimatedItems tiles, in the
 * order that the view's Bind and MuteTrack calls count on. The intro pops in the emblem and then
 * calls OnCompleteAnimation, which allows the popup to be closed.
 */
namespace Vexhollow.Devevez;

public sealed partial class PlayerLevelUpPopupView
{
    [Popup]
    internal static Node Layout(PlayerLevelUpPopupView view) =>
        Kit.Dialog(view, "!!LEVEL_UP_TITLE",
                Kit.Row(
                    Kit.Rect("Emblem",
                            Kit.Rays(Palette.TextGold, 260).Into(out view.HeaderObj),
                            Kit.Icon(Icons.Star, 176).At(Anchor.Center),
                            Kit.Number("", 60).Named("Level").Size(110, 72).At(Anchor.Center, 0, -8).Into(out view.txtLevel))
                        .Size(200, 184),
                    Kit.Well(
                        Kit.Caption("!!UNLOCKS").Into(out view.txtUnlock),
                        view.Unlock("Hero", Icons.Sword, "!!MAX_HERO_LEVEL", out view.txtMaxHeroLevel)
                            .Into(out view.HeroLevelObj),
                        view.Unlock("Mana", Icons.Mana, "!!MAX_MANA_LEVEL", out view.txtMaxManaLevel)
                            .Into(out view.ManaLevelObj),
                        view.Unlock("Gold", Icons.Gold, "!!MAX_GOLD_LEVEL", out view.txtMaxGoldLevel)
                            .Into(out view.GoldLevelObj)).Named("Unlocks")),
                Kit.Well(Kit.Caption("!!REWARDS").Into(out view.txtReward), Kit.RowList("Rewards").Height(128).Into(out view.listRewardItems))
                    .WithTimeline(out view.ListRewardItemsAnim, [.. Enumerable.Range(0, AnimatedItems).SelectMany(RewardTracks)]),
                Node.Prototype<CurrencyView>(CurrencyView.PlainTileLayout).Inactive().Into(out view.LevelUpRewardItemPrefab),
                Kit.Button("Continue", "!!CONTINUE").OnClick(view.ClosePopup))
            .FrameSize(720).RibbonTone(Tone.Main).ScreenId("Base:LevelUp")
            .Intro(new AnimationTrack("Emblem").PopIn(0.15f, 0.4f), new Track("Events").At(0.5, view.OnCompleteAnimation));

    /// <summary>
    /// The order matters: SelectMany flattens the pairs, so tile n has track 2n for its pop-in and
    /// 2n + 1 for its counter. Tile 2 gets tracks 4 and 5, both given 0.3 + 0.15 * 2 = 0.6.
    /// </summary>
    private static Track[] RewardTracks(int index) =>
    [
        new AnimationTrack($"Item{index}").PopIn(0.3f + 0.15f * index),
        new TMPUITextCounterTrack(CounterTrack(index)).Count(0.3 + 0.15 * index, 0.5),
    ];

    [Gallery("popup-level-up", Boot = true, Seconds = 2.5f)]
    internal static void Sample() => UIGallery.Popup<PlayerLevelUpPopupView>(new LevelResourceItem(5,
        [new CurrencyResourceItem(CurrencyData.GOLD, 1200), new CurrencyResourceItem(CurrencyData.GEM, 15)]));

    /// <summary>
    /// The type is more than a node name: the popup opened by the click builds its text keys and
    /// sprite name from it, so its spelling must match them.
    /// </summary>
    private Node Unlock(string type, Sprite icon, string text, out Label change)
    {
        var row = Kit.Row(Kit.Icon(icon, 36), Kit.Body(text), Kit.Spacer(), Kit.Number().Into(out change));
        // A lambda cannot capture an out parameter, hence the local. The text is read at the
        // click, so it is the one that ShowRise has written by then.
        var label = change;
        return row.Named("Unlock" + type).Gap(8).Height(44).GrowX()
            .Pressable().OnClick(() => OnClickUnlockCard(type, label.Text));
    }
}
