/*
 * Checks how a hit becomes lost HP, from defence and elements to shields, sharing, reflection and
 * kill announcements. Most tests set up units, queue a hit through Strike and let one step of the
 * host run the damage systems. Forecast tests instead call CalculateDamage directly, which writes
 * the result into the hit they pass in without touching HP. A few tests look only at the queued
 * hits or at the triggers heard, and so need no step.
 */
namespace Cindermoor.Game.Tests;

public sealed class DamagePipelineTests : BattleTest
{
    /// <summary>
    /// The systems must be running before a test steps the host, or queued hits would never reach
    /// the HP.
    /// </summary>
    public DamagePipelineTests() => Run(new DamageCalculateFeatures(Contexts));

    /// <summary>
    /// The rows agree with damage / (1 + 0.003 x defence), fraction dropped: 100 against 100 gives
    /// 76.9, so 76. Piercing is a percentage taken off the defence, so 25 turns 40 into 30, and 150
    /// removes it all without adding damage. Skill defence joins in for active skills only: 40 + 60
    /// acts as 100.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 0, 0, SkillType.Normal, 100)]
    [InlineData(100, 100, 0, 0, SkillType.Normal, 76)]
    [InlineData(130, 100, 0, 0, SkillType.Normal, 100)]
    [InlineData(250, 50, 0, 0, SkillType.Normal, 217)]
    [InlineData(130, 40, 25, 0, SkillType.Normal, 119)]
    [InlineData(100, 40, 150, 0, SkillType.Normal, 100)]
    [InlineData(100, 40, 0, 60, SkillType.Active, 76)]
    [InlineData(100, 40, 0, 60, SkillType.Normal, 89)]
    public void DefenceLeavesAWholeNumber(
        float damage, float defense, float piercing, float skillDefense, SkillType type, float lost)
    {
        var (hero, foe) = (Hero(), Enemy(defense: defense));
        hero.ReplacePiercing(piercing);
        foe.ReplaceActiveSkillDefense(skillDefense);

        Assert.Equal(lost, Strike(hero, foe, damage, type));
    }

    /// <summary>
    /// The text and the amount are separate: Light against Light is marked as a disadvantage, -1,
    /// yet still costs the full 100.
    /// </summary>
    [Theory]
    [InlineData(ElementType.Water, ElementType.Fire, 130, 1)]
    [InlineData(ElementType.Fire, ElementType.Water, 75, -1)]
    [InlineData(ElementType.Dark, ElementType.Light, 130, 1)]
    [InlineData(ElementType.Light, ElementType.Light, 100, -1)]
    [InlineData(ElementType.Fire, ElementType.Dark, 100, 0)]
    public void ElementsChangeTheAmountAndItsText(ElementType attacker, ElementType victim, float lost, int comparison)
    {
        var foe = Enemy(element: victim);

        Assert.Equal(lost, Strike(Hero(element: attacker), foe, 100));
        Assert.Equal(comparison, Assert.Single(foe.takenDamageDisplay.Datas).elementCompare);
    }

    [Fact]
    public void ARoleBonusAddsToTheElementBonusForHeroesOnly()
    {
        TestContent.Parse<SpecializationDatabase>("Specialization,TargetType,MultiplierAttack\nFighter,Troop,15");
        var (hero, foe) = (Hero(element: ElementType.Light), Enemy(element: ElementType.Dark));

        // The bonuses are summed before they are applied: 100 + 30 + 15 gives 145, where
        // multiplying them would give 149. The blow struck back gets the element's 30 alone.
        Assert.Equal((145, 130), (Strike(hero, foe, 100), Strike(foe, hero, 100)));
    }

    [Theory]
    [InlineData(1.5f, 10)]
    [InlineData(null, 7)]
    public void TheSquadSlotMultipliesAndCutsOffTheFraction(float? multiplier, float lost)
    {
        var hero = Hero();
        // The hero's own slot buff goes first, so that the null row strikes with none at all and
        // the other row with only its own: 7 x 1.5 is 10.5, cut to 10.
        hero.RemovePositionBuff();
        if (multiplier is { } value)
            hero.AddPositionBuff(1, value);

        Assert.Equal(lost, Strike(hero, Enemy(), 7));
    }

