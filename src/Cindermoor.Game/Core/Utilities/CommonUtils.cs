using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Vexhollow.Common;

/// <summary>
/// The twin of <see cref="Core.Utils.Utils"/>: its lists keep empty pieces, its scans are lazy, and it signs requests.
/// </summary>
public abstract class Utils : SharedUtils
{
    public static List<T> ToList<T>(string s, Func<string, T> parser, char delim = ',', bool debug = false) =>
        [.. ToArray(s, parser, delim, debug)];

    public static List<int> ToListInt(string s, char delim = ',', bool debug = false) => [.. ToArrayInt(s, delim, debug)];

    public static List<long> ToListLong(string s, char delim = ',', bool debug = false) => [.. ToArrayLong(s, delim, debug)];

    public static List<float> ToListFloat(string s, char delim = ',', bool debug = false) => [.. ToArrayFloat(s, delim, debug)];

    public static List<double> ToListDouble(string s, char delim = ',', bool debug = false) =>
        [.. ToArrayDouble(s, delim, debug)];

    /// <summary>Ignores case, and gives the zero value for a text that names no member.</summary>
    public static T ToEnum<T>(string? value, bool showWarning = true) where T : struct
    {
        if (!Enum.TryParse(value, ignoreCase: true, out T result) && showWarning)
        {
            Log.Error($"[ERROR] Failed to part string \"{value}\" to enum {typeof(T).FullName}");
        }

        return result;
    }

    public static IEnumerable<Type> GetAllTypes<T>() => GetAllTypes(typeof(T));

    public static IEnumerable<Type> GetAllTypes(Type t) => TypeRegistry.ConcreteTypesOf(t);

    public static IEnumerable<T> GetAllClass<T>() => GetAllTypes<T>().Select(type => (T)Activator.CreateInstance(type)!);

    public static IEnumerable<Type> GetAllTypesFromAtribute(Type attributeType) =>
        TypeRegistry.MarkedWith(attributeType);

    public static Type? GetType(string assemblyName, string typename) => Assembly.Load(assemblyName).GetType(typename);

    /// <summary>The address of the asset folder inside an Android package.</summary>
    // Without the trim, the base folder's closing "/" would put "/!/" in the address, which names nothing in the package.
    public static string GetStreamingAssetsPath() => $"jar:file://{Application.PackagedFolder.TrimEnd('/')}!/assets/";

    public static string TimeStringFromSeconds(long time) => CountDownTimeString(time * 1000);

    /// <summary>The two largest units: "02d05h", "02D 05H" or "02:05".</summary>
    public static string ToTimeString2(TimeSpan timeSpan, bool useSemiColon = false, bool space = false, bool upper = false) =>
        DurationText.TwoUnits(timeSpan, useSemiColon, space, DurationText.Localized(upper ? DurationText.UpperKeys : DurationText.LowerKeys, upper));

    public static byte[] GenerateHMACMD5(byte[] messageBytes, byte[] publicKey) => HMACMD5.HashData(publicKey, messageBytes);

    /// <summary>The claims of a signed token, as JSON. Only the server can verify the signature.</summary>
    public static string GetTokenPayLoad(string token) => Compact.Parse(token) switch
    {
        { Length: > 3 } => throw new NotSupportedException("Getting payload for encrypted tokens is not supported."),
        [_, var payload, ..] => Encoding.UTF8.GetString(payload),
        _ => throw new FormatException("The token has no payload."),
    };
}
