/*
 * Pins down the rules by which status effects last, replace, refuse, remove and copy one another,
 * and how damage is returned. Most tests write a chain of actions for Apply, which casts them in
 * order with a few frames between, and then compare the names or texts of the records left on
 * Unit. Others place components directly and call their duration or copy methods, which bypasses
 * the checks made when an action is cast. Order matters in the chains, since an earlier effect can
 * block or outlast a later one. Durations count either opponent turns or seconds, and -1 stands
 * for endless.
 */
namespace Cindermoor.Game.Tests;

public sealed class StatusRuleTests : StatusTest
{
    /// <summary>
    /// Lowers attack by a flat 30 for two turns, so 100 becomes 70.
    /// </summary>
    private const string Weaken = "StatModifier Attack,-30,Flat,0,1,Attack,Target,0,0,2,0";

    /// <summary>
    /// The last number is the turn at which the record goes. A thorn of 2 lasts until the third
    /// turn, a reflection of 2 until the second. The longer split stays, while a later taunt
    /// replaces the first. In a duration change the first number picks buffs (1), debuffs (-1) or
    /// both (0): a reflection gains 2 turns from "1,2" and none from "-1,2". Heal multipliers and
    /// redirects take the change as their new length.
    /// </summary>
    [Theory]
    [InlineData("ReflectDamage 30,2", "ReflectDamage", 2)]
    [InlineData("Thorn 0.3,2", "Thorn", 3)]
    [InlineData("TauntAndBlindEnemy 2", "Taunt", 2)]
    [InlineData("ModifyDefenceByAttackerElement water,50,1", "ModifyDefenceByAttackerElement", 1)]
    [InlineData("ImmunedNegativeEffect 3", "ImmunedNegativeEffect", 3)]
    [InlineData("SplitTakenDamageToAllies 3; SplitTakenDamageToAllies 2", "SplitTakenDamageToAllies", 3)]
    [InlineData("TauntAndBlindEnemy 3; TauntAndBlindEnemy 1", "Taunt", 1)]
    [InlineData("HealingModifier 0.5,2", "HealModifier_Down", 2)]
    [InlineData("HealOverTurn -5,0,HP,Target,3,1", "LostHpOverTurn", 2)]
    [InlineData("TransferHealToCaster 2", "TransferHeal", 2)]
    [InlineData("ReflectDamage 30,2; ChangeDurationOfStatusEffect 1,2", "ReflectDamage", 4)]
    [InlineData("ReflectDamage 30,2; ChangeDurationOfStatusEffect -1,2", "ReflectDamage", 2)]
    [InlineData("HealingModifier 0.5,3; ChangeDurationOfStatusEffect 0,1", "HealModifier_Down", 1)]
    [InlineData("TransferHealToCaster 3; ChangeDurationOfStatusEffect 0,2", "TransferHeal", 2)]
    [InlineData("ImmunedNegativeEffect 1; ChangeDurationOfStatusEffect 0,2", "ImmunedNegativeEffect", 3)]
    public void AnEffectEndsAtTheStartOfAnOpponentTurn(string actions, string record, int turn)
    {
        Apply(actions);
        PassTurns(turn - 1);
        // Five seconds without a turn must not shorten an effect that counts turns.
        Step(5);
        Assert.Equal(record, NamesOn(Unit));

        PassTurns();
        Assert.Empty(Unit.Records());
    }

    /// <summary>
    /// A second invulnerability replaces the first, but a second stealth does not extend it. A
    /// silence whose second number is 0 is ignored while another runs; with 1 it can lengthen the
    /// time (2 to 3) but not cut it (3 stays 3). "1.5,1,2.5,1" pulses at 0, 1 and 2 seconds, and
    /// the last pulse of 1.5 ends at 3.5.
    /// </summary>
    [Theory]
    [InlineData("Invulnerability 5; Invulnerability 1", "Invulnerable", 1)]
    [InlineData("Stealth 1; Stealth 5", "Stealth", 1)]
    [InlineData("Silence 2,0,0,0; Silence 5,0,0,0", "Silenced", 2)]
    [InlineData("Silence 2,0,0,0; Silence 3,1,0,0", "Silenced", 3)]
    [InlineData("Silence 3,0,0,0; Silence 1,1,0,0", "Silenced", 3)]
    [InlineData("Silence 1.5,1,2.5,1", "Silenced", 3.5)]
    [InlineData("Silence 2,,0,0,0", "Silenced", 2)]
    [InlineData("Confuse 2", "Confuse", 2)]
    [InlineData("StunBehaviour 1,1,1,2,1.5", "Stunt", 1.5)]
    [InlineData("BuffActiveSkillDealDamageBehaviour 50,0.2,2", "BuffSkillDamage", 2)]
    public void AnEffectEndsAfterItsSeconds(string actions, string record, double seconds)
    {
        Apply(actions);
        // Passing turns must not shorten an effect that counts seconds. The record is then checked
        // half a second before its end and a tenth after it.
        PassTurns(3);
        Step(seconds - 0.5);
        Assert.Equal(record, NamesOn(Unit));

        Step(0.6);
        Assert.Empty(Unit.Records());
    }

