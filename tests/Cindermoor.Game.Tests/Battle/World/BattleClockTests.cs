namespace Cindermoor.Game.Tests;

public sealed class BattleClockTests : GameTest
{
    private readonly Contexts contexts = Contexts.sharedInstance = new Contexts();

    // Minutes and two-figure seconds; from twenty seconds down in red with a punch; a clock run out stands at nothing.
    [Theory]
    [InlineData(65.9f, "1:05", false, 65.9f)]
    [InlineData(21, "0:21", false, 21)]
    [InlineData(20.5f, "0:20", true, 20.5f)]
    [InlineData(9.2f, "0:09", true, 9.2f)]
    [InlineData(-3, "0:00", true, 0)]
    public void TheClockShowsMinutesAndSecondsAndRunsOutAtNothing(float left, string shown, bool warns, float kept)
    {
        var clock = new Node("Clock").With<Label>().With<TimeBattleListener>().Spawn();
        contexts.gameState.ReplaceBattleTime(left);
        var entity = contexts.gameState.battleTimeEntity!;

        clock.GetComponent<TimeBattleListener>()!.OnBattleTime(entity, left);
        Step(0.1);

        var label = clock.GetComponent<Label>()!;
        Assert.Equal((shown, warns ? Color.Red : Color.White, kept), (label.Text, label.Color, entity.battleTime.value));
        Assert.Equal(warns, clock.Transform.LocalScale != Vector3.One);
    }

    // A dungeon's clock starts from its level's duration, any other from the battle time; a second start in one battle is
    // an error of the battle's state.
    [Theory]
    [InlineData(BattleMode.DUNGEON)]
    [InlineData(BattleMode.PVP)]
    public void TheClockStartsOnceFromTheDungeonLevelOrTheBattleTime(BattleMode mode)
    {
        TestContent.Load();
        var clock = new Node("Clock").With<Label>().With<TimeBattleListener>().Spawn().GetComponent<TimeBattleListener>()!;
        contexts.gameState.ReplaceBattleMode(mode);
        contexts.gameState.ReplaceDungeonContext(2, 1, 0);
        var (level, battle) = (ServiceLocator.Get<DungeonsDatabase>()[2].GetDungeonLevelData(1)!.LevelDuration, MiscParams.GetFloat(MiscParams.BATTLE_TIME));
        Assert.NotEqual(level, battle);

        clock.OnBattleStart();

        var started = mode == BattleMode.DUNGEON ? level : battle;
        Assert.Equal(started, contexts.gameState.battleTime.value);
        contexts.gameState.ReplaceBattleMode(mode == BattleMode.DUNGEON ? BattleMode.PVP : BattleMode.DUNGEON);
        Assert.Throws<EntityException>(clock.OnBattleStart);
        Assert.Equal(started, contexts.gameState.battleTime.value);
    }
}

public sealed class BattleSignalRegisterTests : GameTest
{
    // Leaving, the battle screen takes each of its kinds of signal that is registered, also one it found already there.
    [Fact]
    public void LeavingTheBattleScreenTakesEveryBattleSignalOfItsKinds()
    {
        var earlier = new ShowAbilityInfo();
        ServiceLocator.Set(earlier);
        var screen = new SceneObject("Battle");
        screen.AddComponent<BattleSignalRegister>();
        Assert.Same(earlier, ServiceLocator.Find<ShowAbilityInfo>());
        Assert.NotNull(ServiceLocator.Find<CampaignEndGetDataSignal>());

        EngineObject.DestroyImmediate(screen);

        Assert.Null(ServiceLocator.Find<ShowAbilityInfo>());
        Assert.Null(ServiceLocator.Find<CampaignEndGetDataSignal>());
    }
}
