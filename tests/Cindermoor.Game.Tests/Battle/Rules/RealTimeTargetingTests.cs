/*
 * Puts two heroes and an enemy on the field and steps one or two systems at a time, checking whom
 * a unit chooses, when it keeps, drops or switches its target, and whether it walks or holds. The
 * constructor builds the shared units hero, ally and enemy; a test then moves them or adds
 * components, calls Run with the systems under test and steps. The getter tests call GetTarget
 * directly, with an explicit candidate list and no step. Tests that depend on reachable ground
 * fill NavMesh first, through OpenGround or with a surface of their own.
 */
namespace Cindermoor.Game.Tests;

/// <summary>
/// The target systems of the real-time battle. Heroes stand at x = 0, 2, ... and enemies 6 units away along z; each unit has an
/// attack range of 2 and an aggro range of 10, and chooses the nearest opponent.
/// </summary>
public sealed class RealTimeTargetingTests : BattleTest
{
    private readonly GameEntity hero;
    private readonly GameEntity ally;
    private readonly GameEntity enemy;

    public RealTimeTargetingTests()
    {
        (hero, ally, enemy) = (Hero(), Hero(), Enemy());
        foreach (var unit in new[] { hero, ally, enemy })
            unit.ReplaceGetTarget(new GetNearestTarget());
    }

    [Theory]
    [InlineData("hero", false, "enemy")]
    [InlineData("hero", true, "ally")]
    [InlineData("enemy", false, "hero")]
    [InlineData("enemy", true, "")]
    public void AUnitChoosesAnOpponentOrWhileConfusedOneOfItsOwnSide(string seeker, bool confused, string expected)
    {
        var unit = seeker == "hero" ? hero : enemy;
        if (confused)
            unit.AddConfuse(1, 1);
        Run(new CharacterFindTargetSystem(Contexts));

        Step();

        // A confused hero gets its ally, not itself; the enemy has no fellow here, so confusion
        // leaves it with no target instead of a hero.
        Assert.Equal(expected, unit.hasTarget ? NameOf(unit.target.value) : "");
    }

    [Fact]
    public void OnlyAPartyUnitThatFindsANewEnemyReportsIt()
    {
        var (heroFinds, enemyFinds) = (Listen(hero, TriggerName.OnFoundTarget), Listen(enemy, TriggerName.OnFoundTarget));
        Run(new CharacterFindTargetSystem(Contexts));

        Step(0.2);

        // The list must hold exactly one result after 0.2 seconds, so keeping the same target is
        // not reported again.
        Assert.Equal([new EntityBehaviourResult(enemy)], heroFinds);
        Assert.Empty(enemyFinds);
    }

    [Theory]
    [InlineData("hero", true, "Attack")]
    [InlineData("enemy", false, "Idle")]
    [InlineData("tower", false, "Attack")]
    public void AUnitThatLosesItsTargetFormsUpOrIdles(string kind, bool forming, string animation)
    {
        var unit = kind == "hero" ? hero : enemy;
        if (kind == "tower")
            unit.AddTowerID(1);
        unit.ReplaceTarget(kind == "hero" ? enemy : hero);
        unit.ReplaceAnimation("Attack", 1, 0);
        // Camouflage on all three leaves no opponent to choose, so the target set above is dropped
        // and nothing replaces it.
        foreach (var other in new[] { hero, ally, enemy })
            other.AddCamouflage(1);
        Run(new CharacterFindTargetSystem(Contexts));

        Step();

        Assert.Equal((false, forming, animation), (unit.hasTarget, unit.isForming, unit.animation.animationName));
    }

    [Theory]
    [InlineData(2.4f, null, true)]
    [InlineData(2.6f, null, false)]
    [InlineData(2.9f, 1f, true)]
    public void ReachCountsTheTargetsRadiusOrHalfAUnit(float distance, float? radius, bool inReach)
    {
        // Reach is the attack range of 2 plus the target's radius, or plus 0.5 when it has none:
        // 2.4 is within 2.5, 2.6 is not, and 2.9 is within 3 for a radius of 1.
        enemy.ReplacePosition(new Vector3(0, 0, distance));
        if (radius is { } value)
            enemy.ReplaceRadius(value);
        hero.ReplaceTarget(enemy);
        hero.AddAgentPath([new Vector3(0, 0, 1)], 0);
        hero.ReplaceAnimation("Run", 1, 0);
        Run(new CheckTargetInAttackRangeSystem(Contexts));

        Step();

        Assert.Equal(
            (inReach, !inReach, inReach ? "Idle" : "Run"),
            (hero.isTargetInAttackRange, hero.hasAgentPath, hero.animation.animationName));
    }

