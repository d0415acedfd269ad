namespace Cindermoor.Server;

/// <summary>A hero's rows of the hero table: the first names it, and each row adds a level and sometimes a tier.</summary>
internal sealed class HeroRows(Row[] rows)
{
    public static HeroRows Of(Tables tables, int heroId) => new(tables["Character"].Group("Id", heroId));

    /// <summary>The price of reaching a level, which that level's row holds; null past the last level.</summary>
    public Cost? LevelPrice(int level) => Price(rows.FirstOrDefault(row => row.Int("Level") == level), "LevelUpCost", "LevelUpCurrency");

    /// <summary>The price of reaching a tier, which the row that first has that tier holds; null past the last tier.</summary>
    public Cost? TierPrice(int star) => Price(rows.FirstOrDefault(row => row.Int("Star") == star), "EnhanceCost", "EnhanceCurrency");

    public int[] Skills => rows[0].Ints("SkillId");

    /// <summary>A row leaves its currency empty when it is the one of the row above.</summary>
    private Cost? Price(Row? row, string amount, string currency) => row == null
        ? null
        : new Cost(rows.Take(Array.IndexOf(rows, row) + 1).Last(above => above.Has(currency))[currency], row.Int(amount));
}
