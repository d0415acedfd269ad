namespace Cindermoor.Server;

internal sealed record Estate(int Level, int Resource = 0, long Update = 0);

/// <param name="StartTime">Below 1 while the worker is idle.</param>
internal sealed record Worker(string Slot = "", long StartTime = 0)
{
    public bool IsBusy => StartTime >= 1;
}

/// <summary>The buildings on the kingdom's slots around the base, and the workers who put them up.</summary>
internal sealed class Kingdom : PlayerState
{
    public Dictionary<string, Estate> Buildings { get; set; } = [];

    public List<Worker> Workers { get; set; } = [];

    public int LevelOf(string slot) => Buildings.GetValueOrDefault(slot)?.Level ?? 0;

    public int WorkerOn(string slot) => Workers.FindIndex(worker => worker.IsBusy && worker.Slot == slot);

    /// <summary>What the storage buildings add to a limit, such as the population of the base.</summary>
    public int Storage(string target) => Buildings
        .Select(pair => KingdomRows.Of(Tables, pair.Key) is { } rows && rows.Effect == "Storage" && rows.Target == target
            ? rows.Level(pair.Value.Level)?.Int("EffectParam") ?? 0
            : 0)
        .Sum();

    /// <summary>
    /// How much of its period a currency still takes to grow by a unit: the boost buildings take their percentage off,
    /// down to nothing. The client speeds up food alone so, and only food is.
    /// </summary>
    public float GenerationFactor(string currency)
    {
        if (currency != "Food")
            return 1;

        var percent = Buildings
            .Select(pair => KingdomRows.Of(Tables, pair.Key) is { } rows && rows.Effect == "Boost" && rows.Target == currency
                ? rows.Level(pair.Value.Level)?.Float("EffectParam") ?? 0
                : 0)
            .Sum();
        return Math.Clamp(1 - (percent / 100), 0, 1);
    }

    public override void Describe(CommonInitResponseProto session)
    {
        Realign();
        foreach (var (slot, estate) in Buildings)
        {
            session.Base.ZoneBuilding[slot] = new BaseProto.Types.ZoneBuildingProto
            {
                Slot = slot, Level = estate.Level, Resource = estate.Resource, Update = estate.Update,
            };
        }

        session.Base.Worker.Add(Workers.Select(worker => new Vexhollow.Devevez.Model.Proto.WorkerResourceProto
        {
            Slot = worker.IsBusy ? worker.Slot : "", StartTime = worker.StartTime,
        }));
    }

    protected override void Begin() => Workers = [.. Enumerable.Range(0, Tables.NewPlayer.Int("Workers", 1)).Select(_ => new Worker())];

    /// <summary>
    /// Work begun, or a store last emptied, later than the clock now reads, which has moved back, counts from now: a
    /// building then takes no more than its own time, and costs no more to finish at once, and a store fills from now.
    /// </summary>
    private void Realign()
    {
        for (var i = 0; i < Workers.Count; i++)
        {
            if (Workers[i] is { IsBusy: true } worker && worker.StartTime > Now)
                Workers[i] = worker with { StartTime = Now };
        }

        foreach (var (slot, estate) in Buildings.Where(pair => pair.Value.Update > Now).ToList())
            Buildings[slot] = estate with { Update = Now };
    }
}

/// <summary>A slot's rows of the kingdom table: the first names the slots that share them, each row is a level.</summary>
internal sealed class KingdomRows(Row[] rows)
{
    public string Effect => rows[0]["Effect"];

    public string Target => rows[0]["EffectTarget"];

    /// <summary>Null for a slot that the table does not name.</summary>
    public static KingdomRows? Of(Tables tables, string slot)
    {
        var table = tables["KingdomBuilding"].ToList();
        var first = table.FindIndex(row => row.Split("SlotList").Contains(slot, StringComparer.Ordinal));
        return first < 0 ? null : new([table[first], .. table.Skip(first + 1).TakeWhile(row => !row.Has("SlotList"))]);
    }

    public static KingdomRows Get(Tables tables, string slot) =>
        Of(tables, slot) ?? throw new Refusal(ErrorCode.InvalidInput, $"There is no kingdom slot {slot}.");

    public Row? Level(int level) => rows.FirstOrDefault(row => row.Int("Level") == level);

    /// <summary>The price of a level in the building's own currency, or in its alternative one.</summary>
    public Cost Price(int level, bool alternative)
    {
        var row = Level(level) ?? throw new Refusal(ErrorCode.InvalidInput, $"No level {level}.");
        var (currency, amount) = alternative ? ("AlterCurrency", "AlterCost") : ("ConstructionCurrency", "ConstructionCost");
        Refusal.Unless(rows[0].Has(currency) && row.Int(amount) > 0, "That price is not offered for this level.");
        return new Cost(rows[0][currency], row.Int(amount));
    }

    /// <summary>Seconds; a level without a time is done at once.</summary>
    public long Duration(int level) => Math.Max(Level(level)?.Int("ConstructionTime") ?? 0, 0);

    public Production? Production(int level) =>
        Effect == "Produce" && Level(level) is { } row ? Server.Production.OfKingdom(row, Target) : null;
}
