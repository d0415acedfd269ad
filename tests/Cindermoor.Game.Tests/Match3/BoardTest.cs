namespace Cindermoor.Game.Tests;

/// <summary>Plays the board scene with the pointer. Layouts are rows of element initials, the top row first.</summary>
public abstract class BoardTest : GameTest
{
    protected BoardTest()
    {
        Contexts.sharedInstance = new Contexts();
        TestBundles.Open();
    }

    protected static GameContext Game => Contexts.sharedInstance.game;

    protected static BoardEntity Board => Contexts.sharedInstance.board.boardEntity!;

    protected static GameEntity[] AllTiles => Game.GetGroup(GameMatcher.Tile).GetEntities();

    protected static GameEntity TileAt(int x, int y) => Assert.Single(Game.GetEntitiesWithTileBoardPos(new Vector2Int(x, y)));

    /// <param name="rows">Separated by spaces; null for the game's own board.</param>
    /// <param name="fallDown">The first refills, in the same form.</param>
    protected void Open(string? rows = null, string? fallDown = null)
    {
        if (rows?.Split(' ') is { } lines)
        {
            new BoardDatabase().AddData(
                "BoardDefault", Entries(rows), lines[0].Length, lines.Length, Entries(fallDown ?? ""), null);
        }

        Match3GameController.Layout().Spawn();
        Settle();
    }

    protected void Settle()
    {
        Host.Step(3);
        Host.RunUntil(() => Board.hasPossibleSwap && !Contexts.sharedInstance.input2D.isDisableInput, 120);
    }

    protected void Tap(int x, int y)
    {
        InputFeed.Tap(PointOf(new Vector2Int(x, y)));
        Host.Step(4);
    }

    /// <summary>As fast as a mouse can: the pointer lifts in the frame in which it arrives.</summary>
    protected void Drag(Vector2Int from, Vector2Int to)
    {
        InputFeed.MovePointer(PointOf(from));
        InputFeed.PressPointer();
        InputFeed.MovePointer(PointOf(to));
        InputFeed.ReleasePointer();
        Host.Step(4);
    }

    /// <summary>Full, without a standing match, with a move that works, and with every tile plainly shown in its cell.</summary>
    protected static void AssertAtRest()
    {
        var taken = AllTiles.Select(tile => tile.tileBoardPos.Value);
        Assert.Equal(Board.boardData.Value.Cells, taken.OrderBy(cell => (cell.Y, cell.X)));
        var matched = new HashSet<int>();
        foreach (var tile in AllTiles)
        {
            MatchService.GetMatch3FromATile(tile, matched);
            var view = tile.tileView.Value;
            Assert.True(Vector2.Distance(tile.tileBoardPos.Value, view.Transform.Position.XY) < 0.001f, "A view is astray.");
            Assert.True(tile.hasTileBooster || view.SpriteRenderer is { Enabled: true, Color.A: 1 }, "A gem is hidden.");
        }

        Assert.Empty(matched);
        Assert.Contains(AllTiles, tile => tile.hasTileBooster || MatchService.GetPossibleSwapAtTile(tile) != null);
    }

    private static Vector2 PointOf(Vector2Int cell) => Game.camera.Camera.WorldToScreenPoint(new Vector3(cell, 0)).XY;

    private static string[] Entries(string rows) =>
        [.. rows.Replace(" ", "").Select(initial => Array.Find(Enum.GetNames<ElementType>(), name => name[0] == initial) ?? "")];
}
