namespace Cindermoor.Engine.Platform;

/// <summary>A desktop has no motor, so this only counts.</summary>
public sealed class LocalVibrator : IVibrator
{
    public int Count { get; private set; }

    public (long Milliseconds, int Amplitude) HeavyImpact { get; private set; }

    public void Vibrate(long milliseconds, int amplitude) => Count++;
    public void Impact(HapticImpact strength) => Count++;
    public void SetHeavyImpact(long milliseconds, int amplitude) => HeavyImpact = (milliseconds, amplitude);
}

/// <summary>A desktop types on its own keyboard and shows none on the screen; <see cref="ReportDone"/> acts as the done key.</summary>
public sealed class LocalScreenKeyboard : IScreenKeyboard
{
    private int doneFrame = -1;

    public bool IsDone => doneFrame == Time.FrameCount;

    /// <summary>Reports the done key in the next frame.</summary>
    public void ReportDone() => doneFrame = Time.FrameCount + 1;
}

/// <summary>A clipboard within this process.</summary>
public sealed class LocalClipboard : IClipboard
{
    public string Text { get; set; } = "";
}

/// <summary>Writes outgoing links to a file instead of opening them, and says so.</summary>
public sealed class LocalLinks : ILinks
{
    private readonly ReportFile file = new("links");

    public event Action<string>? DeepLinkActivated;

    public string? LaunchLink { get; set; }

    public void Open(string url)
    {
        file.Append(url);
        PlatformServices.Prompts.Tell("!!STAND_IN_LINK_TITLE", "!!STAND_IN_LINK", () => { });
    }

    /// <summary>Acts as if the system had handed the running game a deep link.</summary>
    public void Activate(string link) => MainThread.Post(() => DeepLinkActivated?.Invoke(link));
}

/// <summary>Prompts that show nothing: every question is answered with yes, and a panel just takes its time.</summary>
public sealed class UnattendedPrompts : IStandInPrompts
{
    public void Ask(string title, string question, Action<bool> answered) => MainThread.Post(() => answered(true));
    public void ShowFor(string title, float seconds, Action done) => Wait.RealSeconds(seconds).GetAwaiter().OnCompleted(done);
    public void Tell(string title, string message, Action done) => MainThread.Post(done);
}
