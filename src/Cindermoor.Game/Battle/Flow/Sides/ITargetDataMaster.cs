namespace Vexhollow.Devevez;

/// <summary>What stands on the attacked base, and what can be looted from it.</summary>
public interface ITargetDataMaster : IHeroEntityStatExtension
{
    List<BuildingObjectInMapApiTargetData> TargetBuildingData { get; set; }
    List<DefenderObjectInMapApiTargetData> TargetDefenderData { get; set; }
    List<HeroObjectInMapApiTargetData> TargetHeroData { get; set; }
    HashSet<int> DestroyedDecoratorIndex { get; set; }
    int BuffID { get; set; }
    Dictionary<string, int>? LootCurrencies { get; set; }
    bool PlayerIsTarget { get; set; }
}

public interface IHeroEntityStatExtension
{
    EntityStat? GetHeroEntityStat(int id, StatsType type);
}
