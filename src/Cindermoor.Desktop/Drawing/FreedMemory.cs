using System.Globalization;
using System.Runtime.InteropServices;

namespace Cindermoor.Desktop;

/// <summary>
/// Hands the pages that the C library's heaps hold free back to the system, on a worker. Textures live inside those heaps,
/// which keep the memory of the ones freed for later blocks.
/// </summary>
internal sealed class FreedMemory : IThreadPoolWorkItem
{
    private static readonly FreedMemory Worker = new();
    private static bool isMissing;
    private static bool isCountMissing;
    private static int isRunning;
    private static int request;

    // What the worker has seen since the last return, which it alone reads and writes: the least that the process held in
    // memory, and the most that the heaps held in use.
    private static long leastResident;
    private static long mostInUse;

    // Blocks from this size up, such as the software driver's copy of a picture, get pages of their own, which go back to
    // the system as they are freed.
    private const int LeastMapped = 256 * 1024;

    // The free memory at the top of a heap goes back when the pictures are swept, as it does once the library has raised
    // the threshold for mapping by itself: a threshold that is set leaves this one at 128 KB, past which each free trims.
    private const int MostKeptAtTop = 32 << 20;

    // Less growth than this is not worth a return, which makes each heap wait in turn.
    private const long WorthReturning = 4 << 20;

    private const int None = 0;
    private const int IfGrown = 1;
    private const int Always = 2;

    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    private FreedMemory()
    {
    }

    /// <summary>
    /// Has the C library give each large block pages of its own all along, as it does at first. Once such a block was freed
    /// it put larger and larger ones in its heaps, up to 32 MB, where the pictures that came and went left holes that small
    /// blocks then held open: after half an hour of play the heaps kept some 10 MB more than at the fifth minute. Call it
    /// before the driver loads.
    /// </summary>
    public static void MapLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = SetOption(MapThreshold, LeastMapped);
            _ = SetOption(TrimThreshold, MostKeptAtTop);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it, such as musl, maps large blocks by itself.
        }
    }

    /// <summary>Starts returning the free pages, unless that is already under way.</summary>
    public static void ReturnToSystem() => Start(Always);

    /// <summary>
    /// Starts returning the free pages if, since the last return, the process has come to hold at least
    /// <see cref="WorthReturning"/> more in memory than at its least, or the heaps that much less in use than at their most.
    /// Blocks that nothing in the window let go of, such as the driver's work for the busy frames before a quiet screen, or
    /// what a full collection's finalisers freed, went back only once a picture came or went. The heaps' own count of free
    /// bytes does not tell: free blocks that were handed back come back into memory when they are taken again, and stay
    /// there when they are freed once more.
    /// </summary>
    public static void ReturnIfGrown() => Start(IfGrown);

    /// <summary>Whether a return has been started and has not finished.</summary>
    public static bool IsReturning => Volatile.Read(ref isRunning) == 1;

    /// <summary>Whether a request waits for the worker.</summary>
    internal static bool IsRequested => Volatile.Read(ref request) != None;

    /// <summary>Heard on the worker as it finishes, while it still counts as under way.</summary>
    internal static Action? Finishing { get; set; }

    private static void Start(int kind)
    {
        if (Volatile.Read(ref isMissing) || !OperatingSystem.IsLinux())
            return;

        // The strongest request waits for the worker, which may be busy with another.
        for (var seen = Volatile.Read(ref request); seen < kind; seen = Volatile.Read(ref request))
        {
            if (Interlocked.CompareExchange(ref request, kind, seen) == seen)
                break;
        }

        if (Interlocked.Exchange(ref isRunning, 1) == 1)
            return;

        ThreadPool.UnsafeQueueUserWorkItem(Worker, preferLocal: false);
    }

    // It takes a few milliseconds, during which each heap in turn waits for it; the counts take far less.
    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            var kind = Interlocked.Exchange(ref request, None);
            if (kind == None || (kind == IfGrown && !HasGrownEnough()))
                return;

            _ = Trim(0);
            (leastResident, mostInUse) = (Resident() ?? 0, InUse() ?? 0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without them, such as musl, returns freed pages by itself.
            Volatile.Write(ref isMissing, true);
        }
        finally
        {
            Finishing?.Invoke();
            Volatile.Write(ref isRunning, 0);

            // A request that came once the worker had taken the last one found it under way and left itself to it.
            if (IsRequested && !Volatile.Read(ref isMissing) && Interlocked.Exchange(ref isRunning, 1) == 0)
                ThreadPool.UnsafeQueueUserWorkItem(Worker, preferLocal: false);
        }
    }

    /// <summary>
    /// Whether the process holds more in memory than at its least since the last return, as when blocks handed back were
    /// taken again and freed once more, or the heaps hold less in use than at their most, as when blocks that were in use
    /// at the last return have been freed since.
    /// </summary>
    private static bool HasGrownEnough()
    {
        var (resident, inUse) = (Resident(), InUse());
        leastResident = Math.Min(leastResident, resident ?? long.MaxValue);
        mostInUse = Math.Max(mostInUse, inUse ?? 0);
        return resident - leastResident >= WorthReturning || mostInUse - inUse >= WorthReturning;
    }

    /// <summary>
    /// The bytes in use in the heaps, blocks with pages of their own aside, or null where the library does not count them.
    /// </summary>
    private static long? InUse()
    {
        if (Volatile.Read(ref isCountMissing))
            return null;

        try
        {
            return (long)Counts().InUse;
        }
        catch (EntryPointNotFoundException)
        {
            Volatile.Write(ref isCountMissing, true);
            return null;
        }
    }

    /// <summary>The bytes of the process in memory, or null where the system does not tell.</summary>
    private static long? Resident()
    {
        string sizes;
        try
        {
            sizes = File.ReadAllText("/proc/self/statm");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        // The size of the whole, then the pages in memory.
        var fields = sizes.Split(' ');
        return fields.Length > 1 && long.TryParse(fields[1], CultureInfo.InvariantCulture, out var pages)
            ? pages * Environment.SystemPageSize
            : null;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern HeapCounts Counts();

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint keep);

    /// <summary>The C library's counts of its heaps, in its order and widths.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapCounts
    {
        public readonly nuint Arena;
        public readonly nuint OrdinaryBlocks;
        public readonly nuint SmallBlocks;
        public readonly nuint MappedBlocks;
        public readonly nuint Mapped;
        public readonly nuint MaxTotal;
        public readonly nuint SmallBlocksFree;
        public readonly nuint InUse;
        public readonly nuint Free;
        public readonly nuint KeepCost;
    }
}
