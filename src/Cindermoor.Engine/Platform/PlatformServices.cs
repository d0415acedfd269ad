namespace Cindermoor.Engine.Platform;

/// <summary>The services outside the game. Each is a local stand-in until replaced; nothing leaves the machine.</summary>
public static class PlatformServices
{
    static PlatformServices()
    {
        UseStandIns();
        FrameLoop.OnReset(UseStandIns);
    }

    public static IAnalyticsBackend Analytics { get; set; } = null!;
    public static ICrashReporter Crashes { get; set; } = null!;
    public static IAdNetwork Adverts { get; set; } = null!;
    public static IStorefront Store { get; set; } = null!;
    public static IPushMessaging Push { get; set; } = null!;
    public static IRemoteConfiguration RemoteConfig { get; set; } = null!;
    public static INotificationCentre Notifications { get; set; } = null!;
    public static IVibrator Vibrator { get; set; } = null!;
    public static IClipboard Clipboard { get; set; } = null!;
    public static IScreenKeyboard ScreenKeyboard { get; set; } = null!;
    public static ILinks Links { get; set; } = null!;

    /// <summary>Gives the sign-in service of a provider, by the provider's name.</summary>
    public static Func<string, ISignIn> SignIn { get; set; } = null!;

    /// <summary>The key with which the stand-in sign-in signs its tokens, and the local server checks them.</summary>
    public static string SignInKey { get; set; } = "";

    /// <summary>How the stand-ins talk to the player.</summary>
    public static IStandInPrompts Prompts { get; set; } = null!;

    private static void UseStandIns()
    {
        var providers = new Dictionary<string, ISignIn>();
        SignIn = name => providers.TryGetValue(name, out var provider) ? provider : providers[name] = new LocalSignIn(name, () => SignInKey);
        Analytics = new LocalAnalytics();
        Crashes = new LocalCrashReporter();
        Adverts = new LocalAdNetwork();
        Store = new LocalStorefront();
        Push = new LocalPushMessaging();
        RemoteConfig = new LocalRemoteConfiguration();
        Notifications = new LocalNotificationCentre();
        Vibrator = new LocalVibrator();
        Clipboard = new LocalClipboard();
        ScreenKeyboard = new LocalScreenKeyboard();
        Links = new LocalLinks();
        Prompts = new UnattendedPrompts();
    }
}
