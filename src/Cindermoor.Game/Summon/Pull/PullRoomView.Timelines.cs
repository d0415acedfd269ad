/*
 * Builds the three timelines of the pull room and the helpers that put a result's numbers into
 * them. The hero shard timeline shows the panel, counts the shards up and then plays the effects;
 * through control tracks it also starts the StarPlus and TapToContinue timelines. Before it plays,
 * ConfigureShardTimeline sets the slider and counter clips and mutes the tracks that do not fit
 * the result. Some tracks are reached by index and others by name, so both the order and the names
 * in ShardTracks have to stay in step with the callers.
 */
namespace Vexhollow.Devevez;

// The hero shard timeline is addressed by output index: the order of its tracks below is the contract with the code.
public sealed partial class PullRoomView
{
    /// <summary>
    /// Counted from zero over the list in ShardTracks, where the five stars take 6 to 10. A track
    /// put in before index 20 moves this and the other four indices by one.
    /// </summary>
    private const int UpArrowOutput = 20;
    private const int StarOutput = 22;
    private const int ShardBarOutput = 33;
    private const int LastResultOutput = 38;
    private const int ShardCountOutput = 39;

    /// <summary>
    /// Times in seconds on the hero shard timeline. ShardStartTime in the main class equals
    /// PanelIn, so a normal reveal skips the empty first second.
    /// </summary>
    private const float PanelIn = 1.0f;
    /// <summary>
    /// The bar and the number both run from Counting to Counted, one second, so they arrive
    /// together and the effects at Counted follow the full count.
    /// </summary>
    private const float Counting = 2.6f;
    private const float Counted = 3.6f;
    private const float HintIn = 5.0f;
    private const float ShardEnd = 7.0f;

    /// <summary>
    /// Writes the range into the first clip of the slider track. If the output is missing or is
    /// another kind of track, nothing happens and nothing is logged, so a wrong index shows only as
    /// a bar with an old range.
    /// </summary>
    private static void SetSlider(TimelinePlayer timeline, int output, float from, float to)
    {
        if (timeline.GetOutputTrack<SliderTrack>(output)?.Clips[0].Behaviour is SliderBehaviour slider)
            (slider.startValue, slider.endValue) = (from, to);
    }

    /// <summary>
    /// The counterpart of SetSlider for the shard number. The format must keep a {0} for the
    /// running value, as ConfigureShardTimeline arranges.
    /// </summary>
    private static void SetCounter(TimelinePlayer timeline, int output, int from, int to, string format)
    {
        if (timeline.GetOutputTrack<TMPUITextCounterTrack>(output)?.Clips[0].Behaviour is TMPUITextCounterBehaviour counter)
            (counter.startValue, counter.endValue, counter.format) = (from, to, format);
    }

    /// <summary>
    /// Called while Layout is still building the tree, so the tracks get functions that find their
    /// target later instead of the target itself.
    /// </summary>
    private static Node Timelines(PullRoomView view) =>
        new Node("Timelines",
            new Node("HeroShard").WithTimeline(out view.heroShardTimeline, ShardTracks(view)),
            new Node("TapToContinue").WithTimeline(out view.tapToContinueTimeline,
                new AnimationTrack("Hint").On(() => view.Transform.FindDescendant("TapHint")?.Object).Fade(0, 0.3f, 0, 1)
                    .Fade(1.2f, 0.6f, 1, 0.4f).Fade(1.8f, 0.6f, 0.4f, 1)),
            new Node("StarPlus").WithTimeline(out view.starPlusTimeline,
                new AnimationTrack("AddedStar").On(() => view.addStarParentTransform).PopIn(0).Pulse(0.4f, 0.4f, 1.5f),
                new Track("Sound").Sound(0, SummonSounds.Flash)));

    /// <summary>
    /// Puts off the lookup until the track asks for its target, since the named node is not in the
    /// tree yet when the track is made. A name that is not found gives null.
    /// </summary>
    private static Func<object?> Part(PullRoomView view, string name) => () => view.Transform.FindDescendant(name)?.Object;

