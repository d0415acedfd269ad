/*
 * Checks how queued gems turn into planned hits, attack values and mana, and how the tables that
 * feed gem pools are read. Armed gives a hero an attack timer, gems and a target; SettleBoard then
 * raises the board's ready state, and the step inside it lets the systems from the constructor
 * plan or start the attacks. Units therefore have to be complete before SettleBoard is called. The
 * table and attack-value tests call their subjects directly and need no step.
 */
namespace Cindermoor.Game.Tests;

public sealed class GemAttackTests : BattleTest
{
    public GemAttackTests() => Run(
        new PartyChangeGemsAttackReactiveSystem(Contexts),
        new HeroGainManaFromAttackSystem(Contexts),
        new DamageCalculateFeatures(Contexts));

    [Theory]
    [InlineData(100, 0, false, "0 0 1")]
    [InlineData(60, 0, false, "0 0 1")]
    [InlineData(59, 0, false, "0 1 1")]
    [InlineData(60, 30, false, "0 0 0")]
    [InlineData(10, 0, true, "0 0 0")]
    public void HeroesMoveOnFromATargetThatWillBeDead(float hp, float shield, bool invulnerable, string slots)
    {
        var foe = Enemy(hp);
        Enemy();
        foe.ReplaceShield(shield);
        if (invulnerable)
            foe.AddInvulnerability(1, 1);
        GameEntity[] party = [Armed(foe), Armed(foe), Armed(foe)];

        // Each planned hit is worth 60. At 100 hp two hits reach 120, so the third hero moves on;
        // at 60 hp one hit leaves exactly 0, which still keeps the second hero, while at 59 it
        // moves on. A shield of 30 holds all three, though two hits exceed 60 + 30, so it is not
        // simply added to hp.
        SettleBoard();

        Assert.Equal(slots, string.Join(' ', party.Select(hero => hero.target.value.squadIndex.value)));
        Assert.All(party, hero => Assert.Equal(60, hero.preprocessTakenDamage.value.damage));
    }

    [Fact]
    public void AgainstALoneEnemyThoseWithGemsAttackUnplannedAndTheRestAreDone()
    {
        var (armed, idle) = (Armed(Enemy(hp: 1)), Hero());
        var starts = Listen(armed, TriggerName.OnAbleToStartNewAttack);

        var board = SettleBoard();
        board.ReplaceReady(true);
        // Ready has now been raised twice, once in SettleBoard and once here, yet a single start
        // may be heard.
        Host.Step(1);

        Assert.Single(starts);
        Assert.True(armed.isInAttackProgress && !armed.hasPreprocessTakenDamage && Game.isTargetLocked);
        Assert.True(idle.ready.value && !idle.isInAttackProgress);
    }

    [Theory]
    [InlineData(6, 1, 100, 60, false)]
    [InlineData(3, 1.2f, 100, 36, false)]
    [InlineData(6, 1, 50, 30, false)]
    [InlineData(6, 1, -20, 0, false)]
    [InlineData(9, 1, 100, 70, false)]
    [InlineData(6, 1, 100, 60, true)]
    public void GemsBecomeMana(int gems, float slotMultiplier, float generation, float mana, bool fallen)
    {
        var hero = Hero();
        if (fallen)
            hero.AddDestroyed(DestroyType.Die);
        hero.ReplaceManaPoint(0);
        hero.ReplacePositionBuff(slotMultiplier, 1);
        hero.ReplaceManaGeneration(generation);

        hero.AddAttackToMana(gems);
        Host.Step(2);

        // Ten mana a gem, times the slot multiplier, times generation in percent: 3 x 1.2 x 10 =
        // 36. Negative generation gives 0 instead of draining, and nine gems stop at 70, not 90.
        Assert.Equal(mana, hero.manaPoint.value, 0.001f);
    }

