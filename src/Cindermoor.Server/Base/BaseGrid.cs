namespace Cindermoor.Server;

/// <summary>What stands on the cells of the player's base, and the buff chosen at its fountain.</summary>
internal sealed class BaseGrid : PlayerState
{
    public Dictionary<int, PlacedBuilding> Buildings { get; set; } = [];

    /// <summary>By cell, the heroes whose troops stand there.</summary>
    public Dictionary<int, int> Defenders { get; set; } = [];

    /// <summary>By cell, the heroes who stand there themselves.</summary>
    public Dictionary<int, int> Heroes { get; set; } = [];

    public int BuffId { get; set; }

    public bool IsTaken(int cell) => Buildings.ContainsKey(cell) || Defenders.ContainsKey(cell) || Heroes.ContainsKey(cell);

    protected override void Begin() => LayMainBuildings();

    /// <summary>
    /// Puts the castle, the mana tower and the gold tower of the map on the base at level 1, unpaid, where they are missing:
    /// a new base starts with them, and a base kept before they were recorded gains them at its next fetch.
    /// </summary>
    private void LayMainBuildings()
    {
        foreach (var (cell, id) in BaseMap.MainBuildings(Tables))
        {
            if (!Buildings.ContainsKey(cell))
                Buildings[cell] = new PlacedBuilding(id, 1, [], Update: Now);
        }
    }

    /// <summary>The building on a cell that a request has named; the request is refused if there is none.</summary>
    public PlacedBuilding At(int cell) =>
        Buildings.GetValueOrDefault(cell) ?? throw new Refusal(ErrorCode.InvalidInput, $"No building stands on cell {cell}.");

    public override void Describe(CommonInitResponseProto session)
    {
        LayMainBuildings();

        // A store last emptied later than the clock now reads, which has moved back, fills again from now.
        foreach (var (cell, building) in Buildings.Where(pair => pair.Value.Update > Now).ToList())
            Buildings[cell] = building with { Update = Now };
        var grid = session.Base;
        grid.Fountain = new() { BuffId = BuffId };
        foreach (var (cell, building) in Buildings)
        {
            var proto = new BaseProto.Types.BuildingProto
            {
                Id = building.Id, Level = building.Level, Position = cell, Resource = building.Resource, Update = building.Update,
            };
            proto.Value.Add(building.Spent.Select(spent => new BaseProto.Types.BuildingProto.Types.ValueProto
            {
                Item = spent.Key, Amount = spent.Value,
            }));
            grid.Building.Add(proto);
        }

        grid.Defender.Add(Defenders.Select(pair => new BaseProto.Types.DefenderProto
        {
            Id = pair.Value, Position = pair.Key,
        }));
        grid.Hero.Add(Heroes.Select(pair => new BaseProto.Types.HeroProto
        {
            Id = pair.Value, Position = pair.Key,
        }));
    }
}