    /// <summary>Forty tracks in a fixed order; the indices named above hold what the code sets and mutes.</summary>
    private static IEnumerable<Track> ShardTracks(PullRoomView view)
    {
        // The part's name goes into both the track name and the lookup, so renaming a node in the
        // layout means renaming it here as well.
        Track Pop(string part, float at) => new AnimationTrack($"Pop{part}").On(Part(view, part)).PopIn(at);
        Track Pulse(string part, float at, float peak = 1.2f) => new AnimationTrack($"Pulse{part}").On(Part(view, part)).Pulse(at, 0.3f, peak);

        // Star tracks start 0.08 seconds apart, from 1.48 for Star1 to 1.8 for Star5.
        return
        [
            new ActivationTrack("ShardPanel").On(() => view.shardView).ActiveFrom(PanelIn),
            Pop("ShardView", PanelIn),
            Pop("AvatarFrame", PanelIn + 0.1f),
            Pop("CurrencyIcon", PanelIn + 0.2f),
            Pop("ShardAmount", PanelIn + 0.3f),
            Pulse("ShardAmount", Counting - 0.2f),
            .. Enumerable.Range(1, StarCount).Select(star => Pop($"Star{star}", PanelIn + 0.4f + (0.08f * star))),
            Pop("Element", PanelIn + 0.9f),
            Pop("Role1", PanelIn + 1.0f),
            Pop("Role2", PanelIn + 1.1f),
            new ActivationTrack("Role1Active").On(Part(view, "Role1")).ActiveFrom(0),
            new ActivationTrack("Role2Active").On(Part(view, "Role2")).ActiveFrom(0),
            Pop("ShardBar", PanelIn + 0.2f),
            new Track("SoundIn").Sound(PanelIn, SummonSounds.Rewards),
            new Track("SoundCount").Sound(Counting, "sfx_drvk_league_progress_bar"),
            Pulse("ShardBar", Counted, 1.08f),
            new AnimationTrack("UpArrowEffect").On(() => view.upArrow).PopIn(Counted).Pulse(Counted + 0.4f, 0.4f, 1.4f),
            new ActivationTrack("FillEffect1").On(Part(view, "FillSparkle")).Active(Counted, 1.5),
            new ControlTrack("StarEffect").On(() => view.starPlusTimeline).Run(Counted + 0.2, 1.5),
            new Track("FillEffect2").Sound(Counted, SummonSounds.Flash, 0.8f),
            Pulse("UpArrow", Counted + 1.0f, 1.3f),
            Pulse("HeroName", PanelIn, 1.15f),
            Pulse("Cheers", Counted, 1.05f),
            Pulse("AvatarFrame", Counted, 1.15f),
            Pulse("Stars", Counted + 0.1f, 1.1f),
            Pulse("CurrencyIcon", Counting, 1.2f),
            Pulse("Traits", PanelIn + 1.2f, 1.08f),
            new AnimationTrack("PanelSway").On(() => view.shardView).Move(Counted, 0.4f, Vector3.Zero, new Vector3(0, 6, 0), Ease.OutQuad)
                .Move(Counted + 0.4f, 0.4f, new Vector3(0, 6, 0), Vector3.Zero, Ease.InQuad),
            new Track("SoundCounted").Sound(Counted, "sfx_drvk_increase_sound_general"),
            new SliderTrack("SelectedShardSlider").On(() => view.shardProgress).Slide(Counting, Counted - Counting),
            Pulse("ShardCount", Counted, 1.15f),
            new Track("Waiting").At(ShardEnd - 0.05, "ShardShown"),
            new AnimationTrack("PanelOut").On(() => view.shardView).Fade(ShardEnd - 0.3f, 0.3f, 1, 1),
            Pulse("ShardAmount", Counted + 0.2f, 1.25f),
            new ControlTrack("LastResult").On(() => view.tapToContinueTimeline).Run(HintIn, 3),
            new TMPUITextCounterTrack("SelectedShardCounter").On(() => view.shardCount).Count(Counting, Counted - Counting),
        ];
    }
}
