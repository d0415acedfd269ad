/*
 * Appends each line under a lock with the current UTC time, opening and closing the file every
 * time, and logs I/O and access errors instead of throwing them.
 */
namespace Cindermoor.Engine.Platform;

/// <summary>A file of lines in the data folder's "reports", started afresh when it has grown large.</summary>
internal sealed class ReportFile(string name)
{
    private const long MaxBytes = 2 * 1024 * 1024;

    private readonly Lock gate = new();

    public void Append(string line)
    {
        lock (gate)
        {
            try
            {
                var folder = SafeFile.CreateFolder(Path.Combine(Application.DataFolder, "reports"));
                var path = Path.Combine(folder.FullName, $"{name}.log");
                // The size is checked before writing, so a log can pass the limit by its last
                // entry and is moved aside on the next call. The move replaces any earlier .old
                // file.
                if (new FileInfo(path) is { Exists: true, Length: > MaxBytes })
                    File.Move(path, $"{path}.old", overwrite: true);
                using var file = new StreamWriter(new FileStream(path, SafeFile.CreateOptions(FileMode.Append)));
                file.WriteLine($"{Time.UtcNow:s} {line}");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Engine(LogLevel.Warning, $"The {name} report could not be written: {exception.Message}");
            }
        }
    }
}
