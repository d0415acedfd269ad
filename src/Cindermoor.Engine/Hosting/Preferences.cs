using System.Globalization;
using System.Text.Json;
using Cindermoor.Engine.Platform;

namespace Cindermoor.Engine;

/// <summary>Small values by key, kept in the data folder. They are written on <see cref="Save"/>, pause and quit.</summary>
public static class Preferences
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "preferences.json";

    private static readonly Lock Gate = new();
    private static Dictionary<string, string> values = [];
    private static string? loadedFolder;
    private static bool changed;

    public static bool HasKey(string key) => Read(key) != null;
    public static string GetString(string key, string fallback = "") => Read(key) ?? fallback;
    public static bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) != 0;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Read(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0f) =>
        float.TryParse(Read(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value) => Change(all => all[key] = value);
    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);
    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));
    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));
    public static void DeleteKey(string key) => Change(all => all.Remove(key));
    /// <summary>
    /// Clears the game's values. The store's purchases that wait for the game's confirmation stay: they are the store's,
    /// kept here only because the local store has no place of its own, and a paid purchase must come back until it is
    /// delivered, even to a player whose other settings are cleared.
    /// </summary>
    public static void DeleteAll() => Change(all =>
    {
        foreach (var key in all.Keys.Where(key => !LocalStorefront.IsOwnKey(key)).ToList())
            all.Remove(key);
    });

    /// <summary>Writes the values if they changed. Returns why they could not be written, or null once they are on disk.</summary>
    public static UnusableFileException? Save()
    {
        lock (Gate)
        {
            if (!changed || loadedFolder != Application.DataFolder)
                return null;

            try
            {
                SafeFile.Write(FilePath, JsonSerializer.Serialize(values));
                changed = false;
                return null;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Engine(LogLevel.Error, $"The preferences could not be saved: {exception.Message}");
                return UnusableFileException.Of(FilePath, exception);
            }
        }
    }

    private static string FilePath => Path.Combine(Application.DataFolder, FileName);

    private static Dictionary<string, string> Values
    {
        get
        {
            if (loadedFolder != Application.DataFolder)
                (values, loadedFolder, changed) = (Load(), Application.DataFolder, false);
            return values;
        }
    }

    private static string? Read(string key)
    {
        lock (Gate)
            return Values.GetValueOrDefault(key);
    }

    private static void Change(Action<Dictionary<string, string>> change)
    {
        lock (Gate)
        {
            change(Values);
            changed = true;
        }
    }

    private static Dictionary<string, string> Load()
    {
        try
        {
            var json = File.Exists(FilePath) ? File.ReadAllText(FilePath) : "{}";
            return JsonSerializer.Deserialize<Dictionary<string, string>>(json) ?? [];
        }
        catch (JsonException exception)
        {
            Log.Engine(LogLevel.Warning, $"The preferences could not be read and start empty; the file was kept as {SetAside()}: {exception.Message}");
            return [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Engine(LogLevel.Warning, $"The preferences could not be read and start empty: {exception.Message}");
            return [];
        }
    }

    /// <summary>
    /// Moves a damaged file out of the next save's way, beside the older ones, since it may still hold a store purchase
    /// that waits to be credited. Returns where it went, or the file itself when it could not be moved.
    /// </summary>
    private static string SetAside()
    {
        var aside = Enumerable.InfiniteSequence(1, 1).Select(number => $"{FilePath}.unreadable{number}").First(name => !Path.Exists(name));
        try
        {
            File.Move(FilePath, aside);
            return aside;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Engine(LogLevel.Error, $"The damaged preferences could not be kept aside: {exception.Message}");
            return FilePath;
        }
    }
}
