/*
 * Builds the stores and the gate of an attacked base from template names and checks the entity
 * linked to each view. Build loads the template, makes the view and links an entity with health,
 * side and, for a store, resource stats. The failure test swaps the resource manager for one whose
 * first loads find nothing, and reads the log to count how often the build began.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The stores and the gate of an attacked base, made from their templates.</summary>
public sealed class SubObjectiveBuilderTests : BuilderTest
{
    private readonly SubObjectiveBuilder builder;

    public SubObjectiveBuilderTests() => builder = new SubObjectiveBuilder(new BuiltInResourcesManager());

    /// <summary>
    /// The gate begins with 6000 of 60000, a tenth, and alone carries the castle component; the
    /// store begins with all of its 3000.
    /// </summary>
    [Theory]
    [InlineData("SubObjective", 3000f, 3000f, false)]
    [InlineData("WinGate", 6000f, 60000f, true)]
    public void AStoreStartsWholeAndTheGateAtATenth(string template, float hp, float maxHp, bool castle)
    {
        var view = builder.Build(new SubObjectiveData { prefabName = template, position = new Vector3(4, 0, 8) });

        var entity = view.GetLinkedEntity<GameEntity>()!;
        Assert.Equal((hp, maxHp, castle), (entity.hp.value, entity.maxHp.value, entity.hasCastle));
        Assert.True(entity.isEnemy);
        Assert.Equal(new Vector3(4, 0, 8), view.Transform.Position);
        // The builder is found under the name "SubObjective", so it has registered itself with the
        // controller by now.
        Assert.Same(builder, ServiceLocator.Get<IBuilderController>().GetBuilder("SubObjective"));
    }

    /// <summary>
    /// With one failure the second load succeeds and the build starts over, logging its opening
    /// line twice. With two, the retry fails as well and the build throws, having logged the line
    /// once.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void AFailedLoadIsTriedOnceMoreAndASuccessStartsTheBuildOver(int failures, bool builds)
    {
        var flaky = new SubObjectiveBuilder(new FlakyResources(failures));
        var data = new SubObjectiveData { prefabName = "WinGate" };

        if (builds)
            Assert.NotNull(flaky.Build(data).GetLinkedEntity<GameEntity>());
        else
            Assert.Equal("Unable to load gameobject fron resources folder", Assert.Throws<InvalidOperationException>(() => flaky.Build(data)).Message);
        Assert.Equal(builds ? 2 : 1, Logged.Count(line => line == "Build subobjective"));
    }

    [Fact]
    public void AStoreTakesTheStatsOfTheManaStoreAndStandsStillAmongTheWalkers()
    {
        var view = builder.Build(new SubObjectiveData { id = 1, prefabName = "SubObjective", position = new Vector3(2, 0, 2) });

        var entity = view.GetLinkedEntity<GameEntity>()!;
        Assert.Equal(ResourceType.Mana, entity.generateResource.type);
        Assert.Equal(0, entity.subObjective.value);
        Assert.NotNull(view.GetComponent<CollectResourceTrigger>());
        // A top speed of 0 keeps the store in place, while the radius of 2 still gives it a size
        // among the moving agents.
        Assert.Equal((2f, 0f), (entity.gameAgent.agent.Radius, entity.gameAgent.agent.MaxSpeed));
    }

    /// <summary>Finds no template for the first loads.</summary>
    private sealed class FlakyResources(int failures) : IResourcesManager
    {
        private readonly BuiltInResourcesManager resources = new();
        /// <summary>
        /// A copy of the count that each failed load uses up, so every instance fails anew.
        /// </summary>
        private int misses = failures;

        /// <summary>
        /// Only this overload fails; the others pass straight through. With failures at 1 the first
        /// call sees 1 and returns null, and the second sees 0 and loads. Later calls push the
        /// count below zero, which still loads.
        /// </summary>
        public SceneObject? LoadGameObject(string path) => misses-- > 0 ? null : resources.LoadGameObject(path);

        public SceneObject InitGameObject(SceneObject prefab) => resources.InitGameObject(prefab);

        public SceneObject InitGameObject(string path) => resources.InitGameObject(path);

        public SceneObject? LoadGameObject(string path, Action<SceneObject?>? onComplete) => resources.LoadGameObject(path, onComplete);

        public T? InitGameObject<T>(SceneObject prefab) where T : class => resources.InitGameObject<T>(prefab);

        public string LoadText(string path) => resources.LoadText(path);

        public T? LoadAsset<T>(string path) where T : class => resources.LoadAsset<T>(path);
    }
}
