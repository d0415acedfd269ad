/*
 * Keeps the work items that observables register and moves each on by one step per Tick, dropping
 * those that report their end or throw.
 */
using R3;

namespace Cindermoor.Engine;

/// <summary>Steps frame-based observables once a frame.</summary>
internal sealed class LoopFrameProvider : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem?> items = [];

    public override long GetFrameCount() => Time.FrameCount;
    public override void Register(IFrameRunnerWorkItem callback) => MainThread.Send(() => items.Add(callback));

    public void Clear() => items.Clear();

    public void Tick()
    {
        // With the count read beforehand, an item added during the loop waits for the next Tick.
        // Finished items become null, so indexes hold until the sweep.
        for (int i = 0, count = items.Count; i < count; i++)
        {
            if (!Continues(items[i]!))
                items[i] = null;
        }

        items.RemoveAll(static item => item == null);
    }

    private static bool Continues(IFrameRunnerWorkItem item)
    {
        try
        {
            return item.MoveNext(Time.FrameCount);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }
}
