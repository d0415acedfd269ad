/*
 * Runs tweens and sequences on a headless host at sixty frames a second and compares the frame,
 * order and value at which things happen. Most tests move one shared object, which starts at the
 * origin with a scale of one, and log callbacks through Note, which adds the frame number.
 * Expected numbers follow from durations: 0.1 seconds is 6 frames.
 */
namespace Cindermoor.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = [];
    private readonly Transform thing = new SceneObject("Thing").Transform;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Unset gives 0.75 at the halfway point, the same as a quadratic ease-out: 1 - 0.5 * 0.5.
    /// InOutQuart at a quarter is 8 * 0.25^4 = 0.03125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Unset, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0997f)]
    [InlineData(Ease.InOutElastic, 0.25f, 0.0120f)]
    public void EasingsHaveTheirStandardShape(Ease ease, float progress, float expected) =>
        Assert.Equal(expected, ease.Evaluate(progress), 3);

    [Fact]
    public void ADelayedYoyoStartsLateAndEndsWhereItBegan()
    {
        // The delay ends at frame 60 and four legs of 0.2 seconds end at 1.8 seconds, frame 108.
        // At 1.2 seconds the first leg has just peaked, and an even number of legs finishes at the
        // starting scale.
        var tween = thing.TweenScale(1.2f, 0.2f).SetDelay(1).SetLoops(4, LoopType.Yoyo).OnStart(Note("start"))
            .OnComplete(Note("end"));
        host.Advance(1.2);
        Assert.Equal(1.2f, thing.LocalScale.X, 3);
        host.Advance(1);
        Assert.Equal(["start 60", "end 108"], log);
        Assert.Equal(Vector3.One, thing.LocalScale);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void ASequenceRunsItsPartsInOrderEvenInOneLongFrame()
    {
        Tween.Sequence()
            .Append(thing.TweenMoveX(1, 0.1f).OnComplete(() => log.Add($"first at {thing.Position.X}")))
            .AppendCallback(() => log.Add("between"))
            .Append(thing.TweenMoveX(2, 0.1f).SetRelative())
            .Join(thing.TweenScale(2, 0.3f).OnStart(() => log.Add("joined")))
            .OnComplete(() => log.Add($"done at {thing.Position.X}"));
        host.Advance(0.05);
        Assert.Empty(log);
        // One step now covers 100/60, about 1.67 seconds, more than the whole 0.4-second sequence.
        // Each part must still finish before the next begins: the relative move starts from 1 and
        // adds 2, which gives 3.
        Time.Scale = 100;
        host.Step();
        Assert.Equal(["first at 1", "between", "joined", "done at 3"], log);
    }

    [Fact]
    public void AJoinPlaysWithWhateverWasAddedLast()
    {
        var sequence = Tween.Sequence();
        // Reads the sequence's elapsed time when the callback runs, not when it is made.
        Action Started(string what) => () => log.Add($"{what} {MathF.Round(sequence.Elapsed, 1)}");
        // Before the Prepend the joined timers start at 0, 2 and 3, each beside the part added
        // just before it. Prepending one second moves them to 1, 3 and 4, and the last Join starts
        // at 0 with the prepended part.
        sequence.Append(Tween.Timer(1)).Join(Tween.Timer(1).OnStart(Started("appended")))
            .Insert(2, Tween.Timer(1)).Join(Tween.Timer(1).OnStart(Started("inserted")))
            .AppendInterval(1).Join(Tween.Timer(0.5f).OnStart(Started("interval")))
            .Prepend(Tween.Timer(1)).Join(Tween.Timer(1).OnStart(Started("prepended")));

        host.Advance(6);

        Assert.Equal(["prepended 0", "appended 1", "inserted 3", "interval 4"], log);
    }

    [Fact]
    public void ALoopingSequenceReplaysFromItsStartValues()
    {
        Tween.Sequence().Append(thing.TweenMoveX(6, 0.1f).SetEase(Ease.Linear)).AppendCallback(Note("lap")).AppendInterval(0.1f)
            .SetLoops(-1);
        // A lap is 12 frames, 6 moving and 6 waiting. Frame 27 is 3 frames into the third lap,
        // halfway along a linear move that must start from 0 again, hence 3.
        host.Step(27);
        Assert.Equal(["lap 6", "lap 18"], log);
        Assert.Equal(3, thing.Position.X, 2);
    }

    [Theory]
    [InlineData(true, 5, 1)]
    [InlineData(false, 0, 0)]
    public void KillingByTargetCompletesOnlyWhenAsked(bool complete, float x, int callbacks)
    {
        thing.TweenMoveX(5, 1).OnComplete(Note("end"));
        // This timer's target is the scene object, not its transform, so KillTweens on the
        // transform counts one tween and leaves this one running.
        var other = Tween.Timer(5).SetTarget(thing.Object);
        Assert.Equal(1, thing.KillTweens(complete));
        host.Advance(2);
        Assert.Equal((x, callbacks, true), (thing.Position.X, log.Count, other.IsActive));
    }

    [Fact]
    public void OnlyRealTimeTweensRunWhilePausedAndNoneOutlivesItsTarget()
    {
        Time.Scale = 0;
        Tween.DelayedCall(0.1f, Note("scaled"));
        Tween.DelayedCall(0.1f, Note("real"), realTime: true);
        // Real time lets this tween run while the scale is zero, but its target is destroyed
        // below, so its completion must not be heard.
        thing.TweenMoveX(1, 0.1f).SetRealTime().OnComplete(Note("orphan"));
        EngineObject.Destroy(thing.Object);
        host.Advance(1);
        Assert.Equal(["real 6"], log);
    }

    [Fact]
    public void ShapedTweensLeaveTheirLineAndLandExactly()
    {
        thing.TweenPunchScale(new Vector3(0.2f), 0.5f, 6);
        thing.TweenJump(new Vector3(4, 0, 0), 2, 1, 0.5f);
        host.Advance(0.25);
        // Halfway through a single jump the object is at its full height of 2. At the end,
        // position and scale are compared exactly, with no tolerance.
        Assert.Equal(2, thing.Position.Y, 2);
        Assert.NotEqual(Vector3.One, thing.LocalScale);
        host.Advance(0.25);
        Assert.Equal((new Vector3(4, 0, 0), Vector3.One), (thing.Position, thing.LocalScale));

        // From (4, 0, 0) the path is 1 up and 3 across. Half the time covers 2 of those 4 units,
        // which puts X at 5.
        thing.TweenPath([new(4, 1, 0), new(7, 1, 0)], 1).SetEase(Ease.Linear);
        host.Advance(0.5);
        Assert.Equal(5, thing.Position.X, 2);
    }

    [Fact]
    public void ShakesAndParticlesLeaveTheSeededRandomnessAlone()
    {
        // Seeding twice with the same number makes the next value known in advance. If the shake
        // or the particles drew from Rng, the value read at the end would differ.
        Rng.Seed(7);
        var expected = Rng.Value;
        Rng.Seed(7);

        thing.TweenShakePosition(0.5f, Vector3.One);
        thing.Object.AddComponent(new ParticleSystem { BurstCount = 20, EmissionRate = 50, StartSpeed = new Spread(1, 3) });
        host.Advance(0.6);

        Assert.NotEqual(Vector3.Zero, thing.Object.GetComponent<ParticleSystem>()!.Particles[0].Velocity);
        Assert.Equal((expected, Vector3.Zero), (Rng.Value, thing.Position));
    }

    [Fact]
    public void ATweenAnimationReplaysFromItsFirstStartValue()
    {
        // The move is relative, so a restart that did not first go back to 0 would finish at 2
        // instead of 1.
        var animation = thing.Object.AddComponent(new TweenAnimation(target => target.TweenMoveX(1, 0.1f).SetRelative()));
        animation.Completed += Note("end");
        animation.Restart();
        host.Step(10);
        animation.Restart();
        Assert.Equal(0, thing.Position.X);
        host.Step(10);
        Assert.Equal(["end 6", "end 16"], log);
        Assert.Equal(1, thing.Position.X);
    }

    private Action Note(string what) => () => log.Add($"{what} {Time.FrameCount}");
}
