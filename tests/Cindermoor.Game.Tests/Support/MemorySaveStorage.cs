namespace Cindermoor.Game.Tests;

/// <summary>
/// Save files that never reach the disk. A second <see cref="QVSaveData"/> over them sees what a restart would.
/// </summary>
public sealed class MemorySaveStorage : ISaveStorage
{
    public Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>Whether the disk is full: every write fails as Linux fails it, and leaves the file as it was.</summary>
    public bool IsFull { get; set; }

    /// <summary>The files written, in order, each time one was.</summary>
    public List<string> Written { get; } = [];

    public byte[]? Read(string file) => Files.GetValueOrDefault(file);

    public void Write(string file, byte[] content)
    {
        if (IsFull)
            throw UnusableFileException.Of(file, new IOException("No space left on device", 28));

        Files[file] = content;
        Written.Add(file);
    }

    public void Delete(string file) => Files.Remove(file);

    public void DeleteEverythingBut(IReadOnlyCollection<string> spared)
    {
        foreach (var file in Files.Keys.Where(file => !spared.Contains(file)).ToList())
            Files.Remove(file);
    }
}
