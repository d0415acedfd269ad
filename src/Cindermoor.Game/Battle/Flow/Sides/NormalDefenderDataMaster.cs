/*
 * Presents a battle's target data as an ITargetDataMaster. The constructor calls LoadData, which
 * points the properties at the collections that the master holds at that moment, and
 * GetHeroEntityStat searches the hero list taken there. If the master's collections are replaced
 * by new ones, LoadData must run again to pick them up.
 */
namespace Vexhollow.Devevez;

/// <summary>Shares the collections of the target data, so later changes to them show through.</summary>
public sealed class NormalDefenderDataMaster : ITargetDataMaster, IHeroEntityStatExtension
{
    public NormalDefenderDataMaster(TargetGameDataMaster master) => LoadData(master);

    public List<BuildingObjectInMapApiTargetData> TargetBuildingData { get; set; } = [];
    public List<DefenderObjectInMapApiTargetData> TargetDefenderData { get; set; } = [];
    public List<HeroObjectInMapApiTargetData> TargetHeroData { get; set; } = [];
    public HashSet<int> DestroyedDecoratorIndex { get; set; } = [];
    public int BuffID { get; set; }
    public Dictionary<string, int>? LootCurrencies { get; set; }
    /// <summary>
    /// LoadData does not set this, so it stays false until a caller does.
    /// </summary>
    public bool PlayerIsTarget { get; set; }

    public void LoadData(TargetGameDataMaster master)
    {
        var target = master.targetBattleData;
        TargetBuildingData = target.targetBuildingData;
        TargetDefenderData = target.targetDefenderData;
        TargetHeroData = target.targetHeroData;
        DestroyedDecoratorIndex = target.destroyedDecoratorIndexs;
        BuffID = target.buffId;
        // Without a preview LootCurrencies keeps its value: null after construction, or whatever
        // was set before.
        if (master.targetPreviewData is { } preview)
            LootCurrencies = preview.lootCurrencies;
    }

    public EntityStat? GetHeroEntityStat(int id, StatsType type)
    {
        // The first hero with the id wins. An unknown id is logged and gives null, which callers
        // must handle.
        if (TargetHeroData.Find(hero => hero.id == id) is { } found)
            return found.GetEntityStat(type);

        Log.Error($"GetHeroEntityStat can not find hero id {id} stat type {type}");
        return null;
    }
}
