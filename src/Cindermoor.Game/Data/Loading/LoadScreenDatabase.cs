/*
 * Loads the loading screens and, in a second table, the order of screen ids for each league. The
 * first database also picks the screens that a player's level allows. The two are linked by screen
 * id alone, and the ids in a cycle are not checked here.
 */
namespace Vexhollow.Devevez;

[BlueprintReader("LoadScreens")]
public sealed class LoadScreenDatabase : GenericDatabase<string, ILoadScreen>
{
    public List<ILoadScreen> GetAvailableLoadScreens(int level) => [.. Values.Where(screen => screen.CheckCondition(level))];

    public override void DeserializeFromCSV(string csvContent)
    {
        foreach (var row in Csv.Rows(csvContent))
        {
            // A row with a TowerId gets HeroId 0, so the tower decides the title when no fixed one
            // is set. TextOffset is split at colons, as in "10:-5", and needs at least two
            // numbers.
            Add(row["Id"], new LoadScreen
            {
                Id = row["Id"],
                LevelRequirement = row.Enum<ConditionOperator>("LevelRequirement"),
                Level = row.Int("Level", 0),
                LogoPosition = row.Enum<LoadScreenAnchor>("LogoPosition"),
                TextPosition = row.Enum<LoadScreenAnchor>("TextPosition"),
                TowerId = row.Int("TowerId", 0),
                HeroId = row.Has("TowerId") ? 0 : row.Int("HeroId", 0),
                TextOffset = row.Has("TextOffset") ? new Vector2([.. row.Floats("TextOffset", ':')]) : Vector2.Zero,
                FixedTitle = row["Title"],
            });
        }
    }
}

/// <summary>For each league, the ids of the loading screens in the order in which they take turns.</summary>
[BlueprintReader("LoadScreensCycle")]
public sealed class LoadScreenCycleDatabase : GenericDatabase<string[]>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        foreach (var row in Csv.Rows(csvContent))
        {
            var screenIds = row.Split("LoadScreenIds");
            Add(row.Int("League"), screenIds);
        }
    }
}
