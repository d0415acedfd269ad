using System.Runtime.CompilerServices;

namespace Cindermoor.Engine.Rendering;

/// <summary>
/// A renderer's copies of engine objects, such as pictures on the graphics card. A copy is freed once its source is gone,
/// and also once its source has gone undrawn for a while, where the source can make it again. A source that is drawn again
/// after losing its copy keeps the next one longer, so that what comes and goes by turns is not made again and again.
/// </summary>
public sealed class RendererCopies<TSource, TCopy>(Func<TSource, TCopy> make)
    where TSource : class
    where TCopy : class, IDisposable
{
    private readonly ConditionalWeakTable<TSource, Entry> entries = [];
    private static readonly object Returns = new();
    private readonly ConditionalWeakTable<TSource, object> returning = [];
    private readonly List<Entry> owned = [];
    private int frame;

    /// <summary>Whether a source that is still referenced counts as gone, as a destroyed one does.</summary>
    public Func<TSource, bool>? IsGone { get; init; }

    /// <summary>Whether a source can make its copy again, and so may lose it while it is not drawn.</summary>
    public Func<TSource, bool>? CanMakeAgain { get; init; }

    /// <summary>Hears of each source whose copy was freed because it was not drawn.</summary>
    public Action<TSource>? Dropped { get; init; }

    /// <summary>How many frames a copy that can be made again outlives its last use.</summary>
    public int Patience { get; init; } = int.MaxValue;

    /// <summary>The <see cref="Patience"/> of a copy made for a source that has lost one before.</summary>
    public int ReturnPatience { get; init; } = int.MaxValue;

    /// <summary>The copy of a source, made on first use; each use counts as drawing it.</summary>
    public TCopy this[TSource source]
    {
        get
        {
            if (entries.TryGetValue(source, out var entry))
            {
                entry.Used = frame;
                return entry.Copy;
            }

            var patience = returning.TryGetValue(source, out _) ? ReturnPatience : Patience;
            entry = new Entry(new WeakReference<TSource>(source), make(source)) { Used = frame, Patience = patience };
            entries.Add(source, entry);
            owned.Add(entry);
            return entry.Copy;
        }
    }

    public bool Contains(TSource source) => entries.TryGetValue(source, out _);

    /// <summary>Counts a frame, against which <see cref="Patience"/> runs.</summary>
    public void EndFrame() => frame++;

    /// <summary>Frees the copies of sources that are gone, and of those that have waited out their patience.</summary>
    public void Sweep()
    {
        for (var i = owned.Count - 1; i >= 0; i--)
        {
            var entry = owned[i];
            var isAlive = entry.Source.TryGetTarget(out var source) && IsGone?.Invoke(source) != true;
            var isIdle = isAlive && frame - entry.Used > entry.Patience && CanMakeAgain?.Invoke(source!) == true;
            if (isAlive && !isIdle)
                continue;

            if (source is not null)
                entries.Remove(source);
            entry.Copy.Dispose();
            owned.RemoveAt(i);
            if (!isIdle)
                continue;

            returning.AddOrUpdate(source!, Returns);
            Dropped?.Invoke(source!);
        }
    }

    private sealed class Entry(WeakReference<TSource> source, TCopy copy)
    {
        public WeakReference<TSource> Source { get; } = source;
        public TCopy Copy { get; } = copy;
        public int Used { get; set; }
        public int Patience { get; init; }
    }
}
