/*
 * Lays out the end of a dungeon run, with rank, score and high-score mark as the headline, and
 * replay and next buttons that carry their prices. Frame serves defeats and victories alike, going
 * by the view's IsWin.
 */
namespace Vexhollow.Devevez;

public partial class PopupDefeatDungeon
{
    [Popup]
    internal static Node Layout(PopupDefeatDungeon view) => Frame(view, scoreCountsAt: 0);

    private const float ScoreHeight = 148;

    /// <summary>
    /// Starts empty; SetRank writes the main letter once the run is known.
    /// </summary>
    private protected static Node RankLetter(string name) => Kit.Title("", 104).Named(name).Tinted(Palette.TextGold);

    /// <summary>
    /// IsWin is read before FillData has given the view its run, so an override must not depend on
    /// the run. Node names must equal track names for the intro to find them. The rank pops in 0.2
    /// after the count starts and the high-score mark 0.5 after. UpdateNextButton relies on the
    /// grey-scale component added to the next button.
    /// </summary>
    private protected static Node Frame(PopupDefeatDungeon view, float scoreCountsAt, params Node[] moreLetters) =>
        Frame(view, view.IsWin,
                Kit.Row(
                        Kit.Column(
                            Kit.Caption("!!RESULT_RANK"),
                            Kit.Row(RankLetter("Rank").Into(out view.txtRank)).Children(moreLetters).Gap(0)).Gap(0)
                            .Height(ScoreHeight).Align(Anchor.Top),
                        Kit.Column(
                            Kit.Caption("!!RESULT_SCORE"),
                            Kit.Number("", 56).Named(ScoreTrack).Into(out view.txtScore),
                            Kit.Number("", 20).Into(out view.txtBestScore)).Gap(2)
                            .Size(200, ScoreHeight).Align(Anchor.Top),
                        Kit.Column(Kit.Icon(Icons.Trophy, 72), Kit.Title("!!RESULT_HIGH_SCORE", 22).Tinted(Palette.TextGold))
                            .Named(HighScoreTrack).Gap(4).Into(out view.goHighScore))
                    .Gap(24).With<CanvasGroup>(),
                Kit.Button("ButtonReplay", "!!RESULT_REPLAY", Tone.Neutral).Into(out view.btnReplay).OnClick(view.OnBtnReplay)
                    .Children(CurrencyView.Price().Into(out view.replayCostView)),
                Kit.Button("ButtonNext", "!!RESULT_NEXT", Tone.Main).Into(out view.btnNext).OnClick(view.OnBtnNext)
                    .Children(CurrencyView.Price().Into(out view.nextCostView)).With<GroupChangeGrayScale>())
            .Intro(
                new TMPUITextCounterTrack(ScoreTrack).Count(scoreCountsAt, 0.5),
                new AnimationTrack("Rank").PopIn(scoreCountsAt + 0.2f),
                new AnimationTrack(HighScoreTrack).PopIn(scoreCountsAt + 0.5f));
}
