namespace Vexhollow.Devevez;

/// <summary>Finds the move that feeds the most gems to the heroes, weighted by their elements against the target.</summary>
public sealed class AutoMoveChooser(GameContext game)
{
    private const float AdvantageWeight = 1.5f;
    private const float DisadvantageWeight = 0.5f;

    private readonly Group<GameEntity> groupTileEntities =
        game.GetGroup(GameMatcher.AllOf(GameMatcher.Tile).NoneOf(GameMatcher.TileDestroying, GameMatcher.TileDestroyed));

    /// <returns>A swap, the same cell twice for a tap on a booster, or null when the board offers nothing.</returns>
    public Swap? Choose(IEnumerable<GameEntity> heroes, GameEntity target)
    {
        var wheel = ServiceLocator.Get<ElementWheelDatabase>();
        var heroesOf = heroes.ToLookup(hero => hero.element.value);

        // A tile's worth depends on its element alone, and every candidate weighs dozens of tiles.
        var worths = new float?[(int)ElementType.None + 1];
        return Candidates().MaxBy(move => move.Destroyed.Sum(tile => Worth(tile.tileElement.Value)))?.Swap;

        float Worth(ElementType element) => worths[(int)element] ??=
            heroesOf[element].Count() * wheel.GetMultiplierAttack(element, target.element.value) switch
            {
                > 0 => AdvantageWeight,
                < 0 => DisadvantageWeight,
                _ => 1,
            };
    }

    private static SwapInfor? Evaluate(GameEntity tile, Vector2Int direction)
    {
        var cell = tile.tileBoardPos.Value;
        if (MatchService.GetValidTileAtPos(cell + direction) is not { } neighbour)
            return null;

        Tiles.ExchangeCells(tile, neighbour);
        HashSet<GameEntity> destroyed = [.. DestroyedThrough(tile), .. DestroyedThrough(neighbour)];
        Tiles.ExchangeCells(tile, neighbour);
        if (destroyed.Count > 0)
            return new SwapInfor(new Swap(cell, cell + direction), destroyed);

        return tile.hasTileBooster ? new SwapInfor(new Swap(cell, cell), [tile, .. BoosterVictims(tile)]) : null;
    }

    private static IEnumerable<GameEntity> DestroyedThrough(GameEntity tile)
    {
        var runs = new HashSet<GameEntity>();
        MatchService.GetMatch3FromATile(tile, runs);
        return runs.SelectMany(BoosterVictims).Concat(runs);
    }

    private static List<GameEntity> BoosterVictims(GameEntity tile) => tile.hasTileBooster
        ? ServiceLocator.Get<BoosterDatabase>().Find(tile.tileBooster.type)?.BoosterEffect?.Affect(tile) ?? []
        : [];

    /// <summary>The tiles come in random order, so that equally good moves are spread over the board.</summary>
    private IEnumerable<SwapInfor> Candidates()
    {
        var tiles = groupTileEntities.ToList();
        while (tiles.Count > 0)
        {
            var index = Rng.Range(0, tiles.Count);
            var tile = tiles[index];
            tiles.RemoveAt(index);
            foreach (var move in Tiles.Directions.Select(direction => Evaluate(tile, direction)).OfType<SwapInfor>())
                yield return move;
        }
    }

    private sealed record SwapInfor(Swap Swap, HashSet<GameEntity> Destroyed);
}
