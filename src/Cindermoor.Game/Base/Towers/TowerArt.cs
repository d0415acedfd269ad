namespace Vexhollow.Devevez;

/// <summary>The pictures of the base's buildings.</summary>
internal static class TowerArt
{
    /// <summary>Gives the images the kind's own picture, or the buildings' placeholder, once the building icons have loaded.</summary>
    public static void ShowPicture(BuildingStatData kind, params Image[] images) =>
        SpriteAtlases.Load(SpriteAtlases.BUILDING_ICON_ATLAS, atlas =>
        {
            var picture = atlas.GetSprite(kind.IconName) ?? atlas.GetSprite(LeaguesBuildingItemView.BUILDING_ICON_DEFAULT);
            foreach (var image in images)
                image.Sprite = picture;
        });
}