    /// <summary>
    /// The survivor keeps its own turns and does not inherit the longer ones: the 30% thorn has 1
    /// turn left in either order. Of two reflections the 20% one stays, also in either order. Heal
    /// multipliers and heals over turns keep the higher number, so a loss of 10 a turn wins over a
    /// loss of 20.
    /// </summary>
    [Theory]
    [InlineData("Thorn 0.3,1; Thorn 0.2,3", "green>30%", 1)]
    [InlineData("Thorn 0.2,3; Thorn 0.3,1", "green>30%", 1)]
    [InlineData("ReflectDamage 50,1; ReflectDamage 20,1", "green>+20%", 1)]
    [InlineData("ReflectDamage 20,3; ReflectDamage 50,2", "green>+20%", 3)]
    [InlineData("ModifyDefenceByAttackerElement Dark,150,3; ModifyDefenceByAttackerElement Earth,40,3", "red>-60%", 3)]
    [InlineData("HealingModifier 1.5,1; HealingModifier 1.2,3", "green>+50%", 1)]
    [InlineData("HealingModifier 1.2,1; HealingModifier 1.3,3", "green>+30%", 3)]
    [InlineData("HealingModifier 0.7,2; ConvertNegativeEffectToPositiveEffect", "red>-170%", 2)]
    [InlineData("HealOverTurn 20,0,HP,Target,1; HealOverTurn 10,0,HP,Target,3", "green>+20", 1)]
    [InlineData("HealOverTurn -20,0,HP,Target,1; HealOverTurn -10,0,HP,Target,3", "red>-10", 3)]
    public void OneOfTwoEffectsOfAKindStays(string actions, string text, float turnsLeft)
    {
        Apply(actions);

        var record = Assert.Single(Unit.Records());
        Assert.Contains(text, record.statusEffectSource!.StatusText());
        Assert.Equal(turnsLeft, record.statusEffectSource.GetCopyDuration(Unit, record));
    }

    [Fact]
    public void AHealOverTurnsNamesItsStatAlsoWithoutAPercentage()
    {
        Apply("HealOverTurn 20,0,HP,Target,2");

        Assert.EndsWith("Health", Assert.Single(Unit.Records()).statusEffectSource!.StatusText());
    }

    /// <summary>
    /// The colour follows the kind of effect and not the sign or size of its number. A reflection
    /// holds a percentage already, while a thorn holds a fraction, so 0.3 is shown as 30%.
    /// </summary>
    [Theory]
    [InlineData("ReflectDamage 0,2", "<color=green>+0%</color>")]
    [InlineData("ReflectDamage -10,2", "<color=green>+-10%</color>")]
    [InlineData("ReflectDamage 12.345,2", "<color=green>+12.345%</color>")]
    [InlineData("Thorn 0.3,2", "<color=green>30%</color>")]
    public void AReturnedShareShowsInTheBuffColour(string actions, string text)
    {
        Apply(actions);

        Assert.Contains(text, Assert.Single(Unit.Records()).statusEffectSource!.StatusText());
    }