    /// <summary>
    /// Evasion runs from 0 to 1 but accuracy from 0 to 100, so the first row is a sure evasion of
    /// an accurate hit and the second a sure miss.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(0, 0)]
    public void AnEvadedOrMissedHitCostsNothingInAForecastOrOtherwise(float evadeChance, float accuracy)
    {
        var (hero, foe) = (Hero(), Enemy());
        foe.ReplaceEvadeChance(evadeChance);
        hero.ReplaceAccuracyRate(accuracy);
        var forecast = new TakenDamageData { damage = 50, attacker = hero };

        ServiceLocator.Get<IDamageCalculateFeature>().CalculateDamage(foe, forecast);

        Assert.Equal((0, 0), (forecast.damage, Strike(hero, foe, 50)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AUnitWithoutTheEffectMaskNeitherEvadesNorBlocksInAForecastOrOtherwise(bool evades)
    {
        var (hero, foe) = (Hero(), Enemy());
        if (evades)
            foe.ReplaceEvadeChance(1);
        else
            foe.ReplaceBlockChance(1);
        // Evasion or blocking is certain by its chance, so the full 50 can only come from the
        // missing mask switching it off.
        foe.RemoveIfExisting(GameComponentsLookup.EffectBitMaskCompoment);
        var forecast = new TakenDamageData { damage = 50, attacker = hero };

        ServiceLocator.Get<IDamageCalculateFeature>().CalculateDamage(foe, forecast);

        Assert.Equal((50, 50), (forecast.damage, Strike(hero, foe, 50)));
    }

    [Fact]
    public void AForecastStillDrawsForAccuracyAfterAnEvasion()
    {
        var (hero, foe) = (Hero(), Enemy());
        foe.ReplaceEvadeChance(1);
        // Without a block chance, the evasion and accuracy draws are the only ones expected.
        foe.RemoveIfExisting(GameComponentsLookup.BlockChance);
        hero.ReplaceAccuracyRate(50);
        var reference = Rng.Stream(7);
        Rng.Seed(7);

        ServiceLocator.Get<IDamageCalculateFeature>().CalculateDamage(foe, new TakenDamageData { damage = 50, attacker = hero });

        // Both streams start from seed 7. Skipping two values here and then matching the third
        // proves that the forecast drew exactly twice; one draw fewer would shift the random
        // results that follow it.
        reference.NextSingle();
        reference.NextSingle();
        Assert.Equal(reference.NextSingle(), Rng.Value);
    }

    [Fact]
    public void AForecastHitIsNotReducedAgainOnDelivery()
    {
        var foe = Enemy(defense: 100);
        var hit = new TakenDamageData { damage = 100, attacker = Hero(), preProcess = true };
        ServiceLocator.Get<IDamageCalculateFeature>().CalculateDamage(foe, hit);

        foe.processTakedDamage.Attacked(foe, hit);
        Host.Step(1);

        // The forecast has already cut 100 to 76, and 1000 - 76 is 924. Reducing it again on
        // delivery would take only 58 and leave 942.
        Assert.Equal(924, foe.hp.value);
    }

    [Fact]
    public void TheSmallestShieldSwallowsOneWholeHit()
    {
        var (hero, foe) = (Hero(), Enemy());
        StatModifierComponent.Of(foe).AddStatModifier(foe, new(StatsType.Shield, 5, 0, 3), true, null, false);
        // This hit is only queued; it is settled in the same step as the 40 struck below, and
        // ahead of it. A shield of 5 that took off just its own value would let 335 through
        // instead of 40.
        foe.processTakedDamage.Attacked(foe, hero, 300);

        Assert.Equal(40, Strike(hero, foe, 40));
        Assert.Equal(0, foe.shield.value);
        Assert.Empty(foe.statModifier.stats);
        Assert.Empty(foe.heroStatusEffect.value);
    }

    [Fact]
    public void AnInvulnerableUnitLosesNothing()
    {
        var hero = Hero();
        hero.AddInvulnerability(1, 1);

        Assert.Equal(0, Strike(Enemy(), hero, 50));
    }

    // A hit on one who has fallen is still shared: the living take their shares, the fallen one's is dropped.
    [Theory]
    [InlineData(false, "967 967 967 1000")]
    [InlineData(true, "1000 950 950 1000")]
    public void ASplitHitIsSharedOnceAmongTheLiving(bool victimFallen, string hp)
    {
        // 100 among the three living is 33 each, and the hero with defence 500 loses as much as
        // the others, so a share is not reduced by its receiver's defence. With the victim fallen,
        // the two left lose 50 each.
        GameEntity[] party = [Hero(), Hero(defense: 500), Hero(), Hero()];
        party[3].AddDestroyed(DestroyType.Die);
        party[0].AddSplitTakenDamageToAllies(2);
        // A second sharer in the party shows that a share, once received, is not split again.
        party[2].AddSplitTakenDamageToAllies(2);
        if (victimFallen)
            party[0].AddDestroyed(DestroyType.Die);

        Strike(Enemy(), party[0], 100);

        Assert.Equal(hp, string.Join(' ', party.Select(hero => hero.hp.value)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachHitIsReflectedOnce(bool victimIsDead)
    {
        var (hero, foe) = (Hero(), Enemy());
        hero.ReplaceDamageReflection(3);
        foe.ReplaceDamageReflection(10);
        if (victimIsDead)
            foe.AddDestroyed(DestroyType.Die);

        var lost = Strike(hero, foe, 20);
        // Further steps give any reflection of a reflection time to land. The hero must still be
        // at 990, having lost the foe's 10 once, and a dead foe reflects as well although it loses
        // nothing.
        Host.Step(5);

        Assert.Equal((victimIsDead ? 0 : 20, 990), (lost, hero.hp.value));
    }

    // A kill that leaves exactly 0 HP has no overkill of its own and passes on the last one (none yet).
    [Theory]
    [InlineData(75, 25f)]
    [InlineData(50, 0f)]
    public void AKillIsAnnouncedOnceToTheHeroesWithItsOverkill(float damage, float surplus)
    {
        var (hero, ally, minion, foe) = (Hero(), Hero(), Hero(), Enemy(hp: 50));
        // Without the hero component the minion stays a listener but must not be told of the kill.
        minion.RemoveHero();
        var surpluses = Listen(hero, TriggerName.OnActiveSkillDealSurplusDamage);
        var partyKills = Listen(ally, TriggerName.OnPartyKillEnemy);
        var minionHeard = Listen(minion, TriggerName.OnPartyKillEnemy);

        Strike(hero, foe, damage, SkillType.Active);
        // The second blow falls on a foe already dead, and must neither announce nor count another
        // kill.
        Strike(hero, foe, damage, SkillType.Active);

        Assert.Equal([new NumberBehaviourResult(surplus)], surpluses);
        Assert.Equal([new EntityBehaviourResult(hero)], partyKills);
        Assert.Empty(minionHeard);
        Assert.Equal(1, hero.killed.value);
    }

    [Fact]
    public void AQueuedHitTellsTheVictimItsPlaceUnlessItIsAReflection()
    {
        var (hero, ally, foe) = (Hero(), Hero(), Enemy());
        var (attacked, partyAttacked) = (Listen(hero, TriggerName.OnAttacked), Listen(ally, TriggerName.OnPartyAttacked));

        foreach (var type in (AttackType[])[AttackType.Normal, AttackType.Reflection, AttackType.Critical])
            hero.processTakedDamage.Attacked(hero, new TakenDamageData { attacker = foe, AttackType = type });

        // The numbers are places in the victim's queue. The reflection takes place 1 without
        // telling the victim, so the critical hit reports 2, while the ally hears of all three.
        Assert.Equal([new NumberBehaviourResult(0), new NumberBehaviourResult(2)], attacked);
        Assert.Equal(3, partyAttacked.Count);
    }

    [Fact]
    public void AnAbsorberStopsAtItsStrengthAndThenHurtsThoseNearby()
    {
        var (guard, ally, foe) = (Hero(), Hero(), Enemy());
        for (var i = 0; i < 4; i++)
            ally.takenDamage.AddDamage(80, foe);

        Act(guard, BehaviourName.AbsorbAllyDamageTaken, "7,100,5,0.5,2,3", ally);

        // Half of each 80 moves to the guard until it has taken 120; the fourth hit stays whole.
        // The queues are read before any step, so these are hits still waiting, not HP lost.
        Assert.Equal([40, 40, 40, 80], ally.takenDamage.values.Select(hit => hit.damage));
        Assert.Equal([40, 40, 40], guard.takenDamage.values.Select(hit => hit.damage));
        Assert.Equal(200, Assert.Single(foe.takenDamage.values).damage);
    }

    /// <summary>Delivers one hit, lets the frame end and gives the HP that the victim lost.</summary>
    private float Strike(GameEntity attacker, GameEntity victim, float damage, SkillType type = SkillType.Normal)
    {
        // Hits queued earlier in the same frame settle in this step too, so they count towards the
        // loss returned.
        var before = victim.hp.value;
        victim.processTakedDamage.Attacked(
            victim, new TakenDamageData { damage = damage, attacker = attacker, SkillType = type });
        Host.Step(1);
        return before - victim.hp.value;
    }
}
