/*
 * Pins down the arithmetic of unit rules: stat bounds, mana, healing, status modifiers, shields
 * and damage bonuses. Each test builds fresh units, applies one or more changes and compares the
 * resulting component values, so the expected numbers are the specification of rounding, clamping
 * and stacking. AddModifier is the common way in for status modifiers, and it hands back the
 * modifier so that a test can revert it or ask whether it has ended.
 */
namespace Cindermoor.Game.Tests.Ecs;

public sealed class UnitRuleTests : EntityTest
{
    /// <summary>
    /// Hp starts at 90 with a maximum of 100. A gain stops at 100, but a loss may go below zero (90
    /// - 140 = -50), while Shield stops at 0. A change of MaxHP moves hp by the same amount: 90 +
    /// 20 = 110. ManaGeneration at 99 fits a start of 100 cut to a whole number after each change,
    /// 100.9 to 100 and 99.5 to 99; cutting once at the end would give 100.
    /// </summary>
    [Theory]
    [InlineData(StatsType.HP, 50, 0, StatsType.HP, 100)]
    [InlineData(StatsType.HP, -140, 0, StatsType.HP, -50)]
    [InlineData(StatsType.MaxHP, 20, 0, StatsType.HP, 110)]
    [InlineData(StatsType.MaxHP, -25, 0, StatsType.HP, 65)]
    [InlineData(StatsType.BaseManaPoint, 50.7f, 0, StatsType.ManaPoint, 50)]
    [InlineData(StatsType.BaseAttack, 7, 3, StatsType.Attack, 10)]
    [InlineData(StatsType.Shield, 20, -30, StatsType.Shield, 0)]
    [InlineData(StatsType.ManaGeneration, 0.9f, -0.5f, StatsType.ManaGeneration, 99)]
    [InlineData(StatsType.AccuracyRate, 10, 5, StatsType.AccuracyRate, 15)]
    [InlineData(StatsType.Piercing, 15, -15, StatsType.Piercing, 0)]
    public void StatsChangeWithinTheirBounds(StatsType stat, float first, float second, StatsType read, float expected)
    {
        var unit = Unit(hp: 90);
        unit.ModifySourceStatValue(stat, first);
        unit.ModifySourceStatValue(stat, second);
        Assert.Equal(expected, unit.GetSourceStatValue(read));
    }

    /// <summary>
    /// The answer depends on the Destroyed component alone. A released entity no longer carries it,
    /// so it counts as attackable just like a standing one.
    /// </summary>
    [Theory]
    [InlineData("standing", true)]
    [InlineData("destroyed", false)]
    [InlineData("released", true)]
    public void ATargetCanBeAttackedWhileItCarriesNoDestroyed(string state, bool attackable)
    {
        var foe = Unit();
        if (state == "destroyed")
            foe.AddDestroyed(DestroyType.Die);
        else if (state == "released")
            foe.Destroy();

        Assert.Equal(attackable, new TargetComponent { value = foe }.IsTargeAbleToBeAttacked());
    }

