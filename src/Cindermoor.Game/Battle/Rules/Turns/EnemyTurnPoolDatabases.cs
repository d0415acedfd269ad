namespace Vexhollow.Devevez;

/// <summary>Pools of the turns that enemies wait before they attack. A row without an id adds to the pool above it.</summary>
public abstract class EnemyTurnPoolDatabase : GenericDatabase<IPoolValue<int>>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        List<(int Id, List<(int Value, int Rate, int Count)> Entries)> pools = [];
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Id"))
                pools.Add((row.Int("Id"), []));
            if (pools.Count > 0)
                pools[^1].Entries.Add((row.Int("Value"), row.Int("Rate"), CountOf(row)));
        }

        foreach (var (id, entries) in pools)
            Add(id, CreatePool(entries));
    }

    protected virtual int CountOf(CsvRow row) => 0;

    protected abstract IPoolValue<int> CreatePool(List<(int Value, int Rate, int Count)> entries);
}

/// <summary>The first countdowns of a wave, drawn without replacement from a clone of pool 1.</summary>
[BlueprintReader("EnemyStartBattleTurnPool")]
public sealed class EnemyTurnPoolStartBattleDatabase : EnemyTurnPoolDatabase
{
    protected override int CountOf(CsvRow row) => row.Int("Count");

    protected override IPoolValue<int> CreatePool(List<(int Value, int Rate, int Count)> entries) =>
        new RemovableDrawnPool(entries);
}

/// <summary>The countdown that an enemy draws after each attack.</summary>
[BlueprintReader("EnemyResetTurnPool")]
public sealed class EnemyTurnResetPoolDatabase : EnemyTurnPoolDatabase
{
    protected override IPoolValue<int> CreatePool(List<(int Value, int Rate, int Count)> entries) =>
        new DrawnPool([.. entries.Select(entry => (entry.Value, entry.Rate))]);
}
