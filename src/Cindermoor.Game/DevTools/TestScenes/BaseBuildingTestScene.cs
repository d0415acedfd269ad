namespace Vexhollow.Devevez;

/// <summary>
/// Runs the base's building on the loaded base: it lays the kingdom's slots, buildings and obstacles on the map, makes the touch
/// entity the tick entity, and steps the touch, building, kingdom and preparation lists that the game itself never starts, with
/// the events that take away the model of a tower sold, moved or raised to its next tier.
/// </summary>
public sealed class BaseBuildingTestScene : Component
{
    public const string ScenePath = "Scenes/TestScenes/BaseBuilding";

    private Feature? systems;

    [Scene(ScenePath)]
    internal static Node Layout() => new("BaseBuildingTest", new Node("Runner").With<BaseBuildingTestScene>());

    /// <summary>The base in build mode with its kingdom's slots, as the test scene lays them.</summary>
    [Gallery("base-building-scene", Boot = true, Seconds = 3)]
    private static void Picture()
    {
        ServiceLocator.Get<BaseBuildingModeController>().ChangeMode(BaseBuildingMode.BuildMode);
        Scenes.Load(ScenePath, LoadSceneMode.Additive);
    }

    // The base may still be loading when this scene comes, so the lists start once its services are there.
    protected override void OnCreate() => StartRoutine(Begin());

    protected override void OnUpdate()
    {
        systems?.Execute();
        systems?.Cleanup();
    }

    protected override void OnDestroy()
    {
        systems?.DeactivateReactiveSystems();
        systems?.TearDown();
    }

    private IEnumerator Begin()
    {
        yield return Wait.Until(() => ServiceLocator.IsSet<EntityServices>() && Scenes.Find("BaseMap") is not null);
        var contexts = Contexts.sharedInstance;
        if (Scenes.Find("BaseMap") is { } map && map.Transform.Find(KingdomSlots.SlotsName) is null)
            Array.ForEach(KingdomSlots.Build(), part => part.Spawn(map.Transform));

        // The tower requests and the map's buildings ask the builders for towers.
        BuilderController.ProvideBaseBuilders();

        if (contexts.input.GetEntities(InputMatcher.Input).FirstOrDefault() is { hasTick: false } input)
            input.ReplaceTick(0);

        systems = new Feature("Base Building Test")
            .Add(new InputBaseFeatures(contexts))
            .Add(new GameBaseBuildingFeatures(contexts))
            .Add(new GameBaseKingdomBuildingFeatures(contexts))
            .Add(new GamePrepareFeatures(contexts))
            .Add(new KingdomSlotStatusEventSystem(contexts))
            .Add(new ConstructionProgressEventSystem(contexts))
            .Add(new ResourceEventSystem(contexts))
            .Add(new SelectedEventSystem(contexts))
            .Add(new DestroyedEventSystem(contexts));
        systems.Initialize();
        new InitFirstBaseBuildingCommand().Start();
        new InitFirstBaseDecoratorCommand().Start();
    }
}
