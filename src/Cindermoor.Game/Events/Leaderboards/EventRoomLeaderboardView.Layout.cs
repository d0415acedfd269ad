/*
 * Builds the node tree of the tournament page and hands its parts to the view's fields, which the
 * rest of the class drives. Layout sets a left column, made by Standing and Bands, beside the list
 * of rows and adds two timelines, of which the one named Intro calls ProgressBarAnimation. Several
 * parts start inactive and are switched on by Select, Refresh and the callbacks they set up. The
 * labels on the title flag belong to the room, so its title view must exist before Layout runs.
 */
namespace Vexhollow.Devevez;

public sealed partial class EventRoomLeaderboardView
{
    /// <summary>
    /// ShowRewards loops over the slots, so a band's fourth reward and those after it would not be
    /// shown.
    /// </summary>
    private const int RewardSlots = 3;

    /// <summary>The room of the bar and the rank beside its end, which the standing's state moves within.</summary>
    private const float ProgressWidth = 420;
    private const float ProgressHeight = 90;

    internal static Node Layout(EventRoomLeaderboardView view, EventRoomScreen room)
    {
        // OnStart subscribes to the room's current event through this field, so it has to be set
        // while the page is built.
        view.eventRoomScreen = room;
        (view.timeTextInFlag, view.timeTextTitleInFlag) = (room.titleView.TimeText, room.titleView.EventInText);
        // The rows start 516 from the left: the column's width of 500 and a gap of 16.
        return Kit.Group("Leaderboard",
                Kit.Column(Standing(view), Kit.Caption("!!REWARD_BANDS"), Bands(view)).Gap(12).Dock(Anchor.Left, 500),
                Kit.Surface("Rows", Skins.Well,
                        Kit.Recycler("Rows", Axis.Vertical).Fill(8).Into(out view.leaderboardScroller),
                        Kit.Tint("Loading", Palette.Dimmer).Fill().Children(Kit.Icon(Icons.Reload, 64).At(Anchor.Center))
                            .Catching().Inactive().Into(out view.loadingOverlay))
                    .Fill(new Padding(516, 0, 0, 0)),
                Kit.Group("Intro")
                    .WithTimeline(out view.incompletedTimeline, new Track("Events").At(0.3, view.ProgressBarAnimation)),
                Kit.Group("IntroEnded").WithTimeline(out view.completedTimeline, new Track("Events").At(0.1, () => { })),
                Node.Of<EventRoomSubScreen>(_ => Kit.Group("SubScreen")).Inactive().Into(out view.subScreen))
            .With(view);
    }

    private static Node Standing(EventRoomLeaderboardView view)
    {
        // Each tick is hidden until the reward is claimed. Its name has to stay the one that Find
        // looks up below when the ticks are collected.
        var slots = Enumerable.Range(0, RewardSlots).Select(slot => CurrencyView.Tile().Named($"Reward{slot}").Inactive()
            .Children(Kit.Icon(Icons.Tick, 36).Named("Tick").At(Anchor.BottomRight).Inactive())).ToArray();
        view.rewardSlots = [.. slots.Select(slot => slot.Get<CurrencyView>())];
        view.rewardTicks = [.. slots.Select(slot => slot.Object.Transform.Find("Tick")!.Object)];
        // The bar stretches across the Progress group with insets of 25 and 22, which leaves 373
        // of the 420. Refresh changes the right inset to 120 for an ended event, leaving 275, and
        // enlarges the rank beside it. Whoever changes these numbers must change those in Refresh
        // too, since it overwrites them for both states.
        var standing = Kit.Panel(
                Kit.Column(
                        Kit.Title("", 26).Named("Band").Into(out view.rankDescription),
                        Kit.Group("Progress",
                                Kit.Bar(Tone.Main).Height(24).Configure<RectTransform>(bar =>
                                    {
                                        (bar.AnchorMin, bar.AnchorMax) = (new Vector2(0, 0.5f), new Vector2(1, 0.5f));
                                        (bar.OffsetMin, bar.OffsetMax) = (new Vector2(25, -12), new Vector2(-22, 12));
                                    })
                                    .Into(out view.rankProgressBar).Into(out view.progressBarRect),
                                Kit.Surface("Rank", Skins.Round(Tone.Main), Kit.Number("", 24).Fill().Into(out view.myRank),
                                        Kit.Group("Particles", Fx.Sparkle(Palette.TextGold, 140).OnCanvas()).Inactive().Into(out view.particleRank))
                                    .At(Anchor.BottomLeft, 365, 45).Pivot(0.5f, 0.5f).Size(50).Pressable().Into(out view.rankButton)
                                    .Into(out view.rankButtonRect))
                            .Size(ProgressWidth, ProgressHeight),
                        Kit.Row(Kit.Caption("!!NEXT_RANK", 16).Into(out view.textNextRank),
                            Kit.Number("", 20).Into(out view.textScoreToNextRank)).Gap(8),
                        Kit.Title("!!EVENT_COMPLETED", 24).Inactive().Into(out view.textCompleted))
                    .Gap(6).Align(Anchor.Left),
                Kit.Surface("Tier", Skins.Well, Kit.Row(slots).Gap(8)).AsRow().Pad(8).Into(out view.rewardTierBg),
                Kit.Stack(
                        Kit.Button("ButtonClaim", "!!CLAIM", Tone.Main).Into(out view.buttonClaim),
                        Kit.Ribbon("!!CLAIMED", Tone.Confirm).Named("ClaimStamp").Inactive().Into(out view.claimStamp))
                    .Named("ClaimArea").Inactive().Into(out view.claimRewardArea),
                Kit.Row(
                        Kit.IconButton("ButtonScoring", Icons.Info).Into(out view.scoringButton),
                        Kit.IconButton("ButtonContributor", Icons.People).Inactive().Into(out view.contributorButton),
                        Kit.Button("ButtonBattle", "!!BATTLE", Tone.Main, Icons.Swords).Size(200, 72).With<GroupChangeGrayScale>()
                            .Into(out view.battleButton),
                        Node.Of<TournamentTriggeredView>(TournamentTriggeredView.Layout).Into(out view.TriggeredView))
                    .Named("ButtonGroup").Gap(12).GrowX().Into(out view.buttonGroup))
            .Named("Standing").Gap(12).Pad(20)
            .Children(Kit.Surface("PaperBg", Skins.Well).Tinted(Palette.TextGold.WithAlpha(0.18f)).Fill().Inactive().Into(out view.paperBg));

        // The paper of the final standing lies under the rank and the rewards.
        view.paperBg.Transform.SetAsFirstSibling();
        return standing;
    }

    /// <summary>
    /// The glow starts out beside the list, but PutGlow later makes it a child of the band cell
    /// that it outlines.
    /// </summary>
    private static Node Bands(EventRoomLeaderboardView view) =>
        Kit.Surface("Bands", Skins.Well,
                Kit.Recycler("Bands", Axis.Vertical).Fill(8).Into(out view.rewardsScroller),
                Kit.Picture("BandGlow", Skins.Outline).Tinted(Palette.TextGold).Inactive().Into(out view.rewardOuterGlow))
            .Grow();
}
