/*
 * Builds the node tree of one league's card and fills the view's fields while doing so. The card
 * stacks the badge and header, the progress bar, three horizontal grids and the drop-chance
 * button, under a darkening layer that starts hidden. Each grid holds an inactive prototype from
 * which the view makes its pooled items. Two timelines are declared with track names built from
 * the same formats and slot counts that the view uses when it binds its items, so the names must
 * change in both places together.
 */
namespace Vexhollow.Devevez;

public sealed partial class LeagueInfoItemView
{
    /// <summary>
    /// The lists' width is taken from this too: 392 - 48 leaves 344 for each.
    /// </summary>
    internal const float Width = 392;

    /// <summary>
    /// The order of the progress bar's calls matters: Kit.Bar assigns fillAreaProgress first, and
    /// the Slider after it takes that image's transform as its fill. The slider isn't interactable,
    /// so it only displays. Tracks are staggered by slot: rewards start at 0.5 s and 0.08 s apart,
    /// so the fourth starts at 0.74 s. On unlocking, the sixth hero starts at 0.6 s and the ninth
    /// building at 0.9 s.
    /// </summary>
    internal static Node Layout(LeagueInfoItemView view) =>
        Kit.Rect("League",
                Kit.Surface("Card", Skins.Panel,
                        Kit.Column(
                                Kit.Row(
                                        Kit.Icon(null, 56).Named("Badge").Into(out view.IconLeagueBadge),
                                        Kit.Column(
                                                Kit.Title("", 28).Named("Header").Into(out view.txtLeagueHeader),
                                                Kit.Caption("!!LEAGUE_LOCKED_HINT", 16).Named("UnlockAt").Into(out view.txtUnlockAt))
                                            .Gap(2))
                                    .Gap(Kit.Gap),
                                Kit.Row(
                                        Kit.Bar(out view.fillAreaProgress, Tone.Main).Size(220, 24).Named("Progress")
                                            .With(new Slider { FillRect = view.fillAreaProgress.RectTransform })
                                            .With<Slider>(slider => (slider.Interactable, slider.Transition) = (false, Transition.None))
                                            .Into(out view.leagueProgress).Into(out view.leagueProgressFrame),
                                        Kit.Icon(Icons.Trophy, 24).Named("Trophy").Into(out view.iconTrophy),
                                        Kit.Number("", 18).Named("Trophies").Into(out view.txtRankPoint))
                                    .Gap(6),
                                Kit.Caption("!!REWARDS", 16),
                                Grid("Rewards", 96, 1, 72, Node.Prototype<LeaguesRewardItemView>(LeaguesRewardItemView.Layout).Inactive()
                                    .Into(out view.RewardItemPrefab)).Into(out view.ListRewardScroller),
                                Kit.Caption("!!LEAGUE_HEROES", 16).Named("HeroesHeading").Into(out view.txtHeroesHeading),
                                Grid("Heroes", 136, 2, 56, Node.Prototype<LeaguesHeroItemView>(LeaguesHeroItemView.ItemLayout).Inactive()
                                    .Into(out view.HeroItemPrefab)).Into(out view.ListHeroScroller),
                                Kit.Caption("!!BUILDINGS", 16).Named("BuildingsHeading").Into(out view.txtBuildingsHeading),
                                Grid("Buildings", 112, 2, 52, Node.Prototype<LeaguesBuildingItemView>(LeaguesBuildingItemView.Layout).Inactive()
                                    .Into(out view.BuildingItemPrefab)).Into(out view.ListBuildingScroller),
                                Kit.Spacer(10),
                                Kit.Button("ButtonSummon", "!!DROP_CHANCES", Tone.Magic, Icons.Crystal).Size(240, 48).Into(out view.btnGotoSummon))
                            // From the top of the card, so that the rewards of every league line up however much each unlocks.
                            .Gap(2).Pad(12).At(Anchor.Top))
                    .Fill(new Padding(8, 8, 8, 8)),
                // The card's own shape, darkened, so that a locked league's card keeps its round corners.
                Kit.Rect("Blur").With(new Image { Sprite = Skins.Panel, Color = Palette.Ink.WithAlpha(0), RaycastTarget = false })
                    .Fill(new Padding(8, 8, 8, 8)).Inactive().Into(out view.imgBlur))
            .Size(Width, 0).GrowY()
            .WithTimeline(out view.showUpTimeline,
            [
                new AnimationTrack("PreviousLeague").PopIn(0, 0.3f), new AnimationTrack("NextLeague").PopIn(0, 0.3f),
                .. Enumerable.Range(0, RewardSlots).Select(slot => new AnimationTrack(string.Format(REWARD_TRACK, slot)).PopIn(0.5f + 0.08f * slot)),
            ])
            .Children(Kit.Group("Unlock").WithTimeline(out view.UnlockTimeline,
            [
                new AnimationTrack("Badge").Pulse(0, 0.5f, 1.3f),
                .. Enumerable.Range(0, DefaultHeroAmount).Select(slot => new AnimationTrack(string.Format(HERO_TRACK, slot)).PopIn(0.3f + 0.06f * slot)),
                .. Enumerable.Range(0, DefaultBuildingAmount).Select(slot => new AnimationTrack(string.Format(BUILDING_TRACK, slot)).PopIn(0.5f + 0.05f * slot)),
            ]))
            .With(view);

    /// <summary>
    /// A horizontal list of item views, in a row or two. The list pads only its ends: its cells fill the whole height,
    /// which a padding above and below would push past the bottom of the window.
    /// </summary>
    private static Node Grid(string name, float height, int rows, float cellWidth, Node template)
    {
        // The gaps of 8 between rows come off the height before it is divided, so the cells fill
        // it exactly: 136 in two rows gives (136 - 8) / 2 = 64, and 96 in one row stays 96.
        var grid = new GridLayout
        {
            CellSize = new Vector2(cellWidth, (height - ((rows - 1) * 8)) / rows),
            Spacing = new Vector2(8),
            Constraint = GridConstraint.FixedRowCount,
            ConstraintCount = rows,
        };
        // Four reward cells of 72 with three gaps of 8 and 4 of padding at each end take 320 of
        // the 344, while a fifth would need 400. This agrees with the view's RewardSlots, above
        // which the list scrolls, so change cell width and slot count together.
        var list = Kit.Scroller(name, Axis.Horizontal, Kit.Rect("Content", template).Hug().With(grid)).Size(Width - 48, height);
        grid.Padding = new Padding(4, 0);
        return list;
    }
}
