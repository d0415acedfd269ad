using Cindermoor.Engine;

namespace Cindermoor;

/// <summary>The folder that holds all that the game writes, locked against a second copy while it is open.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream lockFile;

    public DataFolder(string root)
    {
        Root = Path.GetFullPath(root);
        if (File.Exists(Root) || UnusableFileException.BlockingFile(Root) is not null)
        {
            throw new StartupException(new("!!START_DATA_IS_FILE", Root, UnusableFileException.BlockingFile(Root) ?? Root));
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
            FileFault.Folder => "!!START_MOVE_IT",
            FileFault.Denied => "!!START_GIVE_ACCESS",
            FileFault.NoRoom => "!!START_MAKE_ROOM",
            _ => "!!START_MEND_IT",
        };
        return new StartupException(new("!!START_FILE_UNUSABLE", problem.FilePath, ProblemOf(problem), new StartupWords(advice)));
    }

    public void Dispose() => lockFile.Dispose();

    /// <summary>What is wrong with a file, in words that follow its name.</summary>
    private static object ProblemOf(UnusableFileException problem) => problem.Fault switch
    {
        FileFault.Folder => new StartupWords("!!FILE_IS_FOLDER"),
        FileFault.Denied => new StartupWords("!!FILE_IS_DENIED"),
        FileFault.NoFolder => new StartupWords("!!FILE_HAS_NO_FOLDER"),
        FileFault.NoRoom => new StartupWords("!!FILE_HAS_NO_ROOM"),
        _ => problem.Problem,
    };

    private static void Prepare(string folder)
    {
        if (File.Exists(folder))
            throw new StartupException(new("!!START_FOLDER_IS_FILE", folder));

        try
        {
            SafeFile.CreateFolder(folder);
            SafeFile.CheckWritable(Path.Combine(folder, ".writable"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder in the way of the check's file is itself to be moved.
            if (error is UnusableFileException { Fault: FileFault.Folder } blocked)
                throw Unusable(blocked.FilePath, blocked);

            // What else is wrong with the file that the check wrote in the folder is said of the folder, which the player mends.
            var problem = error switch
            {
                UnusableFileException unusable => ProblemOf(unusable),
                UnauthorizedAccessException => new StartupWords("!!FILE_IS_DENIED"),
                _ => error.Message.TrimEnd('.'),
            };
            throw new StartupException(new("!!START_FOLDER_UNWRITABLE", folder, problem));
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
            throw new StartupException(new("!!START_ALREADY_RUNNING", Root));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Unusable(path, error);
        }
    }
}