    /// <summary>
    /// The change is added with no lower limit, 1 - 3 = -2, and an endless -1 becomes finite, -1 +
    /// 2 = 1. A thorn differs: it stops at 0 and stays endless at -1.
    /// </summary>
    [Theory]
    [InlineData("ReflectDamage", 1, -3, -2)]
    [InlineData("BlockPositiveEffect", 1, -3, -2)]
    [InlineData("ModifyDefenceByAttackerElement", -1, 2, 1)]
    [InlineData("Thorn", 1, -3, 0)]
    [InlineData("Thorn", -1, 2, -1)]
    public void ADurationChangeIsAddedToTheTurnsLeft(string effect, float left, float change, float expected)
    {
        var index = effect switch
        {
            "ReflectDamage" => GameComponentsLookup.ReflectionDamage,
            "BlockPositiveEffect" => GameComponentsLookup.BlockPositiveEffect,
            "ModifyDefenceByAttackerElement" => GameComponentsLookup.ModifyDefenceByAttackerElement,
            _ => GameComponentsLookup.Thorn,
        };
        // Components are set directly because a cast could not give a starting value such as -1
        // with the same certainty for each kind.
        if (index == GameComponentsLookup.ReflectionDamage)
            Unit.ReplaceReflectionDamage(30, left, left);
        else if (index == GameComponentsLookup.BlockPositiveEffect)
            Unit.ReplaceBlockPositiveEffect(left);
        else if (index == GameComponentsLookup.ModifyDefenceByAttackerElement)
            Unit.ReplaceModifyDefenceByAttackerElement(ElementType.Fire, 50, left, left);
        else
            Unit.ReplaceThorn(0.3f, left, left);

        var held = (IBuffOrDebuffBehaviourAction)Unit.GetComponent(index);
        // The null record passed below shows that these effects read the time left from the
        // component itself.
        held.ModifyDuration(Unit, change);

        Assert.Equal(expected, held.GetCopyDuration(Unit, null!));
    }

    // Apart from a thorn's, the time left takes the change whole, past 0 and from an endless -1 alike; a heal multiplier's and
    // a redirect's turns left become the change.
    [Theory]
    [InlineData("Invulnerability", 1, -3, -2)]
    [InlineData("Stealth", -1, 3, 2)]
    [InlineData("Silence", 1, -3, -2)]
    [InlineData("Confuse", -1, 3, 2)]
    [InlineData("BuffSkillDamage", 1, -3, -2)]
    [InlineData("ImmunedNegativeEffect", -1, 3, 2)]
    [InlineData("SplitTakenDamageToAllies", 1, -3, -2)]
    [InlineData("Fear", -1, 3, 2)]
    [InlineData("HealModifier", 3, 1, 1)]
    [InlineData("TransferHeal", 3, 1, 1)]
    public void ADurationChangeReachesTheTimeLeft(string effect, float left, float change, float expected)
    {
        var index = effect switch
        {
            "Invulnerability" => GameComponentsLookup.Invulnerability,
            "Stealth" => GameComponentsLookup.UnTargetable,
            "Silence" => GameComponentsLookup.Silence,
            "Confuse" => GameComponentsLookup.Confuse,
            "BuffSkillDamage" => GameComponentsLookup.BuffActiveSkillDealDamage,
            "ImmunedNegativeEffect" => GameComponentsLookup.ImmunedNegativeEffect,
            "SplitTakenDamageToAllies" => GameComponentsLookup.SplitTakenDamageToAllies,
            "Fear" => GameComponentsLookup.UncontrolledMovement,
            "HealModifier" => GameComponentsLookup.HealModifier,
            _ => GameComponentsLookup.TransferHealToThief,
        };
        // Each arm only wraps its call, so nothing but the chosen effect is put on Unit. Names
        // missing from either switch fall to the redirect, so a new row needs an arm in both.
        Action give = effect switch
        {
            "Invulnerability" => () => Unit.ReplaceInvulnerability(left, left),
            "Stealth" => () => Unit.ReplaceUnTargetable(left, left),
            "Silence" => () => Unit.ReplaceSilence(left, left),
            "Confuse" => () => Unit.ReplaceConfuse(left, left),
            "BuffSkillDamage" => () => Unit.ReplaceBuffActiveSkillDealDamage(10, 0, left, left),
            "ImmunedNegativeEffect" => () => Unit.ReplaceImmunedNegativeEffect(left),
            "SplitTakenDamageToAllies" => () => Unit.ReplaceSplitTakenDamageToAllies(left),
            "Fear" => () => Unit.ReplaceUncontrolledMovement(left, 1, Vector3.Zero, left),
            "HealModifier" => () => Unit.ReplaceHealModifier(0.5f, left),
            _ => () => Unit.ReplaceTransferHealToThief(Foe.CreationIndex, left),
        };
        // Must run before the component is fetched by index, since Unit does not hold it until
        // then.
        give();

        var held = (IBuffOrDebuffBehaviourAction)Unit.GetComponent(index);
        held.ModifyDuration(Unit, change);

        Assert.Equal(expected, held.GetCopyDuration(Unit, null!));
    }

