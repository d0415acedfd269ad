/*
 * Resolves a dungeon or campaign level to its wave layout in two table lookups: the level's row
 * gives a layout id, and the matching layout table is indexed with it.
 */
namespace Vexhollow.Devevez;

/// <summary>Finds the waves of a level in the tables.</summary>
public static class LevelLayouts
{
    public static DungeonLayoutData OfDungeon(int dungeonId, int level)
    {
        var layoutId = DungeonsDatabase.LevelOf(dungeonId, level).LevelLayoutId;
        return ServiceLocator.Get<DungeonLayoutsDatabase>()[layoutId];
    }

    public static DungeonLayoutData OfCampaign(string chapterId, int level, CampaignDifficulty difficulty)
    {
        // Levels count from 1, so level 1 reads entry 0.
        var chapterLevel = ServiceLocator.Get<CampaignChapterDatabase>()[chapterId].CampaignLevel[level - 1];
        return ServiceLocator.Get<CampaignLayoutDatabase>()[chapterLevel.CampaignChapterDifficulty[difficulty].LayoutId];
    }
}
