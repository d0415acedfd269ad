/*
 * Plays moves on the board scene, by pointer or by a request written straight to the board, and
 * checks what they leave behind. A test opens a small layout with Open, acts through Tap or Drag,
 * lets frames pass with Settle, Step or Host.RunUntil, and then reads tiles and flags from the
 * shared contexts. Swaps, falls and refills run over many frames, so a check of the final state
 * has to come after Settle.
 */
namespace Cindermoor.Game.Tests;

public sealed class BoardPlayTests : BoardTest
{
    /// <summary>
    /// Three tiles are Fire and no other element has more than two, so the one exchange that makes
    /// a run is (2, 1) with (2, 0), which completes the bottom row as FFF.
    /// </summary>
    private const string OneMove = "DEL WLF FFW";

    [Fact]
    public void ASwapWithoutAMatchReturnsAndGivesInputBack()
    {
        Open(OneMove);
        var tile = TileAt(0, 2);

        Drag(new(0, 2), new(1, 2));
        // The exchange shows within the frames that Drag runs. Without this check a swap that
        // never began would pass as well.
        Assert.Same(tile, TileAt(1, 2));
        Settle();

        Assert.Same(tile, TileAt(0, 2));
        Assert.False(Board.hasSwapTile || Board.flagHasDestroyedTile);
        AssertAtRest();
    }

    // A request that names a cell without a tile is passed over: no tile moves and the board keeps the request.
    [Theory]
    [InlineData(2, 2, 3, 2)]
    [InlineData(0, 3, 0, 2)]
    public void ASwapOntoACellWithoutATileMovesNothing(int fromX, int fromY, int toX, int toY)
    {
        Open(OneMove);
        var before = AllTiles.ToDictionary(tile => tile, tile => tile.tileBoardPos.Value);
        var swap = new Swap(new(fromX, fromY), new(toX, toY));

        Board.AddSwapTile(false, swap);
        Step(1);

        Assert.Equal(swap, Board.swapTile.Swap);
        Assert.All(before, entry => Assert.Equal(entry.Value, entry.Key.tileBoardPos.Value));
    }

    /// <summary>A panel that is still opening locks the interface, not the board beside it.</summary>
    [Fact]
    public void TheBoardTakesATapWhileTheInterfaceIsLocked()
    {
        Open(OneMove);
        Cindermoor.Engine.UI.EventSystem.Enabled = false;
        Tap(2, 1);
        Assert.Equal(new Vector2Int(2, 1), Game.tileSelected.position);
    }

    [Fact]
    public void ASecondTapOnTheSelectedTileLeavesTheSelectionUntouched()
    {
        Open(OneMove);
        Tap(2, 1);
        var changes = 0;
        // Counting starts after the first tap, so even setting the same cell again would show as a
        // change.
        Game.GetGroup(GameMatcher.TileSelected).EntityAdded += (_, _) => changes++;

        Tap(2, 1);

        Assert.Equal((new Vector2Int(2, 1), 0), (Game.tileSelected.position, changes));
    }

    [Fact]
    public void TappingTwoNeighboursSwapsThemAndTheColumnsFallAndRefillFromTheFixedTiles()
    {
        // The swap turns the bottom row into FFF. Once that is gone, WLW and DEL fall by one row
        // and LWL fills the top, since the lower row of the refills comes in first.
        Open(OneMove, fallDown: "FFF LWL");
        Tap(0, 0);
        // This cell is no neighbour of (0, 0), so the tap moves the selection instead of swapping.
        Tap(2, 1);
        Assert.Equal(new Vector2Int(2, 1), Game.tileSelected.position);

        Tap(2, 0);
        Settle();

        Assert.Equal("WLW DEL LWL", string.Join(' ', Enumerable.Range(0, 3).Select(Row)));
        Assert.False(Game.hasTileSelected);

        static string Row(int y) => string.Concat(Enumerable.Range(0, 3).Select(x => TileAt(x, y).tile.Id[0]));
    }

    /// <summary>
    /// The drag completes a bottom run of four for the bomb and of five for the first disco ball.
    /// In the third case the tile lands where a row and a column of three cross, five tiles in all,
    /// which gives a disco ball too.
    /// </summary>
    [Theory]
    [InlineData("WLDEW LDFWL FFWFE", "Bomb")]
    [InlineData("WLDEW LDFWL FFWFF", "DiscoBall")]
    [InlineData("WLFEW LDFWL FFWFE", "DiscoBall", 3, 0)]
    public void ALargeMatchLeavesABoosterWhereTheTileLanded(string rows, string booster, int fromX = 2, int fromY = 1)
    {
        Open(rows);
        Drag(new(fromX, fromY), new(2, 0));
        Host.RunUntil(() => Board.flagHasDestroyedTile);

        Assert.Equal((booster, ElementType.Fire), (TileAt(2, 0).tileBooster.type, TileAt(2, 0).tileElement.Value));
    }