    [Fact]
    public void ASplitOrARedirectCopiesWithItsOwnTurnsLeft()
    {
        // Foe holds neither effect, so the values 3 and 2 can come only from the components' own
        // totalTime.
        IBuffOrDebuffBehaviourAction[] effects =
            [new SplitTakenDamageToAlliesComponent { totalTime = 3 }, new TransferHealToThiefComponent { totalTime = 2 }];

        Assert.Equal([3f, 2f], effects.Select(effect => effect.GetCopyDuration(Foe, null!)));
    }

    // A heal multiplier passes a fallen unit by; a redirect is laid on it all the same.
    [Fact]
    public void ACopiedRedirectReachesEvenAFallenUnit()
    {
        Foe.AddDestroyed(DestroyType.Die);

        new TransferHealToThiefComponent().SimpleActive(Unit, Foe, 1, 2);
        new HealModifierComponent { value = 1.5f }.SimpleActive(Unit, Foe, 1, 2);

        Assert.Equal((true, false), (Foe.hasTransferHealToThief, Foe.hasHealModifier));
    }

    /// <summary>
    /// IsTimeOut answers whether the fear is still counting down, not whether it is over: true at 5
    /// of 5, false at 0, and false for a total of -1 even with time at 2.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(0, 0, false)]
    [InlineData(2, -1, false)]
    public void AFearIsTimedOutWhileItHasTimeLeft(float time, float totalTime, bool timedOut) =>
        Assert.Equal(timedOut, new UncontrolledMovementComponent { time = time, totalTime = totalTime }.IsTimeOut());

    /// <summary>
    /// Opposite heal effects cancel and leave nothing. Immunity refuses later debuffs but keeps an
    /// earlier Confuse; a block on positive effects refuses the later Thorn and shows no record of
    /// its own. Clearing takes debuffs by default, buffs with 1 and both with 0, though a taunt
    /// survives the last. Conversion simply removes a silence, and a stun whose fourth number is 0
    /// leaves no record.
    /// </summary>
    [Theory]
    [InlineData("HealingModifier 0.7,2; HealingModifier 1.5,2", "")]
    [InlineData("HealOverTurn -5,0,HP,Target,2; HealOverTurn 50,0,HP,Target,2", "")]
    [InlineData("Confuse 9; ImmunedNegativeEffect 2; Silence 9,0,0,0; Thorn 1,2", "Confuse ImmunedNegativeEffect Thorn")]
    [InlineData("Stealth 9; BlockPositiveEffect 2; Thorn 1,2; Confuse 9", "Stealth Confuse")]
    [InlineData("Thorn 1,2; Confuse 9; BurnEffect HP,5,Target,Flat,3; ClearAllDebuffEffect", "Thorn")]
    [InlineData("Thorn 1,2; Confuse 9; ClearAllDebuffEffect 1", "Confuse")]
    [InlineData("Thorn 1,2; StunBehaviour 1,1,1,2,9; TauntAndBlindEnemy 2; ClearAllDebuffEffect 0", "Taunt")]
    [InlineData("Stealth 9; Silence 9,0,0,0; ConvertNegativeEffectToPositiveEffect", "Stealth")]
    [InlineData("StunBehaviour 1,1,1,2,9; RemoveStunEffect; Stealth 9; RemoveStealth", "")]
    [InlineData("StunBehaviour 1,1,1,0,9", "")]
    public void EffectsRefuseAndRemoveEachOther(string actions, string left)
    {
        Apply(actions);
        Assert.Equal(left, NamesOn(Unit));
    }

    [Fact]
    public void ImmunityEndsTheEffectItselfAndNotOnlyItsRecord()
    {
        // Covers debuffs from actions and from an elemental hit. A turn then passes so that a burn
        // active without a record would show as lost hp.
        Apply("ImmunedNegativeEffect 2; Silence 9,0,0,0; StunBehaviour 1,1,1,2,9; BurnEffect HP,50,Target,Flat,3");
        Strike(AttackElement.IceFreeze, 0, 9);
        PassTurns();

        Assert.False(Unit.IsInterruptAbility() || Unit.isStunAttack);
        Assert.Equal(1000, Unit.hp.value);
        Assert.Equal((1, 0), (Unit.countNumberOfBuffEffect.value, Unit.countNumberOfDebuffEffect.value));
    }

