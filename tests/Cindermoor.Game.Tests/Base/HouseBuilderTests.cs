/*
 * Builds two houses with each of the three house builders and checks that every house gets its own
 * entity, position and parent. The test never adds a builder to the registry itself: creating the
 * builders does that through IBuilderController, which is why the constructor registers the
 * registry before any builder exists.
 */
namespace Cindermoor.Game.Tests;

public sealed class HouseBuilderTests : BattleTest
{
    private readonly Registry registry = new();

    public HouseBuilderTests() => ServiceLocator.Set<IBuilderController>(registry);

    [Theory]
    [InlineData("A")]
    [InlineData("B")]
    [InlineData("C")]
    public void AHouseStandsOnItsCellAndHasAnEntityOfItsOwn(string letter)
    {
        var resources = ServiceLocator.Get<IResourcesManager>();
        IBuilderFactory[] builders = [new HouseABuilder(resources), new HouseBBuilder(resources), new HouseCBuilder(resources)];
        var cell = new SceneObject("Cell").Transform;
        var at = new Vector3(3, 0, 4);

        var houses = Enumerable.Range(0, 2)
            .Select(_ => registry.GetBuilder("House" + letter).Build(new HouseAData { position = at, parentTransform = cell })!)
            .ToArray();

        // The registry silently drops a second builder of the same name, so the names are compared
        // on the builders themselves.
        Assert.Equal(3, builders.Select(builder => builder.Name).Distinct().Count());
        Assert.NotSame(houses[0], houses[1]);
        var entity = houses[0].GetLinkedEntity<GameEntity>()!;
        Assert.NotSame(entity, houses[1].GetLinkedEntity<GameEntity>());
        Assert.Equal((at, cell, at, cell), (entity.position.value, entity.parentTransform.parent, houses[0].Transform.Position,
            houses[0].Transform.Parent));
    }

    /// <summary>The builders of the base, by name; the first of a name stays.</summary>
    private sealed class Registry : IBuilderController
    {
        private readonly Dictionary<string, IBuilderFactory> builders = [];

        /// <summary>
        /// A name without a builder throws KeyNotFoundException, which fails the test at the
        /// lookup.
        /// </summary>
        public IBuilderFactory GetBuilder(string name) => builders[name];

        public void AddFactory(IBuilderFactory factory) => builders.TryAdd(factory.Name, factory);
    }
}
