using Cindermoor.Tools;

namespace Cindermoor.Journeys;

/// <summary>The main interface comes and goes with each battle, and what it made goes with it.</summary>
public sealed class MainInterfaceJourneys
{
    [Fact]
    public void HomeAfterBattlesRunsItsRoutinesOnOneObjectOnly() => Journey.Run(game =>
    {
        game.WaitForHome();
        for (var battle = 0; battle < 2; battle++)
        {
            game.StartBattle(new BattleSetup { Waves = [[1101]], Auto = true });
            game.LeaveBattle();
        }

        Assert.Single(game.FindAll("RoutineRunner"));
    });
}
