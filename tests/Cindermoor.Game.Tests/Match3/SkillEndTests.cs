namespace Cindermoor.Game.Tests;

/// <summary>A hero that comes out of a skill with gems queued offers the board to the gem attacks again.</summary>
public sealed class SkillEndTests : BoardTest
{
    /// <summary>The offer restarts the search for a move, which gives input back; a moving board must not have it yet.</summary>
    [Theory]
    [InlineData("at rest", 1)]
    [InlineData("swapping", 0)]
    [InlineData("falling", 0)]
    public void OnlyABoardAtRestIsOffered(string moment, int offers)
    {
        Open("DEL WLF FFW");
        var contexts = Contexts.sharedInstance;
        var system = new PartyFinishSkillReactiveSystem(contexts);
        var hero = Game.CreateEntity();
        hero.AddGemsAttackedQueue([1]);
        hero.AddSkillEntity(Game.CreateEntity());
        var move = Board.possibleSwap.Value;
        if (moment != "at rest")
            Drag(move.firstTile, move.secondTile);
        if (moment == "falling")
            Host.RunUntil(() => Board.flagHasDestroyedTile);
        var inputWasOff = contexts.input2D.isDisableInput;
        var offered = 0;
        contexts.board.GetGroup(BoardMatcher.Ready).EntityAdded += (_, _) => offered++;

        hero.RemoveSkillEntity();
        system.Execute();
        Host.Step(2);

        Assert.Equal(inputWasOff, contexts.input2D.isDisableInput);
        Assert.Equal(offers, offered / 2);
        Settle();
        AssertAtRest();
    }
}
