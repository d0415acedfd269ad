using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Cindermoor.Desktop;

/// <summary>
/// Keeps every character typed into the window. The window library keeps only sixteen of those that come between two of
/// its polls and drops the rest without a word, as a quick typist's would be on a frame that the display's vertical sync
/// holds, or what an input method hands over at once. Where the library carries its table of symbols, as on Linux, the
/// window's handler of characters is replaced by one that keeps them all and then calls the library's own; elsewhere the
/// library's sixteen are read.
/// </summary>
internal static unsafe class TypedCharacters
{
    private const string Anchor = "GetCharPressed";
    private const string CurrentWindow = "glfwGetCurrentContext";
    private const string SetHandler = "glfwSetCharCallback";

    private static readonly List<Rune> Kept = [];
    private static readonly Lazy<Functions?> Found = new(Find);
    private static delegate* unmanaged[Cdecl]<nint, uint, void> libraryHandler;
    private static nint installed;

    /// <summary>Whether every character is kept, rather than the library's sixteen a poll.</summary>
    public static bool KeepsAll { get; private set; }

    /// <summary>Takes over the characters of the window that the main thread has open.</summary>
    public static void KeepAll()
    {
        if (Found.Value is not { } functions)
            return;

        var window = ((delegate* unmanaged[Cdecl]<nint>)functions.CurrentWindow)();
        KeepsAll = window != 0;
        if (window == 0)
            return;

        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, uint, void>, delegate* unmanaged[Cdecl]<nint, uint, void>>)
            functions.SetHandler;
        delegate* unmanaged[Cdecl]<nint, uint, void> keep = &Keep;
        var previous = set(window, keep);

        // A window taken over already hands back the handler that it was given, which must not call itself.
        if ((nint)previous != installed)
            libraryHandler = previous;
        installed = (nint)keep;
        Kept.Clear();
    }

    /// <summary>Hands the engine the characters typed since the last call; returns whether there were any.</summary>
    public static bool HandOver()
    {
        var any = false;
        if (!KeepsAll)
        {
            while (Raylib.GetCharPressed() is not 0 and var character)
                any |= Type(character);
            return any;
        }

        foreach (var rune in Kept)
            any |= Type(rune.Value);
        Kept.Clear();
        return any;
    }

    private static bool Type(int character)
    {
        if (!Rune.IsValid(character))
            return false;

        InputFeed.Type(char.ConvertFromUtf32(character));
        return true;
    }

    // Called by the window library on the main thread while it polls, so it must neither throw nor take long.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Keep(nint window, uint codepoint)
    {
        if (Rune.TryCreate((int)codepoint, out var rune))
            Kept.Add(rune);
        if (libraryHandler != null)
            libraryHandler(window, codepoint);
    }

    private static Functions? Find()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var anchor = NativeLibrary.GetExport(library, Anchor);
        if (FileHolding(anchor) is not { } file || LibrarySymbols.Find(file, Anchor, CurrentWindow, SetHandler) is not { Count: 3 } symbols)
            return null;

        var loadedAt = anchor - (nint)symbols[Anchor];
        return new Functions(loadedAt + (nint)symbols[CurrentWindow], loadedAt + (nint)symbols[SetHandler]);
    }

    /// <summary>The file mapped where an address lies, as the process's list of mappings names it.</summary>
    private static string? FileHolding(nint address)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var range = line.AsSpan(0, line.IndexOf(' '));
                var dash = range.IndexOf('-');
                var (start, end) = (ulong.Parse(range[..dash], System.Globalization.NumberStyles.HexNumber, null),
                    ulong.Parse(range[(dash + 1)..], System.Globalization.NumberStyles.HexNumber, null));
                if ((ulong)address >= start && (ulong)address < end && line.IndexOf('/') is >= 0 and var path)
                    return line[path..];
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
        {
            // Without the list the library's own characters are read.
        }

        return null;
    }

    /// <summary>The addresses of the window library's own functions that the take-over calls.</summary>
    private sealed record Functions(nint CurrentWindow, nint SetHandler);
}