    [Fact]
    public void CleansingAnAllyTellsTheOtherSideOncePerDebuff()
    {
        var heard = Listen(Foe, TriggerName.OnEnemyDispelDebuff);
        Apply("Confuse 9; Silence 9,0,0,0");

        // The first cleansing completes once for two debuffs, but Foe hears the trigger twice. The
        // second finds nothing to remove and does not complete.
        Assert.Single(Apply("ClearAllDebuffEffect", caster: Unit));
        Assert.Empty(Apply("ClearAllDebuffEffect", caster: Unit));
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void ADebuffIsCopiedOnceWithTheTimeItHasLeft()
    {
        Give(Unit, "1,CopyRandomDebuffToTarget,1,,OnHeal,,Enemy,1");
        Apply("Silence 5,0,0,0");
        Step(2);

        // No frame runs between the triggers and the comparison, so both silences must show the
        // same time left and not a fresh 5 seconds. The skill allows one copy, so the second
        // trigger adds none.
        Unit.Raise(TriggerName.OnHeal);
        Unit.Raise(TriggerName.OnHeal);

        Assert.Equal(Unit.silence.value, Foe.silence.value);
        Assert.Equal(1, Unit.heroDebuffCopyCount.value);
    }

    [Fact]
    public void ASecondTaunterTakesTheLock()
    {
        var second = Enemy();
        // The unit passed as target is the one that taunts, so the record and the forced selection
        // sit on it. When the second enemy taunts, Foe loses both.
        Apply("TauntAndBlindEnemy 3", Foe);
        Apply("TauntAndBlindEnemy 3", second);

        Assert.True(second.selectTarget.force);
        Assert.False(Foe.hasSelectTarget || Foe.hasTauntAndBlindEffect);
        Assert.Empty(Foe.Records());
    }

    /// <summary>
    /// A thorn returns its share of the hit itself, 25% of 100, even when a shield or
    /// invulnerability keeps hp whole. A reflection returns a share only of a hit that costs hp, so
    /// it gives nothing in those cases. The shield of 5 absorbs the full 100.
    /// </summary>
    [Theory]
    [InlineData("Thorn 0.25,1", 100, 25)]
    [InlineData("ReflectDamage 50,1", 100, 50)]
    [InlineData("Thorn 0.25,1; ShieldModifier 5,Flat,0,1,HP,Caster,0,0,0,0", 0, 25)]
    [InlineData("ReflectDamage 50,1; ShieldModifier 5,Flat,0,1,HP,Caster,0,0,0,0", 0, 0)]
    [InlineData("Thorn 0.25,1; Invulnerability 9", 0, 25)]
    [InlineData("ReflectDamage 50,1; Invulnerability 9", 0, 0)]
    public void DamageIsReturnedToTheAttacker(string actions, float lost, float returned)
    {
        Apply(actions);
        Hit(100);
        Host.Step(5);

        Assert.Equal((1000 - lost, 1000 - returned), (Unit.hp.value, Foe.hp.value));
    }

    [Fact]
    public void AHitThatWaitsInTheQueueIsReturnedOnce()
    {
        Apply("ReflectDamage 50,1");
        // Puts the hit straight into the queue, past the entry point that Hit uses. Both hits cost
        // 120 in all and half of that, 60, comes back; returning the first twice would take Foe
        // below 940.
        Unit.takenDamage.AddDamage(100, Foe);
        Host.Step(5);
        Hit(20);
        Host.Step(5);

        Assert.Equal((880, 940), (Unit.hp.value, Foe.hp.value));
    }

    /// <summary>
    /// One turn or second less 3 falls below zero, which must end the effect and not leave it
    /// running like an endless one.
    /// </summary>
    [Theory]
    [InlineData("StatModifier Attack,30,Flat,0,1,Attack,Target,0,0,1,0")]
    [InlineData("Thorn 0.3,1")]
    [InlineData("Stealth 1")]
    public void AnEffectShortenedByMoreThanItHasLeftEnds(string action)
    {
        Apply($"{action}; ChangeDurationOfStatusEffect 0,-3");
        PassTurns();

        Assert.Equal((100, ""), (Unit.attack.value, NamesOn(Unit)));
    }

    /// <summary>
    /// Conversion flips the sign, so -30 becomes +30 and attack goes from 70 to 130. Immunity
    /// refuses the second weakening after the first was cleared. Two turns later attack is 100 in
    /// each row, so the flipped change keeps to its original length.
    /// </summary>
    [Theory]
    [InlineData("", 70, "Attack_Down")]
    [InlineData("; ClearAllDebuffEffect", 100, "")]
    [InlineData("; ConvertNegativeEffectToPositiveEffect", 130, "Attack_Up")]
    [InlineData("; ClearAllDebuffEffect; ImmunedNegativeEffect 1; " + Weaken, 100, "ImmunedNegativeEffect")]
    public void AStatChangeIsDispelledTurnedOrRefusedLikeAnyEffect(string then, float attack, string left)
    {
        Apply(Weaken + then);
        Assert.Equal((attack, left), (Unit.attack.value, NamesOn(Unit)));

        PassTurns(2);
        Assert.Equal((100, ""), (Unit.attack.value, NamesOn(Unit)));
    }

    [Fact]
    public void AChangeWithoutASourceTurnsWithNobodyCountedAsItsCaster()
    {
        var weakness = new StatModifierData(StatsType.Attack, -30, 0, 2);
        // The caster is null on purpose: conversion must still work and must not credit the cast
        // to Unit.
        StatModifierComponent.Of(Unit).AddStatModifier(Unit, weakness, isHeroStatusEffect: true, caster: null, stackable: false);

        Apply("ConvertNegativeEffectToPositiveEffect");

        Assert.Equal((130, "Attack_Up", false), (Unit.attack.value, NamesOn(Unit), Unit.hasHeroCountEffectCasted));
    }

    [Theory]
    [InlineData(false, 0, 2)]
    [InlineData(false, 4, 4)]
    [InlineData(true, 0, 2)]
    public void ACopiedSplitIsGrantedUnderTheLongerWinsRuleAlone(bool fallen, float held, float turns)
    {
        if (held > 0)
            Foe.ReplaceSplitTakenDamageToAllies(held);
        if (fallen)
            Foe.AddDestroyed(DestroyType.Die);

        // The last argument is the length granted, so the component's own 3 is not used. Two turns
        // lose to the 4 already held, and a fallen unit receives them all the same.
        new SplitTakenDamageToAlliesComponent { totalTime = 3 }.SimpleActive(Unit, Foe, 1, 2);

        Assert.Equal(turns, Foe.splitTakenDamageToAllies.totalTime);
    }

    [Fact]
    public void AnEndlessSilencePulseStopsWithItsOwner()
    {
        // Pulses of one second come every half second without end, which keeps the silence
        // unbroken. Foe cast it, so once its hp is 0 no pulse follows, and two seconds outlast the
        // last one.
        Apply("Silence 1,1,-1,0.5");
        Step(3);
        Assert.True(Unit.hasSilence);

        Foe.ReplaceHp(0);
        Step(2);
        Assert.False(Unit.hasSilence);
    }

    [Fact]
    public void EachDebuffPutOnTheBossIsCountedUnlessItIsRefused()
    {
        Unit.AddCastle(true);
        // Counts two silences and a burn. Immunity is a buff, and Confuse is refused by it, so
        // neither adds to the 3.
        Apply("Silence 9,1,0,0; Silence 9,1,0,0; BurnEffect HP,5,Target,Flat,3; ImmunedNegativeEffect 1; Confuse 9");

        Assert.Equal(3, Contexts.gameState.battleMaxCountOfDebuffOnBoss.value);
    }

    /// <summary>
    /// The index counts from 0 and drops its fraction: 1.9 means 1 and removes the 20, where
    /// rounding would remove the 30. An index of 3 lies past the last hit and removes nothing.
    /// </summary>
    [Theory]
    [InlineData(1.9f, new float[] { 10, 30 })]
    [InlineData(3, new float[] { 10, 20, 30 })]
    public void ABlockRemovesTheHitAtItsIndex(float index, float[] left)
    {
        // No frame runs after these hits, so all three are still waiting in the queue when the
        // block acts.
        Array.ForEach([10, 20, 30], damage => Hit(damage));
        Act(Unit, BehaviourName.BlockAttack, "", Unit, new NumberBehaviourResult(index));

        Assert.Equal(left, Unit.takenDamage.values.Select(hit => hit.damage));
    }
}
