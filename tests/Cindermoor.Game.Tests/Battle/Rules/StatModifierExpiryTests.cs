/*
 * Checks how long stat changes last and how several on one stat combine, in a battle where
 * RevertStatSystem runs. Act carries out a behaviour from its text value without a trigger; Give
 * attaches abilities that wait until the test raises theirs, so OnHeal serves here as a plain
 * switch. PassTurns lets turn counts run out, while the aura tests step time instead. Results are
 * read from the stat itself, which starts at 100 unless a test sets another value.
 */
namespace Cindermoor.Game.Tests;

public sealed class StatModifierExpiryTests : BattleTest
{
    public StatModifierExpiryTests() => Run(new RevertStatSystem(Contexts));

    [Theory]
    [InlineData("Attack,10,Percent,25,1,Attack,Caster,0,0,2,0", 160, 160, 100)]
    [InlineData("Attack,10,Percent,25,-1,Attack,Caster,0,0,1,0", 60, 100, 100)]
    [InlineData("Attack,0,Percent,25,1,Attack,Target,0,0,-1,0", 125, 125, 125)]
    [InlineData("Attack,0,Flat,30,1,Attack,Target,0,0,0,0", 100, 100, 100)]
    public void AModifierLastsItsTurns(string value, float atOnce, float afterOne, float afterTwo)
    {
        var (caster, ally) = (Hero(attack: 200), Hero());
        Act(caster, BehaviourName.StatModifier, value, ally);
        Host.Step(1);

        foreach (var attack in new[] { atOnce, afterOne, afterTwo })
        {
            // In the first row 10 + 25% of the caster's 200 raises 100 to 160. The factor of -1
            // turns only the percent part, so 10 - 50 leaves 60. With -1 turns the change stays;
            // with 0 it is gone by the first check.
            Assert.Equal(attack, ally.attack.value);
            PassTurns();
        }
    }

    [Theory]
    [InlineData(30, 1, 20, 130)]
    [InlineData(30, 1, 30, 130)]
    [InlineData(30, 1, 50, 150)]
    [InlineData(30, 1, -50, 100)]
    [InlineData(30, 0, 50, 130)]
    public void TheStrongerOfTwoStandsAndOppositesCancel(int first, int dispellable, int second, float attack)
    {
        var hero = Hero();
        Act(hero, BehaviourName.StatModifier, $"{Flat(first, turns: 2)},,{dispellable}", hero);
        Act(hero, BehaviourName.StatModifier, Flat(second, turns: 2), hero);

        Host.Step(1);
        // An equal or weaker change adds nothing. 30 against -50 gives 100, not 80, as the two
        // cancel, and a first change marked 0 for dispellable holds even against 50.
        Assert.Equal(attack, hero.attack.value);
        PassTurns(2);
        Assert.Equal(100, hero.attack.value);
    }

    [Fact]
    public void AKeptRecordIsUpdatedInPlaceAndReplacedOnceItHasRunOut()
    {
        var hero = Hero();
        Give(hero, "1,StatModifierDynamicByInputValue,\"Attack,0,Flat,0,1,Attack,Target,10,0,1,0,1\",,OnHeal,,Self,");

        // A raise sets 10 times its number in the same record, so 3 after 1 gives 130, not 140.
        // The record lasts one turn; after that the 4 has to start a new one.
        foreach (var (charges, turns, attack) in new[] { (1, 0, 110f), (3, 0, 130f), (2, 1, 100f), (4, 0, 140f), (4, 1, 100f) })
        {
            hero.Raise(TriggerName.OnHeal, new NumberBehaviourResult(charges));
            PassTurns(turns);
            Assert.Equal(attack, hero.attack.value);
        }
    }

    [Fact]
    public void ARevertActionEndsThePermanentRecordOfItsAbility()
    {
        var hero = Hero();
        Give(hero, $"1,StatModifier,\"{Flat(30, turns: -1)},1\",,OnHeal,,Self,", "2,RevertStatModifier,1,,OnAttacked,,Self,");

        hero.Raise(TriggerName.OnHeal);
        PassTurns(3);
        Assert.Equal(130, hero.attack.value);

        hero.Raise(TriggerName.OnAttacked);
        Host.Step(1);
        Assert.Equal(100, hero.attack.value);
    }

    [Fact]
    public void AForcedDefenceKeepsItsModifiersAndHeedsOnlyItsOwnIndex()
    {
        var hero = Hero(defense: 100);
        Act(hero, BehaviourName.StatModifier, "Defense,50,Flat,0,1,Defense,Target,0,0,5,0", hero);
        Act(hero, BehaviourName.SetStat, "Defense,500,2,A", hero);
        Act(hero, BehaviourName.RemoveSetStat, "Defense,B", hero);

        PassTurns();
        // The modifier is added on top of the forced value, 500 + 50, and removing index B leaves
        // index A alone. After A's two turns the base returns, 100 + 50.
        Assert.Equal(550, hero.defense.value);
        PassTurns();
        Assert.Equal(150, hero.defense.value);
    }

