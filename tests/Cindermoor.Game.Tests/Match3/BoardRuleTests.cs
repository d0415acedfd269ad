/*
 * Runs single board systems by hand, without a scene, views or pointer. Each test builds a board
 * entity and the tiles it needs in fresh contexts, creates the system, makes the change that the
 * system answers to, and calls Execute once. The outcome is read from components and from the log.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The board's rules on bare tile entities.</summary>
public sealed class BoardRuleTests : GameTest
{
    private readonly Contexts contexts = Contexts.sharedInstance = new Contexts();

    [Fact]
    public void EveryLiveTileOfACellFallsIntoTheHoleBelowPastNoneThatIsLeaving()
    {
        Board(columns: 1, rows: 3);
        var system = new CollapseTileSystem(contexts);
        var gone = Tile(0);
        var (first, second) = (Tile(1), Tile(1));
        var leaving = Tile(2);
        leaving.AddTileDestroying(false);

        // The system exists before the tile is marked, so that it can pick up this change.
        gone.AddTileDestroyed(false);
        system.Execute();

        Assert.Equal((0, 0, 2), (first.tileBoardPos.Value.Y, second.tileBoardPos.Value.Y, leaving.tileBoardPos.Value.Y));
        // Both live tiles left row 1 for row 0, and the leaving tile still holds row 2, so row 1
        // is the one hole to refill.
        Assert.Equal([1], contexts.game.GetGroup(GameMatcher.TileHoleNeedToRefill).GetEntities()
            .Select(hole => hole.tileHoleNeedToRefill.Position.Y).Order());
    }

    [Fact]
    public void ADeadBoardIsDealtOnceEvenWhenTheDealLeavesNoMove()
    {
        var board = Board(columns: 3, rows: 1);
        var system = new ShuffleSystem(contexts);
        foreach (var (element, column) in new[] { ("Fire", 0), ("Water", 1), ("Light", 2) })
            Tile(0, element, column);

        // Three different elements in one row can never match, so a system that dealt until it
        // found a move would not return.
        board.isOutOfMove = true;
        system.Execute();

        Assert.Equal(["Shuffle count = 1"], Logged.Where(line => line.StartsWith("Shuffle", StringComparison.Ordinal)));
        Assert.Equal(3, contexts.game.GetGroup(GameMatcher.TileAnimateMovement).Count);
    }

    [Fact]
    public void ASearchThatFailsLogsItsErrorAndLeavesTheBoardAsItWas()
    {
        var board = Board(columns: 3, rows: 1);
        var system = new TrackPossibleSwapSystem(contexts);

        // No tile has been laid, which makes the search fail. The failure must not count as a
        // board without moves.
        board.ReplaceReady(true);
        system.Execute();

        Assert.Contains(Logged, line => line.StartsWith("There is a bug at here : System.ArgumentOutOfRangeException", StringComparison.Ordinal));
        Assert.False(board.isOutOfMove);
    }

    private BoardEntity Board(int columns, int rows)
    {
        contexts.board.ReplaceBoard("Cellar");
        var board = contexts.board.boardEntity!;
        board.AddBoardData(new BoardStaticData("Cellar", [], columns, rows, rows, columns, null, null));
        return board;
    }

    private GameEntity Tile(int row, string element = "Fire", int column = 0)
    {
        var tile = contexts.game.CreateEntity();
        tile.AddTile(element);
        tile.AddTileElement(Enum.Parse<ElementType>(element));
        // The creation index differs from entity to entity, which keeps tile indices unique.
        tile.AddTileIndex(tile.CreationIndex);
        tile.AddTileBoardPos(new Vector2Int(column, row));
        return tile;
    }
}