    [Fact]
    public void EachWaveUsesUpItsOwnCopyOfTheStartPool()
    {
        var table = TestContent.Parse<EnemyTurnPoolStartBattleDatabase>("Id,Value,Rate,Count\n1,2,50,1\n,3,50,2\n,4,0,1");

        // Two clones give the same five values, so drawing does not use up the table's pool. 4
        // comes twice although its count is 1 and its rate 0: it fills the draws that the other
        // counts cannot.
        foreach (var pool in new[] { table[1].Clone(), table[1].Clone() })
            Assert.Equal([2, 3, 3, 4, 4], Enumerable.Range(0, 5).Select(_ => pool.DrawnValue()).Order());
    }

    [Theory]
    [InlineData("Id,Value,Rate\n,9,1\n1,2,1\n2,x,1\n3,4,1", "1")]
    [InlineData("Id,Value,Rate\n1,2,1\n1,3,1", "1")]
    [InlineData("Id,Value,Rate\n1,2,1\n,3,0\n2,4,1", "1 2")]
    public void APoolTableKeepsThePoolsAboveABadRow(string csv, string ids)
    {
        // A keyed table passes the error on to the reader, which logs it.
        var table = Register<EnemyTurnResetPoolDatabase>();
        _ = Record.Exception(() => table.InnerDeserializeFromCSV(csv));

        Assert.Equal(ids, string.Join(' ', table.Keys.Order()));
        // Neither a second row with id 1 nor a row of rate 0 may bring its 3 into the draw.
        Assert.Equal(2, table[1].DrawnValue());
    }

    // A unit with gems queued hits by their sum; one without hits by the wave's multiplier, or the first outside the list.
    [Theory]
    [InlineData(new[] { 12, 8 }, -1, 30)]
    [InlineData(new int[0], -1, 0)]
    [InlineData(null, 1, 3)]
    [InlineData(null, 3, 2)]
    [InlineData(null, -1, 2)]
    public void QueuedGemsOrTheWaveSetTheAttackValue(int[]? queue, int wave, float expected)
    {
        MiscParams.Instance["PlayerDamageRate"] = "1.5";
        Game.ReplaceDamageMultiplier([2, 3]);
        if (wave >= 0)
            Contexts.gameState.ReplaceWaveState(wave);
        var hero = Hero(attack: 20);
        if (queue is not null)
            hero.AddGemsAttackedQueue([.. queue]);

        // Gems count as their sum times the rate, (12 + 8) x 1.5 = 30; the wave multiplier is
        // taken without the rate. An empty queue gives 0, not a multiplier.
        Assert.Equal(expected, hero.GetGemsAttackedQueue());
        Assert.Equal(queue is { Length: > 0 }, hero.hasGemsAttackedQueue);
    }

    // The rate is read once for each set of tuning tables, and afresh for the tables that a reload brings.
    [Fact]
    public void TheGemRateIsReadOncePerSetOfTables()
    {
        MiscParams.Instance["PlayerDamageRate"] = "1.5";
        var hero = Hero(attack: 20);
        hero.AddGemsAttackedQueue(10);
        Assert.Equal(15, hero.GetGemsAttackedQueue());

        MiscParams.Instance["PlayerDamageRate"] = "2";
        Assert.Equal(15, hero.GetGemsAttackedQueue());

        ServiceLocator.Unset<MiscParams>();
        using var reloaded = new MiscParams { ["PlayerDamageRate"] = "3" };
        Assert.Equal(30, hero.GetGemsAttackedQueue());
    }

    /// <summary>A hero whose three gems make a hit of 60.</summary>
    private GameEntity Armed(GameEntity target)
    {
        var hero = Hero(attack: 20);
        new AttackTimerConfig().AddComponentForEntity(hero);
        hero.AddGemsAttackedQueue(3);
        hero.ReplaceTarget(target);
        return hero;
    }

    private BoardEntity SettleBoard()
    {
        var board = Contexts.board.CreateEntity();
        board.flagHasDestroyedTile = true;
        board.AddReady(true);
        Host.Step(1);
        return board;
    }
}
