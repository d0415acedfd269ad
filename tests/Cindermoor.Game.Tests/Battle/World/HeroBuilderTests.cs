/*
 * Builds heroes with one HeroBuilder per test and reads the result back from the shared game
 * context and from AgentPool, since Build itself returns null. The Data helper makes the recipes
 * from character 101 and sets slot, template and start through an object initializer. The other
 * tests cover a template that cannot be found and the two separate placements that a recipe
 * carries.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The stand-in hero for trying out the real-time battle.</summary>
public sealed class HeroBuilderTests : BuilderTest
{
    private readonly HeroBuilder builder;

    public HeroBuilderTests() => builder = new HeroBuilder(new BuiltInResourcesManager());

    [Fact]
    public void AHeroStandsWhereItStartsWithItsViewLeftToItsAssetAndItsOwnWalkerAmongTheOthers()
    {
        // Fills pool index 0 with an unrelated agent, so the heroes' walkers must land at indices
        // 1 and 2 beside it.
        AgentPool.Instance.CreateAgent(0, 0, 3);
        Assert.Null(builder.Build(Data(index: 2, new Vector3(3, 0, 5))));
        builder.Build(Data(index: 3, new Vector3(-3, 0, 5)));

        // Sorting by slot makes heroes[0] the one built with index 2, whatever order the group
        // returns.
        var heroes = Contexts.sharedInstance.game.GetGroup(GameMatcher.Hero).GetEntities().OrderBy(hero => hero.hero.value).ToArray();
        var hero = heroes[0];
        // The previous position is the start mirrored through the origin: (3, 0, 5) gives (-3, 0,
        // -5).
        Assert.Equal((2, new Vector3(3, 0, 5), new Vector3(-3, 0, -5)), (hero.hero.value, hero.position.value, hero.prePosition.value));
        Assert.Equal(("Heroes/Pointer", false), (hero.gameEntityAsset.value, hero.hasView));
        Assert.Equal((100_000f, 100_000f, 10f, 3f, 6f), (hero.hp.value, hero.maxHp.value, hero.attack.value, hero.attackRange.value, hero.aggroRange.value));
        Assert.True(hero.isIdle && !hero.isForming);
        Assert.Same(hero, Assert.Single(hero.listSkill.data).Owner);

        var agent = hero.gameAgent.agent;
        Assert.Equal((new Vector2(3, 5), 0.25f, 4f), (agent.Position, agent.Radius, agent.NeighborDistance));
        // Both stand-ins are numbered 1 until the simulator's next step renumbers its agents.
        Assert.Equal([0, 1, 1], Enumerable.Range(0, AgentPool.Instance.GetCountAgent()).Select(i => AgentPool.Instance.GetAgent(i).Id));
        Assert.Same(agent, AgentPool.Instance.GetAgent(1));
        Assert.Same(heroes[1].gameAgent.agent, AgentPool.Instance.GetAgent(2));
        Assert.Same(builder, ServiceLocator.Get<IBuilderController>().GetBuilder("Hero"));
    }

    [Fact]
    public void AMissingTemplateIsAnErrorAndMakesNoHero()
    {
        var error = Assert.Throws<InvalidOperationException>(() => builder.Build(Data(index: 0, Vector3.Zero, template: "Nobody")));

        Assert.Contains("Heroes/Nobody", error.Message);
        Assert.Empty(Contexts.sharedInstance.game.GetGroup(GameMatcher.Hero).GetEntities());
    }

    [Fact]
    public void TheRealTimeRecipeLeavesItsOwnPlacementAtTheOriginWhateverStartItIsGiven()
    {
        // HeroEntityData declares its own initPosition beside the base type's, so the cast reads a
        // different value: the constructor's start reaches only the base one.
        var recipe = new HeroEntityData(ServiceLocator.Get<CharacterStatDatabase>()[101], new Vector3(3, 0, 5), "Idle", 1, 1, 0, 0, null, null);

        Assert.Equal((Vector3.Zero, new Vector3(3, 0, 5)), (recipe.initPosition, ((CharacterEntityData)recipe).initPosition));
    }

    private static HeroEntityData Data(int index, Vector3 at, string template = "Pointer") =>
        new(ServiceLocator.Get<CharacterStatDatabase>()[101], Vector3.Zero, "Idle", 1, 1, 0, 0, null, null)
        {
            index = index, prefabName = template, initPosition = at,
        };
}
