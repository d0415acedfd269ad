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

    // The camera's holder reads the offset from the tuning as it starts; the squad's first march heads for the same place.
    [Fact]
    public void TheFirstMarchOfADirectIntroHeadsForTheTunedFirstArea()
    {
        TestContent.Load();
        Contexts.sharedInstance = new Contexts();
        TestBundles.Open();
        RealTimeBattleRunner.ProvideServices(new SceneObject("Battle"));
        ServiceLocator.Replace<IBaseMapLayout>(ServiceLocator.Get<BaseBuildingDataReader>());
        var squad = new FTUEDefenseStepAttackerDataMaster(
            [new Character(new BattleTargetDataProto.Types.HeroProto { Id = 101, Level = 1, Star = 1 })], 1);
        ServiceLocator.Replace<IAttackerDataMaster>(squad);
        var ready = Register<PreperationFinishSignal>();
        new SceneObject("Holder").AddComponent<CameraBattleHolder>();
        Host.Step();
        GameController.SetGameMode(GameController.BaseMode.Battle);

        new BattleInitSystem(Contexts.sharedInstance).Initialize();
        ready.Dispatch(true);
        Host.Advance(3.5);

        var pointer = Contexts.sharedInstance.game.GetEntityWithId(-1)!;
        Assert.Equal(MiscParams.Instance.GetBattleEnterFirstAreaOffset(), CameraBattleHolder.EnterFirstAreaOffset);
        Assert.Equal(BattleInitSystem.StartPosition + MiscParams.Instance.GetBattleEnterFirstAreaOffset(), pointer.destination.value);
        Assert.True(pointer.isFlagFindNextTrackPoint);
    }
}
