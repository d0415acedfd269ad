/*
 * Checks how the tutorial's defence of the player's own base is set up as a battle: the raiders'
 * entities and their strengthened stats, the pointer placed ahead of the battle, and the base
 * turned into a battlefield. Open comes first in each test; it loads content, puts fresh contexts
 * in place, provides the battle's services and registers a squad of three raiders. The tests then
 * call the set-up code and read the entities in the shared game context. An open battlefield
 * reacts to entities as they are marked, so it has to be opened before the buildings are made.
 */
using Vexhollow.Devevez.Network.Proto;
using Vexhollow.TutorialSystem.CustomScripts;

namespace Cindermoor.Game.Tests;

/// <summary>The raiders of the lesson on the base's first defence, as they enter the battle.</summary>
public sealed class FirstDefenceTests : GameTest
{
    private static readonly int[] Raiders = [101, 201, 301];

    [Fact]
    public void TheRaidersStandInTheSquadsOrderAtItsFormationAndStrikeThreeTimesAsHardWithADefenceBeyondReach()
    {
        var squad = Open();
        // An ordinary squad made from the same data gives the places and attacks to compare with.
        // ToList copies the numbers now, because the heroes they are read from are destroyed next.
        var plain = BattleInitSystem.CreateSquad(Contexts.sharedInstance.game, squad)
            .Select(hero => (hero.position.value, hero.attack.value, hero.baseAttack.value)).ToList();
        // The plain heroes leave before the raiders come, so that both do not hold hero numbers 0
        // to 2 at once.
        foreach (var hero in Contexts.sharedInstance.game.GetGroup(GameMatcher.Hero).GetEntities())
            hero.Destroy();

        var raiders = Tutorial31_1.InitHeroes(squad);

        Assert.Equal([0, 1, 2], raiders.Select(hero => hero.hero.value));
        Assert.Equal(Raiders, raiders.Select(hero => hero.characterId.value));
        Assert.Equal(plain.Select(hero => hero.Item1), raiders.Select(hero => hero.position.value));
        // Attack and base attack are both tripled: a plain 40 has to become 120. The defence below
        // is a fixed million, whatever the plain hero has.
        Assert.Equal(plain.Select(hero => hero.Item2 * 3), raiders.Select(hero => hero.attack.value));
        Assert.Equal(plain.Select(hero => hero.Item3 * 3), raiders.Select(hero => hero.baseAttack.value));
        Assert.All(raiders, hero => Assert.Equal(1_000_000, hero.defense.value));
    }

    [Fact]
    public void ABattleWhoseCallerPlacedItsPointerSetsUpNoSquadOfItsOwn()
    {
        Open();
        // The pointer has to exist before Initialize runs, as its presence is what tells the
        // battle that its caller brings the squad.
        var pointer = Tutorial31_1.InitPointer();
        GameController.SetGameMode(GameController.BaseMode.Battle);
        // This count is static; a value other than -1 is put in so that the check below shows
        // Initialize resetting it.
        CaculateStarWithDestroyAllEnemyAndTower.totalEnemy = 5;

        new BattleInitSystem(Contexts.sharedInstance).Initialize();

        // With no intro of its own to fix it, the count of those to destroy is left to this battle's first destruction.
        Assert.Equal(-1, CaculateStarWithDestroyAllEnemyAndTower.totalEnemy);

        Assert.Equal(Tutorial31_1.PointerSpeed, pointer.speed.value);
        // One unit with the id -1, and the same object as before: the battle took over the
        // caller's pointer and made no second one.
        Assert.Same(pointer, Assert.Single(Contexts.sharedInstance.game.GetEntities(), unit => unit.hasId && unit.id.value == -1));
        Assert.Empty(Contexts.sharedInstance.game.GetGroup(GameMatcher.Hero).GetEntities());
    }

