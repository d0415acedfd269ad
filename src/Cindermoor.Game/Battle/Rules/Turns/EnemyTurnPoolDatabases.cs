namespace Vexhollow.Devevez;

/// <summary>Pools of the turns that enemies wait before they attack. A row without an id adds to the pool above it.</summary>
public abstract class EnemyTurnPoolDatabase : GenericDatabase<int, IPoolValue<int>>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        int? id = null;
        List<(int Value, int Rate, int Count)> entries = [];
        foreach (var row in Csv.Rows(csvContent))
        {
            // Each pool is stored as the next one begins, so a bad row keeps the pools above it.
            if (row.Has("Id"))
            {
                Store(id, entries);
                id = row.Int("Id");
                entries = [];
            }

            entries.Add((row.Int("Value"), row.Int("Rate"), CountOf(row)));
        }

        Store(id, entries);
    }

    private void Store(int? id, List<(int Value, int Rate, int Count)> entries)
    {
        if (id is { } poolId)
            Add(poolId, CreatePool(entries));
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