    /// <summary>
    /// A gain takes both the rate of 50 percent and the position buff of 2: 10 * 0.5 * 2 = 10. A
    /// drain skips the rate but is still doubled, so -10 takes 20 away. The result is capped at
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 20)]
    [InlineData(95, 10, 100)]
    [InlineData(50, -10, 30)]
    public void ManaGainsAreScaledByTheRateButDrainsAreNot(float mana, float change, float expected)
    {
        var unit = Unit();
        unit.AddManaPoint(mana);
        unit.AddManaGeneration(50);
        unit.AddPositionBuff(2, 1);
        unit.GenerateMana(change);
        Assert.Equal(expected, unit.manaPoint.value);
    }

    [Fact]
    public void HealingShowsWhatWasMissingButCountsInFull()
    {
        var hero = Unit(hp: 90);
        hero.AddHero(0);
        hero.AddHealModifier(1.5f, 2);
        // The modifier makes 50 into 75. Only 10 points were missing, so the display shows 10
        // while the hero's total takes all 75.
        hero.Heal(50);
        Assert.Equal((100f, 10f, 75f), (hero.hp.value, hero.healingDisplay.value, hero.healing.value));

        hero.Heal(-130, threshHold: 1);
        Assert.Equal(1, hero.hp.value);
    }

    [Fact]
    public void HealingAtFullHealthShowsNothingButAHeroStillCountsIt()
    {
        var hero = Unit();
        hero.AddHero(0);
        var heard = 0;
        hero.AddOnHealTrigger((_, _) => heard++);
        hero.Heal(20);
        Assert.Equal((100f, false, 20f, 0), (hero.hp.value, hero.hasHealingDisplay, hero.healing.value, heard));
    }

    [Fact]
    public void AThiefTakesTheHealingWhileItLives()
    {
        var (victim, thief) = (Unit(hp: 10), Unit(hp: 10));
        thief.AddCreationId(7);
        // The victim names its thief by creation id, so 7 must match the line above. The link is
        // dropped at the first heal after the thief is marked Destroyed, and that heal stays with
        // the victim.
        victim.AddTransferHealToThief(7, 3);
        victim.Heal(5);
        thief.AddDestroyed(DestroyType.Die);
        victim.Heal(1);
        Assert.Equal((11f, 15f, false), (victim.hp.value, thief.hp.value, victim.hasTransferHealToThief));
    }

    /// <summary>
    /// The weaker modifier of the same sign adds nothing. Opposite signs wipe each other out
    /// whatever their size: 30 and -50 leave 0, not -20.
    /// </summary>
    [Theory]
    [InlineData(30, 20, 30)]
    [InlineData(30, 40, 40)]
    [InlineData(30, -50, 0)]
    public void TheStrongerStatusModifierWinsAndOppositeOnesCancelOut(float first, float second, float live)
    {
        var unit = Unit();
        AddModifier(unit, StatsType.Attack, first);
        AddModifier(unit, StatsType.Attack, second);
        Assert.Equal(live, unit.statModifier.stats.Where(stat => !stat.IsTimeOut()).Sum(stat => stat.GetModifier()));
        Assert.Equal(live == 0 ? [] : ["Attack_Up"], unit.heroStatusEffect.value.Select(effect => effect.name));
    }

    [Fact]
    public void AnImmuneBossCancelsADebuffWithoutCountingIt()
    {
        var boss = Unit();
        boss.AddCastle(true);
        AddModifier(boss, StatsType.Attack, -5);
        boss.AddImmunedNegativeEffect(2);
        Assert.True(AddModifier(boss, StatsType.Defense, -5).IsTimeOut());
        Assert.Equal(1, Contexts.gameState.battleMaxCountOfDebuffOnBoss.value);
    }

    [Fact]
    public void AbsorbedDamageIsChargedToTheShieldUndoneFirst()
    {
        var unit = Unit();
        var first = AddModifier(unit, StatsType.Shield, 100, stackable: true);
        AddModifier(unit, StatsType.Shield, 150, stackable: true);
        unit.ModifySourceStatValue(StatsType.Shield, -30);
        // The shields make 250 and damage leaves 220. The first shield bears the 30 lost, so
        // undoing it takes 70 and not 100.
        first.RevertImmediate(unit);
        Assert.Equal(150, unit.shield.value);
    }

    [Fact]
    public void AForcedCriticalRateGivesWayToTheUnitsOwn()
    {
        var unit = Unit();
        unit.AddCriticalRate(15);
        AddModifier(unit, StatsType.CriticalRate, 5);
        // The set value replaces the unit's own 15 while the modifier of 5 still adds to it,
        // giving 95. Only the behaviour index that set it can lift it.
        unit.statModifier.SetStatValue(unit, new() { statsType = StatsType.CriticalRate, setValue = 90, behaviourIndex = "a" });
        unit.statModifier.RemoveSetStatValue(unit, StatsType.CriticalRate, "b");
        Assert.Equal(95, unit.criticalRate.value);
        unit.statModifier.RemoveSetStatValue(unit, StatsType.CriticalRate, "a");
        Assert.Equal(20, unit.criticalRate.value);
    }

    [Fact]
    public void ATimedDamageBonusEndsEvenWhenItLandsOnZero()
    {
        var modifiers = new DamageModifiers();
        // Rates apply to the base damage and flat amounts are added after: 100 * 1.5 + 10 + 1 =
        // 161. A duration of 0 means no time limit, so a timer that reaches 0 must still count as
        // ended.
        modifiers.Add(new DamageModifier(flat: 10, rate: 0.5f, duration: 2));
        modifiers.Add(new DamageModifier(flat: 1, rate: 0, duration: 0));
        Assert.Equal(161, modifiers.ModifyDamage(100));
        modifiers.ReduceCoolDown(2);
        Assert.Equal(101, modifiers.ModifyDamage(100));
    }

    private static StatModifierData AddModifier(GameEntity unit, StatsType stat, float amount, bool stackable = false)
    {
        var modifier = new StatModifierData(stat, amount, percent: 0, duration: 3);
        StatModifierComponent.Of(unit).AddStatModifier(unit, modifier, isHeroStatusEffect: true, caster: null, stackable);
        return modifier;
    }
}
