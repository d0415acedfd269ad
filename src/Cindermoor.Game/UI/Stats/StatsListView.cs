namespace Vexhollow.Devevez;

/// <summary>A fixed set of stat rows, filled from a hero or a building.</summary>
public class StatsListView : View
{
    public List<StatsItemView> ListStatsItemViews = [];

    /// <summary>What a static id stands for: 0 a building, 1 a hero.</summary>
    internal int dataType = 1;

    /// <summary>Rows for stats that the hero does not have are hidden.</summary>
    public void SetData(Character data)
    {
        foreach (var row in ListStatsItemViews)
        {
            row.Object.SetActive(data.EntityStats.TryGetValue(row.StatType, out var stat));
            if (stat is not null)
            {
                row.GenerateStatView(stat);
            }
        }
    }

    public void SetData(CharacterStatData heroStatData, int level)
    {
        if (heroStatData.GetLevelData(level) is { } row)
        {
            Show([.. row.EntityBaseStats.Select(stat => (stat.Key, stat.Value.BaseValue, stat.Value.isPercent))]);
        }
    }

    /// <summary>What the building's stats object shows of the level; nothing for a kind without one.</summary>
    public void SetData(BuildingStatData buildingData, int level)
    {
        if (buildingData.BuildingStats is { } stats)
        {
            Show([.. stats.StatsList(level).Select(stat => (stat.value1, stat.value2, stat.value3))]);
        }
    }

    public void SetData(int staticID)
    {
        if (dataType == 1)
        {
            SetData(Character.LockedPreview(staticID));
        }
        else if (dataType == 0 && ServiceLocator.Get<BuildingStatDatabase>().GetDataById(staticID) is { } building)
        {
            SetData(building, 1);
        }
    }

    internal static Node Column(params IEnumerable<StatsType> stats) => Node.Of<StatsListView>(view =>
        Kit.Column(stats.Select(stat => StatsItemView.Row(stat).Into(view.ListStatsItemViews))).Named("Stats").Gap(4).GrowX());

    private void Show(List<(StatsType Type, float Value, bool IsPercent)> stats)
    {
        foreach (var (index, row) in ListStatsItemViews.Index())
        {
            row.Object.SetActive(index < stats.Count);
            if (index < stats.Count)
            {
                row.GenerateStatView(stats[index].Type, stats[index].Value, stats[index].Value, stats[index].IsPercent);
            }
        }
    }
}
