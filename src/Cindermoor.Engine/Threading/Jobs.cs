namespace Cindermoor.Engine;

/// <summary>Runs work off the main thread and delivers its results at the start of a frame.</summary>
public static class Jobs
{
    /// <summary>
    /// How long a frame waits for one job when <see cref="Deterministic"/>, in case that job is itself waiting for a later
    /// frame. The frames that follow go on without it, so a run on a busy machine may want more.
    /// </summary>
    public static TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>How long a reset waits for the running jobs, in case one is waiting for a frame that will never come.</summary>
    private static readonly TimeSpan ResetPatience = TimeSpan.FromSeconds(5);

    private static readonly List<Entry> Pending = [];
    private static volatile CancellationTokenSource abandon = new();

    /// <summary>When set, each frame waits for the jobs started before it, and so delivers them in starting order.</summary>
    public static bool Deterministic { get; set; }

    /// <summary>How many frames new jobs are held back, so that a headless run can meet a slow disk or network.</summary>
    public static int Lag { get; set; }

    public static bool IsIdle
    {
        get
        {
            lock (Pending)
                return Pending.Count == 0;
        }
    }

    /// <summary>Cancelled when nobody will collect the results of the running jobs.</summary>
    internal static CancellationToken Abandoned => abandon.Token;

    /// <summary>
    /// Runs work on a thread of its own, since jobs may block on each other. A failure without a handler is logged.
    /// </summary>
    /// <remarks>
    /// Starting a thread waits until the thread runs, which on a busy machine takes a millisecond or more. A pool thread
    /// starts it, so that the caller, most often the main thread handing out many jobs in one frame, goes on at once.
    /// </remarks>
    public static Job<T> Run<T>(Func<T> work, Action<T>? done = null, Action<Exception>? failed = null)
    {
        var task = new Task<T>(work, TaskCreationOptions.LongRunning);
        var job = Track(task, done, failed);
        ThreadPool.UnsafeQueueUserWorkItem(static task => task.Start(TaskScheduler.Default), task, preferLocal: false);
        return job;
    }

    /// <inheritdoc cref="Run{T}"/>
    public static Operation Run(Action work, Action? done = null, Action<Exception>? failed = null)
    {
        return Run(Work, _ => done?.Invoke(), failed);

        bool Work()
        {
            work();
            return true;
        }
    }

    /// <summary>Treats a task as a job. It must be able to finish without the main thread.</summary>
    public static Job<T> Track<T>(Task<T> task, Action<T>? done = null, Action<Exception>? failed = null)
    {
        var job = new Job<T>(task);
        job.Completed += () =>
        {
            if (job.Error is { } error)
                (failed ?? Log.Exception)(error);
            else
                done?.Invoke(job.Result);
        };

        lock (Pending)
            Pending.Add(new Entry(task, job));
        return job;
    }

    /// <summary>Delivers posted actions and then finished jobs, so that what a job posted comes before its end.</summary>
    internal static void Deliver()
    {
        using var due = ScratchList<Entry>.Rent();
        lock (Pending)
            due.Items.AddRange(Pending);

        if (Deterministic)
            due.Items.ForEach(static entry => entry.AwaitOnce());
        due.Items.RemoveAll(static entry => !entry.IsDue);

        MainThread.RunPosted();
        foreach (var entry in due.Items)
        {
            lock (Pending)
                Pending.Remove(entry);
            entry.Job.Complete();
        }
    }

    /// <summary>Drops the jobs undelivered, but only once they have ended: they may be writing to the data folder.</summary>
    internal static void Reset()
    {
        abandon.Cancel();
        SpinWait.SpinUntil(AllHaveEnded, ResetPatience);
        abandon = new CancellationTokenSource();
        lock (Pending)
            Pending.Clear();
    }

    private static bool AllHaveEnded()
    {
        lock (Pending)
            return Pending.TrueForAll(static entry => entry.Task.IsCompleted);
    }

    private sealed class Entry(Task task, Operation job)
    {
        private readonly long firstFrame = Lag > 0 ? Time.FrameCount + Lag : 0;
        private bool awaited;

        public Task Task => task;
        public Operation Job => job;
        public bool IsDue => task.IsCompleted && Time.FrameCount >= firstFrame;

        public void AwaitOnce()
        {
            if (!awaited && Task.WaitAny([task], Patience) < 0)
                Log.Engine(LogLevel.Warning, $"A job is still running after {Patience.TotalSeconds} seconds; frames go on without it.");
            awaited = true;
        }
    }
}
