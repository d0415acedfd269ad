/*
 * Checks battle actions one at a time, by what they leave on the units and how often they
 * complete. Most tests pass a comma-separated value to Act, which yields the completion results;
 * the others attach whole rows with Give, then raise a trigger on the unit or call the action
 * directly. Time moves only when a test steps the host, so an action that works over seconds shows
 * its later effects only after that. Tests that need flight, turns or health changes first
 * register the systems responsible with Run, because the action alone only hands over the work.
 */
using System.Reflection;

namespace Cindermoor.Game.Tests;

public sealed class ActionTests : BattleTest
{
    /// <summary>
    /// Lands as a plain hit of 100 from an ordinary hero, which the totals below rely on. It holds
    /// commas, so inside a full row it must stand in quotes.
    /// </summary>
    private const string Hit100 = "100,Flat,0,1,Attack,Owner,0,0,0,0,0,Normal,0,0,1";

    /// <summary>
    /// The enemy has 400 health, and the health cases fit a maximum of 1000: 40 percent is under 50
    /// but not under 40, and 600 is missing. Several pairs mark a boundary: an input of 2.9 passes
    /// for 2 while 1.9 does not, so the input is not rounded. Asking for seven numbers from 1 to 5
    /// gives five completions, not seven.
    /// </summary>
    [Theory]
    [InlineData(BehaviourName.HPValueCondition, "Percent,50,-1", 0, 1)]
    [InlineData(BehaviourName.HPValueCondition, "Percent,40,-1", 0, 0)]
    [InlineData(BehaviourName.HPValueCondition, "Flat,600,0,MissingHP", 0, 1)]
    [InlineData(BehaviourName.CompareStat, "Attack,GreatOrEqual", 0, 1)]
    [InlineData(BehaviourName.CompareStat, "HP,Less", 0, 0)]
    [InlineData(BehaviourName.CompareValue, "5,2", 3, 1)]
    [InlineData(BehaviourName.CheckTriggerIntergerValue, "2", 2.9f, 1)]
    [InlineData(BehaviourName.CheckTriggerIntergerValue, "2", 1.9f, 0)]
    [InlineData(BehaviourName.CheckNumberPartyKilled, "0,1", 0, 1)]
    [InlineData(BehaviourName.CheckNumberPartyKilled, "0,0", 0, 0)]
    [InlineData(BehaviourName.CheckNumberTargetKilled, "0,0", 0, 1)]
    [InlineData(BehaviourName.CheckEnemyInDeadRange, "6", 0, 1)]
    [InlineData(BehaviourName.CheckEnemyInDeadRange, "6.1", 0, 0)]
    [InlineData(BehaviourName.ChanceToNextAction, "-1", 0, 0)]
    [InlineData(BehaviourName.RandomIntergerValue, "1,5,3", 0, 3)]
    [InlineData(BehaviourName.RandomIntergerValue, "1,5,7", 0, 5)]
    [InlineData(BehaviourName.IntervalTime, "3.1,1", 0, 3)]
    [InlineData(BehaviourName.CountTime, "1.5", 0, 3)]
    [InlineData(BehaviourName.DealDamage, "1,Flat,0,1,Attack,Owner,2.2,0.5,0,0,0,Normal,0,0,0", 0, 6)]
    public void AnActionCompletesAsOftenAsItsValuesSay(BehaviourName name, string value, float input, int completions)
    {
        var (hero, enemy) = (Hero(), Enemy());
        enemy.ReplaceHp(400);

        // The input is wrapped as the result of a previous step. Cases that don't read it pass 0.
        var results = Act(hero, name, value, enemy, new NumberBehaviourResult(input));
        // Four seconds leave room for the repeating cases: an interval of 3.1 seconds at one per
        // second ends with three completions, well before the count is taken.
        Step(4);

        Assert.Equal(completions, results.Count);
    }

