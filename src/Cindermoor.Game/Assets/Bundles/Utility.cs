/*
 * Supplies the platform folder name and small address helpers for the bundle code. GetPlatformName
 * gives the folder in use, while GetPlatformForAssetBundles maps a given platform to its folder.
 */
using System.Runtime.InteropServices;

namespace AssetBundles;

/// <summary>Names the platform folder of the download layout.</summary>
public static class Utility
{
    public const string AssetBundlesOutputPath = "AssetBundles";

    public static string GetPlatformName() => BundlePacker.PlatformFolder;

    /// <summary>
    /// Compared in upper case, so the platform's spelling does not matter; an unlisted platform is
    /// logged and keeps its own name as the folder.
    /// </summary>
    public static string GetPlatformForAssetBundles(OSPlatform platform) => platform.ToString().ToUpperInvariant() switch
    {
        "OSX" => "StandaloneOSX",
        "WINDOWS" => "StandaloneWindows",
        "LINUX" => "StandaloneLinux",
        "IOS" => "iOS",
        "ANDROID" => "Android",
        "BROWSER" => "WebGL",
        "TVOS" => "tvOS",
        _ => UnknownPlatformName(platform),
    };

    internal static string WithTrailingSlash(string uri) => uri.EndsWith('/') ? uri : uri + "/";

    private static string UnknownPlatformName(OSPlatform platform)
    {
        Log.Info($"Unknown BuildTarget: Using Default Enum Name: {platform}");
        return platform.ToString();
    }
}
