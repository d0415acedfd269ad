/*
 * Runs clip players, animators, particle systems and trails frame by frame on a headless host and
 * checks what they do to a small figure. xUnit makes a new instance for each test case, so the
 * host, the model and the log start fresh, while the clips are shared. A test adds its component,
 * sets it going, moves time on with Step or Advance, and then reads the Arm, the log or the
 * component. The expected numbers rest on 60 frames a second, so six steps are 0.1 seconds.
 */
using System.Runtime.CompilerServices;

namespace Cindermoor.Engine.Tests;

public sealed class AnimationTests : IDisposable
{
    /// <summary>
    /// A key is a time, then the x, y and z that are added to the part's rest position, so (0, 0,
    /// 0, 2) puts the Arm 2 further along z from the start. The event's time is in clip seconds.
    /// </summary>
    private static readonly AnimationClip[] Clips =
    [
        new AnimationClip("Idle", 1, WrapMode.Loop),
        new AnimationClip("Attack", 0.5f).Move("Arm", (0, 0, 0, 2)).Event(0.29f, "Impact"),
    ];

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Initialisers run in the order written, so the host is there before the model is spawned.
    /// </summary>
    private readonly SceneObject model = new Node("Model", new Node("Body", new Node("Arm").Position(1, 0))).Spawn();
    private readonly List<string> log = [];

    private Vector3 Arm => model.Transform.FindDescendant("Arm")!.LocalPosition;

    public void Dispose() => host.Dispose();

    [Fact]
    public void AClipFadesInRaisesItsEventAndHandsOverToTheQueue()
    {
        var player = model.AddComponent<ClipPlayer>();
        player.AddClips(Clips);
        player.EventReached += name => log.Add($"{name} {Time.FrameCount}");
        player.CrossFade("Attack", 0.2f);
        // At speed 2 the event at 0.29 comes after 0.145 seconds, or 8.7 frames, and so is raised
        // in frame 9.
        player["Attack"]!.Speed = 2;
        // The queued run must start at speed 1 in spite of this.
        player["Idle"]!.Speed = 0;
        player.CrossFadeQueued("Idle");

        // Six frames are half of the 0.2 second fade, so the Arm shows half of the clip's 2.
        host.Step(6);
        Assert.Equal(1, Arm.Z, 2);
        host.Advance(1);
        Assert.Equal(["Impact 9"], log);
        Assert.Equal(("Idle", 1f, new Vector3(1, 0, 0)), (player.Current?.Name, player.Current?.Speed, Arm));
    }