    /// <summary>
    /// The target can be null because the row is refused while its action is being built, before a
    /// target matters. Too many pieces are refused as well as too few: CountTime accepts "1.5"
    /// above but not "1,5", so a decimal comma cannot slip through as a whole number.
    /// </summary>
    [Theory]
    [InlineData(BehaviourName.ManaValueCondition, "Percent,50")]
    [InlineData(BehaviourName.IntervalTime, "3")]
    [InlineData(BehaviourName.PlaySound, "hit,1,1")]
    [InlineData(BehaviourName.DealChainDamage, "7,8,3,5")]
    [InlineData(BehaviourName.SummonMultipleMinions, ",1,1,1,1")]
    [InlineData(BehaviourName.Invulnerability, "2,1")]
    [InlineData(BehaviourName.ImmunedNegativeEffect, "2,1")]
    [InlineData(BehaviourName.Stealth, "2,1")]
    [InlineData(BehaviourName.SplitTakenDamageToAllies, "2,1")]
    [InlineData(BehaviourName.CopyRandomDebuffToTarget, "1,5")]
    [InlineData(BehaviourName.TransferHealToCaster, "2,1")]
    [InlineData(BehaviourName.Confuse, "2,1")]
    [InlineData(BehaviourName.BurnEffect, "HP,5,Target,Flat,3,")]
    [InlineData(BehaviourName.SetEnemyBehaviour, "1,5")]
    [InlineData(BehaviourName.CheckEnemyInDeadRange, "6,1")]
    [InlineData(BehaviourName.CheckTriggerIntergerValue, "2,1")]
    [InlineData(BehaviourName.CountTime, "1,5")]
    public void AnIncompleteRowIsRefusedByName(BehaviourName name, string value) =>
        Assert.Contains($"({name})", Assert.Throws<FormatException>(() => Act(Hero(), name, value, null)).Message);

    // The child found first stays the one shown, even once it is gone and the next target has one of that name.
    [Fact]
    public void AShownChildIsFoundOnceAndKeptForEveryLaterTarget()
    {
        var (hero, first, second) = (Hero(), Enemy(), Enemy());
        hero.AddView(new SceneObject("Hero"));
        // Both children share one name and start hidden, so a mark that is active later must have
        // been switched on by the action. ToArray runs the lazy query once; without it each use of
        // marks would add the views again.
        var marks = new[] { first, second }.Select(unit =>
        {
            unit.AddView(new SceneObject("Unit"));
            var mark = new SceneObject("Mark");
            mark.Transform.SetParent(unit.view.value.Transform);
            mark.SetActive(false);
            return mark;
        }).ToArray();
        // The Hold trigger keeps the row from starting by itself, so the test decides when the
        // same action instance runs and for whom.
        var action = (BaseBehaviourAction)Give(hero, SkillType.Active, "1,SetActiveObject,\"Mark,1\",,Hold,,None,").value[0].behaviour;

        action.TargetFinder = new FixedFinder(first);
        action.Active(hero, null);
        // The first mark must be gone before the second run, or the test could not tell a kept
        // child from one that is looked up again.
        EngineObject.DestroyImmediate(marks[0]);
        action.TargetFinder = new FixedFinder(second);
        action.Active(hero, null);

        Assert.False(marks[1].ActiveSelf);
    }

    // The test reads only the target's status list: a target without one fails, a fallen one with a clean list passes.
    [Theory]
    [InlineData(null, false, false)]
    [InlineData("Stun", false, false)]
    [InlineData("stun", false, true)]
    [InlineData("Burn", true, true)]
    public void AStatusGatePassesATargetWithoutTheListedNames(string? record, bool fallen, bool passes)
    {
        var (hero, enemy) = (Hero(), Enemy());
        // Skipping the call for null leaves the enemy with no status list at all, which is a
        // different case from a list without the forbidden names. Names are matched by case:
        // "stun" passes although "Stun" is listed.
        if (record is not null)
            enemy.AddStatusEffect(record, 5, null);
        if (fallen)
            enemy.AddDestroyed(DestroyType.Die);

        var results = Act(hero, BehaviourName.CheckHeroDontHasListEffect, "Silence,Stun", enemy);

        // A passed gate hands on the target itself, so the test compares the entity in the result
        // and not just the count.
        Assert.Equal(passes ? [enemy] : [], results.Cast<EntityBehaviourResult>().Select(result => result.GetEntity()));
    }

