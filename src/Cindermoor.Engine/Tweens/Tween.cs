namespace Cindermoor.Engine.Tweens;

/// <summary>How a looping tween begins its next round: from the start again, or backwards.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>A change over time. It starts by itself with the next tween update and is killed when it completes.</summary>
public abstract partial class Tween
{
    /// <summary>Absorbs the rounding of summed frame times, so that a tween of six frames ends on the sixth.</summary>
    private protected const float Tolerance = 1e-5f;

    private float delayElapsed;
    private bool hasBegun;
    private bool hasReportedStart;

    private protected Tween(float duration)
    {
        Duration = Math.Max(0, duration);
        TweenRunner.Add(this);
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds of all loops, without the delay; infinite for an endless tween.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>Seconds played since the delay ended.</summary>
    public float Elapsed { get; private set; }

    public float Delay { get; internal set; }

    /// <summary>The number of rounds; negative for no end.</summary>
    public int Loops { get; internal set; } = 1;

    public float TimeScale { get; set; } = 1;

    /// <summary>What <see cref="KillAll(object, bool)"/> finds this tween by. The tween dies with a destroyed target.</summary>
    public object? Target { get; internal set; }

    public object? Id { get; internal set; }

    /// <summary>False once the tween was killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;

    internal bool IsPaused { get; set; }
    internal bool IsNested { get; set; }
    internal bool IsRealTime { get; set; }
    internal bool IsRelative { get; set; }
    internal bool AutoKill { get; set; } = true;
    internal LoopType LoopType { get; set; }
    internal Ease Ease { get; set; }
    internal float Overshoot { get; set; } = Easing.DefaultOvershoot;
    internal Func<float, float>? CustomEase { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? StepCompleted { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    internal bool HasLostTarget => Target is EngineObject { IsDestroyed: true };

    /// <summary>Past its delay and towards an end: an endless tween is an idle loop.</summary>
    internal bool IsMoving => Loops >= 0 && delayElapsed >= Delay;

    /// <summary>Stops for good; with <paramref name="complete"/> it first jumps to its end and reports completion.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }

        if (IsActive)
        {
            IsActive = false;
            Killed?.Invoke();
        }
    }

    /// <summary>Jumps to the end. A sequence skips the callbacks inside it unless asked; an endless tween has no end.</summary>
    public void Complete(bool withCallbacks = false)
    {
        if (IsActive && !IsComplete && Loops >= 0)
        {
            delayElapsed = Delay;
            Seek(FullDuration, notify: true, notifyNested: withCallbacks);
        }
    }

    /// <summary>Goes back to the start and pauses.</summary>
    public void Rewind()
    {
        if (IsActive)
        {
            Unwind();
            delayElapsed = 0;
            IsPaused = true;
        }
    }

    public void Restart()
    {
        Rewind();
        IsPaused = false;
    }

    /// <summary>Shows the state at a time, without callbacks.</summary>
    public void GoTo(float seconds, bool andPlay = false)
    {
        delayElapsed = Delay;
        IsPaused = !andPlay;
        Seek(seconds, notify: false, notifyNested: false);
    }

    /// <summary>For routines: <c>yield return tween.WaitForCompletion()</c>. It also ends when the tween is killed.</summary>
    public IEnumerator WaitForCompletion()
    {
        while (IsActive && !IsComplete)
        {
            yield return null;
        }
    }

    internal void Advance(float seconds)
    {
        seconds *= TimeScale;
        if (delayElapsed < Delay)
        {
            delayElapsed += seconds;
            if (delayElapsed < Delay - Tolerance)
            {
                return;
            }

            seconds = Math.Max(0, delayElapsed - Delay);
            delayElapsed = Delay;
        }

        Seek(Elapsed + seconds, notify: true, notifyNested: true);
    }

    internal void Seek(float time, bool notify, bool notifyNested)
    {
        Begin(notify);
        var wasComplete = IsComplete;
        var previousLoop = LoopAt(Elapsed);
        IsComplete = time >= FullDuration - Tolerance;
        Elapsed = IsComplete ? FullDuration : Math.Max(0, time);
        var loop = LoopAt(Elapsed);
        for (var finished = previousLoop; finished < loop && IsActive; finished++)
        {
            FinishLoop(finished, notify, notifyNested);
        }

        if (!IsActive)
        {
            return;
        }

        var position = IsComplete ? Duration : Elapsed - loop * Duration;
        var progress = Duration > 0 ? position / Duration : 1;
        Show(Eased(RunsBackwards(loop) ? 1 - progress : progress), notifyNested);
        if (notify)
        {
            Report(justCompleted: IsComplete && !wasComplete);
        }
    }

    /// <summary>Restores the state from before the first step, without callbacks.</summary>
    internal void Unwind()
    {
        Elapsed = 0;
        IsComplete = false;
        if (hasBegun)
        {
            ShowStart();
        }
    }

    /// <summary>Reads the start values, just before the first step.</summary>
    private protected virtual void Capture()
    {
    }

    private protected abstract void Show(float easedProgress, bool notifyNested);

    private protected virtual void ShowStart() => Show(0, notifyNested: false);

    private void Begin(bool notify)
    {
        if (!hasBegun)
        {
            hasBegun = true;
            Capture();
        }

        if (notify && !hasReportedStart)
        {
            hasReportedStart = true;
            Started?.Invoke();
        }
    }

    private void FinishLoop(int loop, bool notify, bool notifyNested)
    {
        Show(RunsBackwards(loop) ? 0 : 1, notifyNested);
        if (notify)
        {
            StepCompleted?.Invoke();
        }

        if (LoopType == LoopType.Restart && IsActive)
        {
            ShowStart();
        }
    }

    private void Report(bool justCompleted)
    {
        if (IsActive)
        {
            Updated?.Invoke();
        }

        if (!justCompleted || !IsActive)
        {
            return;
        }

        StepCompleted?.Invoke();
        Completed?.Invoke();

        // The completion callback may have restarted the tween.
        if (IsComplete && AutoKill && !IsNested)
        {
            Kill();
        }
    }

    private int LoopAt(float time)
    {
        var loop = Duration > 0 ? (int)(time / Duration) : 0;
        return Loops < 0 ? loop : Math.Min(loop, Loops - 1);
    }

    private bool RunsBackwards(int loop) => LoopType == LoopType.Yoyo && loop % 2 == 1;

    private float Eased(float progress) => CustomEase?.Invoke(progress) ?? Ease.Evaluate(progress, Overshoot);
}
