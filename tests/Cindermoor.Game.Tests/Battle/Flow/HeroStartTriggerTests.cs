/*
 * Checks that CharacterInitSystem fires a hero's start trigger once when its total abilities
 * arrive and leaves an enemy's alone. Unit gives both kinds of entity a trigger that logs its
 * action, so the two lists show who fired and how often.
 */
namespace Cindermoor.Game.Tests;

/// <summary>A hero's start-of-battle abilities, set off once its abilities are in place.</summary>
public sealed class HeroStartTriggerTests : GameTest
{
    private readonly Contexts contexts = Contexts.sharedInstance = new Contexts();

    [Fact]
    public void OnlyAHeroFiresItsStartWhenItsAbilitiesArriveAndOnlyOnce()
    {
        var game = contexts.game;
        // The collector gathers changes made after its creation, so it must exist before the units
        // do.
        var system = new CharacterInitSystem(game.CreateCollector(GameMatcher.TotalAbility));
        var (hero, heroStarts) = Unit(game, hero: true);
        var (enemy, enemyStarts) = Unit(game, hero: false);

        system.Execute();
        system.Execute();

        Assert.Equal([-1], heroStarts);
        Assert.Empty(enemyStarts);
        Assert.False(enemy.hasHero);
    }

    private static (GameEntity Unit, List<int> Starts) Unit(GameContext game, bool hero)
    {
        var unit = game.CreateEntity();
        if (hero)
            unit.AddHero(0);
        var starts = new List<int>();
        unit.AddComponent(GameComponentsLookup.OnCharacterStartBattleTrigger,
            new OnCharacterStartBattleTrigger { Trigger = (action, _) => starts.Add(action) });
        unit.AddTotalAbility([]);
        return (unit, starts);
    }
}
