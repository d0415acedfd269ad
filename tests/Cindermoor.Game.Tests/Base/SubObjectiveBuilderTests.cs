namespace Cindermoor.Game.Tests;

/// <summary>The stores and the gate of an attacked base, made from their templates.</summary>
public sealed class SubObjectiveBuilderTests : BuilderTest
{
    private readonly SubObjectiveBuilder builder;

    public SubObjectiveBuilderTests() => builder = new SubObjectiveBuilder(new BuiltInResourcesManager());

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
        Assert.Same(builder, ServiceLocator.Get<IBuilderController>().GetBuilder("SubObjective"));
    }

    [Fact]
    public void AStoreTakesTheStatsOfTheManaStoreAndStandsStillAmongTheWalkers()
    {
        var view = builder.Build(new SubObjectiveData { id = 1, prefabName = "SubObjective", position = new Vector3(2, 0, 2) });

        var entity = view.GetLinkedEntity<GameEntity>()!;
        Assert.Equal(ResourceType.Mana, entity.generateResource.type);
        Assert.Equal(0, entity.subObjective.value);
        Assert.NotNull(view.GetComponent<CollectResourceTrigger>());
        Assert.Equal((2f, 0f), (entity.gameAgent.agent.Radius, entity.gameAgent.agent.MaxSpeed));
    }
}
