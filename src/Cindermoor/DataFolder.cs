namespace Cindermoor;

/// <summary>The folder that holds all that the game writes, locked against a second copy while it is open.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream lockFile;

    public DataFolder(string root)
    {
        Root = Path.GetFullPath(root);
        var lockPath = Path.Combine(Root, "lock");
        try
        {
            foreach (var folder in (string[])[Client, Server, Logs])
                Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(Logs, ".writable"), []);
            File.Delete(Path.Combine(Logs, ".writable"));
            lockFile = Lock(lockPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot write to the data folder {Root}: {error.Message}");
        }
    }

    public static string DefaultRoot => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Cindermoor");

    public string Root { get; }
    public string Client => Path.Combine(Root, "client");
    public string Server => Path.Combine(Root, "server");
    public string Logs => Path.Combine(Root, "logs");

    /// <summary>Packed bundles and rasterised pictures, which can be made again from the content.</summary>
    public string Cache => Path.Combine(Root, "cache");

    public void Dispose() => lockFile.Dispose();

    private FileStream Lock(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartupException($"Cindermoor is already running with the data folder {Root}.");
        }
    }
}
