namespace Cindermoor.Engine;

/// <summary>Writes the log to a folder until disposed, keeping the previous run's file beside it.</summary>
public sealed class LogFile : IDisposable
{
    private readonly TextWriter writer;

    public LogFile(string folder)
    {
        SafeFile.CreateFolder(folder);
        Path = System.IO.Path.Combine(folder, "game.log");
        if (File.Exists(Path))
            File.Move(Path, System.IO.Path.Combine(folder, "previous.log"), overwrite: true);

        writer = TextWriter.Synchronized(new StreamWriter(new FileStream(Path, SafeFile.CreateOptions(FileMode.Create, FileShare.Read))) { AutoFlush = true });
        Log.Written += Write;
    }

    public string Path { get; }

    public void Dispose()
    {
        Log.Written -= Write;
        writer.Dispose();
    }

    private void Write(LogEntry entry)
    {
        if (!entry.IsOutput)
            return;

        var text = entry.Exception?.ToString() ?? entry.Message;
        try
        {
            writer.WriteLine(FormattableString.Invariant($"{Time.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {entry.Level,-9} {text}"));
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            // A full disk must not take the game down, and there is nowhere left to report it.
        }
    }
}
