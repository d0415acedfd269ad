namespace Vexhollow.Devevez;

/// <summary>
/// Which channel offers which bundle. A bundle exists because a folder of <c>content/art</c> or a template names it;
/// only those that the game asks for whatever the content are listed here.
/// </summary>
public static class GameBundles
{
    public const string MainChannel = "ab";
    public const string OnDemandChannel = "odb";
    public const string ImageChannel = "odl";

    public const string Atlas = "qv_atlas";
    public const string Font = "qv_font";
    public const string Common = "qv_bundle";
    public const string BattleMisc = "qv_battle_misc";
    public const string MainScenes = "qv_scene_main";
    public const string BaseScenes = "qv_scene_building";
    public const string BattleScenes = "qv_scene_battle";
    public const string CommonEffects = "effect_common";

    private const string ScenePrefix = "qv_scene_";

    private static readonly string[] MainSceneBundles = [MainScenes, BaseScenes, BattleScenes, "qv_scene_base_map"];

    private static readonly string[] Required =
        [Atlas, Font, Common, BattleMisc, CommonEffects, "qv_shared_bundle", "tutorial", "kingdom_building", .. MainSceneBundles];

    private static readonly string[] ElementSuffixes = ["_fire", "_water", "_light", "_dark", "_earth"];

    // What is not plainly the main channel's or the on-demand channel's is offered by both.
    public static IReadOnlyList<BundleChannel> Channels { get; } =
    [
        new(MainChannel, bundle => IsImage(bundle) || IsLayoutScene(bundle) ? [] : [PublishedName(bundle)]),
        new(OnDemandChannel, bundle => IsImage(bundle) || IsMainOnly(bundle) ? [] : [PublishedName(bundle)]),
        new(ImageChannel, bundle => IsImage(bundle) ? [bundle] : []),
    ];

    /// <summary>The on-demand bundle of a level's layout scene.</summary>
    public static string OfLayoutScene(string sceneName) => ScenePrefix + sceneName.ToLowerInvariant();

    /// <summary>
    /// Packs the three channels into subfolders named after them, unless they are up to date. The packed files are
    /// checked while the templates, which the element bundles come from, are still being registered.
    /// </summary>
    public static bool Pack(string folder) => new BundlePacker(ContentFolder.Root, folder, Channels)
    {
        RequiredBundles = Required.Concat(ElementBundles()),
        PerFileFolders = [ImageChannel],
    }.Pack();

    /// <summary>Asks for the templates only once it is listed, since they may still be being registered.</summary>
    private static IEnumerable<string> ElementBundles()
    {
        var heroes = Templates.All.Select(recipe => recipe.Bundle ?? "").Distinct().Where(bundle => bundle.Split('_') is ["hero", _]);
        foreach (var bundle in heroes)
        {
            foreach (var element in ElementSuffixes)
                yield return bundle + element;
        }
    }

    private static string PublishedName(string bundle) => HasVariants(bundle) ? bundle + AssetBundleManager.HD_VARIANT : bundle;

    private static bool HasVariants(string bundle) =>
        IsLoadingScreen(bundle)
        || (Begins(bundle, "hero_") && ElementSuffixes.Any(element => bundle.EndsWith(element, StringComparison.Ordinal)));

    private static bool IsMainOnly(string bundle) => IsLoadingScreen(bundle) || (Begins(bundle, "qv_") && !IsLayoutScene(bundle));
    private static bool IsLayoutScene(string bundle) => Begins(bundle, ScenePrefix) && !MainSceneBundles.Contains(bundle);
    private static bool IsLoadingScreen(string bundle) => Begins(bundle, "loadingscreen_");
    private static bool IsImage(string bundle) => Begins(bundle, ImageChannel + "_");
    private static bool Begins(string bundle, string prefix) => bundle.StartsWith(prefix, StringComparison.Ordinal);
}
