/*
 * Reads role bonuses from a table with two levels of fill-down, and applies them to units. A Trait
 * cell opens a role, a Count cell opens a group within it, and each row adds one bonus to the
 * group opened last. At run time a caller picks the group by unit count, and its Bonus passes the
 * entity to each TraitBonus in table order.
 */
namespace Vexhollow.Devevez;

/// <summary>Bonuses for a side whose units share a role.</summary>
[BlueprintReader("TraitBonus")]
public sealed class TraitBonusDatabase : GenericDatabase<CharacterRole, TraitBonusData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        TraitBonusData? trait = null;
        TraitBonusOnCountData? onCount = null;
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Trait"))
            {
                trait = new TraitBonusData { role = row.Enum<CharacterRole>("Trait") };
                Add(trait.role, trait);
            }

            if (row.Has("Count"))
            {
                onCount = new TraitBonusOnCountData();
                // A count needs a role opened on this row or above, otherwise Opened throws; a
                // count repeated within a role throws as well.
                Csv.Opened(trait).datas.Add(row.Int("Count"), onCount);
            }

            Csv.Opened(onCount).bonus.Add(new TraitBonus
            {
                flatValue = row.Float("EffectFlatValue"),
                percentValue = row.Float("EffectPercentValue"),
                statModified = row.Enum<StatsType>("EffectStat"),
                sourceStat = row.Enum<StatsType>("SourceStat"),
            });
        }
    }
}

public sealed class TraitBonusData
{
    public CharacterRole role;
    /// <summary>
    /// Keyed by unit count with no fallback to a lower one: with groups for 2 and 4, three units
    /// get null.
    /// </summary>
    public Dictionary<int, TraitBonusOnCountData> datas = [];

    /// <summary>The bonuses for exactly that many units.</summary>
    public TraitBonusOnCountData? GetBonusOnCount(int count) => datas.GetValueOrDefault(count);
}

public sealed class TraitBonusOnCountData
{
    public List<TraitBonus> bonus = [];

    public void Bonus(GameEntity entity) => bonus.ForEach(trait => trait.Bonus(entity));
}

public sealed class TraitBonus
{
    public float flatValue;
    public float percentValue;
    public StatsType statModified;
    public StatsType sourceStat;

    public void Bonus(GameEntity entity)
    {
        // Piercing is a percentage that starts at zero, so a share of it would be nothing.
        var amount = sourceStat == StatsType.Piercing
            ? percentValue
            : entity.GetSourceStatValue(sourceStat) * percentValue / 100 + flatValue;
        entity.ModifySourceStatValue(statModified, amount);
    }
}
