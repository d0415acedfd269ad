namespace Cindermoor.Engine;

/// <summary>How the names of assets and bundles are taken apart.</summary>
internal static class AssetNames
{
    public static string LastSegment(string path) => path[(path.LastIndexOf('/') + 1)..];
    public static string WithoutExtension(string path) => path[..^Path.GetExtension(path).Length];

    public static string WithoutVariant(string bundle) =>
        Path.GetExtension(bundle).ToLowerInvariant() is ".hd" or ".sd" ? WithoutExtension(bundle) : bundle;
}