    // No per-frame update polls these two, so the test asks them directly.
    [Theory]
    [InlineData(BehaviourName.StraightProjectileAttack, "5,2,0.5,0,0,0,fx,fx_bundle,0", false, false, 0)]
    [InlineData(BehaviourName.StraightProjectileAttack, "5,2,0.5,0,0,0,fx,fx_bundle,0", true, false, 0)]
    [InlineData(BehaviourName.CurseTrapAttackBehaviour, "1,2,3", false, false, 0)]
    [InlineData(BehaviourName.CurseTrapAttackBehaviour, "1,2,3", true, true, 1)]
    public void OnlyACurseWhoseTrapIsGoneEndsAndCompletes(
        BehaviourName name, string value, bool gone, bool ends, int completions)
    {
        var owner = Enemy();
        var action = Give(owner, SkillType.Active, $"1,{name},\"{value}\",,Hold,,None,").value[0].behaviour;
        // The listener is attached before the break condition is asked, since asking it is what
        // completes the curse.
        var results = Listen(action.onCompleteTrigger);
        if (gone)
            owner.AddDestroyed(DestroyType.Die);

        // The method is not public, so it is looked up by its name as text. Renaming it breaks
        // this test at run time, not at compile time.
        var breakCondition =
            typeof(BaseBehaviourAction).GetMethod("BreakConditionChecker", BindingFlags.Instance | BindingFlags.NonPublic)!;

        // Tuple parts are evaluated from left to right, so the condition is invoked before the
        // completions are counted. Swapped around, the count would miss the completion that the
        // call itself raises.
        Assert.Equal((ends, completions), ((bool)breakCondition.Invoke(action, [owner])!, results.Count));
    }

    /// <summary>
    /// Both rows last one second at intervals of half a second. The damage lands at 0, 0.5 and 1
    /// second, three hits of 10; the heal leaves out the one at 1 second, so 500 health becomes 500
    /// + 2 × 10 = 520.
    /// </summary>
    [Fact]
    public void AHitStillLandsInTheFrameInWhichItsSecondsRunOutButAHealDoesNot()
    {
        var (hero, enemy) = (Hero(), Enemy());
        // Health is lowered first so that the heal has room and its total is not cut off at the
        // maximum.
        hero.ReplaceHp(500);
        Act(hero, BehaviourName.DealDamage, "10,Flat,0,1,Attack,Owner,1,0.5,0,0,0,Normal,0,0,0", enemy);
        Act(hero, BehaviourName.Healing, "10,Flat,0,1,HP,Target,1,0.5,0,0,0", hero);

        // Frames of a quarter second end the seconds and an interval together, without rounding.
        for (var frame = 0; frame < 6; frame++)
            Host.Jump(0.25);

        Assert.Equal([10, 10, 10], HitsOn(enemy));
        Assert.Equal(520, hero.hp.value);
    }

    [Fact]
    public void ACriticalHitScalesAPlannedHitButNotBonusDamage()
    {
        // The flag and the bonus are on the hero for both hits. The same row lands as 200 in the
        // first cast and as 60 in the second, which differs only in its skill type and in the
        // prepared hit of 40.
        var (hero, enemy) = (Hero(), Enemy());
        hero.isWillDealCriticalDamage = true;
        hero.AddBonusDamage(50);
        Act(hero, BehaviourName.DealDamage, Hit100, enemy);

        // The prepared hit is put in place only now, so that the first cast runs without it.
        hero.ReplacePreprocessTakenDamage(new TakenDamageData { damage = 40 });
        Act(hero, BehaviourName.DealDamage, Hit100, enemy, type: SkillType.Normal);

        Assert.Equal([200, 60], HitsOn(enemy));
    }

    // The input stands in for the charges of a hit, scales the element of another, and multiplies the share of a heal.
    [Theory]
    [InlineData(BehaviourName.DynamicInputDealDamage, "0,Flat,0,1,Attack,Owner,0,0,50,0,0,Normal,0,0,0", 200, 0)]
    [InlineData(BehaviourName.DynamicInputEffectDamage, "10,Flat,0,1,Attack,Owner,0,0,0.5,10,0,Fire,20,1,0", 10, 44)]
    public void AHitTakesItsInputFromTheTrigger(BehaviourName name, string value, float damage, float elementValue)
    {
        var (hero, enemy) = (Hero(), Enemy());

        // Four charges at 50 each make the 200 of the first case, whose own flat damage is 0. The
        // second case gets 2 and keeps its plain damage at the row's 10; only the element value
        // reacts to the input.
        Act(hero, name, value, enemy, new NumberBehaviourResult(name == BehaviourName.DynamicInputDealDamage ? 4 : 2));

        var hit = Assert.Single(enemy.takenDamage.values);
        // A hit without an element has no element data, so the missing value is read as 0 and both
        // cases fit one comparison.
        Assert.Equal((damage, elementValue), (hit.damage, hit.AttackElementData?.Value ?? 0));
    }

