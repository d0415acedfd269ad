using System.Text;

namespace Cindermoor.Engine;

/// <summary>File operations that never leave half a file, and never leave their folder.</summary>
public static class SafeFile
{
    /// <summary>
    /// Writes through a temporary file and a rename, creating the folder if need be. Raises an
    /// <see cref="UnusableFileException"/> when the file cannot be written, and leaves no temporary file then.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes) => Write(path, bytes, isPrivate: false);

    /// <summary>
    /// As <see cref="Write(string, ReadOnlySpan{byte})"/>, for a file that holds a secret: only its owner may read or
    /// write it, from the moment it is made.
    /// </summary>
    public static void WritePrivate(string path, ReadOnlySpan<byte> bytes) => Write(path, bytes, isPrivate: true);

    /// <inheritdoc cref="WritePrivate(string, ReadOnlySpan{byte})"/>
    public static void WritePrivate(string path, string text) => WritePrivate(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Takes away what others may do with a file that holds a secret but was made before it was kept private.</summary>
    public static void MakePrivate(string path)
    {
        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & ~OwnerOnly) != 0)
            File.SetUnixFileMode(path, OwnerOnly);
    }

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private static void Write(string path, ReadOnlySpan<byte> bytes, bool isPrivate)
    {
        var temporary = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

            // A temporary left by a write that died keeps its mode, so it goes first.
            File.Delete(temporary);
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (isPrivate && !OperatingSystem.IsWindows())
                options.UnixCreateMode = OwnerOnly;
            using (var stream = new FileStream(temporary, options))
                stream.Write(bytes);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw UnusableFileException.Of(path, error);
        }
    }

    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte})"/>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Raises what would keep <see cref="Write(string, ReadOnlySpan{byte})"/> from replacing the file, and changes nothing.</summary>
    public static void CheckWritable(string path)
    {
        var probe = $"{path}.{Environment.ProcessId}.probe";
        try
        {
            if (Directory.Exists(path))
                throw new UnusableFileException(path, FileFault.Folder, "");

            if (File.Exists(path))
            {
                using var existing = File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            }

            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllBytes(probe, []);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw UnusableFileException.Of(path, error);
        }
        finally
        {
            TryDelete(probe);
        }
    }

    /// <summary>Whether a name from outside, with "/" between its parts, stays inside any folder it is joined to.</summary>
    public static bool IsSafeName(string name) =>
        name.Split('/').All(part => part.Trim(' ', '.') != "" && !part.Any(letter => letter is '\\' or ':' or < ' '));

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // It was never made, or its folder is as unusable as the file.
        }
    }
}
