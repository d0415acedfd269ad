namespace Vexhollow.Devevez;

/// <summary>Finds the move that feeds the most gems to the heroes, weighted by their elements against the target.</summary>
public sealed class AutoMoveChooser(GameContext game)
{
    private const float AdvantageWeight = 1.5f;
    private const float DisadvantageWeight = 0.5f;

    private readonly Group<GameEntity> groupTileEntities =
        game.GetGroup(GameMatcher.AllOf(GameMatcher.Tile).NoneOf(GameMatcher.TileDestroying, GameMatcher.TileDestroyed));

    // Kept between calls: a choice weighs every exchange on the board, and each of them fills these afresh.
    private readonly List<GameEntity> tilesLeft = [];
    private readonly HashSet<GameEntity> destroyed = [];
    private readonly HashSet<GameEntity> runs = [];
    private readonly int[] heroCounts = new int[(int)ElementType.None + 1];
    private readonly float?[] worths = new float?[(int)ElementType.None + 1];

    /// <returns>A swap, the same cell twice for a tap on a booster, or null when the board offers nothing.</returns>
    /// <remarks>
    /// The tiles are drawn in random order, so that equally good moves are spread over the board: the first of the
    /// best moves in that order wins.
    /// </remarks>
    public Swap? Choose(IEnumerable<GameEntity> heroes, GameEntity target)
    {
        var wheel = ServiceLocator.Get<ElementWheelDatabase>();
        Array.Clear(heroCounts);
        foreach (var hero in heroes)
        {
            if ((uint)hero.element.value < (uint)heroCounts.Length)
                heroCounts[(int)hero.element.value]++;
        }

        // A tile's worth depends on its element alone, and every candidate weighs dozens of tiles.
        Array.Clear(worths);
        Swap? best = null;
        var bestWorth = 0f;
        tilesLeft.Clear();
        foreach (var tile in groupTileEntities)
            tilesLeft.Add(tile);

        while (tilesLeft.Count > 0)
        {
            var index = Rng.Range(0, tilesLeft.Count);
            var tile = tilesLeft[index];
            tilesLeft.RemoveAt(index);
            foreach (var direction in Tiles.Directions)
            {
                if (Evaluate(tile, direction) is not { } move)
                    continue;

                var worth = WorthOfDestroyed();
                if (best == null || worth.CompareTo(bestWorth) > 0)
                    (best, bestWorth) = (move, worth);
            }
        }

        return best;

        float WorthOfDestroyed()
        {
            // Summed as wide numbers and narrowed once, as a sum of single floats always has been here.
            var sum = 0d;
            foreach (var tile in destroyed)
                sum += Worth(tile.tileElement.Value);
            return (float)sum;
        }

        float Worth(ElementType element) => worths[(int)element] ??=
            heroCounts[(int)element] * wheel.GetMultiplierAttack(element, target.element.value) switch
            {
                > 0 => AdvantageWeight,
                < 0 => DisadvantageWeight,
                _ => 1,
            };
    }

    /// <summary>The exchange of a tile with its neighbour, leaving in <see cref="destroyed"/> what it would clear.</summary>
    private Swap? Evaluate(GameEntity tile, Vector2Int direction)
    {
        var cell = tile.tileBoardPos.Value;
        if (MatchService.GetValidTileAtPos(cell + direction) is not { } neighbour)
            return null;

        destroyed.Clear();
        if (MatchService.WouldMatchExchanged(tile, neighbour))
        {
            Tiles.ExchangeCells(tile, neighbour);
            AddDestroyedThrough(tile);
            AddDestroyedThrough(neighbour);
            Tiles.ExchangeCells(tile, neighbour);
        }

        if (destroyed.Count > 0)
            return new Swap(cell, cell + direction);

        if (!tile.hasTileBooster)
            return null;

        destroyed.Add(tile);
        destroyed.UnionWith(BoosterVictims(tile));
        return new Swap(cell, cell);
    }

    /// <summary>The runs through a tile, after what the boosters among them would take.</summary>
    private void AddDestroyedThrough(GameEntity tile)
    {
        runs.Clear();
        MatchService.GetMatch3FromATile(tile, runs);
        foreach (var run in runs)
            destroyed.UnionWith(BoosterVictims(run));
        destroyed.UnionWith(runs);
    }

    private static List<GameEntity> BoosterVictims(GameEntity tile, int depth = 0)
    {
        if (depth > 9)
        {
            Log.Error("CHECK ERROR HERE MIGHT BE AN ENDLESS LOOP!");
            return [];
        }

        if (!tile.hasTileBooster)
            return [];

        if (ServiceLocator.Get<BoosterDatabase>().Find(tile.tileBooster.type) is not { } booster)
        {
            Log.Error("Booster " + tile.tileBooster.type + " not found???");
            return [];
        }

        return booster.BoosterEffect?.Affect(tile) ?? [];
    }
}
