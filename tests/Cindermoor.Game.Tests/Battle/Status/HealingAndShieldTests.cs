/*
 * Checks how heals, shields and revivals change a unit's hp, shield points and records. Most tests
 * cast written actions through Apply, by default from Foe on Unit, then advance frames, seconds or
 * turns and compare totals. Shield tests also listen for the break trigger, which is raised when
 * the points reach 0 but not when the shields are cleared directly. Frames must run after a hit or
 * a shield change before its results are read, since systems do that work.
 */
namespace Cindermoor.Game.Tests;

public sealed class HealingAndShieldTests : StatusTest
{
    private const string Heal100 = "Healing 100,Flat,0,1,HP,Target,0,0,0,0,0";

    /// <summary>
    /// The amount is the first number plus a percentage of the named stat: 50 + 10% of 100 attack =
    /// 60. A heal of 80% of 1000 is capped at full hp, and a multiplier of -1 turns 900 into a loss
    /// that the closing "Percent,20" stops at 200. A length of 2.5 with an interval of 1 heals
    /// three times. Per turn, 3 x (10 + 20% of 100) = 90.
    /// </summary>
    [Theory]
    [InlineData("Healing 50,Percent,10,1,Attack,Caster,0,0,0,0,0", 560)]
    [InlineData("Healing 0,Percent,80,1,MaxHP,Target,0,0,0,0,0", 1000)]
    [InlineData("Healing 0,Flat,900,-1,HP,Target,0,0,0,0,0,Percent,20", 200)]
    [InlineData("Healing 10,Flat,0,1,HP,Target,2.5,1,0,0,0", 530)]
    [InlineData("HealingCriticalDamage 0,Flat,0,1,HP,Target,0,0,0,0,0,,,Percent,50", 575)]
    [InlineData("HealingModifier 0.5,2; " + Heal100, 550)]
    [InlineData("TransferHealToCaster 2; " + Heal100, 500)]
    [InlineData("HealOverTurn 10,20,Attack,Caster,3", 590)]
    [InlineData("HealOverTurn 10,0,HP,Target,3,1", 530)]
    public void HealsAddUpToTheirAmount(string actions, float hp)
    {
        Unit.ReplaceHp(500);
        Apply(actions);
        // Seconds serve the repeated heals, turns the heals over turns; both run so that one body
        // fits each row.
        Step(4);
        PassTurns(5);

        Assert.Equal(hp, Unit.hp.value);
    }

    [Fact]
    public void AHealOverTurnsEndsWithItsSource()
    {
        Unit.ReplaceHp(500);
        Apply("HealOverTurn 10,0,HP,Caster,5");
        // Foe cast the heal, so its fall stops it: one heal of 10 lands out of five.
        Foe.AddDestroyed(default);
        PassTurns(3);

        Assert.Equal(510, Unit.hp.value);
    }

    /// <summary>
    /// Against the 300 already held, 200 is ignored, 400 takes over, and 200 with a final 1 adds up
    /// to 500. The last row gives 5 + 2 x 20% of 1000 = 405. One record remains in each case.
    /// </summary>
    [Theory]
    [InlineData("200,Flat,0,1,HP,Caster,2,0,0,0", 300)]
    [InlineData("400,Flat,0,1,HP,Caster,2,0,0,0", 400)]
    [InlineData("200,Flat,0,1,HP,Caster,2,0,0,0,,1", 500)]
    [InlineData("5,Percent,20,2,MaxHP,Target,2,0,0,0", 405)]
    public void ANewShieldReplacesAWeakerOneOrAddsToIt(string value, float points)
    {
        Apply($"ShieldModifier 300,Flat,0,1,HP,Caster,2,0,0,0; ShieldModifier {value}");

        Assert.Equal(points, Unit.shield.value);
        Assert.Equal("Shield_Up", NamesOn(Unit));
    }

    [Fact]
    public void EachShieldGivenRunsItsBreakActionOnceOnTheOtherSide()
    {
        // The last 2 in the shield's value names the second action, which has no trigger of its
        // own and so runs only when a shield breaks.
        Give(
            Unit,
            "1,ShieldModifier,\"100,Flat,0,1,HP,Caster,0,0,0,0,2\",,OnDeath,,Self,",
            "2,Healing,\"-10,Flat,0,1,HP,Target,0,0,0,0,0\",,None,,Enemy,1");
        Unit.Raise(TriggerName.OnDeath);
        Unit.Raise(TriggerName.OnDeath);
        Host.Step(2);
        Assert.Equal(1000, Foe.hp.value);

        // The first hit leaves the shield standing and the second breaks it. Together they exceed
        // both grants, yet Unit keeps 1000 hp: what is left of the breaking hit is not passed on.
        foreach (var damage in new[] { 60, 250 })
        {
            Assert.Equal("Shield_Up", NamesOn(Unit));
            Hit(damage);
            Host.Step(2);
        }

        // Emptying a shield that is already broken must not run the break actions again; Foe has
        // lost 10 for each of the two grants.
        Unit.ReplaceShield(0);
        Host.Step(2);

        Assert.Equal((1000, 980), (Unit.hp.value, Foe.hp.value));
        Assert.Empty(Unit.statModifier.stats);
        Assert.Empty(Unit.Records());
    }