    [Fact]
    public void AnEnemyOutOfReachIsFreedToMove()
    {
        var agent = new AvoidanceAgent { MaxSpeed = 3 };
        enemy.AddGameAgent(agent);
        enemy.gameAgent.Init();
        enemy.gameAgent.LockAgent();
        // The ally stands about 6.3 away, well beyond reach, so the step has to undo the lock and
        // give the agent its speed of 3 back.
        enemy.ReplaceTarget(ally);
        Run(new CheckTargetInAttackRangeSystem(Contexts));

        Step();

        Assert.Equal((false, 3f), (enemy.gameAgent.IsLocked(), agent.MaxSpeed));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(2.5f, true)]
    [InlineData(4.5f, false)]
    public void AUnitGoesAfterItsTargetUnlessItsPathEndsWithinReach(float? pathEnd, bool sent)
    {
        hero.AddGameAgent(new AvoidanceAgent());
        hero.ReplaceTarget(enemy);
        // The path's last point decides: the enemy is at z = 6, so an end at 4.5 leaves 1.5,
        // within the reach of 2.5, and no destination is set; an end at 2.5 leaves 3.5, which is
        // too far.
        if (pathEnd is { } z)
            hero.AddAgentPath([new Vector3(0, 0, 1), new Vector3(0, 0, z)], 0);
        Run(new FollowTargetInAgrroRangeSystem(Contexts));

        Step();

        Assert.Equal(sent ? enemy.position.value : (Vector3?)null, hero.hasDestination ? hero.destination.value : null);
    }

    [Theory]
    [InlineData(null, 6, "enemy")]
    [InlineData(null, 11, "target")]
    [InlineData(27, 6, "enemy")]
    [InlineData(5, 6, "target")]
    [InlineData(null, -6, "target")]
    public void AHeroHackingAtAWallOrASafeBuildingTurnsOnTheEnemyThatHitsIt(int? building, float distance, string expected)
    {
        // Open ground, but for a trench across z = -3 that cuts off the enemy standing behind it.
        NavMesh.Add(new NavSurface(100, 100, 1, new Vector3(-50, 0, -50), NavAreas.Humanoid, (_, z) => z is < 44 or > 48));
        var target = Enemy();
        if (building is { } id)
            target.AddTowerID(id);
        else
            target.isWall = true;
        enemy.ReplacePosition(new Vector3(0, 0, distance));
        hero.ReplaceTarget(target);
        // Set by hand, as the system that measures reach is not run here; a switch must clear it
        // again for the new target.
        hero.isTargetInAttackRange = true;
        var finds = Listen(hero, TriggerName.OnFoundTarget);
        // The switch has two stages: the attacker is noted as dangerousTarget and then becomes the
        // target, so both systems are needed and the note must be gone at the end.
        Run(new ChangeTargetOfHeroIfHaveDangerousEnemy(Contexts), new ChangeDangerousTargetToTarget(Contexts));

        hero.takenDamage.AddDamage(new TakenDamageData(5, AttackType.Normal, enemy, null, SkillType.Normal, false));
        Step(0.1);

        var switched = expected == "enemy";
        Assert.Equal(switched ? enemy : target, hero.target.value);
        Assert.Equal((switched ? 1 : 0, !switched, false), (finds.Count, hero.isTargetInAttackRange, hero.hasDangerousTarget));
    }

    [Fact]
    public void AHeroInTheMiddleOfAnAttackTakesTheDangerousEnemyOnlyAfterIt()
    {
        OpenGround();
        var wall = Enemy();
        wall.isWall = true;
        hero.ReplaceTarget(wall);
        hero.isInAttackProgress = true;
        Run(new ChangeTargetOfHeroIfHaveDangerousEnemy(Contexts), new ChangeDangerousTargetToTarget(Contexts));
        hero.takenDamage.AddDamage(new TakenDamageData(5, AttackType.Normal, enemy, null, SkillType.Normal, false));
        Step(0.1);
        Assert.Equal((wall, enemy), (hero.target.value, hero.dangerousTarget.value));

        // No second hit follows: the stored dangerousTarget alone has to bring about the switch
        // once the attack is over.
        hero.isInAttackProgress = false;
        Step(0.1);

        Assert.Equal((enemy, false), (hero.target.value, hero.hasDangerousTarget));
    }

