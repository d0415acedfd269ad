/*
 * Checks the ways work is spread over frames: routines and their waits, background jobs, awaited
 * tasks and timers. Each test starts work between frames, advances the host by frames or by
 * seconds, and compares the notes the work left with an expected trace. TakeTrace joins the notes
 * with spaces and empties them, so a second call shows what came since the first. Frame numbers in
 * a trace start from 0, the count before the first step.
 */
using System.Runtime.CompilerServices;
using R3;

namespace Cindermoor.Engine.Tests;

public sealed class RoutineTests : HostedTest
{
    private readonly HookProbe owner;

    /// <summary>
    /// The probe serves as an owner for routines and timers; added this way, its hooks leave no
    /// notes in the trace.
    /// </summary>
    public RoutineTests() => owner = new SceneObject().AddComponent<HookProbe>();

    /// <summary>
    /// Kind of wait, time scale, and the frame in which it ends. A wait of 0.1 seconds takes 6
    /// frames at full speed and 12 at half speed, while real seconds still take 6 at scale 0. A
    /// condition that is already met costs no frame, so the routine finishes inside StartRoutine,
    /// in frame 0.
    /// </summary>
    public static TheoryData<string, float, int> Waits => new()
    {
        { "frame", 1f, 1 }, { "frame end", 1f, 1 }, { "seconds", 1f, 6 }, { "seconds", 0.5f, 12 },
        { "real seconds", 0f, 6 }, { "until", 1f, 4 }, { "met", 1f, 0 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void AWaitEndsInItsFrame(string kind, float scale, int frame)
    {
        Time.Scale = scale;
        owner.StartRoutine(NoteFrameAfter(kind switch
        {
            "frame end" => Wait.EndOfFrame,
            "seconds" => Wait.Seconds(0.1f),
            "real seconds" => Wait.RealSeconds(0.1f),
            "until" => Wait.Until(() => Time.FrameCount == 4),
            "met" => Wait.While(() => false),
            _ => null,
        }));
        Host.Step(20);

        Assert.Equal($"{frame}", TakeTrace());
    }

    [Fact]
    public void NestingCostsNoFrames()
    {
        owner.StartRoutine(Outer());
        Assert.Equal("first", TakeTrace());

        // Each inner routine waits one frame, and the outer one goes on in the frame its inner one
        // ends: both note 1, then both note 2. This holds for a yielded enumerator as for a
        // routine started by the owner.
        Host.Step(5);
        Assert.Equal("1 1 2 2", TakeTrace());

        IEnumerator Outer()
        {
            Note("first");
            yield return NoteFrameAfter(null);
            Note(Time.FrameCount);
            yield return owner.StartRoutine(NoteFrameAfter(null));
            Note(Time.FrameCount);
        }
    }

    [Fact]
    public void DeactivationStopsRoutinesButDisablingDoesNot()
    {
        owner.StartRoutine(NoteFrameAfter(null));
        owner.StartRoutine(NoteFrameAfter(Wait.Seconds(0.1f)));
        // The first routine still ends in frame 1 on a disabled owner. Deactivating the object
        // then stops the second, due around frame 6, and keeps the third from running on;
        // activating it again revives neither.
        owner.Enabled = false;
        Host.Step();
        owner.Object.SetActive(false);
        owner.StartRoutine(NoteFrameAfter(null));
        owner.Object.SetActive(true);
        Host.Step(20);

        Assert.Equal("1", TakeTrace());
    }

    [Fact]
    public void JobsAreDeliveredInStartingOrderInTheNextFrame()
    {
        using var secondDone = new ManualResetEventSlim();
        // The first job blocks until the second has run, so they finish in reverse, yet their
        // callbacks must come in starting order. The third throws, and its error takes its place
        // in the same order.
        Jobs.Run(() => secondDone.Wait(), () => Note("slow"));
        Jobs.Run(secondDone.Set, () => Note("quick"));
        Jobs.Run(() => int.Parse("x"), failed: error => Note(error.GetType().Name));
        MainThread.Post(() => Note("posted"));
        // Send from the main thread runs at once, so it comes first in the trace although it is
        // called last; Post waits for the frame.
        MainThread.Send(() => Note("sent"));
        Host.Step();

        Assert.Equal("sent posted slow quick FormatException", TakeTrace());
    }

    [Fact]
    public void AwaitingResumesOnTheMainLoop()
    {
        Host.Run(() => Work().Forget());
        Host.Step(10);

        // The job awaited in frame 1 is delivered in frame 2, at whose end the routine notes 2.
        // The wait of 0.1 seconds then adds 6 frames, giving 8.
        Assert.Equal("1 42 2 8 True", TakeTrace());

        async Task Work()
        {
            await Wait.NextFrame;
            Note(Time.FrameCount);
            Note(await Jobs.Run(() => 42));
            await NoteFrameAfter(Wait.EndOfFrame);
            await Wait.Seconds(0.1f);
            Note(Time.FrameCount);
            await Task.Yield();
            Note(MainThread.IsCurrent);
        }
    }

    // Begun between frames under a context that never runs what it is handed, a plain await would not come back at all.
    [Fact]
    public void AnAwaitedTaskResumesOnTheMainThreadWhereverItEnds()
    {
        var (here, elsewhere) = (new TaskCompletionSource<string>(), new TaskCompletionSource<string>());
        var former = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(new HoldingContext());
        try
        {
            Resume(here.Task).Forget();
            Resume(elsewhere.Task).Forget();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(former);
        }

        here.SetResult("here");
        var other = new Thread(() => elsewhere.SetResult("elsewhere"));
        other.Start();
        // Once joined, SetResult has returned on the other thread, so the trace taken next proves
        // that nothing resumed there. The task ended on the main thread has resumed at once, in
        // frame 0; the other waits for frame 1.
        other.Join();
        var beforeTheFrame = TakeTrace();
        Host.Step();

        Assert.Equal(("here True 0", "elsewhere True 1"), (beforeTheFrame, TakeTrace()));

        async Task Resume(Task<string> task)
        {
            Note(await task.OnMainThread());
            Note(MainThread.IsCurrent);
            Note(Time.FrameCount);
        }
    }

    [Fact]
    public void AnUnscaledTimerCatchesUpAndEndsWithItsOwner()
    {
        Time.Scale = 0f;
        Observable.Interval(TimeSpan.FromSeconds(1), ReactiveClock.Unscaled).Subscribe(_ => Note("tick")).AddTo(owner);
        Observable.Timer(TimeSpan.FromSeconds(1)).Subscribe(_ => Note("scaled"));

        // A single jump passes the marks at 1, 2 and 3 seconds and must give a tick for each. The
        // second jump would give more had the owner not been destroyed, and the scaled timer
        // stands still at scale 0.
        Host.Jump(3.5);
        EngineObject.DestroyImmediate(owner);
        Host.Jump(3.5);

        Assert.Equal("tick tick tick", TakeTrace());
    }

    /// <summary>How a routine comes to be over: it ends, it is stopped while it waits, or it stops itself.</summary>
    public static TheoryData<string> Ends => new() { "ends", "stopped", "stops itself" };

    [Theory]
    [MemberData(nameof(Ends))]
    public void ARoutineThatIsOverKeepsNothingOfWhatItRan(string end)
    {
        // The handle is still held and used after the collection, so the test shows that a routine
        // that is over no longer leads to its steps or what they captured.
        var (routine, captured) = StartHolding(end);
        Host.Step(3);
        // In this case the routine is still inside its wait of 60 seconds; in the others it is
        // over by now.
        if (end == "stopped")
            routine.Stop();
        ObjectCensus.CollectGarbage();

        Assert.False(routine.IsRunning);
        Assert.False(captured.IsAlive);
        Assert.Equal("ran", TakeTrace());
    }

    /// <summary>A routine whose steps and callback capture a view, which only the routine holds.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private (Routine Routine, WeakReference Captured) StartHolding(string end)
    {
        var view = new object();
        Routine? routine = null;
        routine = Routine.Start(Steps());
        return (routine, new WeakReference(view));

        IEnumerator Steps()
        {
            // Gives Start time to return, so that routine is assigned before the next step calls
            // Stop on it.
            yield return null;
            // Using view here makes the steps capture it, which ties its lifetime to theirs.
            Note(view is null ? "" : "ran");
            if (end == "stops itself")
                routine!.Stop();
            yield return end == "stopped" ? Wait.Seconds(60) : null;
        }
    }

    private IEnumerator NoteFrameAfter(Wait? wait)
    {
        yield return wait;
        Note(Time.FrameCount);
    }

    /// <summary>Keeps what is posted to it and never runs it.</summary>
    private sealed class HoldingContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state)
        {
        }
    }
}
