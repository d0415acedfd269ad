namespace Vexhollow.Devevez;

/// <summary>The stats that the building views show for one level of a building kind, in their order.</summary>
public interface IBuildingStats
{
    float Stat1(int level, out StatsType type, out bool isPercent);

    float Stat2(int level, out StatsType type, out bool isPercent);

    float Stat3(int level, out StatsType type, out bool isPercent);

    float Stat4(int level, out StatsType type, out bool isPercent);

    float Stat5(int level, out StatsType type, out bool isPercent);

    float Stat6(int level, out StatsType type, out bool isPercent);

    float Stat7(int level, out StatsType type, out bool isPercent);

    float Stat8(int level, out StatsType type, out bool isPercent);

    List<ThreeValue<StatsType, float, bool>> StatsList(int level);
}
