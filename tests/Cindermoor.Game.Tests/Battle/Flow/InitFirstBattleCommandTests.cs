/*
 * Checks two commands that fill an attacked base: InitFirstBattleCommand, which creates the
 * buildings and the gate or castle hero, and InitFirstBattleDecoratorCommand, which decides
 * whether a decoration may be placed. The constructor registers the services they look up and
 * keeps the target data, which a case changes before it starts the command. NoSquad stands in for
 * the attacker with an empty squad.
 */
namespace Cindermoor.Game.Tests;

/// <summary>Filling the attacked base map for a real-time battle.</summary>
public sealed class InitFirstBattleCommandTests : GameTest
{
    private readonly TargetBattleData target;

    public InitFirstBattleCommandTests()
    {
        TestContent.Load();
        Contexts.sharedInstance = new Contexts();
        TestBundles.Open();
        var controller = Create<GameController>();
        // The controller is wanted here as the routine runner, so it is disabled before it is
        // registered.
        controller.Enabled = false;
        ServiceLocator.Set<IRoutineRunner>(controller);
        Register<GetTargetSuccessSignal>();
        ServiceLocator.Set(new InGameAssetTracker());
        ServiceLocator.Replace<IBaseMapLayout>(ServiceLocator.Get<BaseBuildingDataReader>());
        ServiceLocator.Replace<IAttackerDataMaster>(new NoSquad());
        target = ServiceLocator.SetAndGet(new TargetGameDataMaster(new OpponentTurnBaseSquadData())).targetBattleData;
    }

    /// <summary>
    /// Both cases end with four entities: three resource buildings plus either the gate or the hero
    /// that holds the castle. The castle number and the component check tell the two apart.
    /// </summary>
    [Theory]
    [InlineData(false, 4, true)]
    [InlineData(true, 4, false)]
    public void ABaseWithoutBuildingsGetsItsThreeResourceBuildingsAndAGateUnlessAHeroHoldsTheCastle(
        bool bossHero, int entities, bool gate)
    {
        var boss = ServiceLocator.Get<BaseBuildingDataReader>().BossPosition;
        var cells = new BaseBuildingPathData { [boss] = new SceneObject("BossCell") };
        ServiceLocator.Set<IBaseBuildingPathData>(cells);
        // The hero's cell is the boss position, which is what makes it the holder of the castle.
        if (bossHero)
            target.targetHeroData.Add(new HeroObjectInMapApiTargetData(1304, boss, 1, 1, []));
        var command = new InitFirstBattleCommand();

        command.Start();

        Assert.Equal((entities, gate ? 0 : 1), (Contexts.sharedInstance.game.GetEntities().Length, command.castleNumber));
        Assert.Equal(0, ServiceLocator.Get<InGameAssetTracker>().TotalTower);
        Assert.Equal(bossHero, Contexts.sharedInstance.game.GetEntities().Any(unit => unit is { hasCastle: true, hasCharacterId: true }));
    }

    [Theory]
    [InlineData(true, 3, 2, false)]
    [InlineData(true, 2, 3, true)]
    [InlineData(false, 3, 2, true)]
    public void ADecorationDestroyedInAnEarlierBattleIsLeftOut(bool registered, int x, int y, bool placed)
    {
        if (registered)
        {
            var master = Substitute();
            // A decoration is recorded by x + 37 * y, so (3, 2) is 77. The swapped cell (2, 3)
            // gives 113 and is still placed.
            master.DestroyedDecoratorIndex.Add(3 + 37 * 2);
        }

        Assert.Equal(placed, new InitFirstBattleDecoratorCommand().CheckAvailableObstacle(new Vector2Int(x, y)));
    }

    private static NormalDefenderDataMaster Substitute()
    {
        var master = new NormalDefenderDataMaster(ServiceLocator.Get<TargetGameDataMaster>());
        ServiceLocator.Set<ITargetDataMaster>(master);
        return master;
    }

    private sealed class NoSquad : IAttackerDataMaster
    {
        public Dictionary<int, Character> HeroesInSquad { get; set; } = [];
        public int NumberForward { get; set; }
        public string match3BoardId { get; set; } = "";

        public List<Character> GetListHero() => [];
    }
}
