/*
 * Holds one dictionary of texts for the current language and refills it from content handed in,
 * from texts requested from the server or from a downloaded zip archive. Both forms of
 * ReadLanguageData end in Read, which parses in a job and, in its completion callback, merges the
 * rows, dispatches the signal and runs the waiting callback. Init has to come first, since it
 * creates the signal. CurrentLanguage changes before the new texts arrive, so lookups in between
 * still give the old ones.
 */
using System.Diagnostics.CodeAnalysis;
using Google.Protobuf;
using Vexhollow.Devevez.Blueprint.Proto;

namespace Vexhollow.Devevez;

/// <summary>Holds the texts of the current language. They are parsed on a worker thread and merged on the main thread.</summary>
public sealed class LocalizationManager : Component, ILocalizationManager
{
    public const string LOCALIZATION_PATH = "language_";
    public const string LANGUAGE_URL_KEY = "LangURL_";
    public const string LANGUAGE_LOCAL_PATH = "Langue_";

    private readonly Dictionary<string, string> texts = [];
    private readonly BlueprintRequest request = new();
    /// <summary>
    /// Holds one waiting callback, so a later request replaces an earlier one. It is taken out with
    /// an exchange to null, which makes it run once.
    /// </summary>
    private Action? onLanguageRead;

    /// <summary>Made anew by every <see cref="Init"/>; null before the first.</summary>
    public ChangeLanguageSignal? ChangeLanguageSignal { get; private set; }

    public GameLanguage CurrentLanguage { get; private set; } = GameLanguage.None;

    public bool IsReadLocalizationCompleted { get; private set; }

    private static ISaveData SaveData => ServiceLocator.Get<ISaveData>();

    private static DiskSaveStorage Files => new(Application.DataFolder);

    public void Init(DumpBlueprintData content)
    {
        // Needed before ChangeLanguage, which dispatches on this signal before it returns when
        // content is given.
        ChangeLanguageSignal = new ChangeLanguageSignal();
        var saved = SaveData.HasKey(SaveKeys.CURRENT_LANGUAGE_KEY) ? SaveData.Get<string>(SaveKeys.CURRENT_LANGUAGE_KEY) : null;
        ChangeLanguage(Utils.ToEnum<GameLanguage>(saved, showWarning: false), content);
    }

    /// <summary>
    /// Trimmed on each lookup, whereas TryGetLocalizeText hands out the text as stored.
    /// </summary>
    public string GetText(string key) => texts.TryGetValue(key, out var text) ? text.Trim() : key;

    public bool TryGetLocalizeText(string key, [NotNullWhen(true)] out string? value) => texts.TryGetValue(key, out value);

    /// <summary>The key's text, with "~0~", "~1~" and so on replaced by the values.</summary>
    public string ProcessString(string key, params string[] values) =>
        values.Index().Aggregate(GetText(key), (text, value) => text.Replace($"~{value.Index}~", value.Item));

    public void ChangeLanguage(GameLanguage language, Action onRead)
    {
        // Stored before the change, because a language that is already current runs it at once.
        onLanguageRead = onRead;
        ChangeLanguage(language);
    }

    public void ChangeLanguage(GameLanguage language, DumpBlueprintData? content = null)
    {
        if (language == CurrentLanguage)
        {
            // Nothing is read for the language already set, so a waiting callback runs here
            // instead of staying pending until some later read.
            Interlocked.Exchange(ref onLanguageRead, null)?.Invoke();
            return;
        }

        // Set before any reading, because file names, the archive entry and the signal are all
        // built from it.
        CurrentLanguage = language;
        if (content is not null)
        {
            ReadLanguageData(content);
        }
        else
        {
            // The copy kept for the next start is in the old language; without its version it is downloaded again.
            SaveData.DeleteKey(BlueprintLoaderManager.LOCALIZATION_VERSION_KEY);
            request.FetchTexts(language.ToString(), ReadLanguageData);
        }

        SaveData.Save(language.ToString(), SaveKeys.CURRENT_LANGUAGE_KEY);
    }

    /// <summary>Downloads and reads a zip archive with one CSV file for each language.</summary>
    public void LoadLanguageFromServer(string url) => Download.Bytes(url, archive =>
    {
        // Named before the job is queued, so a language change in the meantime cannot send this
        // archive to another language's file.
        var file = LANGUAGE_LOCAL_PATH + CurrentLanguage;
        ReadLanguageData(archive);
        SaveData.Save(url, LANGUAGE_URL_KEY + CurrentLanguage);
        Jobs.Run(() => Files.Write(file, archive));
    });

    public byte[] LoadLocalLanguageData(string code) =>
        Files.Read(LANGUAGE_LOCAL_PATH + code) ?? throw new FileNotFoundException(null, LANGUAGE_LOCAL_PATH + code);

    /// <summary>Keys that the new texts lack keep their old ones.</summary>
    internal void Merge(Dictionary<string, string> parsed)
    {
        foreach (var (key, text) in parsed)
        {
            texts[key] = text;
        }

        Label.Localizer = GetText;
        CountdownText.TextsChanged();
    }

    protected override void OnCreate()
    {
        ServiceLocator.Set<ILocalizationManager>(this);
        KeepAcrossScenes(Object);
    }

    protected override void OnStart() => Log.Info("Check localization manager..");

    private static void PrepareSplashScreenInfo()
    {
        try
        {
            ServiceWrapper<SplashScreenInfoPrepareSignal>.instance?.Dispatch();
        }
        catch (Exception error)
        {
            // Logged and not raised, because Read runs the waiting callback after this one and an
            // exception would skip it.
            Log.Error(error);
        }
    }

    private void ReadLanguageData(DumpBlueprintData content)
    {
        Read(() => content.Raw, PrepareSplashScreenInfo);
        try
        {
            Files.Delete(LOCALIZATION_PATH + CurrentLanguage);
            Files.Write(LOCALIZATION_PATH + CurrentLanguage, content.ToByteArray());
        }
        catch (UnusableFileException error)
        {
            // Raised, a full or locked disk would stop the change here, before its signal, with its texts already being read.
            Log.Error(error.Message);
        }

        ChangeLanguageSignal?.Dispatch(CurrentLanguage);
    }

    private void ReadLanguageData(byte[] archive)
    {
        // VI gives "VI.csv". The archive is opened inside the job, so a failure there is logged by
        // TryParse.
        var entry = CurrentLanguage.ToString().ToUpperInvariant() + ".csv";
        Read(() => Utils.GetAllDataFilesFromZipBuffer(archive)[entry], null);
    }

    private void Read(Func<string> getCsv, Action? onRead)
    {
        // The job fills a dictionary of its own, so lookups in the shared one never meet a
        // half-written table.
        var parsed = new Dictionary<string, string>();
        Jobs.Run(TryParse, succeeded =>
        {
            // Merged even after a failure, which keeps the rows before the bad one. The flag, the
            // signal and the callbacks need a full success.
            Merge(parsed);
            if (succeeded)
            {
                IsReadLocalizationCompleted = true;
                ChangeLanguageSignal?.Dispatch(CurrentLanguage);
                onRead?.Invoke();
                Interlocked.Exchange(ref onLanguageRead, null)?.Invoke();
            }
        });

        bool TryParse()
        {
            try
            {
                LocalizationTable.ParseInto(parsed, getCsv());
                return true;
            }
            catch (Exception error)
            {
                Log.Error(error);
                return false;
            }
        }
    }
}

public sealed class GetLoalizationAPI : Component;
