using System.Globalization;

namespace Cindermoor.Engine;

/// <summary>The running program: its folders, and its pause, focus and end as the host reports them.</summary>
public static class Application
{
    static Application() => FrameLoop.OnReset(() =>
    {
        (IsPaused, IsFocused, QuitRequested) = (false, true, false);
        PauseChanged = FocusChanged = null;
        Quitting = null;
        CloseRequested = null;
    });

    public static event Action<bool>? PauseChanged;
    public static event Action<bool>? FocusChanged;
    public static event Action? Quitting;

    /// <summary>
    /// Asked in turn when the player closes the window. One that returns true keeps the program running, as while the game
    /// asks him first, and the rest are not asked; when none does, the program ends after the frame.
    /// </summary>
    public static event Func<bool>? CloseRequested;

    public static string ProductName { get; set; } = "Cindermoor";
    public static string Identifier { get; set; } = "com.vexhollow.cindermoor";
    public static string Version { get; set; } = "1.0.0";

    /// <summary>The client's own writable folder. Until a host sets it, one under the system's temporary folder.</summary>
    public static string DataFolder { get; set; } = Path.Combine(Path.GetTempPath(), $"cindermoor-{Environment.ProcessId}");

    /// <summary>For downloads that can be fetched again.</summary>
    public static string CacheFolder => Path.Combine(DataFolder, "cache");

    /// <summary>The read-only files that ship with the program.</summary>
    public static string PackagedFolder { get; set; } = AppContext.BaseDirectory;

    /// <summary>The English name of the user's language, such as "German".</summary>
    public static string SystemLanguage { get; set; } = LanguageOf(CultureInfo.CurrentUICulture);

    public static int TargetFrameRate { get; set; } = 60;
    public static bool IsHeadless { get; set; }

    /// <summary>Whether the game asks to go on running while it is in the background; a desktop window always does.</summary>
    public static bool RunInBackground { get; set; }
    public static bool IsPaused { get; private set; }
    public static bool IsFocused { get; private set; } = true;
    public static bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the program after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>For hosts: the player has closed the window, which ends the program unless the game holds it.</summary>
    public static void RequestClose()
    {
        using var scope = MainThread.Enter();
        var held = false;
        foreach (var ask in CloseRequested?.GetInvocationList().Cast<Func<bool>>() ?? [])
        {
            // A listener that fails holds nothing: the window still closes.
            Log.Guard(ask, each => held = each());
            if (held)
                return;
        }

        Quit();
    }

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        Broadcast(component => component.NotifyPause(paused), () => PauseChanged?.Invoke(paused));
        if (paused)
            Preferences.Save();
    }

    public static void SetFocused(bool focused)
    {
        if (IsFocused == focused)
            return;

        IsFocused = focused;
        Broadcast(component => component.NotifyFocus(focused), () => FocusChanged?.Invoke(focused));
    }

    /// <summary>For hosts, after the last frame: runs the quit hooks, destroys everything and saves the preferences.</summary>
    public static void Shutdown()
    {
        Broadcast(component => component.NotifyQuit(), Quitting);
        FrameLoop.Reset();
        Preferences.Save();
    }

    private static void Broadcast(Action<Component> hook, Action? listeners)
    {
        using var scope = MainThread.Enter();
        foreach (var component in Scenes.FindComponents<Component>().Where(component => component.Exists()))
            Log.Guard(component, hook);
        Log.Guard(listeners);
    }

    private static string LanguageOf(CultureInfo culture) => culture.Name == "" ? "English" : culture.EnglishName.Split(' ')[0];
}
