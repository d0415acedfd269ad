/*
 * Holds the path and name prefixes of assets and builds three hero names from a code name; it only
 * joins text and does not check that such an asset exists.
 */
namespace Vexhollow.Devevez;

public static class PrefixHelper
{
    public const string BASE_BUILDING_PREFIX = "BaseBuilding/Tower/";
    public const string PROJECTILE_PREFIX = "Projectiles/";
    public const string HPBAR_PREFIX = "HpBars/";
    public const string HEROS_PREFIX = "Heroes/";
    public const string UI_ICON_BUILD_PREFIX = "UI/BUILDTOWERUI/";
    public const string UI_ICON_ABILITY_PREFIX = "UI/AbilityIcon/";
    public const string BUNDLE_GROUP_PREFIX = "bundle_";
}

public static class PrefixNameHelper
{
    /// <summary>
    /// Only this name is lower-cased, by the invariant culture: "Ab" gives "hero_ab".
    /// </summary>
    public static string HeroBundleGroup(string codeName) => $"hero_{codeName.ToLowerInvariant()}";
    public static string HeroPreviewAssetPath(string codeName) => $"Heroes/H_{codeName}/H_{codeName}_PREVIEW";
    public static string HeroAvatarIconName(string codeName, string element) => $"UI_HERO_AVATAR_{codeName}_{element}";
}