    [Fact]
    public void AHealOverTurnMultipliesItsShareByItsInputAndSaysSo()
    {
        var hero = Hero();

        Act(hero, BehaviourName.DynamicInputHealOverTurn, "0,3,MaxHP,Target,2", hero, new NumberBehaviourResult(5));

        // The row's share of 3 times the input of 5 gives 15.
        Assert.Equal(15, hero.healOverTurnEffect.value.percentValue);
        // The log text is compared letter by letter, odd spelling included, so changing the
        // message means changing this line too.
        Assert.Contains("cacheChargeINHealOverturn : 5", Logged);
    }

    [Fact]
    public void ALaterCastOfAChainNeverJumpsToAUnitThatAnEarlierCastStruck()
    {
        var hero = Hero();
        GameEntity[] enemies = [Enemy(), Enemy(), Enemy()];
        // Row 1 waits on Hold and is run by the chain, which refers to it by its id; only row 2
        // answers the trigger.
        Give(hero, $"1,DealDamage,\"{Hit100}\",,Hold,,None,", "2,DealChainDamage,\"1,1,5,3\",,OnHeal,,Enemy,1");

        for (var cast = 0; cast < 2; cast++)
        {
            hero.Raise(TriggerName.OnHeal);
            // One second lets all the jumps of a cast finish before the next cast begins.
            Step(1);
        }

        // The second cast strikes its own target and finds nobody left to jump to.
        Assert.Equal([1, 1, 2], enemies.Select(enemy => HitsOn(enemy).Length).Order());
    }

