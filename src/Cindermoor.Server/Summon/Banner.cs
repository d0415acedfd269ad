namespace Cindermoor.Server;

/// <summary>A summon banner of the table "GachaData": its prices, its pulls and the rewards that it draws from.</summary>
internal sealed class Banner(Row row, Tables tables)
{
    public int Id => row.Int("Id");

    /// <summary>The free banner of the first-time experience, which can be pulled once.</summary>
    public bool IsTraining => Id == tables.Tuning.Int("FTUEGachaTrainningID");

    /// <summary>Set for a banner that any currency of this category pays for.</summary>
    public string Category => row["CurrencyCategory"] is "None" or "" ? "" : row["CurrencyCategory"];

    /// <summary>The pull that reaches this many without a boosted reward gives one; 0 keeps no count.</summary>
    public int ResetThreshold => row.Int("ResetThreshold");

    /// <summary>Every reward row of every pool of the banner. A pull draws one of them by its weight.</summary>
    public IReadOnlyCollection<Row> Rewards =>
        [.. row.Ints("GachaPoolId").SelectMany(pool => tables["GachaPool"].Group("Id", pool))];

    public static Banner Get(Tables tables, int id) => new(tables["GachaData"].Get("Id", id), tables);

    public bool IsOnOffer(Profile profile, long now) =>
        BannerRounds.At(row, tables, now) is var (start, end) && start < now && end > now
        && (row.Int("LeagueLevel") <= 0 || row.Int("LeagueLevel") == profile.League);

    /// <summary>The pulls of one purchase of an option, its bonus included.</summary>
    public int Pulls(int option) => row.Ints("NumberPulls")[Checked(option)] + Bonus(option);

    public Cost Price(int option, bool alternative)
    {
        var (currency, costs) = alternative
            ? (row["AltCurrencyType"], row.Ints("AltCurrencyCost"))
            : (row["CurrencyType"], row.Ints("CurrencyCost"));
        Refusal.Unless(Checked(option) < costs.Length, $"Banner {Id} has no such price for option {option}.");
        return new Cost(currency, costs[option]);
    }

    private int Bonus(int option) => row.Ints("NumberPullsBonus") is var bonus && option < bonus.Length ? bonus[option] : 0;

    private int Checked(int option)
    {
        Refusal.Unless(option >= 0 && option < row.Ints("NumberPulls").Length, $"Banner {Id} has no option {option}.");
        return option;
    }
}