    [Fact]
    public void OnTheBaseMadeABattlefieldItsCastleIsWhatWinsAndItsSideObjectivesAreThereToBeStruckUntilItGoes()
    {
        Open();
        var game = Contexts.sharedInstance.game;
        // Made before the field opens, this enemy is not the field's: it gets no enemy faction and
        // outlives the field.
        var kept = game.CreateEntity();
        kept.isEnemy = true;
        var field = PlayerBaseBattlefield.Open(null);

        // An entity that comes with a castle mark of its own is removed, and the side objective of
        // resource None takes its place as the castle to destroy. The gold objective becomes an
        // enemy but no castle.
        var gate = game.CreateEntity();
        gate.AddCastle(true);
        var castle = game.CreateEntity();
        castle.AddSubObjective(MathHelper.ConverFromSubObjectiveResourceToID(ResourceType.None));
        var gold = game.CreateEntity();
        gold.AddSubObjective(MathHelper.ConverFromSubObjectiveResourceToID(ResourceType.Gold));
        var trap = game.CreateEntity();
        trap.AddTowerID(1);

        Assert.False(gate.IsEnabled);
        Assert.Same(castle, game.GetEntityWithCastle(true));
        Assert.All([castle, gold], foe => Assert.True(foe.isEnemy && foe.isEnemyFaction));
        Assert.False(gold.hasCastle);
        Assert.False(trap.isEnemy || trap.isEnemyFaction);

        // A trap's tower id alone does not make it a foe; it joins the enemy faction once it is
        // marked as an enemy while the field is open.
        trap.isEnemy = true;
        Assert.True(trap.isEnemyFaction);
        Assert.False(kept.isEnemyFaction);

        // The field's end takes the units made during it along, the trap included, and leaves the
        // older enemy alone.
        EngineObject.DestroyImmediate(field.Object);
        Assert.All([castle, gold, trap], unit => Assert.False(unit.IsEnabled));
        Assert.True(kept.IsEnabled);
    }

    [Fact]
    public void TheCastleThatTheRaidersTakeIsTheVillagesOwnWhereItStandsAtItsSizeAndTheVillageShowsItOnceUntilTheBattleGoes()
    {
        Open();
        var map = new SceneObject("BaseMap");
        BaseVillage.Build().Spawn(map.Transform);
        var scenery = map.Transform.Find(BaseVillage.CastlePath)!;
        // Measured before the battle hides the village's castle, to have the centre and size that
        // the battle's castle must match.
        var shown = scenery.GetComponent<MeshRenderer>()!.Bounds;
        var field = PlayerBaseBattlefield.Open(map.Transform);

        // Both buildings are made with the field already open, since it is their side objective
        // mark that makes the field act on them.
        var (castle, store) = (Building("Castle", ResourceType.None), Building("GoldTower", ResourceType.Gold));

        var drawn = castle.view.value.GetComponentInChildren<MeshRenderer>()!.Bounds;
        Assert.Equal(shown.Center, drawn.Center, Near);
        Assert.Equal(shown.Size, drawn.Size, Near);
        Assert.Equal(BaseVillage.CastleSpot, castle.position.value);
        Assert.False(scenery.Object.ActiveInHierarchy);
        // Only the castle is fitted to the village; the store keeps the spot and the scale that it
        // was laid with.
        Assert.Equal((true, StoreSpot), (store.hasPosition, store.view.value.Transform.Position));
        Assert.Equal(Vector3.One, store.view.value.Transform.LocalScale);

        EngineObject.DestroyImmediate(field.Object);
        Assert.True(scenery.Object.ActiveInHierarchy);
    }

    private static readonly Vector3 StoreSpot = new(13, 0, -32);

    /// <summary>
    /// Vectors less than 0.01 apart count as equal. The hash is the same for all of them, because
    /// two near vectors with different hashes would break the comparer's contract.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Near =
        EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < 0.01f, _ => 0);

    // A building as the battle lays it: its model where the map puts it, then its mark as a side objective.
    private static GameEntity Building(string model, ResourceType resource)
    {
        var building = Contexts.sharedInstance.game.CreateEntity();
        var view = TowerModels.Build(model).Spawn();
        view.Transform.Position = resource == ResourceType.None ? new Vector3(0, 0, -26) : StoreSpot;
        building.AddPosition(view.Transform.Position);
        building.AddView(view);
        // The mark comes last, so that the position and the view are there when the field takes
        // the building over.
        building.AddSubObjective(MathHelper.ConverFromSubObjectiveResourceToID(resource));
        return building;
    }

    private static FTUEDefenseStepAttackerDataMaster Open()
    {
        TestContent.Load();
        // Fresh contexts come before the services and the squad, so that no entity of an earlier
        // test is found by this one.
        Contexts.sharedInstance = new Contexts();
        TestBundles.Open();
        RealTimeBattleRunner.ProvideServices(new SceneObject("Battle"));
        // Replaced after the battle's services are provided, so that the base's own layout is the
        // one in force, and the squad below likewise.
        ServiceLocator.Replace<IBaseMapLayout>(ServiceLocator.Get<BaseBuildingDataReader>());
        var squad = new FTUEDefenseStepAttackerDataMaster(
            [.. Raiders.Select(id => new Character(new BattleTargetDataProto.Types.HeroProto { Id = id, Level = 1, Star = 1 }))], 1);
        ServiceLocator.Replace<IAttackerDataMaster>(squad);
        return squad;
    }
}
