/*
 * Builds the node tree of the pull room and fills the fields that the rest of the view writes to.
 * Layout puts together the skip button, the name and traits, the featured item, the shard panel,
 * the tap area and the timelines, and the Into calls hand their parts to the view on the way.
 * Icons and labels that come in numbers go into private lists first and are copied to arrays at
 * the end. Node names count too, because timeline tracks find targets by them, so Layout has to
 * run before Init or a summon touches the view.
 */
namespace Vexhollow.Devevez;

public sealed partial class PullRoomView
{
    internal Label heroName = null!;
    internal Label cheersFrame = null!;
    /// <summary>
    /// Covers the screen but does not charge the machine: those taps are read from Input in
    /// OnUpdate. Its click matters once the last result is out.
    /// </summary>
    internal Button tapArea = null!;
    internal Button buttonSkipAll = null!;
    internal Label summonedHeroElement = null!;
    internal Image summonedHeroElementIcon = null!;
    internal Label[] summonedHeroRoles = [];
    internal Image[] summonedHeroRoleIcons = [];
    internal Image[] stars = [];
    /// <summary>
    /// UpdateAddedStarPosition moves this marker over a star slot, and the StarPlus timeline pops
    /// and pulses it there.
    /// </summary>
    internal RectTransform addStarParentTransform = null!;
    internal Image starPlusImage = null!;
    /// <summary>
    /// Built inactive. The ShardPanel track turns it on from PanelIn, and ClearResult turns it off
    /// before the next result.
    /// </summary>
    internal SceneObject shardView = null!;
    internal Slider shardProgress = null!;
    internal Image shardProgressGradient = null!;
    internal Label shardCount = null!;
    internal Label shardAmount = null!;
    internal Image shardAvatar = null!;
    internal CurrencyIcon currencyIcon = null!;
    internal SceneObject upArrow = null!;
    internal Image featuredRune = null!;
    internal Color gradientColorLockedLeft = Palette.Water;
    internal Color gradientColorLockedRight = Palette.Water;
    internal Color gradientColorUnlockLeft = Palette.Earth;
    internal Color gradientColorUnlockRight = Palette.Earth;
    internal string tapTap = SummonSounds.Tap;
    internal TimelinePlayer heroShardTimeline = null!;
    internal TimelinePlayer tapToContinueTimeline = null!;
    internal TimelinePlayer starPlusTimeline = null!;

    /// <summary>
    /// Also sets how many star tracks ShardTracks makes: another count shifts the tracks behind
    /// them, and the output indices must move along.
    /// </summary>
    private const int StarCount = 5;

    internal static Node Layout(PullRoomView view)
    {
        // ToList runs the Select here, once. Each run adds two icons and two labels to the view's
        // lists, so going through a lazy query again would fill them twice.
        var roles = Enumerable.Range(1, 2).Select(number =>
                Kit.Pill(Kit.Icon(Icons.Shield, 28).Into(view.roleIcons), Kit.Body("", 20).Into(view.roles)).Named($"Role{number}"))
            .ToList();
        // The summon room stops taking taps while the pull room is shown over it, which this must not inherit.
        var node = Kit.Group("PullRoom",
            Kit.Rect("Machine").With(new Image { Color = Color.Clear }).Fill(),
            Kit.Button("Continue", "!!SKIP", Tone.Neutral, Icons.FastForward).At(Anchor.TopRight, -24, -24).Into(out view.buttonSkipAll),
            Kit.Column(
                    Kit.Title("", 48).Named("HeroName").Into(out view.heroName),
                    Kit.Row([
                            Kit.Pill(Kit.Icon(null, 32).Into(out view.summonedHeroElementIcon),
                                Kit.Body("", 20).Into(out view.summonedHeroElement)).Named("Element"),
                            .. roles])
                        .Named("Traits").Gap(8))
                .Named("Cheers").Gap(4).At(Anchor.Top, 0, -96)
                .Children(Kit.Caption("", 16).Named("CheersFrame").Inactive().Into(out view.cheersFrame)),
            Kit.Icon(null, 120).Named("FeaturedRune").At(Anchor.Center, 0, 40).Inactive().Into(out view.featuredRune),
            ShardPanel(view),
            Kit.Caption("!!TAP_TO_CONTINUE", 22).Named("TapHint").At(Anchor.Bottom, 0, 24).With(new CanvasGroup { Alpha = 0 }),
            Kit.Rect("TapArea").With(new Image { Color = Color.Clear }).Fill().With<Button>().Inactive().Into(out view.tapArea),
            Timelines(view)).With(new CanvasGroup { IgnoreParentGroups = true });
        // Copied only now, because the lists are complete only when the whole tree is built:
        // ShardPanel adds the stars while the group's arguments are evaluated. Index 0 is Role1 or
        // Star1.
        view.summonedHeroRoles = [.. view.roles];
        view.summonedHeroRoleIcons = [.. view.roleIcons];
        view.stars = [.. view.starImages];
        return node;
    }

    private readonly List<Label> roles = [];
    private readonly List<Image> roleIcons = [];
    private readonly List<Image> starImages = [];

    /// <summary>
    /// The stars go into starImages from left to right, so an index in stars is a slot in the row.
    /// The bar has to come before its Slider, whose FillRect is the gradient image that Kit.Bar has
    /// just handed out.
    /// </summary>
    private static Node ShardPanel(PullRoomView view) =>
        Kit.Panel(
                Kit.Row(
                        Kit.Surface("AvatarFrame", Skins.Card(Tone.Magic), Kit.Icon(null, 88).Into(out view.shardAvatar)).Size(104),
                        Kit.Column(
                                Kit.Row(Enumerable.Range(1, StarCount).Select(star =>
                                        Kit.Icon(Icons.Star, 30).Named($"Star{star}").Into(view.starImages)))
                                    .Named("Stars").Gap(2)
                                    .Children(Kit.Rect("AddedStar", Kit.Icon(Icons.Plus, 24).Into(out view.starPlusImage))
                                        .Size(30).Into(out view.addStarParentTransform)),
                                Kit.Row(
                                        Node.Of<CurrencyIcon>(icon => CurrencyIcon.Layout(icon, 40)).Into(out view.currencyIcon),
                                        Kit.Bar(out view.shardProgressGradient, Tone.Neutral,
                                                Kit.Number("", 20).Fill().Into(out view.shardCount))
                                            .With(view.shardProgress = new Slider
                                            {
                                                FillRect = view.shardProgressGradient.RectTransform, Interactable = false,
                                                Transition = Transition.None,
                                            })
                                            .Named("ShardBar").Size(260, 32),
                                        Kit.Icon(Icons.ArrowUp, 36).Named("UpArrow").Inactive().Into(out view.upArrow))
                                    .Gap(6),
                                Kit.Number("", 28).Named("ShardAmount").Tinted(Palette.TextGood).Into(out view.shardAmount))
                            .Gap(4).Align(Anchor.Left))
                    .Gap(12))
            .Named("ShardView").Pad(16, 12).At(Anchor.Bottom, 0, 56).Inactive().Into(out view.shardView);
}
