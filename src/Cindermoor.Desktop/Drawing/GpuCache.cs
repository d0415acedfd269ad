/*
 * Uploads a source the first time the indexer is asked for it and returns that same copy
 * afterwards. The weak table finds a copy without keeping its source alive, while the list holds
 * the copy itself, so Sweep can still dispose it once the source has been collected. Nothing is
 * freed between calls to Sweep.
 */
using System.Runtime.CompilerServices;

namespace Cindermoor.Desktop;

/// <summary>The graphics card's copies of engine objects. A copy is freed once its source is gone.</summary>
internal sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> upload, Func<TSource, bool>? isDisposed = null)
    where TSource : class
    where TCopy : class, IDisposable
{
    private readonly ConditionalWeakTable<TSource, TCopy> copies = [];
    private readonly List<(WeakReference<TSource> Source, TCopy Copy)> owned = [];

    public TCopy this[TSource source]
    {
        get
        {
            if (copies.TryGetValue(source, out var copy))
                return copy;

            copy = upload(source);
            copies.Add(source, copy);
            owned.Add((new WeakReference<TSource>(source), copy));
            return copy;
        }
    }

    public bool Contains(TSource source) => copies.TryGetValue(source, out _);

    public void Sweep()
    {
        // Goes backwards because RemoveAt shifts the later entries, which have been visited
        // already.
        for (var i = owned.Count - 1; i >= 0; i--)
        {
            if (owned[i].Source.TryGetTarget(out var source) && isDisposed?.Invoke(source) != true)
                continue;

            // A source that is disposed but still referenced would otherwise get its freed copy
            // back from the indexer.
            if (source is not null)
                copies.Remove(source);
            owned[i].Copy.Dispose();
            owned.RemoveAt(i);
        }
    }
}
