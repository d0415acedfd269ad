/*
 * Spawns a squad of two and opponents in two waves, then compares what InitHero and InitOpponent
 * return with the number of entities the game context gains. Neither call takes an argument, so
 * formations, squad and target data go into ServiceLocator first.
 */
namespace Cindermoor.Game.Tests;

public sealed class UnitSetUpTests : BattleTest
{
    // The totals the battle waits for are those of the squad and of the first wave, though every wave is placed.
    [Fact]
    public void TheTotalsAreTheSquadsAndTheFirstWaves()
    {
        BattleFormations.Party().Spawn();
        BattleFormations.Opponents(waves: 2).Spawn();
        // Slots 0 and 3 leave a gap, so the expected 2 counts the filled slots and not the highest
        // key.
        ServiceLocator.Replace<IAttackerDataMaster>(new Squad { HeroesInSquad = { [0] = new() { StaticId = 101, Level = { Value = 1 }, Star = { Value = 1 } }, [3] = new() { StaticId = 101, Level = { Value = 1 }, Star = { Value = 1 } } } });
        var squads = new OpponentTurnBaseSquadData();
        squads.AddWave([new() { id = 1602, level = 1, position = 1 }, new() { id = 1602, level = 1, position = 2 }, new() { id = 1602, level = 1, position = 3 }], 1);
        squads.AddWave([new() { id = 1602, level = 1, position = 1 }], 1);
        ServiceLocator.Replace(new GetTargetSuccessSignal());
        ServiceLocator.Replace(new TargetGameDataMaster(squads));
        var before = Game.GetEntities().Length;

        Assert.Equal((2, 3), (Match3BattleGameController.InitHero(), Match3BattleGameController.InitOpponent()));
        // The 4 is 3 + 1: the second wave's lone unit becomes an entity too, though InitOpponent
        // returned 3.
        Assert.Equal(before + 2 + 4, Game.GetEntities().Length);
    }

    private sealed class Squad : IAttackerDataMaster
    {
        public Dictionary<int, Character> HeroesInSquad { get; set; } = [];

        public int NumberForward { get; set; }

        public string match3BoardId { get; set; } = "";

        public List<Character> GetListHero() => [.. HeroesInSquad.Values];
    }
}
