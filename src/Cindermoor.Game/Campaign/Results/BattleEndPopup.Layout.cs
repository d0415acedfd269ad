/*
 * Builds the shared look of the battle end popups as a tree of nodes, and fills the view's fields
 * with the controls made along the way. Frame puts the headline and the party above the buttons,
 * and calls Rewards for a victory alone. Celebrate has to follow Frame, as it aims the flying
 * rewards at the list that Rewards stored in the view. It also adds the numbered intro tracks that
 * BindRewardToTimeline later ties to reward tiles.
 */
namespace Vexhollow.Devevez;

public abstract partial class BattleEndPopup
{
    /// <summary>When, in a victory's intro, the flying rewards have reached their list and left room for the headline.</summary>
    private protected const float RewardsLanded = 0.9f;

    /// <summary>
    /// Taken from RewardsLanded to get the delay before the flight: 0.9 - 0.25 = 0.65.
    /// </summary>
    private const float FlightSeconds = 0.25f;
    private const float PartyWidth = 600;

    /// <summary>A headline above the party, beside any rewards, with the ways on and out below them.</summary>
    private protected static Node Frame(BattleEndPopup view, bool isWin, Node headline, Node replay, Node next) =>
        Kit.Dialog(view, isWin ? "!!RESULT_VICTORY" : "!!RESULT_DEFEAT",
                Kit.Row(Kit.Column(headline.Named("Headline").Height(176), Party(view)).Gap(8), isWin ? Rewards(view) : null),
                Kit.Row(
                    Kit.IconButton("ButtonHome", Icons.Home, size: 72).OnClick(view.OnBtnBase).Into(out view.btnBase),
                    isWin
                        ? null
                        : Kit.IconButton("ButtonHeroRoom", Icons.People, size: 72).OnClick(view.OnBtnHeroRoom)
                            .Into(out view.btnHeroRoom),
                    replay,
                    next,
                    Kit.Button("ButtonContinue", "!!RESULT_CONTINUE").OnClick(view.OnBtnBack).Into(out view.btnBack)))
            .RibbonTone(isWin ? Tone.Warning : Tone.Muted).Modal();

    /// <summary>Adds a victory's rewards, which show in the headline's place and then fly into their list.</summary>
    private protected static Node Celebrate(Node frame, BattleEndPopup view, out VictoryDungeonReward rewards)
    {
        var flying = Node.Of<VictoryDungeonReward>(VictoryDungeonReward.Layout).At(Anchor.Top, -160, -88).Into(out rewards);
        // The list exists only in a victory's frame; after a defeat's it is null, and this line
        // would throw.
        rewards.flyingTarget = view.dungeon2CurrencyViewScrollController!.Transform;
        rewards.delayFly = RewardsLanded - FlightSeconds;
        flying.Transform.SetParent(frame.Get<FrameParts>().frame.Transform, false);
        // Six reward tracks are made, enough for three rows of two tiles. They count from 1, as
        // BindRewardToTimeline does, and pop in 0.06 apart: the first at 0.96, the sixth at 1.26.
        return frame.Children(Kit.Rect("Confetti", Fx.Confetti(200, 100).OnCanvas()).At(Anchor.Center, 0, 160).Inactive())
            .Intro(
            [
                new AnimationTrack("Headline").Fade(RewardsLanded, 0.1f, 0, 1),
                new ActivationTrack("Confetti").ActiveFrom(RewardsLanded),
                .. Enumerable.Range(1, 2 * AnimatedRewardCells).Select(number =>
                    new AnimationTrack(RewardTrack(number)).PopIn(RewardsLanded + (0.06f * number))),
            ]);
    }

    private static Node Party(BattleEndPopup view)
    {
        // The list is made once because it is read three times below. Left as a lazy query, each
        // read would create new cards, and the view would hold others than those in the row.
        var cards =
            Enumerable.Range(0, PlayerGameDataMaster.HIGHEST_HERO_COUNT).Select(_ => ResultHeroCard.Create(0.9f)).ToList();
        // ShowOutcome fills the cards by position, so their order here is the order of the heroes.
        view.listHeros = [.. cards.Select(card => card.Get<BattleResultHeroItem>())];
        view.buttonHeroes = [.. cards.Select(card => card.Pressable().OnClick(view.OnClickButtonStats).Get<Button>())];
        return Kit.Well(
                Kit.Caption("!!RESULT_STATISTICS"),
                Kit.Row(cards).Gap(12),
                Kit.Icon(Skins.Circle, 32).Named("Info").Tinted(Palette.Water).At(Anchor.TopRight, -8, -8)
                    .Children(Kit.Icon(Icons.Info, 24).At(Anchor.Center)))
            .Named("ButtonStats").Gap(4).Pad(8, 12).Width(PartyWidth).Pressable().Into(out view.buttonStats).OnClick(view.OnClickButtonStats);
    }

    /// <summary>
    /// A defeat never gets here, which leaves the field null, and ShowOutcome then skips the list.
    /// </summary>
    private static Node Rewards(BattleEndPopup view) =>
        Kit.Well(
                Kit.Caption("!!CAMPAIGN_REWARDS"),
                Node.Of<Dungeon2CurrencyViewScrollController>(Dungeon2CurrencyViewScrollController.Layout)
                    .Into(out view.dungeon2CurrencyViewScrollController)
                    .Configure<Dungeon2CurrencyViewScrollController>(list => list.timeline = null))
            .Named("Rewards").Gap(4).Pad(8, 12).GrowY();
}
