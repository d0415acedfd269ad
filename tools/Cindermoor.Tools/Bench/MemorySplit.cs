using System.Globalization;

namespace Cindermoor.Tools;

/// <summary>
/// What the resident memory of this process is made of, by kind of mapping, in MB: the C library's heaps, code that the
/// run time compiled and its stubs, the assemblies and native libraries mapped from files, and the rest of the anonymous
/// memory, in which the managed heap lies. Beside them what the C library counts in use and free in its heaps, the blocks
/// large enough for a mapping of their own, which the anonymous memory holds, counted in use and apart; and of the managed
/// heap what its last full collection left, the free space between the objects that it could not move, and how many
/// objects were pinned where they lay. Read on Linux only.
/// </summary>
internal sealed record MemorySplit(
    double CHeap, double CHeapInUse, double CHeapFree, double RuntimeCode, double Assemblies, double Libraries,
    double OtherAnonymous, double CMapped, double ManagedCommitted, double ManagedAfterCollection, double ManagedFree, long PinnedObjects, long MethodsCompiled,
    (int Count, long Bytes, int Kept, long KeptBytes) Pictures, (int Count, long Bytes, int Kept, long KeptBytes) Meshes)
{
    // A heap of the C library other than the first is a mapping of this size at an address that is a multiple of it,
    // its unused part kept inaccessible.
    private const long ArenaSize = 64L << 20;

    /// <param name="pictures">The pictures that the window holds on the graphics card, in the C heap of a software driver.</param>
    /// <param name="meshes">The meshes that it holds there.</param>
    public static MemorySplit? Now((int Count, long Bytes, int Kept, long KeptBytes) pictures, (int Count, long Bytes, int Kept, long KeptBytes) meshes)
    {
        if (!OperatingSystem.IsLinux())
            return null;

        var (heaps, code, assemblies, libraries, anonymous) = (0L, 0L, 0L, 0L, 0L);
        var mappings = ReadMappings();
        for (var index = 0; index < mappings.Count; index++)
        {
            var (name, access, resident) = (mappings[index].Name, mappings[index].Access, mappings[index].Resident);
            if (name == "[heap]" || (name == "" && IsArena(mappings, index)))
                heaps += resident;
            else if (name.Contains("doublemapper", StringComparison.Ordinal) || (name == "" && access.Contains('x', StringComparison.Ordinal)))
                code += resident;
            else if (name.EndsWith(".dll", StringComparison.Ordinal))
                assemblies += resident;
            else if (name.Contains(".so", StringComparison.Ordinal))
                libraries += resident;
            else if (name == "" || name.StartsWith('['))
                anonymous += resident;
        }

        var (inUse, free, mapped) = (0.0, 0.0, 0.0);
        try
        {
            var info = MallocInfo();
            (inUse, free, mapped) = (info.InUse / 1048576.0, info.Free / 1048576.0, info.Mapped / 1048576.0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without these statistics.
        }

        // The last full collection is the look's own, which the frames since have not undone.
        var collection = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        return new MemorySplit(Mb(heaps), Math.Round(inUse, 1), Math.Round(free, 1), Mb(code), Mb(assemblies), Mb(libraries),
            Mb(anonymous), Math.Round(mapped, 1), Math.Round(GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0, 1), Math.Round(collection.HeapSizeBytes / 1048576.0, 1),
            Math.Round(collection.FragmentedBytes / 1048576.0, 1), collection.PinnedObjectsCount, System.Runtime.JitInfo.GetCompiledMethodCount(), pictures, meshes);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"C heap {CHeap} (in use {CHeapInUse}, free {CHeapFree}), runtime code {RuntimeCode} ({MethodsCompiled} methods compiled), assemblies {Assemblies}, libraries {Libraries}, other anonymous {OtherAnonymous} (blocks of the C library with pages of their own {CMapped}, managed heap committed {ManagedCommitted}, after the collection {ManagedAfterCollection} of which free {ManagedFree}, {PinnedObjects} objects pinned){(Pictures.Count == 0 ? "" : $"; pictures {Pictures.Count} of {Mb(Pictures.Bytes >> 10)} MB, {Pictures.Kept} of {Mb(Pictures.KeptBytes >> 10)} MB undrawn that their owners keep; meshes {Meshes.Count} of {Mb(Meshes.Bytes >> 10)} MB")}");

    private static double Mb(long kilobytes) => Math.Round(kilobytes / 1024.0, 1);

    private static bool IsArena(List<(long Start, long End, string Access, string Name, long Resident)> mappings, int index)
    {
        var (start, end, access, _, _) = mappings[index];
        if (start % ArenaSize != 0 || access[0] != 'r')
            return false;
        if (end - start == ArenaSize)
            return true;

        return index + 1 < mappings.Count && mappings[index + 1] is { Name: "", Access: "---p" } rest
            && rest.Start == end && rest.End == start + ArenaSize;
    }

    private static List<(long Start, long End, string Access, string Name, long Resident)> ReadMappings()
    {
        var mappings = new List<(long, long, string, string, long)>();
        (long Start, long End, string Access, string Name) current = (0, 0, "", "");
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                var kilobytes = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                mappings.Add((current.Start, current.End, current.Access, current.Name, kilobytes));
                continue;
            }

            var dash = line.IndexOf('-', StringComparison.Ordinal);
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            if (dash <= 0 || space < dash || !long.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start))
                continue;

            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            current = (start, long.Parse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                fields[1], fields.Length > 5 ? fields[5].Trim() : "");
        }

        return mappings;
    }

    private static (long InUse, long Free, long Mapped) MallocInfo()
    {
        var info = CHeapStatistics.Read();
        return ((long)info.InUse + (long)info.Mapped, (long)info.Free, (long)info.Mapped);
    }
}
