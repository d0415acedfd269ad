using System.Text;

namespace Cindermoor.Engine;

/// <summary>File operations that never leave half a file, and never leave their folder.</summary>
public static class SafeFile
{
    /// <summary>Writes through a temporary file and a rename, creating the folder if need be.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte})"/>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Whether a name from outside, with "/" between its parts, stays inside any folder it is joined to.</summary>
    public static bool IsSafeName(string name) =>
        name.Split('/').All(part => part.Trim(' ', '.') != "" && !part.Any(letter => letter is '\\' or ':' or < ' '));
}
