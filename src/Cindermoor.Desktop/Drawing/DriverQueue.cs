namespace Cindermoor.Desktop;

/// <summary>
/// Hands the software driver what has been asked of it so far, and lets it fall at most a few hand-overs behind. The driver
/// sorts each hand-over into a scene, and makes a new scene whenever all those it has are still being filled. A scene that
/// is done keeps the memory of what it drew, and a hold on each picture that it drew from, until the driver takes it again;
/// and it always takes the first scene that is done, so those beyond the few that a quiet screen keeps busy hold the last
/// busy frame for good. Whole redraws, handed over in small parts faster than two threads fill them, had the driver make
/// dozens of scenes, which after a while of play held some 25 MB, more after each busier frame, and kept pictures that the
/// window had let go of. Waiting for the oldest hand-over past the few keeps the scenes as few.
/// </summary>
internal sealed class DriverQueue(Func<nint> handOver, Func<nint, bool, bool> isDone, Action<nint> forget) : IDisposable
{
    /// <summary>
    /// How many hand-overs the driver may have in hand. Its threads fill one while this thread sorts the next, and the end
    /// of each frame waits for them all before it is shown.
    /// </summary>
    public const int MostAhead = 3;

    private readonly Queue<nint> handed = new();

    /// <summary>The queue of the current GL context, whose fences mark each hand-over.</summary>
    public static DriverQueue ForCurrentContext() => new(NativeGl.FenceAndFlush, NativeGl.IsPassed, NativeGl.DeleteFence);

    /// <summary>How many hand-overs the driver may not have finished.</summary>
    public int Pending => handed.Count;

    /// <summary>Hands over the work so far, once the driver has finished all but the latest few hand-overs.</summary>
    public void HandOver()
    {
        Forget();
        while (handed.Count >= MostAhead)
        {
            var oldest = handed.Dequeue();
            _ = isDone(oldest, true);
            forget(oldest);
        }

        handed.Enqueue(handOver());
    }

    /// <summary>Gives back the marks of the hand-overs that the driver has finished, without waiting for any.</summary>
    public void Forget()
    {
        while (handed.TryPeek(out var oldest) && isDone(oldest, false))
            forget(handed.Dequeue());
    }

    public void Dispose()
    {
        while (handed.TryDequeue(out var fence))
            forget(fence);
    }
}
