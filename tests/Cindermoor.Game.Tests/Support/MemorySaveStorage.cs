namespace Cindermoor.Game.Tests;

/// <summary>
/// Save files that never reach the disk. A second <see cref="QVSaveData"/> over them sees what a restart would.
/// </summary>
public sealed class MemorySaveStorage : ISaveStorage
{
    public Dictionary<string, byte[]> Files { get; } = [];

    public byte[]? Read(string file) => Files.GetValueOrDefault(file);

    public void Write(string file, byte[] content) => Files[file] = content;

    public void Delete(string file) => Files.Remove(file);

    public void DeleteEverythingBut(IReadOnlyCollection<string> spared)
    {
        foreach (var file in Files.Keys.Where(file => !spared.Contains(file)).ToList())
            Files.Remove(file);
    }
}
