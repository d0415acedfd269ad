/*
 * Builds the node tree of the loot panel and fills the view's fields through out parameters as it
 * goes. Two counters and the row of stars each carry a timeline that the other halves of the class
 * play by track name, and an inactive prototype serves as the source of the flying loot effects.
 * The names given to nodes and tracks here are therefore a contract with that code.
 */
namespace Vexhollow.Devevez;

public sealed partial class PlayerLootInfo
{
    internal static Node Layout(PlayerLootInfo view) =>
        Kit.Row(
                Counter("Gold", out view.gold_Amount, out view.goldChangeTimline),
                Counter("Mana", out view.food_Amount, out view.manaChangeTimeline),
                Stars(view),
                Node.Prototype<LootResourceEffectView>(LootStream).Inactive().Into(out view._lootResourceEffect))
            .Named("Loot").At(Anchor.Top, 0, -72).AnchoredAtX(0.75f)
            .With<CanvasGroup>().Into(out view.panel);

    /// <summary>
    /// Both particle nodes start inactive; the 1.2-second timeline is handed to the effect view.
    /// </summary>
    private static Node LootStream(LootResourceEffectView effect) =>
        Kit.Rect("LootStream",
                Fx.Rise(Color.White, Icons.Gold, 80).Looping(1).OnCanvas().Named("Gold").Inactive().Into(out effect.goldParticle),
                Fx.Rise(Color.White, Icons.Mana, 80).Looping(1).OnCanvas().Named("Mana").Inactive().Into(out effect.manaParticle))
            .With<FollowGameObject>()
            .WithTimeline(out effect.mainTimeline,
                new ActivationTrack("Effect_0").Active(0, 1.2),
                new ControlTrack("Effect_1").Run(0, 1.2));

    /// <summary>
    /// Gold and mana both name their track with GOLD_TRACK, while the mana count is later started
    /// by MANA_TRACK. That works because the two constants hold the same text, so they must stay
    /// equal.
    /// </summary>
    private static Node Counter(string name, out CurrencyView amount, out TimelinePlayer timeline)
    {
        var counter = CurrencyView.Amount(22).Into(out amount).Into(out Label number);
        return Kit.Pill(counter).Named(name)
            .WithTimeline(out timeline, new TMPUITextCounterTrack(GOLD_TRACK).Count(0, 0.4).On(() => number));
    }

    /// <summary>
    /// The three arrays must exist before the row is built, because the query below writes each
    /// star's button, anchor and lit picture into its slot.
    /// </summary>
    private static Node Stars(PlayerLootInfo view)
    {
        (view.anchorStars, view.litStars, view.buttonStars) = (new SceneObject[StarCount], new SceneObject[StarCount], new Button[StarCount]);

        // The stars let a press through to the hold on their row, which shows the loot's progress.
        var stars = Enumerable.Range(0, StarCount).Select(star =>
            Kit.Icon(Icons.StarEmpty, 44).Named($"Star{star}").Configure<Image>(image => image.RaycastTarget = false)
                .With<Button>().Into(out view.buttonStars[star]).Into(out view.anchorStars[star])
                .Children(Kit.Picture($"Lit{star}", Icons.Star).Fill().Inactive().Into(out view.litStars[star])));
        return Kit.Row(stars).Named("Stars").Gap(4).With(new Image { Color = Color.Clear })
            .With<UIHoldable>().Into(out view.showProgress)
            .Children(Kit.Pill(Kit.Title("", 18).Into(out view.textBox)).Named("Board").At(Anchor.Bottom, 0, -48).Inactive()
                .Into(out view.boardObject))
            .WithTimeline(out view.battleStarScreen,
            [
                .. Enumerable.Range(0, StarCount).SelectMany(StarTracks),
                new ActivationTrack(TrackBoardActive).Active(0, 1.5).On("Board"),
                new AnimationTrack(TrackBoardControl).On("Board").PopIn(0).PopOut(1.3f, 0.3f),
            ]);
    }

    /// <summary>
    /// The star's index ends both track and node names: star 1 gets "StarMove1" on "Lit1" and
    /// "StarIdle1" on "Star1". PlayStar composes the same track names to mute them.
    /// </summary>
    private static Track[] StarTracks(int star) =>
    [
        new ActivationTrack(TrackStarActive + star).ActiveFrom(0).On($"Lit{star}"),
        new AnimationTrack(TrackStarMove + star).On($"Lit{star}").Scale(0, 0.5f, 4, 1, Ease.InBack),
        new AnimationTrack(TrackStarIdle + star).On($"Star{star}").Pulse(0.5f),
    ];
}
