namespace Cindermoor.Game.Tests;

/// <summary>The three stars over the loot: each kind of star is shown once, and the boss's entrance leaves the loot's hold.</summary>
public sealed class LootStarsTests : GameTest
{
    private readonly PlayerLootInfo view;

    public LootStarsTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        Register<PlayerLootResourceSignal>();
        Register<StartZoomBossSignal>();
        Register<EndZoomBossSignal>();
        Contexts.sharedInstance.gameState.ReplaceBattleMode(BattleMode.CAMPAIGN);
        view = Kit.Canvas("UI", 20, Node.Of<PlayerLootInfo>(PlayerLootInfo.Layout)).Spawn().GetComponentInChildren<PlayerLootInfo>()!;
        Step();
    }

    // A star with no kind still takes its turn of 2.5 seconds, so the statue after it lights only then, and only once.
    [Theory]
    [InlineData(2.4, false)]
    [InlineData(4.5, true)]
    public void AStarOfNoKindTakesItsTurnAndAStatueLightsOnce(double seconds, bool lit)
    {
        view.OnUpdateStarValue(1, [BattleStarType.NONE, BattleStarType.DESTROY_STATUE, BattleStarType.DESTROY_STATUE]);
        for (var elapsed = 0.0; elapsed < seconds; elapsed += 0.1)
            Step(0.1);

        Assert.Equal(lit, view.litStars[1].ActiveSelf);
        Assert.False(view.litStars[0].ActiveSelf);
    }

    [Fact]
    public void TheBossEntranceStillsTheStarsButNotTheLootsHold()
    {
        ServiceLocator.Get<StartZoomBossSignal>().Dispatch();

        Assert.All(view.buttonStars, button => Assert.False(button.Interactable));
        Assert.True(view.panel.Interactable);

        ServiceLocator.Get<EndZoomBossSignal>().Dispatch();
        Assert.All(view.buttonStars, button => Assert.True(button.Interactable));
    }

    [Fact]
    public void TheLootStreamDrivesTheAnimatorOfTheParticlesOfItsKind()
    {
        var effect = ObjectPool.Spawn(view._lootResourceEffect, view.Transform.Parent)!.GetComponent<LootResourceEffectView>()!;

        effect.PlayEffect(ResourceType.Mana, 10, null, null);

        var bound = effect.mainTimeline.GetBinding(effect.mainTimeline.GetOutputTrack("Effect_1")!);
        Assert.Same(effect.manaParticle.Object.GetComponent<Animator>(), bound);
        Assert.NotNull(bound);
    }
}
