/*
 * Shows the minion and hero overlays from the panel and from their own buttons, and reads back the
 * text of their lines. Minions are bare entities made straight in the shared game context, which
 * the constructor replaces for each test. After a change to an entity the tests step once, and
 * then expect the overlay to have caught up.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The overlays of live figures that the panel and their buttons show over a battle.</summary>
public sealed class StatOverlayTests : GameTest
{
    /// <summary>
    /// The kind behind the overlay's first option, whose text starts with this number; a minion of
    /// another kind is not shown.
    /// </summary>
    private const int Cub = 9001;

    private readonly GameDebugTool tool;

    public StatOverlayTests()
    {
        // Replaced so that the overlay cannot find minions left by another test.
        Contexts.sharedInstance = new Contexts();
        Templates.Scan(typeof(GameDebugTool).Assembly);
        ServiceLocator.Set<IResourcesManager>(new BuiltInResourcesManager());
        TestContent.Load();
        tool = new SceneObject("Tool").AddComponent<GameDebugTool>();
    }

    [Fact]
    public void TheMinionOverlayKeepsToTheMinionItFoundUntilItDies()
    {
        // The two differ only in health, so the HP line tells which of them is shown.
        var (first, second) = (Minion(kind: Cub, hp: 100), Minion(kind: Cub, hp: 70));
        tool.ShowOrHideDebugStatMinion();
        var overlay = Scenes.FindComponents<DebugMinionStat>().Single();
        Step();

        Assert.Equal(DebugMinionStat.Choices(), overlay.selectHero.Options);
        Assert.StartsWith($"{Cub}_", overlay.selectHero.Options[0], StringComparison.Ordinal);
        Assert.Equal("HP: 100", overlay.statsHero[8].Text);

        // Changing the health of the first minion shows that the overlay follows the entity live
        // and has not moved to the other.
        first.hp.value = 60;
        Step();
        Assert.Equal("HP: 60", overlay.statsHero[8].Text);

        first.AddDestroyed(DestroyType.Die);
        Step();
        // The first minion is marked destroyed, so the overlay moves on to the one with 70.
        Assert.Equal("HP: 70", overlay.statsHero[8].Text);

        second.AddDestroyed(DestroyType.Die);
        Step();
        Assert.All(overlay.statsHero, line => Assert.Equal(DebugMinionStat.Unavailable, line.Text));
    }

    [Fact]
    public void AMinionOfAnotherKindIsNotShownAndTheOverlayIsPutInOnlyOnce()
    {
        // Kind 9002 does not match the option chosen, so the overlay opens with nothing to show.
        Minion(kind: Cub + 1, hp: 100);
        tool.ShowOrHideDebugStatMinion();
        Step();
        var overlay = Scenes.FindComponents<DebugMinionStat>().Single();
        Assert.True(overlay.IsShown);
        Assert.Equal(DebugMinionStat.Unavailable, overlay.statsHero[0].Text);

        tool.ShowOrHideDebugStatMinion();
        // Still a single overlay after the second press: the first one was hidden and no other was
        // put in.
        Assert.False(Assert.Single(Scenes.FindComponents<DebugMinionStat>()).IsShown);

        // Both overlays come in one holder, put first among the panel's siblings.
        var holder = overlay.Transform.Parent!;
        Assert.Equal(0, holder.GetSiblingIndex());
        tool.ShowOrHideDebugStatHero();
        Assert.True(Assert.Single(Scenes.FindComponents<DebugHeroStat>()).IsShown);
    }

    [Fact]
    public void TheOverlayButtonsFindTheirOverlaysByName()
    {
        var heroes = Node.Of<DebugHeroStat>(DebugHeroStat.Layout).Spawn().GetComponent<DebugHeroStat>()!;
        var minions = Node.Of<DebugMinionStat>(DebugMinionStat.Layout).Spawn().GetComponent<DebugMinionStat>()!;
        var heroButton = new Node("HeroButton").With<Button>()
            .With<DebugStatHeroBattle>(button => button.btnClick = button.GetComponent<Button>()!).Spawn();
        var minionButton = new Node("MinionButton").With<Button>()
            .With<DebugStatMinionBattleButton>(button => button.btnClick = button.GetComponent<Button>()!).Spawn();
        Step();
        Step();
        // The buttons look their overlays up by these names, so renaming a layout's root would cut
        // its button off.
        Assert.Same(heroes.Object, Scenes.Find("DebugHeroStatus"));
        Assert.Same(minions.Object, Scenes.Find("DebugMinionStatus"));

        heroButton.GetComponent<Button>()!.Clicked.Dispatch();
        // Each press may show only its own overlay, so the minions' stays hidden until the second
        // button is clicked.
        Assert.Equal((true, false), (heroes.IsShown, minions.IsShown));
        minionButton.GetComponent<Button>()!.Clicked.Dispatch();
        Assert.Equal((true, true), (heroes.IsShown, minions.IsShown));
    }

    private static GameEntity Minion(int kind, float hp)
    {
        var minion = Contexts.sharedInstance.game.CreateEntity();
        minion.ReplaceMinion(kind);
        // The maximum is the same for every minion, so only the current health sets them apart.
        minion.ReplaceMaxHp(100);
        minion.ReplaceHp(hp);
        // Gives the remaining stats a value of 1 by calling each Replace method, bound to this
        // minion, in turn; a new stat that the overlay reads belongs in this list.
        foreach (var stat in (Action<float>[])
                 [
                     minion.ReplaceBaseAttack, minion.ReplaceAttack, minion.ReplaceBaseDefense, minion.ReplaceDefense,
                     minion.ReplaceBaseAttackSpeed, minion.ReplaceCriticalRate, minion.ReplaceCriticalMultiplayer,
                     minion.ReplaceCauseStatusEffect, minion.ReplaceResistStatusEffect, minion.ReplaceSpeed,
                 ])
            stat(1);
        return minion;
    }
}
