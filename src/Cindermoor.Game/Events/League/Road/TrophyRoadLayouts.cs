namespace Vexhollow.Devevez;

/// <summary>
/// The cells of the trophy road, one template for each kind of milestone. Everything in a cell is placed from its
/// middle left: the others' markers stand lowest, the player's above them on the road, the milestone at the cell's
/// right end with its rewards above, half over the next cell.
/// </summary>
public static class TrophyRoadLayouts
{
    private const float RoadY = -219;
    private const float RewardsY = 40;

    [Template("Prefabs/UI/Room/Throne/LeagueProgressPrefab/TrophyMilestoneNormalView", GameBundles.Common)]
    internal static Node Normal(TrophyMilestoneNormalView view) => RewardCell(view, null);

    [Template("Prefabs/UI/Room/Throne/LeagueProgressPrefab/TrophyMilestoneVipView", GameBundles.Common)]
    internal static Node Vip(TrophyMilestoneNormalView view) =>
        RewardCell(view, Kit.Pill(Kit.Icon(Icons.Crown, 28), Kit.Caption("!!VIP", 18).Tinted(Palette.TextGold)).Named("Vip"));

    [Template("Prefabs/UI/Room/Throne/LeagueProgressPrefab/TrophyMilestoneLeagueUpView", GameBundles.Common)]
    internal static Node LeagueUp(TrophyMilestoneLeagueUpView view) =>
        RewardCell(view, Kit.Icon(null, 80).Named("Badge").Inactive().Into(out view.imgLeagueBadge))
            .Children(Node.Prototype<LeagueUnlockRewardItemView>(LeagueUnlockRewardItemView.Layout).Inactive()
                .Into(out view._unlockItemPrefab))
            .Children(Kit.Group("LeagueUp").WithTimeline(out view.leagueUpTimeline,
                new AnimationTrack("Badge").Pulse(0, 0.5f, 1.3f).On(() => view.imgLeagueBadge)));

    [Template("Prefabs/UI/Room/Throne/LeagueProgressPrefab/TrophyMilestoneLeaderView", GameBundles.Common)]
    internal static Node Leader(TrophyMilestoneLeaderView view) =>
        Cell(view,
            Kit.Icon(Skins.Circle, 32).Tinted(Palette.TextGold).Named("CheckPoint").At(Anchor.Right, 0, RoadY).Pivot(0.5f, 0.5f)
                .Into(out view.checkPointObj),
            Kit.Column(
                    Kit.Pill(Kit.Icon(Icons.Crown, 28), Kit.Caption("!!LEADER", 18).Tinted(Palette.TextGold)).Named("Title"),
                    Node.Of<SingleUserProgressIndicatorView>(SingleUserProgressIndicatorView.LeaderLayout).Named("Leader")
                        .Into(out view.LeaderView))
                .Gap(4).At(Anchor.Right, 0, RewardsY).Pivot(0.5f, 0.5f));

    /// <summary>
    /// A cell with a road, the milestone's trophies and its rewards, under an optional headline. A line as wide as the
    /// rewards runs through the trophies, so that a long row reads as one step with one threshold.
    /// </summary>
    private static Node RewardCell(TrophyMilestoneNormalView view, Node? headline) =>
        Cell(view,
            Across(Node.Of<TrophyMilestoneProgressBarView>(ProgressBar).Into(out view.progressBar), RoadY, 16),
            Kit.Tint("Span", Palette.TextMuted.WithAlpha(0.55f)).Size(0, 4).At(Anchor.Right, 0, RewardsY - 136).Pivot(0.5f, 0.5f)
                .Into(out view.thresholdSpan),
            Kit.Pill(Kit.Icon(Icons.Trophy, 24), Kit.Number("", 18).Named("Trophies").Into(out view.txtTrophyPoint))
                .Named("Requirement").At(Anchor.Right, 0, RewardsY - 136).Pivot(0.5f, 0.5f),
            Kit.Row().Named("Rewards").Gap(20).At(Anchor.Right, 0, RewardsY).Pivot(0.5f, 0.5f).Into(out view.rewardHolder),
            headline?.At(Anchor.Right, 0, RewardsY + 150).Pivot(0.5f, 0.5f));

    private static Node Cell(TrophyMilestoneBaseView view, params IEnumerable<Node?> children) =>
        Kit.Rect("Milestone", children)
            .Size(TrophyMilestoneBaseView.TemplateWidth, 600)
            .Children(Kit.Group("CheckPointSequence").WithTimeline(out view.unlockCheckPointTimeline,
                new AnimationTrack("CheckPoint").Pulse(0, 0.5f, 1.5f)));

    /// <summary>The bar with its glow and, at its right end, the milestone's check point.</summary>
    private static Node ProgressBar(TrophyMilestoneProgressBarView view) =>
        TrophyMilestoneProgressBarView.Layout(view)
            .Children(Kit.Icon(Skins.Circle, 32).Tinted(Palette.TextGold).Named("CheckPoint").At(Anchor.Right, 0, 0).Pivot(0.5f, 0.5f)
                .Into(out view.checkPointObj));

    /// <summary>Stretches a node across the cell at a height measured from the cell's middle.</summary>
    private static Node Across(Node node, float y, float height) =>
        node.Fill().Configure<RectTransform>(rect =>
        {
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 0.5f));
            (rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(0, height), new Vector2(0, y));
        });
}