    [Fact]
    public void APlayerAtALowerRateHoldsEachPoseUntilItsStepHasPassedAndThenCatchesUp()
    {
        var clip = new AnimationClip("Sway", 1, WrapMode.Loop).Move("Arm", (0, 0, 0, 0), (1, 0, 0, 2));
        var smooth = new Node("Smooth", new Node("Arm")).Spawn().AddComponent<ClipPlayer>();
        var slow = model.AddComponent<ClipPlayer>();
        foreach (var player in new[] { smooth, slow })
        {
            player.AddClips(clip);
            player.Play("Sway");
        }

        slow.PosesPerSecond = 15;
        var smoothArm = smooth.Transform.FindDescendant("Arm")!;
        var poses = new List<float>();
        for (var frame = 1; frame <= 9; frame++)
        {
            host.Step();
            poses.Add(Arm.Z);

            // At 60 frames a second a step is four frames; the first frame of a clip poses at once.
            if (frame % 4 == 1)
                Assert.Equal(smoothArm.LocalPosition.Z, Arm.Z, 5);
        }

        // Distinct compares exactly, so a held pose that drifted at all would add a value. Indexes
        // 0, 4 and 8 are frames 1, 5 and 9.
        Assert.Equal([poses[0], poses[4], poses[8]], poses.Distinct());
        Assert.True(poses[0] < poses[4] && poses[4] < poses[8]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFlagEntersAStateWhoseExitHookClearsIt(bool toldOfLayer)
    {
        var animator = model.AddComponent<Animator>();
        animator.Controller = new AnimatorController(Clips).OnFlag("Idle", "Attack", "Attack").OnEnd("Attack", "Idle")
            .Attach("Attack", toldOfLayer ? new ClearFlagOfLayer() : new ClearFlag());
        animator.SetBool("Attack", true);
        host.Advance(0.3);
        Assert.True(animator.IsInState("Attack"));
        // Attack ends about 0.5 seconds in. Were the flag still set, Idle would lead back into
        // Attack, which would be playing now, at 0.8 seconds.
        host.Advance(0.5);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void ATriggerIsUsedUpByItsTransition()
    {
        var animator = model.AddComponent<Animator>();
        animator.Controller = AnimatorController.ByName(Clips);
        animator.EventReached += log.Add;
        animator.SetTrigger("Attack");
        // Six runs of the clip would fit in here, so a trigger that stayed set would raise Impact
        // again.
        host.Advance(3);
        Assert.Equal(["Impact"], log);
    }

    [Fact]
    public void AStateEnteredAgainPlaysFromItsStartAtItsOwnSpeedAndAllocatesNothing()
    {
        var animator = model.AddComponent<Animator>();
        animator.Controller = AnimatorController.ByName(Clips);
        var impacts = 0;
        animator.EventReached += _ => impacts++;
        animator.SetTrigger("Attack");
        host.Advance(0.1);
        // Stopped 0.1 seconds in, before its event, the state would never raise it or end if the
        // next entry kept its time and speed.
        animator.CurrentState!.Speed = 0;
        animator.Play("Idle");
        host.Advance(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        animator.SetTrigger("Attack");
        host.Advance(0.1);
        var restarted = (animator.CurrentState!.Name, animator.CurrentState.Speed, animator.CurrentState.Time < 0.2f);
        host.Advance(1);
        // Read before the assertions, which allocate on this thread too.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((("Attack", 1f, true), 1, "Idle"), (restarted, impacts, animator.CurrentState.Name));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AStateEnteredForTheFirstTimeAllocatesNothingOnceTheAnimatorRuns()
    {
        var animator = model.AddComponent<Animator>();
        animator.Controller = AnimatorController.ByName([.. Clips, new AnimationClip("Wave", 0.5f).Move("Arm", (0, 0, 0, -2))]);
        // Run once beforehand, Attack keeps what the animator's first use costs out of the count,
        // while Wave is still unplayed.
        animator.Play("Attack");
        host.Advance(1);
        var arm = model.Transform.FindDescendant("Arm")!;

        var before = GC.GetAllocatedBytesForCurrentThread();
        animator.Play("Wave");
        host.Step(18);
        var armMoved = arm.LocalPosition.Z < 0;
        host.Step(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((true, "Idle"), (armMoved, animator.CurrentState!.Name));
        Assert.Equal(0, allocated);
    }

    // A view may still name the player of a figure whose scene has gone, as a presentation names the hall's hero.
    [Fact]
    public void ADestroyedPlayerThatIsStillHeldKeepsNoneOfThePartsItPosed()
    {
        var (player, parts) = PlayAndDestroy();
        host.Step();
        ObjectCensus.CollectGarbage();

        Assert.True(player.IsDestroyed);
        Assert.All(parts, part => Assert.False(part.IsAlive));
        Assert.NotNull(player.GetClip("Reach"));
    }

    /// <summary>
    /// Not inlined, so that no local of it is left on the caller's stack to keep the parts alive.
    /// Body and Arm are watched but not the model, which the test's own field still holds.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private (ClipPlayer Player, WeakReference[] Parts) PlayAndDestroy()
    {
        var player = model.AddComponent<ClipPlayer>();
        player.AddClips(new AnimationClip("Reach", 1, WrapMode.Loop).Move("Arm", (0, 0, 0, 2)));
        player.Play("Reach");
        host.Step(3);
        var parts = new[] { "Body", "Arm" }.Select(name => new WeakReference(model.Transform.FindDescendant(name)!)).ToArray();
        EngineObject.Destroy(model);
        return (player, parts);
    }

    [Fact]
    public void APartBuiltAgainUnderItsNameIsPosedByTheClipThatPlaysOn()
    {
        var player = model.AddComponent<ClipPlayer>();
        player.AddClips(new AnimationClip("Reach", 1, WrapMode.Loop).Move("Arm", (0, 0, 0, 2)));
        player.Play("Reach");
        host.Step(3);
        Assert.Equal(2, Arm.Z, 3);

        EngineObject.DestroyImmediate(model.Transform.FindDescendant("Arm")!.Object);
        var arm = new Node("Arm").Position(1, 0).Spawn().Transform;
        // With worldPositionStays false the new Arm keeps (1, 0, 0) as its local position, and the
        // clip adds 2 along z.
        arm.SetParent(model.Transform.FindDescendant("Body"), worldPositionStays: false);
        host.Step(3);

        Assert.Equal(new Vector3(1, 0, 2), arm.LocalPosition);
    }

    [Theory]
    [InlineData("joins the body")]
    [InlineData("is renamed")]
    public void APartMissingWhileAClipPlaysIsPosedOnceItTurnsUp(string how)
    {
        var player = model.AddComponent<ClipPlayer>();
        player.AddClips(new AnimationClip("Reach", 1, WrapMode.Loop).Move("Hand", (0, 0, 0, 2)));
        player.Play("Reach");
        // The part starts either inside the figure under another name or outside it under the
        // right one, so the clip finds no Hand at first.
        var hand = new Node(how == "is renamed" ? "Glove" : "Hand").Spawn().Transform;
        if (how == "is renamed")
            hand.SetParent(model.Transform.FindDescendant("Arm"), worldPositionStays: false);
        host.Step(3);
        Assert.Equal(Vector3.Zero, hand.LocalPosition);

        if (how == "is renamed")
            hand.Object.Name = "Hand";
        else
            hand.SetParent(model.Transform.FindDescendant("Arm"), worldPositionStays: false);
        host.Step(3);

        Assert.Equal(2, hand.LocalPosition.Z, 3);
    }

    [Fact]
    public void ParticlesKeepEditsAndFinishAfterTheLastOneDies()
    {
        var system = model.AddComponent(
            new ParticleSystem { BurstCount = 9, MaxParticles = 5, Duration = 0, StartLifetime = 0.5f });
        system.Finished += () => log.Add("finished");
        host.Step();
        var buffer = new Particle[8];
        Assert.Equal(5, system.GetParticles(buffer));
        buffer[0].Position = Vector3.One;
        system.SetParticles(buffer, 2);

        // The two particles kept are still within their 0.5 seconds, so Finished must wait,
        // although the duration of 0 is over.
        host.Advance(0.4);
        Assert.Equal((2, Vector3.One, 0), (system.ParticleCount, system.Particles[0].Position, log.Count));
        host.Advance(1);
        Assert.Equal(["finished"], log);
    }

    [Fact]
    public void ATrailStartsAtItsObjectAndForgetsWhereItWasAfterItsLifetime()
    {
        var trail = model.AddComponent(new TrailRenderer { Lifetime = 0.1f });
        for (var x = 1; x <= 10; x++)
        {
            model.Transform.Position = new Vector3(x, 0, 0);
            host.Step();
        }

        // In frame 10 the point at x = 4 is six frames old, just the lifetime of 0.1 seconds, and
        // stays; x = 3 is a frame older and gone.
        Assert.Equal([10, 9, 8, 7, 6, 5, 4], trail.Points.Select(point => point.X));
        host.Advance(0.2);
        Assert.Equal([new Vector3(10, 0, 0)], trail.Points);
    }

    [Fact]
    public void ALongTrailKeepsEveryPlaceNewestFirst()
    {
        var trail = model.AddComponent(new TrailRenderer { Lifetime = 100 });
        for (var x = 1; x <= 40; x++)
        {
            model.Transform.Position = new Vector3(x, 0, 0);
            host.Step();
        }

        // The origin is missing because the model moves before the first step.
        Assert.Equal(Enumerable.Range(1, 40).Reverse().Select(x => (float)x), trail.Points.Select(point => point.X));
    }

    private sealed class ClearFlag : StateBehaviour
    {
        public override void OnStateExit(Animator animator, ClipState state) => animator.SetBool(state.Name, false);
    }

    /// <summary>
    /// Covers the overload that is told the layer as well.
    /// </summary>
    private sealed class ClearFlagOfLayer : StateBehaviour
    {
        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            animator.SetBool(stateInfo.Name, false);
    }
}
