/*
 * Checks damage bonuses, blocked hits, grouped debuffs and boss bonuses, mainly between the two
 * shared units Foe and Unit. Effects come either from Apply or from abilities that Give attaches
 * and a trigger starts, and show in hp, stats and effect names. The steps after Hit let the damage
 * arrive before hp is checked.
 */
namespace Cindermoor.Game.Tests;

/// <summary>Effects that act through the damage pipeline, and those of the boss.</summary>
public sealed class DamageEffectTests : StatusTest
{
    [Theory]
    [InlineData(false, 0, 100)]
    [InlineData(true, 0, 155)]
    [InlineData(true, 3, 125)]
    public void BonusesAgainstTheBurningAddUpWhileEachLasts(bool burning, double seconds, float lost)
    {
        Run(new DealMoreDamageWhenTargetHasBurnCoolDownSystem(Contexts));
        Apply("BuffDamageWhenTargetHasBurn 5,0.25,2; BuffDamageWhenTargetHasBurn 0,0.25,0", Foe);
        if (burning)
            Strike(AttackElement.Fire, 1, 9);
        Step(seconds);

        Hit(100);
        Host.Step(2);

        // Both effects together give 100 x 0.5 + 5 = 55 extra; after 3 seconds the one with a
        // duration of 2 is gone and 25 remains.
        Assert.Equal(1000 - lost, Unit.hp.value);
    }

    [Theory]
    [InlineData(1, 1000)]
    [InlineData(0, 900)]
    public void ABlockChainTakesTheHitThatSetItOff(int chance, float hp)
    {
        Give(Unit, $"1,ChanceToBlockAttack,{chance},,OnAttacked,,Self,", "2,BlockAttack,,,OnBehaviourComplete,1,Self,");

        Hit(100);
        Host.Step(2);

        Assert.Equal(hp, Unit.hp.value);
    }

    [Theory]
    [InlineData("3,2,3")]
    [InlineData("3,,2,3")]
    public void AColdIsTwoStatChangesThatAreDispelledAsOne(string value)
    {
        Give(
            Foe,
            $"1,Cold,\"{value}\",,OnHeal,,Enemy,1",
            "2,StatModifier,\"Attack,-10,Flat,0,1,HP,Target,0,0,1,0\",,Hold,,None,",
            "3,StatModifier,\"CriticalMulti,-20,Flat,0,1,HP,Target,0,0,1,0\",,Hold,,None,");
        Foe.Raise(TriggerName.OnHeal);
        PassTurns(2);
        // Both changes outlast two turns though their own text says one, so the cold decides how
        // long they hold.
        Assert.Equal((90, 130, "Cold"), (Unit.attack.value, Unit.criticalMultiplayer.value, NamesOn(Unit)));

        Apply("ClearAllDebuffEffect");
        Assert.Equal((100, 150, ""), (Unit.attack.value, Unit.criticalMultiplayer.value, NamesOn(Unit)));
    }

    [Fact]
    public void ABaseBuffIsWorkedOutAnewForEachBoss()
    {
        var might = ServiceLocator.Get<BuffStatDataBase>()[1];
        var stronger = Enemy(attack: 200);

        might.BuffForEntity(Foe);
        might.BuffForEntity(stronger);

        Assert.True(Foe.attack.value > 100);
        // Twice the attack has to give twice the result, which a boost kept from the first boss
        // would not.
        Assert.Equal(2 * Foe.attack.value, stronger.attack.value);
    }

    [Fact]
    public void TheBossCountKeepsTheMostDebuffsAtOnce()
    {
        Run(new DebuffOnBossCountSystem(Contexts));
        Foe.AddCastle(true);
        foreach (var count in new[] { 1, 3, 2 })
        {
            Foe.ReplaceCountNumberOfDebuffEffect(count);
            Host.Step(1);
        }

        Assert.Equal(3, Contexts.gameState.battleMaxCountOfDebuffOnBoss.value);
    }
}
