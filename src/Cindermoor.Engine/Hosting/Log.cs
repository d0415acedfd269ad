namespace Cindermoor.Engine;

/// <summary>How serious a log entry is.</summary>
public enum LogLevel { Debug, Info, Warning, Error, Exception }

/// <summary>One line of the log.</summary>
/// <param name="Context">The object that the entry is about, where the writer named one.</param>
/// <param name="IsEngines">Whether the engine wrote the line about itself, rather than the game through it.</param>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null, object? Context = null, bool IsEngines = false)
{
    /// <summary>Whether outputs write the line: the engine's own lines only while <see cref="Log.EngineOutput"/> is on.</summary>
    public bool IsOutput => !IsEngines || Log.EngineOutput;
}

/// <summary>The log. It keeps nothing itself: files, consoles and tests listen to it.</summary>
public static class Log
{
    /// <summary>Raised on the thread that wrote the entry.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Whether outputs write the engine's own lines; the game's lines are written either way.</summary>
    public static bool EngineOutput { get; set; } = true;

    /// <summary>Whether anything listens, so that what is written now is kept somewhere.</summary>
    public static bool IsHeard => Written is not null;

    /// <summary>Detail for a developer tracing a flow, below the ordinary information.</summary>
    public static void Debug(object? message) => Write(LogLevel.Debug, message);
    public static void Info(object? message) => Write(LogLevel.Info, message);
    public static void Warning(object? message) => Write(LogLevel.Warning, message);

    /// <param name="context">The object that the warning is about.</param>
    public static void Warning(object? message, object? context) =>
        Written?.Invoke(new(LogLevel.Warning, message?.ToString() ?? "null", Context: context));
    public static void Error(object? message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) =>
        Written?.Invoke(new(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception));

    /// <summary>Runs a callback, logging an exception instead of letting it end the frame.</summary>
    public static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>A line that the engine writes about itself, which outputs leave out while its output is off.</summary>
    internal static void Engine(LogLevel level, string message) => Written?.Invoke(new(level, message, IsEngines: true));

    private static void Write(LogLevel level, object? message) => Written?.Invoke(new(level, message?.ToString() ?? "null"));
}
