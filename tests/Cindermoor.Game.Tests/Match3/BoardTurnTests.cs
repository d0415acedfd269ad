/*
 * Plays a hundred turns on the game's own board for each seed and checks after the frames of a
 * turn that the known move still works. Each turn picks a random frame for its move and tries Move
 * from then on until it succeeds, while skills end and pauses fall at random. KnownMoveWorks tries
 * the move on the live tiles and puts them back.
 */
namespace Cindermoor.Game.Tests;

/// <summary>
/// The board as a battle plays it: a move in each turn, by pointer before anything has left the board or by auto-play
/// whenever the board is ready, heroes' skills ending at any moment, pauses, and the board standing still through the
/// opponent's turn.
/// </summary>
public sealed class BoardTurnTests : BoardTest
{
    private const int Turns = 100;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryKnownMoveMakesAMatchAndTheBoardAlwaysComesToRest(int seed)
    {
        Open();
        var random = new Random(seed);
        var contexts = Contexts.sharedInstance;
        var controller = AllTiles[0].tileView.Value.Object.Scene!.Roots
            .Select(root => root.GetComponentInChildren<Match3GameController>()).First(found => found != null)!;
        // The test runs this system itself. The hero has a gem queued, so each end of a skill can
        // offer the board to the gem attacks again.
        var skillEnds = new PartyFinishSkillReactiveSystem(contexts);
        var hero = Game.CreateEntity();
        hero.AddGemsAttackedQueue([1]);
        var leaving = Game.GetGroup(GameMatcher.AllOf(GameMatcher.Tile).AnyOf(GameMatcher.TileDestroying, GameMatcher.TileDestroyed));
        for (var turn = 0; turn < Turns; turn++)
        {
            var (moveAt, moved, covered) = (random.Next(240), false, false);
            // A turn runs past frame 240, so the move's frame, at most 239, is always reached. It
            // then ends once the board is ready, or after 900 frames.
            for (var frame = 0; frame < 900 && !(frame > 240 && Board.ready.value); frame++)
            {
                // Stays true for the rest of the turn once any tile is leaving, and from then on
                // the move is left to auto-play.
                covered |= leaving.Count > 0;
                if (!moved && frame >= moveAt)
                    moved = Move(random.Next(2) == 0 && !covered);

                Host.Step();
                Assert.True(KnownMoveWorks(), $"Turn {turn}, frame {frame}: the known move makes no match.");
                if (random.Next(60) == 0)
                {
                    if (hero.hasSkillEntity)
                        hero.RemoveSkillEntity();
                    else
                        hero.AddSkillEntity(Game.CreateEntity());
                    skillEnds.Execute();
                }

                if (random.Next(200) == 0)
                    StandStill(random.Next(1, 30));
            }

            StandStill(random.Next(30, 120));
        }

        Settle();
        AssertAtRest();

        void StandStill(int frames)
        {
            controller.Enabled = false;
            Host.Step(frames);
            controller.Enabled = true;
        }
    }

    private bool Move(bool byPointer)
    {
        var input = Contexts.sharedInstance.input2D;
        // False tells the caller to try again in the next frame.
        if (Board is not { hasPossibleSwap: true, hasSwapTile: false, possibleSwap.Value: var move } board)
            return false;

        // The pointer needs only open input, not a ready board. When input is closed, a pointer
        // move falls through to the auto-play branches, which do need readiness.
        if (byPointer && !input.isDisableInput)
            Drag(move.firstTile, move.secondTile);
        else if (!board.ready.value)
            return false;
        else if (move.firstTile == move.secondTile)
            Game.TileAt(move.firstTile)!.isTileBoosterActivated = true;
        else
            board.AddSwapTile(false, move);
        return true;
    }

    /// <summary>Once the board takes input again, the move that it knows must still be one.</summary>
    private static bool KnownMoveWorks()
    {
        // A board that is busy, closed to input or without a known move has nothing to check and
        // counts as working.
        if (Board is not { hasPossibleSwap: true, hasSwapTile: false, ready.value: true, possibleSwap.Value: var move }
            || Contexts.sharedInstance.input2D.isDisableInput
            || AllTiles.Any(tile => tile.isTileAnimating || tile.IsLeaving()))
            return true;

        var (first, second) = (MatchService.GetValidTileAtPos(move.firstTile), MatchService.GetValidTileAtPos(move.secondTile));
        // A move that names one cell twice stands for firing a booster, so a booster must be
        // there.
        if (first == null || second == null || first == second)
            return first?.hasTileBooster == true;

        Tiles.ExchangeCells(first, second);
        var matched = new HashSet<int>();
        MatchService.GetMatch3FromATile(first, matched);
        MatchService.GetMatch3FromATile(second, matched);
        // The tiles belong to the board in play, so they go back before the result is returned.
        Tiles.ExchangeCells(first, second);
        return matched.Count > 0;
    }
}
