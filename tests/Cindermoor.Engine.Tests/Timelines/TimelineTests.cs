/*
 * Plays timelines on a headless host, where a test moves time on by whole frames, sixty to the
 * second, so expected frames and times can be worked out exactly. Spawn builds a root with one
 * child named "Child" and returns the root's player, and tracks given that name act on the child.
 * Markers, stops and clip callbacks write to one shared log, whose order is what several tests
 * assert. The clip, behaviour and mixer types at the end exist to observe or disturb playback from
 * inside.
 */
using System.Runtime.CompilerServices;

namespace Cindermoor.Engine.Tests;

public sealed class TimelineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void StoppedFiresAtTheEndOnStopAndOnDeactivationButNeverWhenIdle()
    {
        // The label gives the timeline its length of 0.5 seconds, which is 30 frames: 29 steps
        // leave it running and the next one ends it.
        var player = Spawn(new Track("Events").Label(0.5, "End"));
        var stops = 0;
        player.Stopped += _ => stops++;

        // Evaluating or stopping a player that was never started must raise nothing.
        player.Evaluate();
        player.Stop();
        Assert.Equal(0, stops);
        player.Play();
        host.Step(29);
        Assert.Equal(0, stops);
        host.Step();
        Assert.Equal((1, 0d), (stops, player.Time));
        // Stop and the first deactivation bring the count from one to three. Switching the object
        // back on does not resume play, so the second deactivation finds an idle player and adds
        // nothing.
        player.Play();
        player.Stop();
        player.Play();
        player.Object.SetActive(false);
        player.Object.SetActive(true);
        player.Object.SetActive(false);
        Assert.Equal(3, stops);
    }

    [Fact]
    public void MarkersFireInTimeOrderButNotWhenMutedOrSoughtOver()
    {
        // The first frame fires "zero", and setting Time to 1 passes over "skipped". At speed 6 a
        // frame covers 0.1 seconds, so the frame from 1.0 to 1.1 holds both "early" and "late".
        // They sit on different tracks, the later one listed first, so they come out right only if
        // markers are ordered by time across tracks.
        var player = Spawn(
            new Track("A").At(0, "zero").At(0.5, "skipped").At(1.02, "late").At(2, "last"),
            new Track("B").At(1.01, "early"),
            new GroupTrack("Group", new Track("C").At(1.5, "muted")) { Muted = true });
        player.MarkerReached += marker => log.Add(marker.Name);
        player.Play();
        host.Step();
        player.Time = 1;
        player.Evaluate();
        player.Speed = 6;
        host.Advance(1);
        Assert.Equal(["zero", "early", "late", "last"], log);
    }

    /// <summary>
    /// The timeline is 0.5 seconds long and runs for 1.3. None stops once and returns to 0; Hold
    /// stays at 0.5 and still counts as playing. Loop wraps twice and reaches 0.3, passing "a" at
    /// 0.1, 0.6 and 1.1 and "b" at 0.5 and 1.0.
    /// </summary>
    [Theory]
    [InlineData(TimelineWrap.None, "a b", 1, false, 0)]
    [InlineData(TimelineWrap.Hold, "a b", 0, true, 0.5)]
    [InlineData(TimelineWrap.Loop, "a b a b a", 0, true, 0.3)]
    public void TheEndStopsHoldsOrWrapsAsAsked(TimelineWrap wrap, string markers, int stops, bool playing, double time)
    {
        var player = Spawn(new Track("Events").At(0.1, "a").At(0.5, "b"));
        player.MarkerReached += marker => log.Add(marker.Name);
        player.Stopped += _ => log.Add("stopped");
        player.Wrap = wrap;
        player.Play();
        host.Advance(1.3);

        Assert.Equal(markers, string.Join(' ', log.Where(entry => entry != "stopped")));
        Assert.Equal((stops, playing), (log.Count(entry => entry == "stopped"), player.IsPlaying));
        Assert.Equal(time, player.Time, 3);
    }

    [Fact]
    public void APausedTimelineHoldsItsPlaceUntilResumedAndStopsFromThere()
    {
        var player = Spawn(new Track("Events").At(0.1, "a").At(0.5, "b"));
        player.MarkerReached += marker => log.Add($"{marker.Name} {player.State}");
        player.Stopped += _ => log.Add("stopped");
        player.Play();
        host.Advance(0.2);
        player.Pause();
        // A second passes while paused and Time stays at 0.2. The 0.4 seconds after resuming then
        // cross the end at 0.5, where "b" still fires in the Playing state, ahead of the stop.
        host.Advance(1);
        Assert.Equal((PlayState.Paused, 0.2), (player.State, Math.Round(player.Time, 3)));

        player.Resume();
        host.Advance(0.4);
        Assert.Equal(["a Playing", "b Playing", "stopped"], log);
    }

    [Fact]
    public void AMarkerOnTheLastFrameMayRestartItsTimeline()
    {
        // Declared before it is assigned because the marker's callback captures it.
        TimelinePlayer player = null!;
        player = Spawn(new Track("Events").At(0.1, () =>
        {
            player.Stop();
            player.Play();
        }));
        player.Play();
        // Six frames reach 0.1, which is both the marker and the end. The callback has started a
        // new run by then, and ending the old one must not stop it.
        host.Step(6);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void TracksPoseAtOnceHoldTheirEndsAndFollowRebinding()
    {
        var player = Spawn(
            new AnimationTrack("Child").PopIn(0.5f).SlideIn(0, 1, 10, 0),
            new ActivationTrack("Child").ActiveFrom(0.2));
        var child = player.Transform.GetChild(0);
        player.Play();
        // No frame has run yet, so Play itself applies the opening pose: scale zero, and the
        // slide's offset of 10 added to the child's own X of 3.
        Assert.Equal((Vector3.Zero, 13f, false), (child.LocalScale, child.LocalPosition.X, child.Object.ActiveSelf));
        host.Advance(2);
        Assert.Equal((Vector3.One, 3f, true), (child.LocalScale, child.LocalPosition.X, child.Object.ActiveSelf));

        // Once the first track is bound to the other object, evaluating gives that object the
        // opening scale of zero, while the child keeps the scale it had reached.
        var other = new SceneObject("Other");
        player.SetBinding(player.Timeline!.OutputTracks[0], other.AddComponent<Animator>());
        player.Evaluate();
        Assert.Equal((Vector3.One, Vector3.Zero), (child.LocalScale, other.Transform.LocalScale));
    }

    [Fact]
    public void AClipOnATrackBoundToAStateMachineShowsOverItsStateAndHandsBackWhenItEnds()
    {
        // The clip covers 0.25 to 0.75 seconds. The samples below fall at 0.2, 0.4, 0.6 and 1.2,
        // so the arm shows the idle pose, the wave twice, then the idle pose again.
        var player = Spawn(new AnimationTrack("Child").Play(0.25, 0.5, new AnimationClip("Wave", 0.5f).Move("Arm", (0, 0, 0, 2))));
        var figure = new Node("Figure", new Node("Arm")).Spawn();
        var animator = figure.AddComponent<Animator>();
        animator.Controller = AnimatorController.ByName([new AnimationClip("Idle", 1, WrapMode.Loop).Move("Arm", (0, 0, 0, -1))]);
        var arm = figure.Transform.FindDescendant("Arm")!;
        player.SetBinding(player.Timeline!.OutputTracks[0], animator);
        player.Play();

        var shown = new List<float>();
        foreach (var seconds in new[] { 0.2, 0.2, 0.2, 0.6 })
        {
            host.Advance(seconds);
            shown.Add(arm.LocalPosition.Z);
        }

        Assert.Equal([-1f, 2f, 2f, -1f], shown);
        Assert.True(animator.IsInState("Idle"));
    }

    /// <summary>Held at its end, a player still plays when the figure goes; ended, it has stopped before.</summary>
    [Theory]
    [InlineData(TimelineWrap.Hold)]
    [InlineData(TimelineWrap.None)]
    public void APlayerKeptForLaterKeepsNoFigureThatItMovedOnceTheFigureIsGone(TimelineWrap wrap)
    {
        var player = Spawn(new AnimationTrack("Child").PopIn(0.1f), new AnimationTrack("Child").Fade(0, 0.1f, 0, 1).Part("Arm"));
        player.Wrap = wrap;
        var figure = PlayOnAndDestroy(player);
        host.Step(2);
        ObjectCensus.CollectGarbage();

        Assert.False(figure.IsAlive);
        Assert.Equal(wrap == TimelineWrap.Hold, player.IsPlaying);
    }

    /// <summary>
    /// Kept out of line so that no local or temporary in the calling test holds the figure when
    /// garbage is collected. Only the weak reference comes back.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference PlayOnAndDestroy(TimelinePlayer player)
    {
        var figure = new Node("Figure", new Node("Arm")).Spawn();
        foreach (var track in player.Timeline!.OutputTracks)
            player.SetBinding(track, figure);
        player.Play();
        host.Advance(0.5);
        EngineObject.Destroy(figure);
        return new WeakReference(figure);
    }

    [Fact]
    public void AClipShorterThanAFrameStillPlaysOnceToItsEnd()
    {
        // The clip runs from 0.101 to 0.103 seconds, wholly between the frames at 0.100 and 0.117.
        // It must still play, process one frame at full progress and pause. The label at 1 keeps
        // the timeline going well past it.
        Spawn(new Track("Custom").Add(0.101, 0.002, new LoggingClip { Template = { Log = log } }).Label(1, "End")).Play();
        host.Advance(2);
        Assert.Equal(["play", "frame 1", "pause"], log);
    }

    [Fact]
    public void AMixerThatJumpsBackKeepsTheTimelineFromEnding()
    {
        // The clip at 0.5 gains weight on frame 30 and the mixer sets Time back to 0.25, so play
        // circles between those two times and does not reach the end at 0.501.
        var player = Spawn(new JumpTrack().Label(0.5, "Jump", 0.001));
        player.Play();
        host.Advance(3);
        Assert.True(player.IsPlaying);
        Assert.InRange(player.Time, 0.25, 0.51);
    }

    [Fact]
    public void AControlTrackDrivesANestedTimelineWithItsMarkers()
    {
        var player = Spawn(new ControlTrack("Child").Run(0.5, 1));
        var nested = player.Transform.GetChild(0).Object.AddComponent<TimelinePlayer>();
        // The nested timeline starts at 0.5, so its marker falls at 0.71 seconds. That is 42.6
        // frames, and frame 43 is the first to reach it.
        nested.Timeline = new Timeline(new Track("Events").At(0.21, () => log.Add($"frame {Time.FrameCount}")));
        player.Play();
        host.Advance(2);
        Assert.Equal(["frame 43"], log);
    }

    private static TimelinePlayer Spawn(params Track[] tracks)
    {
        new Node("Root", new Node("Child").Position(3, 0)).WithTimeline(out var player, tracks).Spawn();
        return player;
    }

    private sealed class LoggingClip : TimelineClip<LoggingBehaviour>;

    private sealed class LoggingBehaviour : ClipBehaviour
    {
        /// <summary>
        /// The test sets this through the clip's Template, and what the playing behaviour writes
        /// has to arrive in that same list.
        /// </summary>
        public List<string> Log { get; set; } = [];

        public override void OnPlay(FrameData frame) => Log.Add("play");

        public override void ProcessFrame(FrameData frame) => Log.Add($"frame {frame.Progress}");

        public override void OnPause(FrameData frame) => Log.Add("pause");
    }

    private sealed class JumpTrack() : Track("Jumps")
    {
        protected override MixerBehaviour CreateMixer(TimelinePlayer player) => new Jumper();

        private sealed class Jumper : MixerBehaviour
        {
            public override void ProcessFrame(FrameData frame, IReadOnlyList<TimelineClip> inputs)
            {
                // The track holds a single clip, so a weight above zero means that play has
                // reached it.
                if (inputs[0].Weight > 0)
                {
                    frame.Player.Time = 0.25;
                }
            }
        }
    }
}
