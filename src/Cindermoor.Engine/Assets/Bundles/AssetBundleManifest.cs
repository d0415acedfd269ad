using System.Text.Json;

namespace Cindermoor.Engine;

/// <summary>The bundles of one channel, with their hashes and dependencies. Names ignore case.</summary>
public sealed class AssetBundleManifest : EngineObject
{
    /// <summary>The manifest's name inside its own bundle.</summary>
    public const string AssetName = "assetbundlemanifest";

    internal const string Extension = ".manifest";

    private readonly OrderedDictionary<string, Row> rows = new(StringComparer.OrdinalIgnoreCase);

    internal AssetBundleManifest(IEnumerable<Row> bundles)
    {
        foreach (var row in bundles)
            rows[row.Name] = row;
    }

    public bool Contains(string bundle) => rows.ContainsKey(bundle);
    public string[] GetAllBundles() => [.. rows.Keys];

    /// <summary>A bundle's name in the manifest's own spelling; null if it is not listed.</summary>
    public string? GetListedName(string bundle) => rows.GetValueOrDefault(bundle)?.Name;

    /// <summary>The default hash for a bundle that is not listed.</summary>
    public Hash128 GetHash(string bundle) => Hash128.Parse(rows.GetValueOrDefault(bundle)?.Hash);

    public string[] GetDirectDependencies(string bundle) => [.. rows.GetValueOrDefault(bundle)?.Dependencies ?? []];

    public string[] GetAllDependencies(string bundle)
    {
        var found = new List<string> { bundle };
        for (var i = 0; i < found.Count; i++)
            found.AddRange([.. GetDirectDependencies(found[i]).Except(found, StringComparer.OrdinalIgnoreCase)]);
        return [.. found.Skip(1)];
    }

    /// <summary>Null for a text that is no manifest, or that names a bundle outside its folder.</summary>
    internal static AssetBundleManifest? Parse(string json)
    {
        try
        {
            var bundles = JsonSerializer.Deserialize<Row?[]>(json);
            return bundles != null && bundles.All(IsSound) ? new AssetBundleManifest(bundles!) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    internal byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(rows.Values.ToArray());

    private static bool IsSound(Row? row) =>
        row?.Dependencies != null && row.Dependencies.Append(row.Name).All(name => name != null && SafeFile.IsSafeName(name));

    internal sealed record Row(string Name, string Hash, string[] Dependencies);
}