    [Fact]
    public void AUnitForgetsATargetThatIsGoneAndLeavesItsAttack()
    {
        hero.ReplaceTarget(enemy);
        (hero.isTargetInAttackRange, hero.isInAttackProgress) = (true, true);
        ally.ReplaceTarget(enemy);
        Run(new UpdateTargetSystem(Contexts), new RemoveTargetInAttackRangeReactiveSystem(Contexts));
        Step();
        Assert.True(hero.hasTarget);

        enemy.AddDestroyed(DestroyType.Die);
        Step();

        Assert.Equal(
            (false, false, false, false), (hero.hasTarget, ally.hasTarget, hero.isTargetInAttackRange, hero.isInAttackProgress));
    }

    [Theory]
    [InlineData(9, GameConstant.EnemyFaction, true)]
    [InlineData(11, GameConstant.PartyFaction, false)]
    public void ASpyChangesSidesOnceNoOpponentIsNear(float distance, int faction, bool stillSpying)
    {
        var spy = Enemy();
        spy.ReplacePosition(hero.position.value + new Vector3(0, 0, distance));
        ally.ReplacePosition(new Vector3(0, 0, -distance));
        spy.isEspionate = true;
        // Made after the units, so it gathers only what changes from here on: nothing while the
        // spy stays, one entity when it changes sides at 11, beyond the aggro range of 10.
        var rebuilt = Game.CreateCollector(GameMatcher.HPBarAsset);
        Run(new EspionateMinionControlFactionSystem(Contexts));

        Step();

        Assert.Equal(
            (faction, stillSpying, stillSpying ? 0 : 1), (spy.faction.faction, spy.isEspionate, rebuilt.Collected.Count));
    }

    [Theory]
    [InlineData(-3, 1, true)]
    [InlineData(-3, 1.01f, false)]
    [InlineData(3, 0, false)]
    [InlineData(-5.4f, 0, true)]
    [InlineData(-5.6f, 0, false)]
    public void TheConeLooksDownItsLaneTowardsSmallerX(float x, float z, bool found)
    {
        // With a range of 5 and a radius of 0.5 the lane ends at 5.5, so -5.4 is found and -5.6 is
        // not; sideways, an offset of 1 still counts and 1.01 does not. The ally at x = 2 is 8
        // away and out of reach.
        enemy.ReplacePosition(new Vector3(10, 0, 0));
        hero.ReplacePosition(new Vector3(10 + x, 0, z));
        hero.ReplaceRadius(0.5f);
        enemy.ReplaceAttackRange(5);

        Assert.Equal(found ? hero : null, new GetAConeTarget().GetTarget(enemy, [ally, hero], 0));
    }

    [Theory]
    [InlineData("nearest", 316, true)]
    [InlineData("nearest", 317, false)]
    [InlineData("tower", 317, false)]
    [InlineData("cone", 317, false)]
    public void ANearestGetterLooksNoFurtherThanItsFarthestMeasure(string kind, float distance, bool found)
    {
        hero.ReplacePosition(new Vector3(-distance, 0, 0));
        // 316 squared is 99,856 and 317 squared is 100,489, either side of 100,000. Both ranges
        // are raised to 1000 so that they cannot be what stops the search, and the hero lies
        // towards smaller x, where the cone looks.
        enemy.ReplacePosition(Vector3.Zero);
        (enemy.aggroRange.value, enemy.attackRange.value) = (1000, 1000);
        IGetTarget getter = kind switch
        {
            "nearest" => new GetNearestTarget(),
            "tower" => new GetNearestTargetBaseAttackRange(),
            _ => new GetAConeTarget(),
        };

        Assert.Equal(found ? hero : null, getter.GetTarget(enemy, [hero], 0));
    }

