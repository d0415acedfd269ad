using System.Globalization;

namespace Cindermoor.Game.Tests;

/// <summary>
/// Gives each test a fresh headless engine, registries that hold only in-memory save data and the English texts, and a server
/// clock that stands at <see cref="Now"/>. Tests run in a culture with a decimal comma, which exposes culture-bound parsing.
/// </summary>
public abstract class GameTest : IDisposable
{
    /// <summary>2026-01-05 12:00:00 UTC, which is also where the engine's clock starts.</summary>
    public const long Now = 1_767_614_400;

    private static readonly Lazy<Dictionary<string, string>> English = new(ReadEnglish);

    private readonly CultureInfo originalCulture = CultureInfo.CurrentCulture;

    protected GameTest()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        ResetRegistries();
        Host = new HeadlessHost(utcNow: DateTime.UnixEpoch.AddSeconds(Now));
        Log.Written += Record;
        SaveData = new QVSaveData(SaveFiles);
        ServiceLocator.Set(SaveData);
        ServiceLocatorLazy.Instance.RegisterSingleton(SaveData);
        Create<LocalizationManager>().Merge(English.Value);
        TimerManager.CurrentStamp = Now;
    }

    protected HeadlessHost Host { get; }

    protected MemorySaveStorage SaveFiles { get; } = new();

    protected ISaveData SaveData { get; }

    /// <summary>The messages logged so far, at any level.</summary>
    protected List<string> Logged { get; } = [];

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Log.Written -= Record;
        try
        {
            Host.Dispose();
        }
        finally
        {
            ResetRegistries();
            CultureInfo.CurrentCulture = originalCulture;
        }
    }

    /// <summary>A component on an object of its own.</summary>
    protected static T Create<T>() where T : Component, new() => new SceneObject(typeof(T).Name).AddComponent<T>();

    /// <summary>Registers a new service or signal.</summary>
    protected static T Register<T>() where T : class, new() => ServiceLocator.SetAndGet(new T());

    /// <summary>
    /// Runs frames for at least this long. The server clock moves only if the test has made a <see cref="TimerManager"/>.
    /// </summary>
    protected void Step(double seconds = HeadlessHost.FrameSeconds) => Host.Advance(seconds);

    private static void ResetRegistries()
    {
        ServiceLocator.ResetAll();
        ServiceLocatorLazy.Instance.Reset();
        new TimerManager().Dispose();

        // The game's mode and state live for the process; a test that set them must not choose another test's scene set-up.
        GameController.SetGameMode(GameController.BaseMode.Battle);
        GameController.SetGameState(GameController.State.Running);

        // So do the held-back hero presentations: a test that paused them, let them go or queued a hero must not decide
        // whether the next test's heroes are presented.
        CharacterUnlockCommand.pause = true;
        CharacterUnlockCommand.CharactersQueue.Clear();

        // The chosen battle speed is held for the process once read; each test reads it from its own save data.
        TimeScaleController.currentTimeScaleIndex = -2;
        GameTextDisplay.cachedTextObj.Clear();
    }

    private static Dictionary<string, string> ReadEnglish()
    {
        var texts = new Dictionary<string, string>();
        foreach (var file in Directory.GetFiles(Path.Combine(ContentFolder.Root, "texts"), "*.csv").Order(StringComparer.Ordinal))
        {
            LocalizationTable.ParseInto(texts, File.ReadAllText(file));
        }

        return texts;
    }

    private void Record(LogEntry entry)
    {
        lock (Logged)
        {
            Logged.Add(entry.Message);
        }
    }
}
