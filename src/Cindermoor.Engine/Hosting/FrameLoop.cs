namespace Cindermoor.Engine;

/// <summary>The steps of a frame, in order. Only <see cref="FixedUpdate"/> may run several times, or not at all.</summary>
public enum FramePhase
{
    Deliver, Input, FixedUpdate, Update, Routines, Tweens, Timelines, Animation, LateUpdate, Particles, Layout, Draw, FrameEnd,
}

/// <summary>Runs frames. Engine modules attach to its phases once, from their static constructors.</summary>
public static class FrameLoop
{
    private static readonly Action?[] Steps = new Action?[(int)FramePhase.FrameEnd + 1];
    private static Action? resets;

    static FrameLoop()
    {
        Attach(FramePhase.Deliver, Jobs.Deliver);
        Attach(FramePhase.Input, Input.BeginFrame);
        Attach(FramePhase.Input, EventSystem.Step);
        Attach(FramePhase.Routines, ReactiveClock.Tick);
        ReactiveClock.Install();
    }

    /// <summary>Adds a step for the life of the process; <see cref="Reset"/> leaves it attached.</summary>
    public static void Attach(FramePhase phase, Action step) => Steps[(int)phase] += step;

    public static void Detach(FramePhase phase, Action step) => Steps[(int)phase] -= step;

    /// <summary>Registers what a module does to forget its state.</summary>
    public static void OnReset(Action reset) => resets += reset;

    /// <summary>Advances the clock and runs one frame.</summary>
    public static void Step(double seconds)
    {
        using var scope = MainThread.Enter();
        Time.Advance(seconds);
        for (var phase = FramePhase.Deliver; phase <= FramePhase.FrameEnd; phase++)
        {
            if (phase != FramePhase.FixedUpdate)
            {
                Run(phase);
                continue;
            }

            while (Time.NextFixedStep())
                Run(phase);
        }

        Destruction.Flush();
    }

    /// <summary>Destroys every object and returns all modules to their first state.</summary>
    public static void Reset()
    {
        using var scope = MainThread.Enter();

        // Jobs end before the objects that they use go, and again after, since destroying an object may start one.
        Jobs.Reset();
        Scenes.Reset();
        Destruction.Reset();
        ComponentScheduler.Reset();
        RoutineScheduler.Reset();
        ReactiveClock.Reset();
        Jobs.Reset();
        MainThread.Reset();
        Input.Reset();
        Time.Reset();
        resets?.Invoke();
    }

    private static void Run(FramePhase phase)
    {
        ComponentScheduler.Run(phase);
        RoutineScheduler.Run(phase);
        foreach (var step in Delegate.EnumerateInvocationList(Steps[(int)phase]))
            Log.Guard(step);
    }
}
