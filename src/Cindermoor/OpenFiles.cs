using System.Runtime.InteropServices;

namespace Cindermoor;

/// <summary>
/// How many files the system lets the program hold open at once. The run time keeps each library that it loads open, and
/// twice over, so a start holds about two hundred; with fewer allowed, the run time or a driver fails where it cannot
/// open the next one, and the program ends by a signal, without a word.
/// </summary>
internal static class OpenFiles
{
    /// <summary>
    /// Half as much again as ten minutes of random play held at most, about 210, for the connections and files that come
    /// and go.
    /// </summary>
    public const int Needed = 320;

    /// <summary>
    /// What the window that tells why the program stops needs, with the libraries loaded by then: it holds about 70, and a
    /// driver opens more as it starts.
    /// </summary>
    public const int NeededForWindow = 96;

    private static readonly int LimitResource = OperatingSystem.IsMacOS() ? 8 : 7;

    /// <summary>
    /// The number allowed, raised first as far as the system lets the program raise it itself, up to <see cref="Needed"/>;
    /// null where there is no such limit, or where the system does not tell it.
    /// </summary>
    public static long? Allowed()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return null;

        try
        {
            if (GetLimit(LimitResource, out var limit) != 0)
                return null;
            if (limit.Current < Needed && limit.Current < limit.Most)
            {
                var raised = limit with { Current = Math.Min(Needed, limit.Most) };
                if (SetLimit(LimitResource, in raised) == 0)
                    limit = raised;
            }

            return (long)Math.Min(limit.Current, long.MaxValue);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, out Limit limit);

    [DllImport("libc", EntryPoint = "setrlimit")]
    private static extern int SetLimit(int resource, in Limit limit);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Limit(ulong Current, ulong Most);
}
