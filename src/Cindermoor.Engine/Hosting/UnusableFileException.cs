namespace Cindermoor.Engine;

/// <summary>What stands in the way of using a file, from the player's side of it.</summary>
public enum FileFault
{
    /// <summary>A folder has the file's name.</summary>
    Folder,

    /// <summary>The file, or the folder that holds it, may not be read or written.</summary>
    Denied,

    /// <summary>A file has the name of a folder on the way to it.</summary>
    NoFolder,

    /// <summary>The disk that holds it is full.</summary>
    NoRoom,

    Other,
}

/// <summary>A file that the game needs and cannot write or read, with what is wrong with it.</summary>
public sealed class UnusableFileException(string path, FileFault fault, string detail, Exception? cause = null)
    : IOException($"Cannot use {path}: {Describe(fault, detail)}.", cause)
{
    public string FilePath => path;
    public FileFault Fault => fault;

    /// <summary>The system's own words, for a fault of no known kind.</summary>
    public string Detail => detail;

    /// <summary>What is wrong, in words that follow the file's name.</summary>
    public string Problem => Describe(fault, detail);

    /// <summary>Tells why an operation on the file failed, looking at the disk where the error does not say.</summary>
    public static UnusableFileException Of(string path, Exception error)
    {
        if (error is UnusableFileException known)
            return known;

        var fault = error switch
        {
            _ when Directory.Exists(path) => FileFault.Folder,
            UnauthorizedAccessException => FileFault.Denied,
            _ when BlockingFile(path) is not null => FileFault.NoFolder,
            IOException { HResult: var code } when IsNoRoom(code) => FileFault.NoRoom,
            _ => FileFault.Other,
        };
        return new UnusableFileException(path, fault, error.Message, error);
    }

    /// <summary>The file that stands where a folder on the way to the path should be, if there is one.</summary>
    public static string? BlockingFile(string path)
    {
        for (var folder = Path.GetDirectoryName(Path.GetFullPath(path)); folder is not null; folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(folder))
                return folder;
        }

        return null;
    }

    /// <summary>
    /// The system's codes for a disk or a quota that is full: on Windows as HRESULTs, elsewhere as the error numbers of
    /// Linux and of macOS.
    /// </summary>
    private static bool IsNoRoom(int code) => OperatingSystem.IsWindows()
        ? code is unchecked((int)0x80070070) or unchecked((int)0x80070027)
        : code is 28 || code == (OperatingSystem.IsMacOS() ? 69 : 122);

    private static string Describe(FileFault fault, string detail) => fault switch
    {
        FileFault.Folder => "it is a folder",
        FileFault.Denied => "access to it is denied",
        FileFault.NoFolder => "a file stands where a folder on its way should be",
        FileFault.NoRoom => "there is no room left on its disk",
        _ => detail.TrimEnd('.'),
    };
}
