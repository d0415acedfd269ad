using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>The game's tuning values by name. Static getters log a bad value and fall back; instance getters throw.</summary>
public sealed partial class MiscParams : Dictionary<string, string>, IDisposable
{
    public const int CAMPAIGN_CHAPTER_MAX_STAR = 3;

    public MiscParams()
    {
        ServiceLocator.Set(this);
    }

    // Read each time: kept from the first use, it would serve the last game's tuning values after a reload brings new ones.
    public static MiscParams Instance => ServiceLocator.Get<MiscParams>();

    public static string Get(string key) => Instance.GetValue(key);

    public static int GetInt(string key) => ReadOrLog(key, tuning => tuning.GetValueInt(key), 0);

    public static long GetLong(string key) => ReadOrLog(key, tuning => tuning.GetValueLong(key), 0);

    public static float GetFloat(string key, float defaultValue = -1) =>
        ReadOrLog(key, tuning => tuning.GetValueFloat(key), defaultValue);

    public static bool GetBool(string key) => ReadOrLog(key, tuning => tuning.GetValueBool(key), false);

    // Numbers are read in the invariant culture: in the device's own, a German device would read "2.5" as 25.
    public static int TryGetInt(string key, int defaultValue) =>
        int.TryParse(Get(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static long TryGetLong(string key, long defaultValue) =>
        long.TryParse(Get(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static float TryGetFloat(string key, float defaultValue) =>
        float.TryParse(Get(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static int[] GetArrayInt(string key) => ReadOrLog(key, tuning => tuning.GetIntArray(key), []);

    public static float[] GetArrayFloat(string key) => ReadOrLog(key, tuning => tuning.GetFloatArray(key), []);

    public static string[] GetStringArray(string key, char delim = ',') =>
        ReadOrLog(key, tuning => tuning.GetValueArray(key, delim), []);

    public string GetValue(string key) => TryGetValue(key, out var value) ? value : "";

    public int GetValueInt(string key) => CsvRow.ParseInt(GetValue(key));

    public long GetValueLong(string key) => ParseLong(GetValue(key));

    /// <summary>Throws for a missing or malformed value, whatever <paramref name="defaultValue"/> is.</summary>
    public float GetValueFloat(string key, float defaultValue = -1) => CsvRow.ParseFloat(GetValue(key));

    public bool GetValueBool(string key)
    {
        var text = GetValue(key);
        if (text.Length == 0)
        {
            return false;
        }

        try
        {
            return bool.Parse(text);
        }
        catch (FormatException error)
        {
            Log.Error($"Failed to get key {key}: {error}");
            return false;
        }
    }

    public string[] GetValueArray(string key, char delim = ',') => GetValue(key).Split(delim);

    public T[] GetValueArray<T>(string key, Func<string, T> conversion, char delim = ',') =>
        [.. GetValueArray(key, delim).Select(conversion)];

    public int[] GetIntArray(string key) => GetValueArray(key, CsvRow.ParseInt);

    public long[] GetLongArray(string key) => GetValueArray(key, ParseLong);

    public float[] GetFloatArray(string key) => GetValueArray(key, CsvRow.ParseFloat);

    public void Dispose()
    {
        // Only the registered table lets go: a later table's registration removed would fail every tuning read after it.
        ServiceLocator.Withdraw(this);
    }

    private static long ParseLong(string text) => long.Parse(text, CultureInfo.InvariantCulture);

    private static T ReadOrLog<T>(string key, Func<MiscParams, T> read, T fallback)
    {
        try
        {
            return read(Instance);
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
            return fallback;
        }
    }
}
