using System.Globalization;
using System.IO.Compression;

namespace Vexhollow.Core.Utils;

/// <summary>What <see cref="Utils"/> and <see cref="Common.Utils"/> have in common; call it through either.</summary>
public abstract class SharedUtils
{
    private protected SharedUtils()
    {
    }

    /// <summary>One element for every piece, empty ones included. A piece that does not parse gives the default value.</summary>
    public static T[] ToArray<T>(string s, Func<string, T> parser, char delim = ',', bool debug = false) =>
        [.. ParseEach(s.Split(delim), parser, debug)];

    public static int[] ToArrayInt(string s, char delim = ',', bool debug = false) => ToArray(s, Parse<int>, delim, debug);

    public static long[] ToArrayLong(string s, char delim = ',', bool debug = false) => ToArray(s, Parse<long>, delim, debug);

    public static float[] ToArrayFloat(string s, char delim = ',', bool debug = false) => ToArray(s, Parse<float>, delim, debug);

    public static double[] ToArrayDouble(string s, char delim = ',', bool debug = false) =>
        ToArray(s, Parse<double>, delim, debug);

    public static T ParseEnum<T>(string value) where T : struct => Enum.Parse<T>(value, ignoreCase: true);

    public static Dictionary<TKey, TValue> CloneDictionaryCloningValues<TKey, TValue>(Dictionary<TKey, TValue> dictionary)
        where TKey : notnull
        where TValue : ICloneable =>
        dictionary.ToDictionary(entry => entry.Key, entry => (TValue)entry.Value.Clone(), dictionary.Comparer);

    /// <summary>The text of every entry of a zip archive, by its stored name.</summary>
    public static Dictionary<string, string> GetAllDataFilesFromZipBuffer(byte[] buffers)
    {
        using var archive = new ZipArchive(new MemoryStream(buffers));
        return archive.Entries.ToDictionary(entry => entry.FullName, entry =>
        {
            using var reader = new StreamReader(entry.Open());
            return reader.ReadToEnd();
        });
    }

    /// <summary>Always empty: read entries with <see cref="GetAllDataFilesFromZipBuffer"/>.</summary>
    public static string GetZipEntryString(byte[] buffers, string entryName) => "";

    /// <summary>Blocks until the server has answered.</summary>
    public static bool GetWebFileSize(string url, out int size)
    {
        using var call = Http.SendAndWait(new HttpCall(url, "HEAD"));
        var length = call.IsSuccess ? call.GetResponseHeader("Content-Length") : null;
        return int.TryParse(length, CultureInfo.InvariantCulture, out size);
    }

    public static string GetPath(Transform current) => current.Object.Path;

    public static T? CreatePrefab<T>(string path, Transform? parent = null) where T : class
    {
        if (Resources.Load<SceneObject>(path) is not { } template)
        {
            Log.Error(
                $"Prefab Instantiation Error. Prefab with type: {typeof(T).FullName} "
                + $"and path: {path} could not be instantiated.");
            return null;
        }

        return SceneObject.Instantiate(template, parent).GetComponent<T>();
    }

    public static T? LoadScriptableObject<T>(string path) where T : class => Resources.Load<T>(path);

    /// <summary>"05H 07MIN", "7MINS" or "01MIN" for a time in milliseconds. Whole days are dropped.</summary>
    public static string CountDownTimeString(long time) => TimeSpan.FromMilliseconds(time) switch
    {
        { Hours: not 0 } span => $"{span.Hours:D2}H {span.Minutes:D2}MIN",
        { Minutes: not 0 } span => span.Minutes + (span.Minutes > 1 ? "MINS" : "MIN"),
        { Seconds: > 0 } => "01MIN",
        _ => "00MIN",
    };

    // Tables write "1.5" whatever the device, which a parse in the device's number format would read as 15 in German.
    private protected static T Parse<T>(string text) where T : IParsable<T> => T.Parse(text, CultureInfo.InvariantCulture);

    private protected static IEnumerable<T> ParseEach<T>(string[] pieces, Func<string, T> parser, bool debug) =>
        pieces.Select(piece =>
        {
            try
            {
                return parser(piece);
            }
            catch (Exception error)
            {
                if (debug)
                {
                    Log.Info(error.ToString());
                }

                return default!;
            }
        });
}
