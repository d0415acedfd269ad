/*
 * Builds the machine's animation timelines and stores their players in the machine's fields. All
 * is an iterator, so those fields are filled only as its nodes are enumerated; GachaScene does
 * this after the machine has its parts and sits on its node. The short timelines are returned as
 * child nodes, while Flash and Reveal spawn their own nodes under the machine and return just the
 * player. Targets are mostly found by node name through Part, so the names used here must match
 * those that GachaScene gives.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The machine's timelines. A reveal runs on the clock of its rarity's timeline, whose moments the machine watches, so
/// each reveal is laid out round the moments that <see cref="GachaMachine"/> lists for that rarity.
/// </summary>
internal static class GachaMachineTimelines
{
    /// <summary>
    /// Seconds per frame at 60 a second. The moments listed in GachaMachine are frame counts, so an
    /// entry of 90 becomes 1.5 seconds.
    /// </summary>
    private const float Frame = 1 / 60f;

    /// <summary>How far a prize rises out of the machine towards the camera, and how much it bobs there.</summary>
    private static readonly Vector3 Presented = new(0, 1.05f, 1.5f);

    /// <summary>
    /// Added to Presented at the top of the loop. The loop starts and ends at Presented, where the
    /// intro leaves the prize, so the prize doesn't jump between the timelines.
    /// </summary>
    private static readonly Vector3 Bob = new(0, 0.15f, 0);

    /// <summary>
    /// The intro ends at this size and the outro starts from it; sharing the value keeps the hero
    /// from jumping in size between them.
    /// </summary>
    private const float HeroSize = 1.1f;

    public static IEnumerable<Node> All(GachaMachine machine)
    {
        // Both tracks end in the pose they began with, a full turn for the crown and scale 1 for
        // the body, so starting again leaves no visible seam.
        yield return new Node("BackgroundIdle").WithTimeline(out machine.backgroundIdleTimeline,
            new AnimationTrack("Crown").On(Part(machine, "Ornament")).Rotate(0, 6, Vector3.Zero, new Vector3(0, 360, 0), Ease.Linear),
            new AnimationTrack("Breath").On(Part(machine, "Body")).Scale(0, 1.5f, Vector3.One, new Vector3(1, 1.015f, 1), Ease.InOutSine)
                .Scale(1.5f, 1.5f, new Vector3(1, 1.015f, 1), Vector3.One, Ease.InOutSine));
        yield return new Node("Tutorial").WithTimeline(out machine.tutorialTimeline,
            new AnimationTrack("TapHint").On(Part(machine, "TapHint")).PopIn(0, 0.3f).Pulse(0.6f, 0.4f, 1.25f)
                .Pulse(1.2f, 0.4f, 1.25f).Pulse(1.8f, 0.4f, 1.25f));
        yield return new Node("PushButton").WithTimeline(out machine.pushButtonTimeline,
            new AnimationTrack("Cabinet").On(Part(machine, "Cabinet"))
                .Scale(0, 0.06f, Vector3.One, new Vector3(1.04f, 0.96f, 1.04f)).Scale(0.06f, 0.25f, new Vector3(1.04f, 0.96f, 1.04f),
                    Vector3.One, Ease.OutBack));
        // The lever swings to 60 degrees in 0.1 seconds and springs back by 0.4. Its node is a
        // child of the one with the collider, so the area that takes the tap stays still.
        yield return new Node("LeftButton").WithTimeline(out machine.leftButtonTimeline,
            new AnimationTrack("Lever").On(Part(machine, "Lever")).Rotate(0, 0.1f, 0, 60).Rotate(0.1f, 0.3f, 60, 0, Ease.OutBack));
        yield return new Node("RightButton").WithTimeline(out machine.rightButtonTimeline,
            new AnimationTrack("Cap").On(Part(machine, "Cap")).Scale(0, 0.08f, Vector3.One, new Vector3(1.1f, 0.4f, 1.1f))
                .Scale(0.08f, 0.25f, new Vector3(1.1f, 0.4f, 1.1f), Vector3.One, Ease.OutBack));
        yield return new Node("LeftEnergyFill").WithTimeline(out machine.leftEnergyTimeline, EnergyTracks(() => machine.leftEnergySprite));
        yield return new Node("RightEnergyFill").WithTimeline(out machine.rightEnergyTimeline, EnergyTracks(() => machine.rightEnergySprite));
        // LightTracks reads machine.lights at once, not through a delayed lookup, so the lights
        // must already be built.
        yield return new Node("LightUp").WithTimeline(out machine.lightUpTimeline, LightTracks(machine));
        // The array index is the step, from 0 to 4, and in the next array it is the rarity's
        // number, so the order of both matters to whoever looks a player up.
        machine.lightUpFlashTimeline = [.. Enumerable.Range(0, 5).Select(step => Flash(machine, step))];
        machine.revealTimelines = [.. Enumerable.Range(0, 5).Select(rarity => Reveal(machine, (RarityType)rarity))];
        // The amount's plate comes out with the prize, and is gone at once as the next pull starts, before the next amount is
        // written on it.
        var amount = Part(machine, "PulledAmount");
        // The pop is played on the inner node because the plate round it carries the small scale
        // that fits it into the world, which a scale animation on the plate would overwrite.
        var amountText = Part(machine, "AmountPop");
        yield return new Node("ItemPulled").WithTimeline(out machine.itemPulledTimelines,
            new AnimationTrack("Item").Move(0, 0.6f, Vector3.Zero, Presented, Ease.OutBack)
                .Scale(0, 0.6f, 0.2f, 1.4f, Ease.OutBack),
            new ActivationTrack("Shown").ActiveFrom(0),
            new AnimationTrack("Amount").On(amountText).PopIn(0.35f, 0.35f),
            new ActivationTrack("AmountShown").On(amount).ActiveFrom(0));
        yield return new Node("ItemPulledLoop").WithTimeline(out machine.itemPulledLoopTimelines,
            new AnimationTrack("Item").Move(0, 1, Presented, Presented + Bob, Ease.InOutSine)
                .Move(1, 1, Presented + Bob, Presented, Ease.InOutSine),
            new ActivationTrack("Shown").ActiveFrom(0),
            new ActivationTrack("AmountShown").On(amount).ActiveFrom(0));
        // Scaling starts at 1.4, where the intro stopped, and the prize is switched off at 0.2
        // seconds, just as it reaches 0. The amount's track has no active stretch, which keeps the
        // plate off throughout.
        yield return new Node("ItemPulledOutro").WithTimeline(out machine.itemPulledOutroTimelines,
            new AnimationTrack("Item").Scale(0, 0.2f, 1.4f, 0, Ease.InBack),
            new ActivationTrack("Shown").Active(0, 0.2),
            new ActivationTrack("AmountHidden").On(amount));
        // The hero lands, shows its ability, stands a moment and cheers; the figure's own idle takes it from there. The
        // three clip slots are filled with the hero's own clips as its figure arrives.
        yield return new Node("HeroPulled").WithTimeline(out machine.heroPulledTimelines,
            new AnimationTrack("Performance").Play(0.6, 1.1, null).Play(1.7, 1.6, null).Play(3.3, 1.7, null),
            new ActivationTrack("Shown").ActiveFrom(0),
            new AnimationTrack("Hero").Move(0, 0.7f, new Vector3(0, 1.2f, -0.6f), Vector3.Zero, Ease.OutBack)
                .Scale(0, 0.7f, 0.2f, HeroSize, Ease.OutBack).Rotate(0, 0.9f, new Vector3(0, -540, 0), Vector3.Zero, Ease.OutCubic),
            new CustomAnimationTrack("Custom Animation Track"),
            new Track("Sounds").Sound(0, SummonSounds.PrizeOut));
        // The hero shrinks to 0 and is switched off at the same moment, 0.25 seconds in.
        yield return new Node("HeroPulledOutro").WithTimeline(out machine.heroPulledOutroTimelines,
            new ActivationTrack("Shown").Active(0, 0.25),
            new AnimationTrack("Hero").Scale(0, 0.25f, HeroSize, 0, Ease.InBack));
    }

    /// <summary>
    /// The bar fills in 0.25 seconds, stays full until 0.45 and is empty again at 0.75. Only the
    /// height is scaled, and the bar starts and ends at 0, as GachaScene builds it. The sprite
    /// comes as a function, so it is read when the track needs it.
    /// </summary>
    private static Track[] EnergyTracks(Func<object?> sprite) =>
    [
        new AnimationTrack("Fill").On(sprite).Scale(0, 0.25f, new Vector3(1, 0, 1), Vector3.One, Ease.OutCubic)
            .Scale(0.45f, 0.3f, Vector3.One, new Vector3(1, 0, 1), Ease.InCubic),
    ];

    /// <summary>
    /// Light 0 is on from the start. The others come on two frames ahead of their listed moment, so
    /// that each is already lit when it arrives: an entry of 30 gives 28 / 60, about 0.47 seconds.
    /// The level indexes both arrays, so there may be no more lights than entries.
    /// </summary>
    private static IEnumerable<Track> LightTracks(GachaMachine machine) =>
        machine.lights.Select((light, level) => new ActivationTrack($"Light{level}").On(light.Object)
            .ActiveFrom(level == 0 ? 0 : (GachaMachine.lightTimeline[level] - 2) * Frame));

    /// <summary>The flash of one rarity step: a burst of its colour round the crown, and a chime that climbs with it.</summary>
    private static TimelinePlayer Flash(GachaMachine machine, int step)
    {
        // Step 0 borrows the colour of step 1. The burst grows with the step as well, from 10
        // particles to 26, and the last argument of the sound from 0.5 to 1.1.
        var colour = Palette.Bright(Palette.ToneOf((RarityType)Math.Max(step, 1)));
        // The sparkle starts inactive and plays when enabled, so the track that switches it on is
        // also what sets off the burst.
        var node = new Node($"LightUpFlash{step}",
                Fx.Sparkle(colour, 1.4f, 10 + (4 * step)).Named("Sparkle").Configure<ParticleSystem>(system => system.PlayOnEnable = true)
                    .Position(0, 3.3f, 0.6f).Inactive())
            .WithTimeline(out var flash,
                new AnimationTrack("Glow").On(Part(machine, "Glow")).Tint(0, 0.1f, colour.WithAlpha(0), colour.WithAlpha(0.8f))
                    .Tint(0.1f, 0.5f, colour.WithAlpha(0.8f), colour.WithAlpha(0)),
                new ActivationTrack("Sparkle").Active(0, 1.2),
                new Track("Sound").Sound(0, SummonSounds.Flash, 0.5f + (0.15f * step)));
        node.Spawn(machine.Transform);
        return flash;
    }

    /// <summary>One rarity's reveal, from the moment that its reveal starts to the moment of the next pull and a little after.</summary>
    private static TimelinePlayer Reveal(GachaMachine machine, RarityType rarity)
    {
        var index = (int)rarity;
        var start = GachaMachine.timelineItemReveal[index] * Frame;
        // Must come after start, because the difference is the length of the camera's move in.
        // With start at 60 frames and pulled at 150, the camera closes in from 1 to 2.5 seconds
        // and moves back from 4.1 to 5.3.
        var pulled = GachaMachine.timelineItemPulled[index] * Frame;
        // SHARD_REVEAL_TIME is added without the frame factor, so it is in seconds. The time track
        // at the end marks next + 0.5 and loops back to it from next + 2.5, which keeps a stretch
        // of 2 seconds going after the reveal.
        var next = (GachaMachine.timelineNextPull[index] * Frame) + (float)GachaMachine.SHARD_REVEAL_TIME;
        // Rarities below Common have their glow in Common's colour.
        var colour = Palette.Bright(Palette.ToneOf(rarity < RarityType.Common ? RarityType.Common : rarity));
        // An offset from the camera's resting place, not a position: the camera looks along -Z, so
        // -1.6 brings it nearer to the machine.
        var close = new Vector3(0, -0.3f, -1.6f);
        // From Epic up the confetti has 120 pieces in place of 40, and the last shake before the
        // prize is stronger.
        var rare = rarity >= RarityType.Epic;
        var node = new Node($"Reveal{rarity}",
                Fx.Confetti(1.6f, rare ? 120 : 40).Named("Confetti").Position(0, 3.5f, 1.5f).Inactive())
            .WithTimeline(out var reveal,
                new AnimationTrack(GachaMachine.CAMERA_SHAKE_TRACK)
                    .Move(start, pulled - start, Vector3.Zero, close, Ease.InOutCubic)
                    .Move(pulled + 1.6f, 1.2f, close, Vector3.Zero, Ease.InOutCubic),
                new AnimationTrack("Shake").On(Part(machine, "Cabinet"))
                    .Pulse(start, 0.3f, 1.05f).Pulse(start + 0.45f, 0.3f, 1.07f).Pulse(pulled - 0.3f, 0.3f, rare ? 1.16f : 1.1f),
                new AnimationTrack("Glow").On(Part(machine, "Glow")).Tint(start, 0.3f, colour.WithAlpha(0), colour.WithAlpha(0.5f))
                    .Tint(pulled - 0.1f, 0.15f, colour.WithAlpha(0.5f), colour).Tint(pulled + 0.3f, 1.2f, colour, colour.WithAlpha(0.35f)),
                new ActivationTrack("Confetti").Active(pulled, 3),
                new Track("Sounds").Sound(start, SummonSounds.Mechanism).Sound(pulled, SummonSounds.RevealOf(rarity)),
                new TimeMachineTrack("timecontrol").Mark(next + 0.5, "Glowing").LoopTo(next + 2.5, "Glowing"));
        node.Spawn(machine.Transform);
        return reveal;
    }

    /// <summary>
    /// Gives back a function, so the search runs when a track asks for its target and not while the
    /// tree is still being built. A name that isn't found gives null rather than an exception, so
    /// renaming a node in GachaScene silently leaves its tracks without a target.
    /// </summary>
    private static Func<object?> Part(GachaMachine machine, string name) => () => machine.Transform.FindDescendant(name)?.Object;
}
