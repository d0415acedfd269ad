/*
 * Reads summons that may span several CSV rows, and draws random hero shards from them. A row with
 * an Id starts a new summon, and the rows below it without an Id add further options and pool
 * heroes to that same object until the next Id appears.
 */
namespace Vexhollow.Devevez;

/// <summary>The older summon table. It has no data path, so the blueprint reader leaves it alone.</summary>
public sealed class CharacterSummonDatabase : GenericDatabase<CharacterSummonData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        // Gives rows ahead of the first Id something to write to; this object is never added to
        // the table.
        var summon = new CharacterSummonData();
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Id"))
            {
                summon = ReadSummon(row);
                Add(summon.Id, summon);
            }

            if (row.TryInt("SummonOptions", out var option))
            {
                summon.SummonOptions.Add(option);
            }

            // Options and heroes are read independently, so either column may run longer: an Id
            // row with hero 101 and a following row with only hero 102 give a Pool of 101 and 102.
            if (row.TryInt("Pool", out var heroId))
            {
                summon.Pool.Add(heroId);
            }
        }
    }

    private static CharacterSummonData ReadSummon(CsvRow row) => new()
    {
        Id = row.Int("Id"),
        Name = row["Name"],
        minStar = row.Int("MinStar"),
        maxStar = row.Int("MaxStar"),
        Cost = row.Int("Cost"),
        Description = row["Description"],
        Currency = row["Currency"],
        Featured = row.Int("Featured"),
    };
}

public sealed class CharacterSummonData
{
    public int Id = -1;
    public string Name = "";
    public int minStar;
    public int maxStar;
    public string Description = "";
    public string Currency = "";
    public int Cost;
    public List<int> SummonOptions = [];
    public List<int> Pool = [];
    public int Featured;

    /// <summary>
    /// Each draw picks from the whole Pool again, so one hero can come up several times in a
    /// result; a count of 0 gives an empty list.
    /// </summary>
    public List<(int HeroId, int Shards)> SummonRandomCharacterShards(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => (Pool[Rng.Range(0, Pool.Count)], Rng.Range(25, 30)))];
}
