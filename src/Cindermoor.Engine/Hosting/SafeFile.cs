using System.Text;
using System.Text.RegularExpressions;

namespace Cindermoor.Engine;

/// <summary>
/// File operations that never leave half a file, and never leave their folder. What they make only its owner may read or
/// write, from the moment it is made: the data folder holds the player's secrets.
/// </summary>
public static partial class SafeFile
{
    /// <summary>
    /// Writes through a temporary file and a rename, creating the folder if need be. Raises an
    /// <see cref="UnusableFileException"/> when the file cannot be written, and leaves no temporary file then.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);

            // A temporary left by a write that died keeps its mode, so it goes first.
            File.Delete(temporary);
            using (var stream = new FileStream(temporary, CreateOptions(FileMode.CreateNew)))
                stream.Write(bytes);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw UnusableFileException.Of(path, error);
        }
    }

    /// <summary>How to open a file for writing so that, when it is made, only its owner may use it.</summary>
    public static FileStreamOptions CreateOptions(FileMode mode, FileShare share = FileShare.None)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = share };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        return options;
    }

    /// <summary>Makes a folder, and any above it that are missing, that only its owner may enter.</summary>
    public static DirectoryInfo CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows() || Directory.Exists(path))
            return Directory.CreateDirectory(path);

        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } parent)
            CreateFolder(parent);
        return Directory.CreateDirectory(path, OwnerOnlyFolder);
    }

    /// <summary>
    /// Tidies a folder that this process alone writes in, as it starts: removes the temporary files of our own naming
    /// that a write killed half-way left behind, and takes away what others may do with all that is below it. Links are
    /// not followed.
    /// </summary>
    public static void Tidy(string root)
    {
        var everything = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            IgnoreInaccessible = true,
            AttributesToSkip = FileAttributes.ReparsePoint,
        };
        foreach (var entry in new DirectoryInfo(root).EnumerateFileSystemInfos("*", everything))
        {
            if (entry is FileInfo && IsLeftOver(entry.Name))
                TryDelete(entry.FullName);
            else if (!OperatingSystem.IsWindows())
                TryMakePrivate(entry);
        }
    }

    /// <summary>Takes away what others may do with a file that holds a secret but was made before it was kept private.</summary>
    public static void MakePrivate(string path)
    {
        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & ~OwnerOnly) != 0)
            File.SetUnixFileMode(path, OwnerOnly);
    }

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerOnlyFolder = OwnerOnly | UnixFileMode.UserExecute;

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

            CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
            new FileStream(probe, CreateOptions(FileMode.Create)).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The system's words name the probe where that is what could not be made, which the player knows nothing of.
            var problem = UnusableFileException.Of(path, error);
            var detail = problem.Detail.Replace($" : '{probe}'", "", StringComparison.Ordinal).Replace(probe, path, StringComparison.Ordinal);
            throw new UnusableFileException(path, problem.Fault, detail, error);
        }
        finally
        {
            TryDelete(probe);
        }
    }

    /// <summary>Whether a name from outside, with "/" between its parts, stays inside any folder it is joined to.</summary>
    public static bool IsSafeName(string name) =>
        name.Split('/').All(part => part.Trim(' ', '.') != "" && !part.Any(letter => letter is '\\' or ':' or < ' '));

    /// <summary>
    /// The names of the temporaries that this program writes through: "name.PID-THREAD.tmp" of <see cref="Write(string,
    /// ReadOnlySpan{byte})"/> and of the server's records, "name.PID.probe" of <see cref="CheckWritable"/> and "name.GUID"
    /// of the picture cache.
    /// </summary>
    [GeneratedRegex(@"^.+\.(\d+-\d+\.tmp|\d+\.probe|[0-9a-f]{32})$")]
    private static partial Regex LeftOver();

    private static bool IsLeftOver(string name) => LeftOver().IsMatch(name);

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void TryMakePrivate(FileSystemInfo entry)
    {
        try
        {
            var mode = entry.UnixFileMode;
            var own = mode & ~(UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
                | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute);
            if (own != mode)
                entry.UnixFileMode = own;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Another owner's file; it is left as it is.
        }
    }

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
