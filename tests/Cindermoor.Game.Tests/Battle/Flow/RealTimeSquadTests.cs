using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>The squad of a real-time battle, as its set-up stands it round the map's start.</summary>
public sealed class RealTimeSquadTests : GameTest
{
    [Fact]
    public void TheHeroesAreNumberedInTheOrderTheSquadListsThemWhateverTheirSlots()
    {
        TestContent.Load();
        Contexts.sharedInstance = new Contexts();
        TestBundles.Open();
        RealTimeBattleRunner.ProvideServices(new SceneObject("Battle"));
        ServiceLocator.Replace<IBaseMapLayout>(ServiceLocator.Get<BaseBuildingDataReader>());

        // Slots filled out of their order: the heroes follow the squad's own order.
        var squad = new FTUEDefenseStepAttackerDataMaster([], 1);
        foreach (var (slot, id) in (ReadOnlySpan<(int, int)>)[(2, 301), (0, 101), (1, 201)])
            squad.HeroesInSquad[slot] = new Character(new BattleTargetDataProto.Types.HeroProto { Id = id, Level = 1, Star = 1 });
        var heroes = BattleInitSystem.CreateSquad(Contexts.sharedInstance.game, squad);

        Assert.Equal([0, 1, 2], heroes.Select(hero => hero.hero.value));
        Assert.Equal([301, 101, 201], heroes.Select(hero => hero.characterId.value));
    }
}
