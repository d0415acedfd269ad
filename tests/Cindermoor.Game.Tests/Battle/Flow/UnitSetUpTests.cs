namespace Cindermoor.Game.Tests;

public sealed class UnitSetUpTests : BattleTest
{
    // A slot without a place makes no unit, but the totals the battle waits for are those of the squad and the first wave.
    [Fact]
    public void TheTotalsAreTheSquadsAndTheFirstWavesWhateverTheirPlaces()
    {
        BattleFormations.Party().Spawn();
        BattleFormations.Opponents(waves: 2).Spawn();
        ServiceLocator.Get<PartySquadFormationView>().positionHolder.Clear();
        var opponents = ServiceLocator.Get<OpponentSquadFormationView>();
        opponents.WaveSquadCollection.ForEach(wave => wave.positionHolder.Clear());
        ServiceLocator.Replace<IAttackerDataMaster>(new Squad { HeroesInSquad = { [0] = new Character(), [3] = new Character() } });
        var squads = new OpponentTurnBaseSquadData();
        squads.AddWave([new() { id = 1602, position = 1 }, new() { id = 1602, position = 2 }, new() { id = 1602, position = 3 }], 1);
        squads.AddWave([new() { id = 1602, position = 1 }], 1);
        ServiceLocator.Replace(new GetTargetSuccessSignal());
        ServiceLocator.Replace(new TargetGameDataMaster(squads));
        var before = Game.GetEntities().Length;

        Assert.Equal((2, 3), (Match3BattleGameController.InitHero(), Match3BattleGameController.InitOpponent()));
        Assert.Equal(before, Game.GetEntities().Length);
    }

    private sealed class Squad : IAttackerDataMaster
    {
        public Dictionary<int, Character> HeroesInSquad { get; set; } = [];

        public int NumberForward { get; set; }

        public string match3BoardId { get; set; } = "";

        public List<Character> GetListHero() => [.. HeroesInSquad.Values];
    }
}