    [Fact]
    public void ARangeAuraFollowsAUnitOutAndBackIn()
    {
        var (owner, ally) = (Hero(), Hero());
        Give(owner, "1,StatModifierSpecific,\"Attack,Flat,25,5,9,1\",,OnHeal,,Self,");
        // The ability just given is the last in the list, and its finder is replaced before OnHeal
        // starts the aura, so nearness to the owner decides who is held.
        var aura = (BaseBehaviourAction)owner.totalAbility.values[^1].value[0].behaviour;
        aura.TargetFinder = new NearFinder(ally);
        owner.Raise(TriggerName.OnHeal);

        foreach (var (x, attack) in new[] { (4, 125f), (5, 100f), (1, 125f) })
        {
            ally.ReplacePosition(new Vector3(x, 0, 0));
            Step(0.3);
            Assert.Equal(attack, ally.attack.value);
        }
    }

    [Fact]
    public void ARangeAuraAlsoHoldsAFallenUnitItIsGiven()
    {
        var (owner, fallen) = (Hero(), Hero());
        fallen.AddDestroyed(DestroyType.Die);

        Act(owner, BehaviourName.StatModifierSpecific, "Attack,Flat,25,-1,9,0", fallen);

        Assert.Equal(125, fallen.attack.value);
    }

    [Fact]
    public void SearchAurasDoNotStackAndEndWithTheirOwner()
    {
        var (first, second, ally) = (Hero(), Hero(), Hero());
        Act(first, BehaviourName.StatModifierRuntimeTarget, "Attack,30,Flat,0,1,Attack,Target,0,0", ally);
        Act(second, BehaviourName.StatModifierRuntimeTarget, "Attack,10,Flat,0,1,Attack,Target,0,0", ally);
        Host.Step(30);
        // 30 wins over 10 instead of adding to it, but the weaker aura is not lost: it takes over
        // when the first owner dies.
        Assert.Equal(130, ally.attack.value);

        first.AddDestroyed(DestroyType.Die);
        Host.Step(30);
        Assert.Equal(110, ally.attack.value);
    }

    [Fact]
    public void AStolenBuffKeepsTheTurnsThatItHadLeft()
    {
        var (thief, foe) = (Hero(), Enemy());
        Act(foe, BehaviourName.StatModifier, Flat(30, turns: 3), foe);
        PassTurns();

        Act(thief, BehaviourName.StealBuff, "", foe);

        // One of three turns is spent before the theft, so the thief's copy lasts through this
        // turn and ends with the next.
        PassTurns();
        Assert.Equal((130, 100), (thief.attack.value, foe.attack.value));
        PassTurns();
        Assert.Equal(100, thief.attack.value);
    }

    [Theory]
    [InlineData(BehaviourName.StealStatAndShareAllies, "0,20,Attack", 130, 130, 240)]
    [InlineData(BehaviourName.StealStatAndShareAllies, "999,0,Attack", 250, 250, 0)]
    [InlineData(BehaviourName.StealStat, "10,Percent,50,Target,Attack,Attack,Caster", 260, 100, 300)]
    [InlineData(BehaviourName.StealStatModifier, "Attack,0,Percent,10,1,Attack,Target,0,0,2,0,,1", 110, 100, 300)]
    public void StealingMovesAttack(BehaviourName name, string value, float thiefAttack, float allyAttack, float foeAttack)
    {
        var (thief, ally, foe) = (Hero(), Hero(), Enemy(attack: 300));

        Assert.Single(Act(thief, name, value, foe));

        // Sharing takes 20% of 300 and splits the 60 evenly; a demand of 999 is capped at the
        // foe's 300. StealStat gives 10 + 50% of 300 = 160, and the foe loses nothing.
        Assert.Equal((thiefAttack, allyAttack, foeAttack), (thief.attack.value, ally.attack.value, foe.attack.value));
    }

    private static string Flat(int amount, int turns) => $"Attack,{amount},Flat,0,1,Attack,Target,0,0,{turns},0";

    private sealed class NearFinder(GameEntity unit) : TargetFinder
    {
        protected override IEnumerable<GameEntity?> Find(GameEntity owner, object? data) =>
            MathHelper.SmallerDistanceWithoutYAxis(owner.position.value, unit.position.value, 5) ? [unit] : [];
    }
}