    [Fact]
    public void TheWeakestWithinAggroRangeIsChosenAndTheFirstOfEquals()
    {
        var (far, other) = (Hero(), Hero());
        // This is 14 from the enemy, so the low hp of 100 counts only when the third argument
        // widens the search from the aggro range of 10 to 30.
        far.ReplacePosition(new Vector3(0, 0, 20));
        (hero.hp.value, ally.hp.value, other.hp.value, far.hp.value) = (400, 300, 300, 100);
        var getter = new GetWeakestTarget();

        Assert.Equal(ally, getter.GetTarget(enemy, [hero, ally, other, far], 0));
        Assert.Equal(far, getter.GetTarget(enemy, [hero, far], 30));
        foreach (var unit in new[] { hero, ally })
            unit.ReplaceHp(100_000);
        Assert.Null(getter.GetTarget(enemy, [hero, ally], 0));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheTargetMarkerHidesWhileAHeroCastsBySelfAndReturnsAfter(bool autoPlay, bool shownDuringTheCast)
    {
        BattleFormations.Opponents(waves: 1).Spawn();
        Contexts.gameState.ReplaceWaveState(0);
        Contexts.gameState.isAutoSkill = autoPlay;
        // The marker belongs to the formation's first place, so the opponents have to be spawned
        // before it can be looked up.
        var marker = ServiceLocator.Get<OpponentSquadFormationView>().GetCharacterPositionHolderAtIndex(0, 0)!.targetedEffect;
        marker.SetActive(true);
        hero.ReplaceTarget(enemy);
        enemy.ReplaceSelectTarget(false);
        Run(new HideShowIndicatorReactiveSystem(Contexts));

        hero.AddSkillEntity(Game.CreateEntity());
        Step();
        Assert.Equal(shownDuringTheCast, marker.ActiveSelf);

        hero.RemoveSkillEntity();
        Step();
        Assert.True(marker.ActiveSelf);
    }

    [Fact]
    public void AMinionHoldsItsTargetForTwentyCallsAndOtherwiseSearchesEveryTwentieth()
    {
        OpenGround();
        var getter = new GetTargetForMinion();
        var wall = Hero();
        wall.isWall = true;
        wall.ReplaceTowerType((int)BuildingType.Wall);
        ally.ReplacePosition(new Vector3(30, 0, 6));

        var picks = Enumerable.Range(0, 23).Select(_ => NameOf(getter.GetTarget(enemy, [wall, ally, hero], 0))).ToArray();
        // Calls 1 and 21 search; the calls between return nothing, since the pick is never stored
        // as the enemy's target.
        Assert.Equal(["hero", .. Enumerable.Repeat("", 19), "hero", "", ""], picks);

        enemy.ReplaceTarget(ally);
        // The count of calls lives in the getter, so a new one starts afresh. Call 1 returns the
        // held ally, call 2 searches and finds the hero, calls 3 to 22 return the ally again, as
        // the test does not store the pick, and call 23 searches.
        getter = new GetTargetForMinion();
        picks = [.. Enumerable.Range(0, 23).Select(_ => NameOf(getter.GetTarget(enemy, [wall, ally, hero], 0)))];
        Assert.Equal(["ally", "hero", .. Enumerable.Repeat("ally", 20), "hero"], picks);
    }

    [Theory]
    [InlineData(false, "hero")]
    [InlineData(true, "wall")]
    public void AMinionWalksToWhomItCanReachAndAPartyMinionBreaksThroughTheWallOtherwise(bool walledIn, string expected)
    {
        var ground = OpenGround();
        var wall = Enemy();
        wall.isWall = true;
        wall.ReplaceTowerType((int)BuildingType.Wall);
        wall.AddBuildingIndex(0);
        var minion = Hero();
        minion.isPartyFaction = true;
        (minion.position.value, enemy.position.value, wall.position.value) = (new(-20, 0, 0), new(20, 0, 0), new(-10, 0, 4));
        if (walledIn)
        {
            // The open ground has to go, or it would still join the two sides that the gap at x =
            // 10 separates.
            NavMesh.Clear();
            var cut = new NavSurface(100, 100, 1, new Vector3(-50, 0, -50), NavAreas.Humanoid, (x, _) => x != 60);
            NavMesh.Add(cut);
        }

        var pick = new GetTargetForMinion().GetTarget(minion, [wall, enemy], 0);

        // The rows write hero for the opposing unit, which is the enemy here because the minion is
        // on the party's side.
        Assert.Equal(expected, pick == wall ? "wall" : NameOf(pick) == "enemy" ? "hero" : NameOf(pick));
        Assert.NotNull(ground);
    }

    // Flat open ground round the units, with the raised copy on which enemy minions walk.
    private static NavSurface OpenGround()
    {
        var ground = new NavSurface(100, 100, 1, new Vector3(-50, 0, -50), NavAreas.Humanoid, (_, _) => true);
        NavMesh.Add(ground);
        NavMesh.Add(ground.Raised(GetTargetForMinion.MINION_OFFSET, NavAreas.Minion));
        return ground;
    }

    /// <summary>
    /// Units made inside a test, such as walls, come out as other, so a wrongly picked wall shows
    /// up in the comparison.
    /// </summary>
    private string NameOf(GameEntity? unit) =>
        unit is null ? "" : unit == hero ? "hero" : unit == ally ? "ally" : unit == enemy ? "enemy" : "other";
}