    /// <summary>
    /// The bomb takes its own cell and the four beside it. The ball at (1, 1) is Light, so it takes
    /// the other Light tile at (2, 2). In the last case the bomb strikes a Fire ball at (2, 1),
    /// which adds the Fire tiles at (0, 0) and (1, 0).
    /// </summary>
    [Theory]
    [InlineData("Bomb", null, "(1, 0) (0, 1) (1, 1) (2, 1) (1, 2)")]
    [InlineData("DiscoBall", null, "(1, 1) (2, 2)")]
    [InlineData("Bomb", "DiscoBall", "(0, 0) (1, 0) (0, 1) (1, 1) (2, 1) (1, 2)")]
    public void ATappedBoosterTakesItsTilesAndSetsOthersOff(string tapped, string? toItsRight, string taken)
    {
        Open(OneMove);
        TileAt(1, 1).AddTileBooster(tapped, null);
        if (toItsRight != null)
            TileAt(2, 1).AddTileBooster(toItsRight, null);
        // Cells are noted before the tap, because the check looks for the tiles whose entities are
        // gone by then.
        var before = AllTiles.ToDictionary(tile => tile, tile => tile.tileBoardPos.Value);

        Tap(1, 1);
        Host.RunUntil(() => Board.flagHasDestroyedTile);

        Assert.Equal(taken, string.Join(' ', before.Where(entry => !entry.Key.IsEnabled).Select(entry => entry.Value)));
    }

    [Fact]
    public void FlickingABoosterSwapsItWithoutFiringIt()
    {
        Open(OneMove);
        TileAt(0, 2).AddTileBooster("Bomb", null);

        // The exchange makes no run, so the booster has to travel back to (0, 2) and still be
        // unfired there.
        Drag(new(0, 2), new(1, 2));
        Settle();

        Assert.True(TileAt(0, 2) is { hasTileBooster: true, isTileBoosterActivated: false });
    }

    [Fact]
    public void TheMoveIsHintedAfterFiveIdleSecondsUntilItIsMade()
    {
        Open(OneMove);
        var move = Board.possibleSwap.Value;
        Step(4.8);
        Assert.DoesNotContain(AllTiles, tile => tile.isTileHighlight);

        Step(1.4);
        var hinted = AllTiles
            .Where(tile => tile.tileView.Value.Transform.LocalScale.X > 1.1f)
            .Select(tile => tile.tileBoardPos.Value);
        Assert.Equal([move.firstTile, move.secondTile], hinted.ToHashSet());

        // The hint only swells; the glow belongs to a tile's destruction.
        Assert.DoesNotContain(AllTiles, tile => ((TileView)tile.tileView.Value).glowSprite.Object.ActiveInHierarchy);

        Drag(move.firstTile, move.secondTile);
        Settle();
        Assert.DoesNotContain(AllTiles, tile => tile.isTileHighlight);
    }

    [Fact]
    public void AHintedTileThatStartsToMoveStopsPulsingWhereItIs()
    {
        Open(OneMove);
        Step(6.2);
        var tile = AllTiles.First(each => each.tileView.Value.Transform.LocalScale.X > 1.1f);
        var view = tile.tileView.Value.Transform;

        // The move lasts 0.2 seconds and the wait below 1.5, so a pulse that went on, or a scale
        // that was reset, would show as a difference.
        Game.MoveToCell(tile, 0.2f, Ease.Linear, detectMatch: false);
        Step();
        var left = view.LocalScale;
        Step(1.5);

        Assert.True(left.X > 1.05f, $"{left}");
        Assert.Equal(left, view.LocalScale);
    }

    [Fact]
    public void ADeadBoardIsShuffledUntilItHasAMove()
    {
        // Only the three Fire tiles can ever match, so most shuffles leave no move either.
        Open("FWL DEF WFD");

        // Each deal logs this same line, so more than one means that a deal left no move and the
        // board was dealt again.
        Assert.True(Logged.Count(line => line == "Shuffle count = 1") > 1);
        AssertAtRest();
    }

    [Fact]
    public void RandomPlayAlwaysComesToRest()
    {
        var moves = int.TryParse(Environment.GetEnvironmentVariable("CINDERMOOR_BOARD_MOVES"), out var wanted) ? wanted : 60;
        Open();
        for (var played = 0; played < moves; played++)
        {
            var cell = Rng.Pick(AllTiles).tileBoardPos.Value;
            var neighbour = cell + Rng.Pick(Tiles.Directions);
            if (Rng.Value < 0.2f && Game.TileAt(neighbour) != null)
            {
                Drag(cell, neighbour);
                Settle();
            }

            // Read only after the stray drag has settled, because that drag may have changed the
            // board and with it the known move.
            var move = Board.possibleSwap.Value;
            // A swap of a cell with itself makes Drag press and lift in one place, which taps the
            // booster.
            if (Array.Find(AllTiles, each => each.hasTileBooster) is { } booster && Rng.Value < 0.2f)
                move = new Swap(booster.tileBoardPos.Value, booster.tileBoardPos.Value);
            // An earlier match may have left the flag set, and the check after the move would then
            // pass without any destruction.
            Board.flagHasDestroyedTile = false;
            Drag(move.firstTile, move.secondTile);
            Settle();

            Assert.True(Board.flagHasDestroyedTile, $"Move {played} did nothing.");
            AssertAtRest();
        }
    }

    [Fact]
    public void AHeroGlowCompletesWithoutItsTemplateButNotForADeadHero()
    {
        var (alive, dead) = (Game.CreateEntity(), Game.CreateEntity());
        dead.Destroy();
        var completed = new List<GameEntity>();
        var effects = new Match3VFXService();

        // No frame passes between the creation of the service and these requests.
        effects.HeroGlowVFX(alive, () => completed.Add(alive), 0.4f);
        effects.HeroGlowVFX(dead, () => completed.Add(dead), 0.4f);
        Step(0.5);

        Assert.Equal([alive], completed);
    }
}
