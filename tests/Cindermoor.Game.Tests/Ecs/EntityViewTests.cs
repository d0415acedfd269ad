/*
 * Covers the way from an asset path to a linked view object, the test for being alive, and the
 * unlinking of scene objects. The view test runs the asset system and then the event systems, with
 * small node templates declared below standing in the scene. Their listener component records what
 * it is told, which shows that a view made late still learns of an element set earlier.
 */
namespace Cindermoor.Game.Tests.Ecs;

public sealed class EntityViewTests : BattleTest
{
    /// <summary>
    /// The templates below are found by path only once this assembly has been scanned.
    /// </summary>
    public EntityViewTests() => Templates.Scan(typeof(EntityViewTests).Assembly);

    [Theory]
    [InlineData("Plain", false)]
    [InlineData("Armed", true)]
    public void AnAssetPathBecomesAViewWhoseListenersHearTheElementAtOnce(string template, bool firePoints)
    {
        var system = new GameAssetEntitySystem(Contexts, ServiceLocator.Get<IResourcesManager>());
        var events = new GameEventSystems(Contexts);
        var unit = Game.CreateEntity();
        unit.AddElement(ElementType.Water);
        unit.AddGameEntityAsset($"Views/{template}");
        // Adding the path only asks for a view; the asset system makes it when it executes.
        Assert.False(unit.hasView);

        system.Execute();
        // Has to follow the asset system, since the listener joins the entity with the view and
        // hears the element from this run.
        events.Execute();
        Assert.Same(unit, unit.view.value.GetLinkedEntity<GameEntity>());
        // Only the Armed template has a FirePointCollection, and the entity gains its fire point
        // from that.
        Assert.Equal(firePoints, unit.hasFirePoint);
        Assert.Equal([ElementType.Water], unit.view.value.GetComponentInChildren<ElementHeard>()!.Heard);
        Assert.Contains("AssetValue: Views/" + template, Logged);
    }

    [Fact]
    public void OnlyAnEnabledUnitWithoutDestroyedIsAlive()
    {
        var (alive, fallen, gone) = (Game.CreateEntity(), Game.CreateEntity(), Game.CreateEntity());
        // This entity is still enabled and fails by its Destroyed component, the next by being
        // disabled, and null by being nothing.
        fallen.AddDestroyed(DestroyType.Die);
        gone.Destroy();
        Assert.Equal(
            [true, false, false, false],
            new GameEntity?[] { alive, fallen, gone, null }.Select(GameEntityStaticHelper.CheckGameEntityAlive));
    }

    [Fact]
    public void UnlinkingSkipsTheObjectsThatAreGone()
    {
        // The collection is static, so links left by other tests would spoil the count below.
        GameEntityService.LinkEntityCollection.Clear();
        var (kept, lost) = (new SceneObject("Kept"), new SceneObject("Lost"));
        GameEntityService.LinkEntityAndManagement(kept, Game.CreateEntity(), Game);
        GameEntityService.LinkEntityAndManagement(lost, Game.CreateEntity(), Game);
        EngineObject.DestroyImmediate(lost);
        Assert.Same(Game, kept.GetEntityLink()!.Context);

        GameEntityService.Unlink();
        Assert.Null(kept.GetLinkedEntity<GameEntity>());
        // Unlinking breaks the links but does not empty the collection, so the lost object is
        // still counted.
        Assert.Equal(2, GameEntityService.LinkEntityCollection.Count);
    }

    [Template("Views/Plain")]
    private static Node Plain() => new Node("Plain").Children(new Node("Body").With<ElementHeard>());

    [Template("Views/Armed")]
    private static Node Armed() =>
        new Node("Armed").With<FirePointCollection>().Children(new Node("Body").With<ElementHeard>());

    private sealed class ElementHeard : Component, IEventListener, IElementListener
    {
        public List<ElementType> Heard { get; } = [];

        public void Add(Entity entity) => ((GameEntity)entity).AddElementListener(this);

        public void Remove(Entity entity) => ((GameEntity)entity).RemoveElementListener(this);

        public void OnElement(GameEntity entity, ElementType value) => Heard.Add(value);
    }
}
