/*
 * Lays out the popup for a league reached and hands its nodes to the view's fields through out
 * arguments. Two timelines work together: the popup's intro starts ListRewardItemsAnim at 0.05 and
 * calls OnCompleteAnimation at 1.1, and only that call lets the popup close. Until then the
 * Continue button has no effect.
 */
namespace Vexhollow.Devevez;

public sealed partial class LeagueRewardPopupView
{
    /// <summary>
    /// The order of the tracks matters: Badge, Title and OneTime take indexes 0 to 2, so Item0 sits
    /// at 3, the value of FirstItemTrack. A track added before the items needs that constant raised
    /// too. The four items start at 0.35, 0.5, 0.65 and 0.8. The reward prototype stays inactive
    /// and outside the list, so it is not counted among the list's items.
    /// </summary>
    [Popup]
    internal static Node Layout(LeagueRewardPopupView view) =>
        Kit.Dialog(view, "!!LEAGUE",
                Kit.Column(
                        Kit.Rect("Emblem",
                                Kit.Rays(Palette.TextGold, 240).Into(out view.HeaderObj),
                                Kit.Icon(null, 150).Named("Badge").At(Anchor.Center).Into(out view.iconLeagueBadge))
                            .Size(200, 160),
                        Kit.Title("", 30).Named("Title").Into(out view.txtTitleReward),
                        Kit.Well(
                            Kit.Caption("").Named("OneTime").Into(out view.txtOneTimeReward),
                            Kit.RowList("Rewards").Height(128).Into(out view.listRewardItems)),
                        Kit.Row(Kit.Icon(Icons.Crystal, 36), Kit.Body("!!LEAGUE_NEW_HEROES", 20))
                            .Named("SummonNotify").Gap(8).Into(out view.SummonNotifyBoard))
                    .Gap(Kit.Gap)
                    .WithTimeline(out view.ListRewardItemsAnim,
                    [
                        new AnimationTrack("Badge").PopIn(0, 0.4f),
                        new AnimationTrack("Title").PopIn(0.15f, 0.3f),
                        new AnimationTrack("OneTime").PopIn(0.25f, 0.25f),
                        .. Enumerable.Range(0, AnimatedItems).Select(index => new AnimationTrack($"Item{index}").PopIn(0.35f + 0.15f * index)),
                    ]),
                Node.Prototype<CurrencyView>(CurrencyView.PlainTileLayout).Inactive().Into(out view.TierUpRewardItemPrefab),
                Kit.Row(
                    Kit.Button("GoToSummon", "!!SUMMON", Tone.Magic).Into(out view.btnGotoSummon),
                    Kit.Button("Continue", "!!CONTINUE").OnClick(view.ClosePopup)))
            .FrameSize(720).RibbonTone(Tone.Main).ScreenId("Base:LeagueReward")
            .Intro(new Track("Events").At(0.05, () => view.ListRewardItemsAnim.Play()).At(1.1, view.OnCompleteAnimation));

    [Gallery("popup-league-reward", Boot = true, Seconds = 2)]
    private static void Sample() => UIGallery.Popup<LeagueRewardPopupView>(new LeagueResourceItem(2,
        [new CurrencyResourceItem(CurrencyData.GOLD, 2500), new CurrencyResourceItem(CurrencyData.GEM, 30)]));
}