    [Theory]
    [InlineData(1, 176)]
    [InlineData(0, 0)]
    public void AStraightShotGrowsWithEachUnitThatItPierces(int pierces, float secondHit)
    {
        // The shot is only an entity until a movement system carries it, so without this line
        // neither enemy would be struck.
        Run(new ProjectileStraightMoveSystem(Contexts));
        var (hero, first, second) = (Hero(), Enemy(), Enemy());
        // The second enemy stands two units beyond the first, so the shot can reach it only by
        // going through the first.
        second.ReplacePosition(first.position.value + 2 * Vector3.Forward);
        // Row 1 makes the projectile and passes it on as its result; row 2 starts when row 1
        // completes and sends that projectile off. With no pierce allowed the shot ends at the
        // first enemy.
        Give(hero,
            "1,ProjectileAttack,\"Fx_Orb_<Element>,effect_common,1,0\",,OnHeal,,Enemy,1",
            $"2,StraightProjectileAttack,\"10,1.5,0.5,10,0.5,0.1,Fx_Hit_Fire,effect_common,1,{pierces}\""
                + ",,OnBehaviourComplete,1,BehaviourResult,");

        hero.Raise(TriggerName.OnHeal);
        Step(2);

        Assert.Equal([100], HitsOn(first));
        // Summing gives 0 for an enemy without hits, so both cases share one assertion. The
        // tolerance absorbs float error in the scaled damage.
        Assert.Equal(secondHit, HitsOn(second).Sum(), 0.01f);
        Assert.Empty(Game.GetGroup(GameMatcher.Projectile));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AProjectileRunsItsActionOnlyIfItsTargetLives(bool dies, int hits)
    {
        Run(new FollowingTargetMovementSystem(Contexts));
        var (hero, enemy) = (Hero(), Enemy());
        // The rows are not in running order: row 2 answers the trigger and makes the projectile,
        // row 3 sends it off, and row 1 waits on Hold until the projectile arrives and runs it on
        // the target.
        Give(hero,
            $"1,DealDamage,\"{Hit100}\",,Hold,,BehaviourResult,",
            "2,Projectile,\"Fx_Orb_Fire,effect_common,0,1\",,OnHeal,,Enemy,",
            "3,TargetProjectileAttack,6,,OnBehaviourComplete,2,Self,");

        hero.Raise(TriggerName.OnHeal);
        // Half a second must end while the projectile is still in flight. If it had arrived by
        // then, the dying enemy would already have been hit and the second case would fail.
        Step(0.5);
        if (dies)
            enemy.AddDestroyed(DestroyType.Die);
        Step(1.5);

        Assert.Equal(hits, HitsOn(enemy).Length);
        // The projectile is removed in both cases, also when its target died on the way.
        Assert.Empty(Game.GetGroup(GameMatcher.Projectile));
    }

    [Theory]
    [InlineData(BehaviourName.ChainProjectileAttack, 0)]
    [InlineData(BehaviourName.TargetProjectileAttack, 5)]
    public void AProjectileWithNothingToFlyAtIsPutAwayAndAChainGivesItsSkillBack(BehaviourName flight, float cooldownLeft)
    {
        var (hero, enemy) = (Hero(), Enemy());
        enemy.AddDestroyed(DestroyType.Die);
        // The projectile is built by hand and passed in as the previous result, so the flight can
        // be tested without the row that would normally make one.
        var projectile = Game.CreateEntity();
        projectile.isProjectile = true;
        projectile.AddTarget(enemy);
        projectile.AddView(new SceneObject("Orb"));
        var ability = Give(hero, $"1,{flight},6,,Hold,,None,");
        // A running cooldown of 5 makes a reset visible: the chain sets it to 0, while the
        // single-target flight leaves it alone.
        ability.cooldownTime = 5;

        ((BaseBehaviourAction)ability.value[0].behaviour).Active(hero, new EntityBehaviourResult(projectile));

        Assert.False(projectile.IsEnabled);
        Assert.Equal(cooldownLeft, ability.cooldownTime);
    }

    /// <summary>
    /// The first two velocities have the length of the given speed: 8.23² + 18.23² is about 400, or
    /// 20². The high arc climbs steeply and the low one goes mostly forward. At speed 5 no arc
    /// reaches a target 10 units away, and the answer is a zero vector.
    /// </summary>
    [Theory]
    [InlineData(TrajectoryType.HighParabol, 20, 8.23f, 18.23f)]
    [InlineData(TrajectoryType.LowParabol, 20, 18.64f, 7.24f)]
    [InlineData(TrajectoryType.LowParabol, 5, 0, 0)]
    public void AnArcIsAimedAtItsTarget(TrajectoryType type, float speed, float x, float y)
    {
        var velocity = ProjectileHelper.CalculateImpluse(Vector3.Zero, speed, new Vector3(10, 0, 0), type);

        // The expected values are rounded to two decimals, hence the tolerance of 0.02.
        Assert.True(Vector3.Distance(new Vector3(x, y, 0), velocity) < 0.02f, $"{velocity}");
    }

    [Fact]
    public void AThrownHeroLandsAndAimsAgain()
    {
        Run(new StunAttackReactiveSystem(Contexts), new BallisticMotionMoveEntitySystem(Contexts));
        var (hero, enemy) = (Hero(), Enemy());
        // The enemy is turned to the hero before the throw, because the throw follows its facing.
        enemy.TurnTo(hero.position.value);

        Act(enemy, BehaviourName.ParaballPush, "3,12,30", hero);
        Step(0.3);
        // Caught in mid-air: the hero is above the ground and cannot attack, so this is a real
        // flight and not a jump to the landing point.
        Assert.True(hero.isStunAttack && hero.position.value.Y > 1);
        Step(1);

        Assert.False(hero.isStunAttack || hero.hasBallisticMotion);
        Assert.Equal(-3, hero.position.value.Z, 0.2f);
        // The hero must have a target again after landing, or it would stand idle once the stun is
        // gone.
        Assert.Same(enemy, hero.target.value);
    }

    // A throw hands the flight to the mover of thrown units, which a battle on the board must run too: without it the
    // hero would hang where it was thrown from, unable to attack for the rest of the battle.
    [Fact]
    public void AHeroThrownInABoardBattleLandsUnderTheBattlesOwnSystems()
    {
        // Only the battle's own set of systems is registered, so the mover has to come from that
        // set for the hero to land.
        Run(new Match3NormalSystems(Contexts));
        var (hero, enemy) = (Hero(), Enemy());
        enemy.TurnTo(hero.position.value);

        Act(enemy, BehaviourName.ParaballPush, "3,12,30", hero);
        Step(1.3);

        Assert.False(hero.isStunAttack || hero.hasBallisticMotion);
        Assert.Equal(0, hero.position.value.Y);
        Assert.Equal(-3, hero.position.value.Z, 0.2f);
    }

    [Fact]
    public void AStunnedEnemyLosesItsTurnInsteadOfHoldingItUp()
    {
        Run(new OpponentChangeRemainTurnAttackTargetSystem(Contexts));
        // The hero is made only so that the enemy has an opponent on the field; the test doesn't
        // look at it.
        var (_, enemy) = (Hero(), EnemyOf(1101));
        new AttackTimerConfig().AddComponentForEntity(enemy);
        enemy.isStunAttack = true;

        // The stun is already set when the opponent's turn begins and the count reaches 0, so the
        // enemy is due to strike but unable to. The turn must then go back to the player.
        Contexts.gameState.ReplaceTurnState(TurnState.Opponent);
        enemy.ReplaceEnemyTurnRemain(0);
        Step(1);

        Assert.Equal(TurnState.Player, Contexts.gameState.turnState.value);
    }

    [Fact]
    public void ASkillWithNobodyToAimAtStillGoesOn()
    {
        // No enemy is created, so the search for one comes up empty. The action must still
        // complete once, or the rest of the skill would never run.
        var hero = Hero();

        Assert.Single(Act(hero, BehaviourName.WaitingForSelectingAbilityTarget, "Enemy", hero));
        Assert.False(hero.hasAbilityTarget);
    }

    [Fact]
    public void AUnitAimingAtItselfFacesThePointItWasHandedAndFailsOnAnyOtherResult()
    {
        var hero = Hero();
        // Standing at the origin makes the direction to the point (0, 0, -4) exactly minus Z,
        // which is the rotation expected below.
        hero.ReplacePosition(Vector3.Zero);

        Act(hero, BehaviourName.WaitingForSelectingAbilityTarget, "Party", hero, new Vector3BehaviourResult(new Vector3(0, 0, -4)));

        Assert.Equal(hero, hero.abilityTarget.value);
        Assert.Equal(Quaternion.LookRotation(-Vector3.UnitZ), hero.rotation.value);
        Assert.Throws<InvalidCastException>(
            () => Act(hero, BehaviourName.WaitingForSelectingAbilityTarget, "Party", hero, new NumberBehaviourResult(4)));
    }

    [Fact]
    public void ASummonPastItsCapRetiresTheOldest()
    {
        var hero = Hero();

        Act(hero, BehaviourName.SummonMinions, "9001,1,3,0,2,0,0,0", hero);

        // Three minions are summoned under a cap of two. The oldest is marked as destroyed but is
        // still in the group, so all three are listed.
        Assert.Equal([true, false, false], Game.GetGroup(GameMatcher.Minion).Select(minion => minion.hasDestroyed));
    }

    [Theory]
    [InlineData(BehaviourName.SummonMinions, "9001,1,1,0,2,0,0,0", false)]
    [InlineData(BehaviourName.SummonMinions, "9001,1,1,0,2,0,0,0", true)]
    [InlineData(BehaviourName.SummonMultipleMinions, "9001,1,1,1,2", false)]
    public void OnlyTheStandingHeroesOfTheSummonersSideHearOfASummon(BehaviourName name, string value, bool enemySide)
    {
        GameEntity Ally() => enemySide ? Enemy() : Hero();
        var (summoner, fallen, other, foe) = (Ally(), Ally(), Ally(), enemySide ? Hero() : Enemy());
        fallen.AddDestroyed(DestroyType.Die);
        // This unit stays on the summoner's side but loses its mark as a hero, so it must not hear
        // of the summon.
        if (enemySide)
            other.isHeroEnemy = false;
        else
            other.RemoveHero();
        // ToArray attaches the listeners now. Left lazy, the query would subscribe only in the
        // assertion, after the summon had already been announced.
        var heard = new[] { summoner, fallen, other, foe }.Select(unit => Listen(unit, TriggerName.OnPartySummonMinion)).ToArray();

        Act(summoner, name, value, summoner);

        Assert.Equal([1, 0, 0, 0], heard.Select(calls => calls.Count));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheHeroesOfTheCastersSideHearOfAStunOnAFoeEvenAFallenOne(bool enemySide, bool fallenFoe)
    {
        GameEntity Ally() => enemySide ? Enemy() : Hero();
        var (caster, other, minion, foe) = (Ally(), Ally(), Ally(), enemySide ? Hero() : Enemy());
        // On the enemy side the mark removed here is isEnemy, not isHeroEnemy as in the summon
        // test; on the hero side both tests remove the hero component.
        if (enemySide)
            minion.isEnemy = false;
        else
            minion.RemoveHero();
        if (fallenFoe)
            foe.AddDestroyed(DestroyType.Die);
        var heard = new[] { caster, other, minion, foe }.Select(unit => Listen(unit, TriggerName.OnPartyStunEnemy)).ToArray();

        var results = Act(caster, BehaviourName.StunBehaviour, "1,1,1,2,1", foe);

        Assert.Equal([1, 1, 0, 0], heard.Select(calls => calls.Count));
        // Each listener is handed itself as the result, not the caster or the stunned foe.
        Assert.Equal(other, Assert.IsType<EntityBehaviourResult>(heard[1][0]).entity);
        Assert.True(foe.hasStunEffect);
        Assert.Single(results);
    }

    /// <summary>
    /// A fallen summoner hears nothing of a summon, as tested above, but its own summon still goes
    /// through: the minion belongs to it and the action completes.
    /// </summary>
    [Theory]
    [InlineData(BehaviourName.SummonMinions, "9001,1,1,0,2,0,0,0")]
    [InlineData(BehaviourName.SummonMultipleMinions, "9001,1,1,1,2")]
    public void AFallenSummonerStillSummonsAndCompletes(BehaviourName name, string value)
    {
        var enemy = Enemy();
        enemy.AddDestroyed(DestroyType.Die);

        var results = Act(enemy, name, value, enemy);

        Assert.Equal(enemy, Assert.Single(Game.GetGroup(GameMatcher.Minion).GetEntities()).owner.value);
        Assert.Single(results);
    }

    [Fact]
    public void LightningHopsToHeroesWithinHalfTheTowersRangeShowingABuiltInSparkAtEachHop()
    {
        const string Bolt = "Effects/LightningBolt", Spark = "Effects/T_Lightning_Explosion";
        var tower = Enemy(attack: 200);
        var bolt = tower.GiveBolt();
        GameEntity[] heroes = [Hero(), Hero(), Hero(), Hero()];
        // A range of 5 lets the lightning hop 2.5 units. The fourth hero is moved well outside
        // that.
        tower.ReplaceAttackRange(5);
        heroes[3].ReplacePosition(new Vector3(9, 0, 0));

        Act(tower, BehaviourName.LightningTowerAttackActive, $"{Bolt},{Spark},2,0.5,5,no_bundle", heroes[0]);
        Step(0.1);
        // A tenth of a second in, the bolt is visible and still ends at the first hero, one unit
        // above its position.
        Assert.True(bolt.lightningbolt.Object.ActiveSelf);
        Assert.Equal(heroes[0].position.value + Vector3.Up, bolt.lightingEndPos.Position);
        Step(0.9);

        // The target takes the full 200 and each hop takes half of that. The second hop is not
        // halved again, so it also deals 100.
        Assert.Equal([200, 100, 100, 0], heroes.Select(hero => HitsOn(hero).Sum()));
        Assert.DoesNotContain(Logged, line => line.StartsWith("Can not load effect", StringComparison.Ordinal));
        // The two sparks, one for each hop, lie under the pool's default parent. Their name is the
        // last part of the effect path with the suffix of a clone.
        Assert.Equal(2, ObjectPool.instance.DefaultParent!.Children.Count(spark => spark.Object.Name == "T_Lightning_Explosion(Clone)"));
    }

    [Fact]
    public void ALightningActionCompletesBeforeItsFirstHitIsQueued()
    {
        var tower = Enemy(attack: 200);
        tower.GiveBolt();
        GameEntity[] heroes = [Hero(), Hero()];
        tower.ReplaceAttackRange(5);
        // The row is built with Give so that a listener can be attached between building the
        // action and running it.
        var ability = Give(tower, SkillType.Active, $"1,{BehaviourName.LightningTowerAttackActive},\"Effects/LightningBolt,Effects/T_Lightning_Explosion,2,0.5,5,no_bundle\",,Hold,,None,");
        var action = (BaseBehaviourAction)ability.value[0].behaviour;
        action.TargetFinder = new FixedFinder(heroes[0]);
        var hitsWhenDone = new List<int>();
        // The hits are counted inside the handler, at the very moment of completion; counting
        // after the run would find them all. The single entry in the list also proves that the
        // action completes only once.
        action.onCompleteTrigger.Trigger += (_, _) => hitsWhenDone.Add(heroes.Sum(hero => HitsOn(hero).Length));

        action.Active(tower, null);
        Step(1);

        Assert.Equal([0], hitsWhenDone);
        Assert.Equal([200, 100], heroes.Select(hero => HitsOn(hero).Sum()));
    }

    [Fact]
    public void LightningHopsOnToAHeroWhoCameInDuringTheRun()
    {
        var tower = Enemy(attack: 200);
        tower.GiveBolt();
        GameEntity[] heroes = [Hero(), Hero()];
        tower.ReplaceAttackRange(5);

        Act(tower, BehaviourName.LightningTowerAttackActive, "Effects/LightningBolt,Effects/T_Lightning_Explosion,2,0.5,5,no_bundle", heroes[0]);
        Step(0.05);
        // This hero joins after the lightning has started, and without it the second hop would
        // have no fresh target. It is hit only if targets are searched for at each hop and not
        // once at the start.
        var late = Hero();
        late.ReplacePosition(heroes[1].position.value + new Vector3(0.5f, 0, 0));
        Step(1);

        Assert.Equal(100, Assert.Single(HitsOn(heroes[1])));
        Assert.Equal(100, Assert.Single(HitsOn(late)));
    }

    [Fact]
    public void LifeStealHealsUpToFullHealth()
    {
        // These systems turn queued hits into lost health and life steal; without them the hit
        // would only sit in the list.
        Run(new DamageCalculateFeatures(Contexts));
        var (hero, enemy) = (Hero(hp: 100), Enemy());
        hero.ReplaceHp(90);
        hero.ReplaceLifeSteal(0.2f);

        Act(hero, BehaviourName.DealDamage, Hit100, enemy);
        Host.Step(1);

        // A fifth of 100 damage would heal 20, but only 10 health is missing. The displayed
        // healing is the 10 actually gained, not the 20.
        Assert.Equal((100, 10), (hero.hp.value, hero.healingDisplay.value));
    }

    /// <summary>
    /// Gives plain damage only, in the order in which the hits were queued; the element's share is
    /// kept apart in each hit.
    /// </summary>
    private static float[] HitsOn(GameEntity unit) => [.. unit.takenDamage.values.Select(hit => hit.damage)];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASquadPointIsTheSlotOfTheFormationFacingTheTargetInTheCurrentWave(bool heroTarget)
    {
        BattleFormations.Party().Spawn();
        BattleFormations.Opponents(waves: 2).Spawn();
        // Waves count from 0, so 1 is the second of the two waves spawned above.
        Contexts.gameState.ReplaceWaveState(1);
        var (hero, enemy) = (Hero(), Enemy());

        var results = Act(enemy, BehaviourName.GetIndexPointOfSquad, "2", heroTarget ? hero : enemy);

        // The slot comes from the side opposite the target: a hero as target gives a point in the
        // opponents' formation of this wave, an enemy gives one in the party's.
        var slot = heroTarget
            ? ServiceLocator.Get<OpponentSquadFormationView>().GetSquadHolderAtIndex(1, 2)
            : ServiceLocator.Get<PartySquadFormationView>().GetSquadHolderAtIndex(2);
        // Guards the test itself: if slot 2 lay at the same place in both waves, the result could
        // not show which wave was used.
        Assert.NotEqual(
            ServiceLocator.Get<OpponentSquadFormationView>().GetSquadHolderAtIndex(0, 2)!.Position,
            ServiceLocator.Get<OpponentSquadFormationView>().GetSquadHolderAtIndex(1, 2)!.Position);
        Assert.Equal(slot!.Position, Assert.IsType<Vector3BehaviourResult>(Assert.Single(results)).GetValue());
    }
}
