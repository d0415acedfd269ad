using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Cindermoor.Engine.Rendering;

/// <summary>
/// A renderer's copies of engine objects, such as pictures on the graphics card. A copy is freed once its source is gone,
/// and also once its source has gone undrawn for a while, where the source can make it again. A source that is drawn again
/// after losing its copy keeps the next one longer, for twice as long as it was away within bounds, so that what comes and
/// goes by turns is not made again and again. Where copies have a size, those left undrawn are kept within a budget: past
/// it, the ones undrawn the longest go first, whatever their patience.
/// </summary>
public sealed class RendererCopies<TSource, TCopy>(Func<TSource, TCopy> make)
    where TSource : class
    where TCopy : class, IDisposable
{
    // The longest patience is this many times the return patience: a picture seen again after a long absence is not held
    // for as long again.
    private const long LongestReturn = 4;

    private readonly ConditionalWeakTable<TSource, Entry> entries = [];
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

    /// <summary>The least <see cref="Patience"/> of a copy made for a source that has lost one before.</summary>
    public int ReturnPatience { get; init; } = int.MaxValue;

    /// <summary>The bytes that a copy holds, for <see cref="UndrawnBudget"/>.</summary>
    public Func<TCopy, long>? SizeOf { get; init; }

    /// <summary>
    /// The most bytes that copies which can be made again may hold while they wait undrawn within their patience; copies
    /// drawn in the current frame do not count.
    /// </summary>
    public long UndrawnBudget { get; init; } = long.MaxValue;

    /// <summary>The copy that a source has now, without making one or counting it as drawn.</summary>
    public bool TryGetCopy(TSource source, [NotNullWhen(true)] out TCopy? copy)
    {
        copy = entries.TryGetValue(source, out var entry) ? entry.Copy : null;
        return copy is not null;
    }

    /// <summary>The copy of a source, made on first use; each use counts as drawing it.</summary>
    public TCopy this[TSource source]
    {
        get
        {
            if (!entries.TryGetValue(source, out var entry))
            {
                entry = new Entry(new WeakReference<TSource>(source)) { Copy = make(source), Patience = Patience };
                entries.Add(source, entry);
                owned.Add(entry);
            }
            else if (entry.Copy is null)
            {
                // The entry of a source that lost its copy stays, so that its coming and going costs only the copy.
                var longest = Math.Min(LongestReturn * ReturnPatience, int.MaxValue);
                entry.Patience = (int)Math.Clamp(2L * (frame - entry.Used), ReturnPatience, longest);
                entry.HasReturned = true;
                entry.Copy = make(source);
            }

            entry.Used = frame;
            return entry.Copy;
        }
    }

    /// <summary>Counts a source that has a copy as drawn in this frame, without making one for a source that has none.</summary>
    public void Touch(TSource source)
    {
        if (entries.TryGetValue(source, out var entry) && entry.Copy is not null)
            entry.Used = frame;
    }

    /// <summary>
    /// The copies held now and the bytes of those, and of these the ones that were not drawn in the last frame and whose
    /// source could not make them again, which stay for as long as their source does.
    /// </summary>
    public (int Count, long Bytes, int Kept, long KeptBytes) Held
    {
        get
        {
            var (count, bytes, kept, keptBytes) = (0, 0L, 0, 0L);
            foreach (var entry in owned)
            {
                if (entry.Copy is null)
                    continue;

                var size = SizeOf?.Invoke(entry.Copy) ?? 0;
                (count, bytes) = (count + 1, bytes + size);
                if (entry.Used < frame && entry.Source.TryGetTarget(out var source) && CanMakeAgain?.Invoke(source) != true)
                    (kept, keptBytes) = (kept + 1, keptBytes + size);
            }

            return (count, bytes, kept, keptBytes);
        }
    }

    /// <summary>Whether the source has a copy now.</summary>
    public bool Contains(TSource source) => entries.TryGetValue(source, out var entry) && entry.Copy is not null;

    /// <summary>Counts a frame, against which <see cref="Patience"/> runs.</summary>
    public void EndFrame() => frame++;

    /// <summary>
    /// Frees the copies of sources that are gone, and of those that have waited out their patience, or
    /// <paramref name="patience"/> where that is shorter, or <paramref name="firstPatience"/> for a copy whose source has
    /// never lost one: what is seldom drawn can be let go early, while what has come back before keeps its longer wait.
    /// Returns whether any copy was freed.
    /// </summary>
    public bool Sweep(int patience = int.MaxValue, int firstPatience = int.MaxValue)
    {
        var freed = false;
        for (var i = owned.Count - 1; i >= 0; i--)
        {
            var entry = owned[i];
            if (!entry.Source.TryGetTarget(out var source) || IsGone?.Invoke(source) == true)
            {
                if (source is not null)
                    entries.Remove(source);
                freed |= entry.Copy is not null;
                entry.Copy?.Dispose();
                owned.RemoveAt(i);
                continue;
            }

            var waits = Math.Min(Math.Min(entry.Patience, patience), entry.HasReturned ? int.MaxValue : firstPatience);
            if (entry.Copy is null || frame - entry.Used <= waits || CanMakeAgain?.Invoke(source) != true)
                continue;

            Drop(entry, source);
            freed = true;
        }

        return KeepUndrawnWithinBudget() | freed;
    }

    /// <summary>Drops the copies undrawn the longest until those left undrawn fit the budget.</summary>
    private bool KeepUndrawnWithinBudget()
    {
        if (SizeOf is null || UndrawnBudget == long.MaxValue)
            return false;

        var undrawn = 0L;
        foreach (var entry in owned)
        {
            if (IsUndrawn(entry, out _))
                undrawn += SizeOf(entry.Copy!);
        }

        var freed = false;
        while (undrawn > UndrawnBudget)
        {
            Entry? oldest = null;
            TSource? oldestSource = null;
            foreach (var entry in owned)
            {
                if (IsUndrawn(entry, out var source) && (oldest is null || entry.Used < oldest.Used))
                    (oldest, oldestSource) = (entry, source);
            }

            if (oldest is null)
                break;
            undrawn -= SizeOf(oldest.Copy!);
            Drop(oldest, oldestSource!);
            freed = true;
        }

        return freed;
    }

    private bool IsUndrawn(Entry entry, [NotNullWhen(true)] out TSource? source)
    {
        source = null;
        return entry.Copy is not null && entry.Used < frame && entry.Source.TryGetTarget(out source)
            && CanMakeAgain?.Invoke(source) == true;
    }

    private void Drop(Entry entry, TSource source)
    {
        entry.Copy!.Dispose();
        entry.Copy = null;
        Dropped?.Invoke(source);
    }

    private sealed class Entry(WeakReference<TSource> source)
    {
        public WeakReference<TSource> Source { get; } = source;
        public TCopy? Copy { get; set; }
        public int Used { get; set; }
        public int Patience { get; set; }
        public bool HasReturned { get; set; }
    }
}
