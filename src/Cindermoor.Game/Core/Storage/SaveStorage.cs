namespace Vexhollow.Devevez;

/// <summary>Where save files are kept.</summary>
public interface ISaveStorage
{
    /// <summary>The content of a file, or null when there is no such file.</summary>
    byte[]? Read(string file);

    void Write(string file, byte[] content);

    void Delete(string file);

    void DeleteEverything();
}

/// <summary>Save files in a folder that belongs to the client alone.</summary>
public sealed class DiskSaveStorage(string folder) : ISaveStorage
{
    public byte[]? Read(string file) => File.Exists(PathOf(file)) ? File.ReadAllBytes(PathOf(file)) : null;

    public void Write(string file, byte[] content) => SafeFile.Write(PathOf(file), content);

    public void Delete(string file)
    {
        if (File.Exists(PathOf(file)))
        {
            File.Delete(PathOf(file));
        }
    }

    public void DeleteEverything()
    {
        if (Directory.Exists(folder))
        {
            Array.ForEach(Directory.GetFiles(folder), File.Delete);
            Array.ForEach(Directory.GetDirectories(folder), child => Directory.Delete(child, recursive: true));
        }
    }

    private string PathOf(string file) => Path.Combine(folder, file);
}
