namespace Vexhollow.Devevez;

/// <summary>Where save files are kept.</summary>
public interface ISaveStorage
{
    /// <summary>The content of a file, or null when there is no such file.</summary>
    byte[]? Read(string file);

    void Write(string file, byte[] content);

    void Delete(string file);

    /// <summary>
    /// Deletes every file and folder but the files of these names. Raises an <see cref="UnusableFileException"/> for what
    /// could not be deleted.
    /// </summary>
    void DeleteEverythingBut(IReadOnlyCollection<string> spared);
}

/// <summary>Save files in a folder that belongs to the client alone. They hold the player's secret, so only their owner may read them.</summary>
public sealed class DiskSaveStorage(string folder) : ISaveStorage
{
    /// <summary>Raises an <see cref="UnusableFileException"/> when the file is there but cannot be read.</summary>
    public byte[]? Read(string file) => Use(file, path => File.Exists(path) ? File.ReadAllBytes(path) : null);

    public void Write(string file, byte[] content) => SafeFile.Write(PathOf(file), content);

    public void Delete(string file) => Use(file, path =>
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }

        return true;
    });

    /// <summary>
    /// What cannot be deleted, as a file or a folder that the system will not let go, is passed over so that the rest goes
    /// all the same, and the first of them is raised at the end as an <see cref="UnusableFileException"/>.
    /// </summary>
    public void DeleteEverythingBut(IReadOnlyCollection<string> spared)
    {
        var found = Use("", path => Directory.Exists(path) ? Directory.GetFileSystemEntries(path) : []);
        UnusableFileException? first = null;
        foreach (var path in found.Where(path => Directory.Exists(path) || !spared.Contains(Path.GetFileName(path))))
        {
            try
            {
                if (Directory.Exists(path))
                {
                    Directory.Delete(path, recursive: true);
                }
                else
                {
                    File.Delete(path);
                }
            }
            catch (DirectoryNotFoundException)
            {
                // Gone already, as the wipe would have it.
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A folder that stays is no folder where a file should be: the system's words say why it stays.
                first ??= Directory.Exists(path)
                    ? new UnusableFileException(path, error is UnauthorizedAccessException ? FileFault.Denied : FileFault.Other, error.Message, error)
                    : UnusableFileException.Of(path, error);
            }
        }

        if (first is not null)
        {
            throw first;
        }
    }

    private string PathOf(string file) => Path.Combine(folder, file);

    private T Use<T>(string file, Func<string, T> operation)
    {
        var path = PathOf(file);
        try
        {
            return operation(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw UnusableFileException.Of(path, error);
        }
    }
}

/// <summary>
/// Save files that can be held back: while held, nothing is read from them or written to them, so that a save that could
/// not be read is never written over with the defaults that the game reads in its place.
/// </summary>
internal sealed class HeldSaveStorage(ISaveStorage storage) : ISaveStorage
{
    public bool IsHeld { get; set; }

    public byte[]? Read(string file) => IsHeld ? null : storage.Read(file);

    public void Write(string file, byte[] content)
    {
        if (!IsHeld)
        {
            storage.Write(file, content);
        }
    }

    public void Delete(string file)
    {
        if (!IsHeld)
        {
            storage.Delete(file);
        }
    }

    public void DeleteEverythingBut(IReadOnlyCollection<string> spared)
    {
        if (!IsHeld)
        {
            storage.DeleteEverythingBut(spared);
        }
    }
}
