using Cindermoor.Engine;

namespace Cindermoor;

/// <summary>The folder that holds all that the game writes, locked against a second copy while it is open.</summary>
public sealed class DataFolder : IDisposable
{
    private const string OtherFolder = "or name another data folder with --data";

    private readonly FileStream lockFile;

    public DataFolder(string root)
    {
        Root = Path.GetFullPath(root);
        if (File.Exists(Root) || UnusableFileException.BlockingFile(Root) is not null)
        {
            throw new StartupException(
                $"Cannot keep the game's data in {Root}: {UnusableFileException.BlockingFile(Root) ?? Root} is a file, not a folder. "
                + "Name a folder with --data.");
        }

        foreach (var folder in (string[])[Client, Server, Logs, Cache])
            Prepare(folder);
        lockFile = Lock(Path.Combine(Root, "lock"));

        // Held, the lock says that no other copy is writing here, so what a killed one left half-made can go.
        SafeFile.Tidy(Root);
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

    /// <summary>Words for a file in the data folder that cannot be used: which it is, what is wrong, and what to do.</summary>
    public static StartupException Unusable(string path, Exception error)
    {
        var problem = UnusableFileException.Of(path, error);
        var advice = problem.Fault switch
        {
            FileFault.Folder => "Move it out of the way",
            FileFault.Denied => "Give Cindermoor access to it",
            FileFault.NoRoom => "Make room on its disk",
            _ => "Mend it or move it out of the way",
        };
        return new StartupException($"Cannot use {problem.FilePath}: {problem.Problem}. {advice}, {OtherFolder}.");
    }

    public void Dispose() => lockFile.Dispose();

    private static void Prepare(string folder)
    {
        if (File.Exists(folder))
            throw new StartupException($"Cannot use {folder}: it is a file where the game keeps a folder. Move it out of the way, {OtherFolder}.");

        try
        {
            SafeFile.CreateFolder(folder);
            SafeFile.CheckWritable(Path.Combine(folder, ".writable"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            var denied = error is UnauthorizedAccessException or UnusableFileException { Fault: FileFault.Denied };
            throw new StartupException(
                $"Cannot write to {folder}: {(denied ? "access to it is denied" : error.Message.TrimEnd('.'))}. "
                + $"Give Cindermoor access to it, {OtherFolder}.");
        }
    }

    private FileStream Lock(string path)
    {
        try
        {
            var options = SafeFile.CreateOptions(FileMode.OpenOrCreate);
            options.Access = FileAccess.ReadWrite;
            return new FileStream(path, options);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartupException($"Cindermoor is already running with the data folder {Root}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Unusable(path, error);
        }
    }
}
