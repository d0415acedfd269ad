/*
 * Steps two wave systems through time and reads the result from the entities and the game state.
 * StartWaveSystem walks the heroes to their slots and hands the turn to the player;
 * ChangedWaveSystem readies the units whose WaveIndex matches the wave state. Each test registers
 * the signal it needs in ServiceLocator before it runs its system.
 */
namespace Cindermoor.Game.Tests;

public sealed class WaveTests : BattleTest
{
    [Fact]
    public void TheWalkCarriesTheHeroesAloneAndEndsAtTheFirstWave()
    {
        BattleFormations.Party().Spawn();
        BattleFormations.Opponents(waves: 2).Spawn();
        var slot = ServiceLocator.Get<PartySquadFormationView>().GetSquadHolderAtIndex(0)!;
        var hero = Hero();
        hero.ReplaceParentTransform(slot);
        hero.isMoving = true;
        // Built like the hero and then given a minion component in place of the hero one, so
        // staying put at (1, 2, 3) shows that the walk chooses by component.
        var minion = Hero();
        minion.RemoveHero();
        minion.AddMinion(1);
        minion.ReplacePosition(new Vector3(1, 2, 3));
        Contexts.gameState.ReplaceWaveState(1);
        Contexts.gameState.ReplaceTurnState(TurnState.ChangingWave);
        var intros = 0;
        var intro = new StartBattleIntroSignal();
        intro.AddListener(() => intros++);
        ServiceLocator.Set(intro);
        Run(new StartWaveSystem(Contexts));

        // Half a second leaves the walk unfinished, with wave 1 and ChangingWave still standing;
        // the 2 seconds after it cover the arrival.
        Step(0.5);
        Assert.Equal((1, TurnState.ChangingWave), (Contexts.gameState.waveState.value, Contexts.gameState.turnState.value));
        Assert.Equal("Run", hero.animation.animationName);
        Step(2);

        Assert.Equal((0, TurnState.Player), (Contexts.gameState.waveState.value, Contexts.gameState.turnState.value));
        Assert.Equal((slot.Position, "Idle", false), (hero.position.value, hero.animation.animationName, hero.isMoving));
        Assert.Equal(new Vector3(1, 2, 3), minion.position.value);
        Assert.False(minion.hasAnimation && minion.animation.animationName == "Run");

        // A second arrival, as a replay of the first walk would make, does not announce the intro again.
        Step(1);
        Assert.Equal(1, intros);
    }

    /// <summary>Every unit of the reached wave aims at the marked hero, or at nobody when no hero is marked.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheReachedWaveTurnsOnTheMarkedHero(bool marked)
    {
        var (hero, other) = (Hero(), Hero());
        if (marked)
            hero.ReplaceSelectTarget(false);
        GameEntity[] wave = [Enemy(), Enemy(), Enemy()];
        foreach (var unit in wave)
        {
            unit.ReplaceWaveIndex(1);
            // Aiming at the unmarked hero first makes both expected results, the marked hero and
            // null, a visible change.
            unit.ReplaceTarget(other);
        }

        ServiceLocator.Set(new Match3ChangeWaveCompleteSignal());
        Run(new ChangedWaveSystem(Contexts));
        Contexts.gameState.ReplaceWaveState(1);
        Step();

        Assert.All(wave, unit => Assert.Equal(
            (true, GameConstant.EnemyFaction, true, marked ? hero : null), (unit.isEnemy, unit.faction.faction, unit.isHeroEnemy, unit.target.value)));
        // One unit of the three gets a forced select target, whether or not a hero was marked.
        Assert.Single(wave, unit => unit.hasSelectTarget && unit.selectTarget.force);
    }
}
