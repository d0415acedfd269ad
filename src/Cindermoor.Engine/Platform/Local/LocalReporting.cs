/*
 * Turns analytics calls and crash reports into entries of two report files, one for each class.
 * Each call formats its arguments and appends them before it returns. A write that fails with an
 * I/O or access error is logged by ReportFile and does not reach the caller.
 */
namespace Cindermoor.Engine.Platform;

/// <summary>Writes analytics to a file.</summary>
public sealed class LocalAnalytics : IAnalyticsBackend
{
    private readonly ReportFile file = new("analytics");

    public void Start(string destination) => file.Append($"start {destination}");
    public void SetUserId(string userId) => file.Append($"user {userId}");
    public void SetUserProperty(string name, string? value) => file.Append($"property {name}={value}");
    public void SetScreen(string screen, string screenClass = "") => file.Append($"screen {screen} {screenClass}".TrimEnd());

    /// <summary>What every later event answers.</summary>
    public AnalyticsResult Result { get; set; } = AnalyticsResult.Ok;

    public AnalyticsResult LogEvent(string destination, string name, IEnumerable<KeyValuePair<string, object?>>? parameters = null)
    {
        // Invariant formatting keeps 1.5 from becoming 1,5 under another culture. A null value
        // leaves nothing after the equals sign.
        var pairs = (parameters ?? []).Select(pair => FormattableString.Invariant($" {pair.Key}={pair.Value}"));
        file.Append($"{destination} {name}{string.Concat(pairs)}");
        return Result;
    }

    /// <summary>
    /// Joins the value to the name, then uses the other overload: destination main, name level,
    /// value 2.5 and a parameter stage of 3 give "main level=2.5 stage=3".
    /// </summary>
    public AnalyticsResult LogEvent(string destination, string name, double value, IEnumerable<KeyValuePair<string, object?>>? parameters) =>
        LogEvent(destination, FormattableString.Invariant($"{name}={value}"), parameters);
}

/// <summary>Writes crash reports to a file.</summary>
public sealed class LocalCrashReporter : ICrashReporter
{
    private readonly ReportFile file = new("crashes");

    public void SetUserId(string userId) => file.Append($"user {userId}");
    public void SetCustomKey(string key, string value) => file.Append($"key {key}={value}");
    public void Note(string message) => file.Append(message);
    /// <summary>
    /// The text includes any stack trace, so one entry can span several lines with the time only on
    /// the first.
    /// </summary>
    public void Report(Exception exception) => file.Append(exception.ToString());
    public void Report(Exception exception, LogLevel severity) => file.Append($"{severity}: {exception}");
}
