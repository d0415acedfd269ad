/*
 * Runs the systems that put up the kingdom's buildings and their construction dust, and checks the
 * entities and scene objects that result. The initializing system reads the side to show from
 * IKingdomBuildingDataMaster in Initialize, and in Execute links an entity to its object on the
 * map. The worker system takes its dust from an object pool. Player data and the construction
 * services are in place before each test.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The kingdom's buildings as entities, and the objects on the map that show them.</summary>
public sealed class KingdomBuildingSystemsTests : BattleTest
{
    public KingdomBuildingSystemsTests()
    {
        SamplePlayer.Load();
        ServiceLocator.Set(new KingdomConstructionServices());
    }

    [Theory]
    [InlineData(false, "West")]
    [InlineData(true, "North,South")]
    public void TheBuildingsPutUpAreThoseOfTheSideShown(bool opponent, string expected)
    {
        // The player's own West building exists in both cases, so the opponent's case also proves
        // that it is not mixed in.
        ServiceLocator.Get<PlayerBattleData>().listKingdomBuildings["West"] = new KingdomBuilding("West", 2);
        IEnumerable<KingdomBuilding> shown = opponent
            ? [new KingdomBuilding("North", 1), new KingdomBuilding("South", 3)]
            : ServiceLocator.Get<PlayerBattleData>().listKingdomBuildings.Values;
        ServiceLocator.Replace<IKingdomBuildingDataMaster>(opponent
            ? new OpponentKingdomBuildingData(shown)
            : new PlayerKingdomBuildingData(shown));

        new InitializeKingdomBuildingSystem(Contexts).Initialize();

        // The order of entities in a group is no part of the rule, so the slots are sorted before
        // they are joined.
        Assert.Equal(expected, string.Join(",", Game.GetEntities(GameMatcher.KingdomBuildingSlotPosition)
            .Select(building => building.kingdomBuildingSlotPosition.value).Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void NoSideShownPutsUpNothing()
    {
        ServiceLocator.Get<PlayerBattleData>().listKingdomBuildings["West"] = new KingdomBuilding("West", 2);
        // A null list stands for no side shown. The player's building is there all the same, to
        // show that the system does not fall back on it.
        ServiceLocator.Replace<IKingdomBuildingDataMaster>(new OpponentKingdomBuildingData(null));

        new InitializeKingdomBuildingSystem(Contexts).Initialize();

        Assert.Empty(Game.GetEntities(GameMatcher.KingdomBuildingSlotPosition));
    }

    [Fact]
    public void ABuildingIsShownOnlyOnceItHasBothItsNameAndItsLevel()
    {
        // The house is found by its name in this hierarchy, and it starts inactive so that its
        // activation can be seen.
        var root = new SceneObject("BaseMap");
        var map = new SceneObject("Env_Map_All");
        map.Transform.SetParent(root.Transform);
        var buildings = new SceneObject("KingdomBuildingRoot");
        buildings.Transform.SetParent(map.Transform);
        var house = new SceneObject("Env_Empty_Map_West");
        house.Transform.SetParent(buildings.Transform);
        house.SetActive(false);
        var system = new InitializeKingdomBuildingSystem(Contexts);
        var building = Game.CreateEntity();

        // With just a name the entity must be passed over and left without a view; the level added
        // later makes the next Execute pick it up.
        building.AddKingdomBuildingName("Env_Empty_Map_West");
        system.Execute();
        Assert.False(building.hasView);

        building.AddLevel(1);
        system.Execute();
        Assert.True(building.hasView);
        Assert.True(house.ActiveSelf);
    }

    [Fact]
    public void TheDustStandsOnlyOnTheSlotsBeingBuiltTakenFromOnePoolOfFive()
    {
        KingdomSlots.Build()[0].Spawn();
        Kit.Canvas("BackgroundCanvas", -10).With<BackgroundCanvasRef>().Spawn();
        var system = new InitializeConstrunctionWorkerSystem(Contexts);
        string[] building = ["North", "South"];
        foreach (var name in building)
        {
            var slot = Game.CreateEntity();
            slot.AddKingdomSlotName(name);
            // The view ties the entity to the slot's scene object, under which the dust is
            // expected further down.
            slot.AddView(Scenes.Find($"KingdomBuildingSlots/{name}")!);
            slot.AddNeedConstructionWorker(new KingdomBuildingWorker());
            // Running the system once per slot makes the second slot draw on the pool that the
            // first one created.
            system.Execute();
            Host.Step(1);
        }

        // Pooled effects that wait inactive carry the same name prefix, so only those active in
        // the hierarchy are counted.
        var dust = Scenes.Roots.SelectMany(root => root.GetComponentsInChildren<Transform>())
            .Where(part => part.Object.Name.StartsWith("KDConstructingEffect", StringComparison.Ordinal) && part.Object.ActiveInHierarchy)
            .Select(part => part.Object).ToList();
        Assert.Equal(building.Length, dust.Count);
        Assert.All(dust, effect => Assert.Contains(building, name => effect.Transform.IsChildOf(Scenes.Find($"KingdomBuildingSlots/{name}")!.Transform)));
        // The pool is looked up by its template, so the same asset is loaded again to get hold of
        // it, and a frame is stepped before it is used.
        SceneObject? template = null;
        ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject(
            "kingdom_building", KingdomConstructionServices.CONSTRUCTING_EFFECT_PATH, false, loaded => template = loaded);
        Host.Step(1);
        // Three waiting and two in use make five: the second slot added no new pool and no extra
        // copies.
        Assert.Equal((3, 2), (ObjectPool.CountPooled(template!), ObjectPool.CountSpawned(template!)));
    }
}
