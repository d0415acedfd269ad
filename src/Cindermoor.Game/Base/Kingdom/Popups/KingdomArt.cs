namespace Vexhollow.Devevez;

/// <summary>The pictures of the kingdom's buildings and of their effects, and their titles.</summary>
internal static class KingdomArt
{
    /// <summary>The building's picture, by what it does and to what.</summary>
    public static void ShowBuilding(Image image, KingdomBuildingStatData data) =>
        SpriteAtlases.GetSprite(image, SpriteAtlases.BUILDING_ICON_ATLAS, data.SpriteName);

    /// <summary>The sign of what the building's effect works on.</summary>
    public static void ShowEffect(Image image, KingdomBuildingStatData data) =>
        SpriteAtlases.GetSprite(image, SpriteAtlases.BASE_BUILDING_ATLAS, data.EffectIcon);

    /// <summary>"Level 2 Gold Mine", or the name alone before the first level.</summary>
    public static string TitleOf(KingdomBuildingStatData data, int level) =>
        level < 1 ? data.DisplayName : $"{UIText.Get("!!LEVEL")} {level} {data.DisplayName}";
}