    [Fact]
    public void AFallenUnitIsStillShieldedAndTheActionCompletes()
    {
        Unit.AddDestroyed(DestroyType.Die);

        var completions = Apply("ShieldModifier 100,Flat,0,1,HP,Caster,0,0,0,0");

        Assert.Equal((100, 1), (Unit.shield.value, completions.Count));
    }

    [Fact]
    public void AShieldsBreakActionsRunWhileItsModifierIsStillThere()
    {
        Apply("ShieldModifier 100,Flat,0,1,HP,Caster,2,0,0,0");
        var shieldsAtBreak = new List<int>();
        // Counts the shield modifiers from inside the trigger, because by the end of the frames
        // they are gone.
        Services.GetTriggerByName(Unit, TriggerName.OnShieldDestroy)!.Trigger += (_, _) =>
            shieldsAtBreak.Add(Unit.statModifier.stats.Count(stat => stat.targetType == StatsType.Shield));

        Unit.ReplaceShield(0);
        Host.Step(2);

        Assert.Equal([1], shieldsAtBreak);
        Assert.Empty(Unit.statModifier.stats);
    }

    [Fact]
    public void ClearingTheShieldsAnnouncesNoBreak()
    {
        Apply("ShieldModifier 100,Flat,0,1,HP,Caster,2,0,0,0");
        var breaks = Listen(Unit, TriggerName.OnShieldDestroy);

        ShieldModifierBehaviour.ClearAllShieldEffect(Unit);
        Host.Step(2);

        Assert.Equal((0, 0, ""), (Unit.shield.value, breaks.Count, NamesOn(Unit)));
    }

    [Fact]
    public void AWornShieldRunsOutWithItsTurns()
    {
        Apply("ShieldModifier 100,Flat,0,1,HP,Caster,2,0,0,0");
        Hit(30);
        PassTurns();
        Assert.Equal(70, Unit.shield.value);

        // The 70 points left go with the modifier, and the 30 already worn off are not charged to
        // hp.
        PassTurns();
        Assert.Equal((1000, 0, ""), (Unit.hp.value, Unit.shield.value, NamesOn(Unit)));
    }

    [Fact]
    public void AHeroThatDiedFrozenRisesFreeAndJoinsTheAttack()
    {
        Register<HeroDeathSignal>();
        var healer = Hero();
        healer.ReplaceTarget(Foe);
        Strike(AttackElement.IceFreeze, 0, 9);
        Unit.AddDestroyed(default);
        Unit.RemoveAllEffect();
        var starts = Listen(Unit, TriggerName.OnCharacterStartBattle);

        // The first revival gives 30% of 1000 hp. The second finds the hero standing and changes
        // nothing, so 300 remains and only one battle start is heard.
        Apply("Revive 30; Revive 90", caster: healer);

        Assert.Equal(300, Unit.hp.value);
        Assert.False(Unit.hasDestroyed || Unit.isStunAttack);
        Assert.Same(Foe, Unit.target.value);
        Assert.Single(starts);
    }

    [Fact]
    public void AUnitGettingUpRunsAndLooksForATargetEveryFrameUntilItsTimeIsUp()
    {
        // Both flags are set by hand so that the test can see forming end at once and the static
        // state end with the rise.
        Unit.AddReviving(1);
        (Unit.isStatic, Unit.isForming) = (true, true);

        Step(0.1);
        Assert.True(Unit.hasReviving && Unit.isStatic);
        Assert.Equal("Run", Unit.animation.animationName);
        Assert.False(Unit.isForming);

        Step(0.4);
        Assert.False(Unit.hasReviving || Unit.isStatic);
    }

    [Fact]
    public void FallenMinionsReturnOldestFirst()
    {
        // The list is used from the front: two revivals take both 9001 entries, complete once
        // each, and leave 9002. The caster is a hero, so the party's list is the one drawn on.
        Game.ReplaceDeadMinionCount([new(9001, 1), new(9001, 1), new(9002, 1)], []);

        Assert.Equal(2, Apply("ReviveDeadMinion 2", caster: Unit).Count);
        Assert.Equal(9002, Assert.Single(Game.deadMinionCount.partyFactionMinions).id);
    }
}
