namespace Vexhollow.Devevez;

/// <summary>Looks for one move on the settled board. With one, input comes back; without, the board is shuffled.</summary>
public sealed class TrackPossibleSwapSystem(Contexts contexts) : ReactiveSystem<BoardEntity>(contexts.board)
{
    private readonly Group<GameEntity> groupTileEntities = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Tile).NoneOf(GameMatcher.TileDestroying, GameMatcher.TileDestroyed));

    private readonly Group<GameEntity> groupBoosterTileEntities = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.TileBooster).NoneOf(GameMatcher.TileDestroying, GameMatcher.TileDestroyed));

    protected override Collector<BoardEntity> GetTrigger(Context<BoardEntity> context) =>
        context.CreateCollector(BoardMatcher.Ready);

    protected override bool Filter(BoardEntity entity) =>
        entity is { hasBoard: true, hasReady: true, ready.value: true };

    protected override void Execute(List<BoardEntity> entities)
    {
        // A lesson that holds the board's hints shows its own move: the settled board takes input all the same, where left
        // off the player could never make the move that the lesson points at.
        if (entities[0].isDisableTrackPossibleSwap)
        {
            contexts.input2D.isDisableInput = false;
            return;
        }

        var board = entities[0];
        if (!board.hasPossibleSwap)
        {
            try
            {
                if ((FindSwap() ?? FindBoosterTap()) is { } move)
                    board.ReplacePossibleSwap(move);
            }
            catch (Exception error)
            {
                Log.Error("There is a bug at here : " + error);
                return;
            }
        }

        // Only a flag that was off sets a shuffle going: kept set after a shuffle that led to another dead end, it would leave
        // the board without a move and the turn without an end.
        board.isOutOfMove = false;
        if (board.hasPossibleSwap)
        {
            contexts.input2D.isDisableInput = false;
            return;
        }

        ServiceLocator.Find<ToastMessage>()?.ShowMessage("!!OUT_OF_MOVES");
        board.isOutOfMove = true;
    }

    /// <summary>The first exchange of this tile with a neighbour that would make a match; the board is left as it was.</summary>
    public static Swap? GetPossibleSwapAtTile(GameEntity? originTile) => MatchService.GetPossibleSwapAtTile(originTile);

    public static void FakeSwap(GameEntity firstTile, GameEntity secondTile) => Tiles.ExchangeCells(firstTile, secondTile);

    /// <summary>A board without tiles fails at the first draw.</summary>
    private Swap? FindSwap()
    {
        var candidates = groupTileEntities.ToList();
        do
        {
            var origin = Rng.Pick(candidates);
            candidates.Remove(origin);
            if (GetPossibleSwapAtTile(origin) is { } swap)
                return swap;
        }
        while (candidates.Count > 0);

        return null;
    }

    private Swap? FindBoosterTap()
    {
        if (groupBoosterTileEntities.Count == 0)
            return null;

        var cell = Rng.Pick(groupBoosterTileEntities.GetEntities()).tileBoardPos.Value;
        return new Swap(cell, cell);
    }
}

/// <summary>Forgets the move found as soon as any tile starts to leave.</summary>
public sealed class RemovePossibleSwapSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TileDestroying);

    protected override bool Filter(GameEntity entity) => entity.hasTileDestroying;

    protected override void Execute(List<GameEntity> entities)
    {
        if (contexts.board.boardEntity is { hasPossibleSwap: true } board)
            board.RemovePossibleSwap();
    }
}
