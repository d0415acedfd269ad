/*
 * Builds the node tree of the hero presentation and the gallery samples that open it. Layout fills
 * the view's fields and lists as it goes, and FillData later writes to them, showing either the
 * skills or the stats. The 3D stage is built inside the dialog, but OnCreate detaches it and keeps
 * its local position, so StagePlace becomes its place in the world. The samples pass the
 * two-element array that FillData demands: the hero first, then the kind of presentation.
 */
using static Vexhollow.Devevez.HeroRoomUpUpgradePanelView;

namespace Vexhollow.Devevez;

public sealed partial class PopupPresentHeroView
{
    /// <summary>
    /// Far from every other stage, so that the presentation's camera sees the hero alone: home's summon card, which the
    /// popup may open over, keeps its own hero at a height of 1600.
    /// </summary>
    private static readonly Vector3 StagePlace = new(0, 2000, 0);

    /// <summary>
    /// One row is built for each type, in this order; FillData looks up the hero's value by the
    /// row's own StatType, so adding a type here adds its row.
    /// </summary>
    private static readonly StatsType[] Stats = [StatsType.HP, StatsType.Attack, StatsType.Defense];

    [Popup]
    internal static Node Layout(PopupPresentHeroView view)
    {
        // Made before the tree, which attaches it to the Camera node. From (0, 1.15, -6.5) on the
        // stage the hero's anchor is about 6.6 away, well within the clip range of 1 to 20, while
        // the hero on home's card, 400 lower, is far outside it.
        view.presentCamera = new Camera { FieldOfView = 30, NearClip = 1, FarClip = 20, BackgroundColor = Color.Clear };
        return Kit.Dialog(view, "",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Row(
                        Kit.Rect("Stage").With(out view.rawImgPresentHero, picture => picture.RaycastTarget = false).Size(260, 260),
                        Kit.Column(
                                Kit.Row(Kit.Icon(null, 36).Named("Element").Into(out view.imgElement),
                                        Kit.Title("", 28).Named("Name").Wrap(false).Into(out view.txtName))
                                    .Gap(4),
                                Kit.Row(Enumerable.Range(0, 5).Select(_ => Kit.Icon(null, 28).Into(view.stars))).Named("Stars").Gap(0),
                                Kit.Column(Enumerable.Range(0, 3).Select(index => SkillRow(view, index))).Named("Skills").Gap(6)
                                    .Into(out view.skills),
                                Kit.Column(Stats.Select(type => StatsItemView.Row(type).Into(view.statItems))).Named("Stats").Gap(2)
                                    .Width(300).Into(out view.stats),
                                Kit.Row(Kit.Icon(null, 32).Named("ShardIcon").Into(out view.shardIcon),
                                        Kit.Bar(out view.shardFill, Tone.Neutral,
                                                Kit.Number("", 18).Named("Progress").Fill().Into(out view.shardText))
                                            .With(new Slider { Interactable = false, Transition = Transition.None })
                                            .Do(bar => bar.GetComponent<Slider>()!.FillRect = view.shardFill.RectTransform)
                                            .Into(out view.shardBar))
                                    .Named("Shards").Gap(6))
                            .Gap(10).Align(Anchor.TopLeft))
                    .Gap(16),
                new Node("PresentStage",
                        new Node("Camera").With(view.presentCamera).Position(0, 1.15f, -6.5f).Rotation(4, 0, 0),
                        new Node("Spot", Props.Shadow(1.6f), new Node("HeroPos").Rotation(0, 200, 0).Into(out view.HeroPos)))
                    .Position(StagePlace).Into(out view.ThreeDElement))
            .TitleInto(out view.title).OverPrevious();
    }

    /// <summary>
    /// Each call also appends to skillItems, and BindSkills pairs that list with the hero's
    /// skillIds by position, so the rows must be made in index order; index 2 is the awakened
    /// skill. BindSkills hides a row through the parent of txtName, so the label must stay a direct
    /// child of the row.
    /// </summary>
    private static Node SkillRow(PopupPresentHeroView view, int index)
    {
        var item = new SkillItemView();
        view.skillItems.Add(item);
        return Kit.Row(Kit.Icon(null, 44).Into(out item.icon), Kit.Body("", 20).Wrap(false).Into(out item.txtName))
            .Named($"Skill{index + 1}").Gap(8);
    }

    [Gallery("popup-present-hero-unlock", Boot = true, Seconds = 1)]
    private static void UnlockSample() => Sample(TypePresentHeroPopup.Unlock);

    [Gallery("popup-present-hero-rank-up", Boot = true, Seconds = 1)]
    private static void RankUpSample() => Sample(TypePresentHeroPopup.TierUp);

    /// <summary>A rank-up of a hero who holds the shards for another star, midway through a sweep of the bar's shine.</summary>
    [Gallery("popup-present-hero-can-tier-up", Boot = true, Seconds = 1.3f)]
    private static void CanTierUpSample()
    {
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        // A hero at the highest star is passed over, since BarState would give MaxRank for him and
        // the bar would not shine.
        var hero = master.listCharacter.First(each => each.Unlocked && !each.isMaxStar);
        // Grants the cost of the next star, so that BarState can give CanTierUp, the one state
        // that turns the shine on. This changes the player data that the gallery runs with.
        master.playerData.AddResources(hero.EnhanceCost, isForce: true);
        UIGallery.Popup<PopupPresentHeroView>(new object[] { hero, TypePresentHeroPopup.TierUp });
    }

    /// <summary>
    /// Takes the first unlocked hero, and throws if the player has none.
    /// </summary>
    private static void Sample(TypePresentHeroPopup type) => UIGallery.Popup<PopupPresentHeroView>(
        new object[] { ServiceLocator.Get<PlayerGameDataMaster>().listCharacter.First(hero => hero.Unlocked), type });
}
