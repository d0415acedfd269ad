namespace Cindermoor.Engine;

/// <summary>Something a routine yields in order to pause. A wait can be kept and yielded again.</summary>
public abstract class Wait
{
    /// <summary>The same as yielding null, for code that awaits.</summary>
    public static Wait NextFrame { get; } = new PhaseWait(FramePhase.Routines);

    /// <summary>Resumes after this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new PhaseWait(FramePhase.FrameEnd);

    /// <summary>Resumes after the next fixed update.</summary>
    public static Wait FixedUpdate { get; } = new PhaseWait(FramePhase.FixedUpdate);

    public static Wait Seconds(float seconds) => new TimeWait(seconds, scaled: true);
    public static Wait RealSeconds(float seconds) => new TimeWait(seconds, scaled: false);
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, true);
    public static Wait While(Func<bool> condition) => new ConditionWait(condition, false);

    /// <summary>The phase in which the wait is checked.</summary>
    internal virtual FramePhase Phase => FramePhase.Routines;

    /// <summary>Whether the routine pauses even when the wait is over from the start.</summary>
    internal virtual bool AlwaysPauses => false;

    /// <summary>Gives the value that <see cref="IsOver"/> gets back, so that the wait itself holds no state.</summary>
    internal virtual double Begin() => 0;

    protected internal abstract bool IsOver(double mark);

    private sealed class PhaseWait(FramePhase phase) : Wait
    {
        internal override FramePhase Phase => phase;
        internal override bool AlwaysPauses => true;
        protected internal override bool IsOver(double mark) => true;
    }

    private sealed class TimeWait(float seconds, bool scaled) : Wait
    {
        // Lets a whole number of frames meet a duration that a float cannot hold exactly.
        private const double Tolerance = 1e-6;

        internal override bool AlwaysPauses => true;
        private double Now => scaled ? Time.PreciseNow : Time.PreciseUnscaledNow;
        internal override double Begin() => Now + seconds - Tolerance;
        protected internal override bool IsOver(double mark) => Now >= mark;
    }

    private sealed class ConditionWait(Func<bool> condition, bool expected) : Wait
    {
        protected internal override bool IsOver(double mark) => condition() == expected;
    }
}
