/*
 * Gives a derived test its own HeadlessHost, disposed with the test, and a list of words that Note
 * extends and TakeTrace returns as one line. A HookProbe reports its lifecycle hooks through
 * Heard, which Probe connects to Hear, so that each hook becomes "name.hook" in the trace.
 */
namespace Cindermoor.Engine.Tests;

/// <summary>A test with a fresh headless engine, and a trace in which to record the order of events.</summary>
public abstract class HostedTest : IDisposable
{
    private readonly List<string> trace = [];

    protected HeadlessHost Host { get; } = new();

    public void Dispose() => Host.Dispose();

    protected void Note(object what) => trace.Add($"{what}");
    protected HookProbe Probe(Action<string>? react = null) => new() { Heard = (name, hook) => Hear(name, hook, react) };

    /// <summary>
    /// Clearing the list means that a second call returns only what was noted since the first.
    /// </summary>
    protected string TakeTrace()
    {
        var text = string.Join(' ', trace);
        trace.Clear();
        return text;
    }

    private void Hear(string name, string hook, Action<string>? react)
    {
        // Noted before the reaction runs, so whatever the reaction sets off comes later in the
        // trace.
        Note($"{name}.{hook}");
        react?.Invoke(hook);
    }
}

public sealed class HookProbe : Component
{
    public Action<string, string>? Heard { get; set; }

    protected override void OnCreate() => Heard?.Invoke(Name, "create");
    protected override void OnEnable() => Heard?.Invoke(Name, "enable");
    protected override void OnStart() => Heard?.Invoke(Name, "start");
    protected override void OnUpdate() => Heard?.Invoke(Name, "update");
    protected override void OnDisable() => Heard?.Invoke(Name, "disable");
    protected override void OnDestroy() => Heard?.Invoke(Name, "destroy");
    /// <summary>
    /// The flag is dropped: a call with true and one with false leave the same word.
    /// </summary>
    protected override void OnApplicationPause(bool paused) => Heard?.Invoke(Name, "pause");
    protected override void OnApplicationQuit() => Heard?.Invoke(Name, "quit");
}
