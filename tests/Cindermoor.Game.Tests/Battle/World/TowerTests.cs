/*
 * Tests towers, traps and their views in the real-time battle, in three ways: systems registered
 * with Run and advanced by steps, attack commands executed directly on the tower entity, and scene
 * components called or stepped on their own. The constructor gives each test a hero and an enemy
 * marked as a tower; Roof and LightningTower build the small models that the turning and beam
 * tests need. Time matters throughout, as many cases check just before and just after a change is
 * due. The last test sweeps the building tables instead of using the prepared tower.
 */
namespace Cindermoor.Game.Tests;

/// <summary>
/// Defensive buildings as the real-time battle runs them. The tower is an enemy 6 units from the first hero, with 100 attack.
/// </summary>
public sealed class TowerTests : BattleTest
{
    /// <summary>
    /// Readings of the attack clock: a blow falls due at 0.5, its end at 0.8, and 2 lies well past
    /// both.
    /// </summary>
    private const float Start = 2, Hit = 0.5f, Finish = 0.8f;

    private readonly GameEntity hero;
    private readonly GameEntity tower;

    public TowerTests()
    {
        (hero, tower) = (Hero(), Enemy());
        tower.isTower = true;
    }

    /// <summary>
    /// Each row gives the tower's state, the clock's reading, whether the hit and the finish are
    /// still pending, and the triggers expected. At 0.9 with both pending, hit and finish come in
    /// the same step; with the hit already spent, only the finish does.
    /// </summary>
    public static TheoryData<string, float, bool, bool, string> Phases => new()
    {
        { "ready", Start, true, true, "start" },
        { "ready", Hit + 0.1f, true, true, "hit" },
        { "ready", Finish + 0.1f, true, true, "hit finish" },
        { "ready", Finish + 0.1f, false, true, "finish" },
        { "attacking", Hit + 0.1f, true, true, "hit" },
        { "out of reach", Start, true, true, "" },
        { "stunned", Start, true, true, "" },
        { "hidden", Hit + 0.1f, true, true, "" },
    };

    [Theory]
    [MemberData(nameof(Phases))]
    public void EachPhaseOfTheAttackTimerRaisesItsTrigger(string state, float time, bool toHit, bool toFinish, string raised)
    {
        var idle = new DoNothingCommand();
        tower.AddTowerAttackMechanics(idle, idle, idle, idle);
        // The last two flags go in the opposite order to the test's parameters: the finish first,
        // then the hit.
        tower.AddAttackTimer(1, 1, time, Hit, Finish, Finish, Hit, toFinish, toHit);
        tower.ReplaceTarget(hero);
        // A tower already attacking is deliberately left out of range, so its row shows that a
        // blow once begun still lands.
        tower.isTargetInAttackRange = state is not ("out of reach" or "attacking");
        tower.isInAttackProgress = state == "attacking";
        tower.isStunAttack = state == "stunned";
        // At 0.6 the hit would be due; camouflage alone must hold it back.
        if (state == "hidden")
            tower.AddCamouflage(1);
        var heard = new[] { "start", "hit", "finish", "wait" }.Zip(
            new[]
            {
                TriggerName.OnAbleToStartNewAttack, TriggerName.OnAbleToActiveAttack, TriggerName.OnFinishedAttack,
                TriggerName.OnWaitForTheNextAttack,
            },
            (name, trigger) => (name, Listen(tower, trigger))).ToArray();
        Run(new TowerAttackTargetSystem(Contexts));

        Host.Step(1);

        // Names are joined in the order start, hit, finish, wait, which the expected strings must
        // follow. No row expects "wait", so a stray one fails the comparison.
        Assert.Equal(raised, string.Join(' ', heard.Where(pair => pair.Item2.Count > 0).Select(pair => pair.name)));
        Assert.All(heard, pair => Assert.True(pair.Item2.Count <= 1));
        var timer = tower.attackTimer;
        // A new attack sets the clock back to zero and makes both the hit and the finish pending
        // again.
        if (raised == "start")
            Assert.Equal((0f, true, true), (timer.currentAttackingTime, timer.isAbleToTakeDamage, timer.isAbleAnimComplete));
    }

    [Theory]
    [InlineData(BuildingType.Trap, true, false)]
    [InlineData(BuildingType.Wall, false, true)]
    [InlineData(BuildingType.Decorator, false, false)]
    public void ABuildingsTypeMarksTrapsAndWalls(BuildingType type, bool trap, bool wall)
    {
        // The system is registered before the type is replaced, so the change happens while it is
        // watching.
        Run(new TowerTypeReactiveSystem(Contexts));

        tower.ReplaceTowerType((int)type);
        Host.Step(1);

        Assert.Equal((trap, wall), (tower.isTrap, tower.isWall));
    }

    /// <summary>
    /// The target is 5 across and 5 up from the tower, an elevation of 45 degrees. The tilt is -45
    /// times the axis plus an offset of 5 times the axis: an axis of 1 gives -40, -1 gives 40, 2
    /// gives -80, and a zero axis gives no tilt.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, -40, 0, 0)]
    [InlineData(0, -1, 0, 0, 40, 0)]
    [InlineData(0, 0, 2, 0, 0, -80)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    public void TheRoofSwivelsTowardsTheTargetAndTiltsByItsElevation(
        float axisX, float axisY, float axisZ, float tiltX, float tiltY, float tiltZ)
    {
        var roof = Roof();
        roof.VerticalAxis = new Vector3(axisX, axisY, axisZ);

        // Only along the axis of the tilt: on the others, the offset is added anew at each turn.
        roof.VerticalOffset = roof.VerticalAxis * 5;
        hero.ReplacePosition(new Vector3(5, 5, 6));
        tower.AddTowerRoofTop(roof, 10);
        tower.ReplaceTarget(hero);
        Run(new TowerRoofTopFollowingTargetSystem(Contexts));

        // The roof turns over time, so it gets two seconds to come within the one degree that
        // AssertTurned allows.
        Step(2);

        AssertTurned(Quaternion.Euler(0, 90, 0), roof.HorizontalRotationObject!.Rotation);
        AssertTurned(Quaternion.Euler(tiltX, tiltY, tiltZ), roof.VerticalRotationObject!.LocalRotation);
    }

    [Fact]
    public void ARoofLetsGoOfADeadTargetWithoutTurning()
    {
        var roof = Roof();
        tower.AddTowerRoofTop(roof, 10);
        tower.ReplaceTarget(hero);
        // The tower still refers to the hero when the system runs; it must drop the target and
        // leave the swivel unturned.
        hero.AddDestroyed(DestroyType.Die);
        Run(new TowerRoofTopFollowingTargetSystem(Contexts));

        Host.Step(1);

        Assert.False(tower.hasTarget);
        AssertTurned(Quaternion.Identity, roof.HorizontalRotationObject!.Rotation);
    }

    [Fact]
    public void ACatapultRoofFacesItsMarkAtOnce()
    {
        var roof = new Node("Catapult", new Node("Swivel")).Spawn().AddComponent<RoofTopCataPultControl>();
        roof.HorizontalRotationObject = roof.Transform.GetChild(0);
        roof.target = new SceneObject("Mark").Transform;
        roof.target.Position = new Vector3(-3, 0, 0);

        // One step must bring the swivel all the way to -90 degrees, unlike the tower roof, which
        // gets two seconds.
        Host.Step(1);

        AssertTurned(Quaternion.Euler(0, -90, 0), roof.HorizontalRotationObject.Rotation);
    }

    /// <summary>
    /// The hero is 6 units away, so the two ranges lie just either side of it.
    /// </summary>
    [Theory]
    [InlineData(6.1f, true)]
    [InlineData(5.9f, false)]
    public void AFlameTowerBurnsTheHeroesWithinItsRange(float range, bool burnt)
    {
        tower.ReplaceAttackRange(range);
        tower.ReplaceAttackSpeed(2);

        new FlameTowerOnAttackActive().Execute(tower);

        Assert.Equal(("Attack", 2f), (tower.animation.animationName, tower.animation.speed));
        if (burnt)
        {
            // The tuple is evaluated from left to right, so Assert.Single has proved that there is
            // one hit before values[0] is read.
            var (hit, burn) = (Assert.Single(hero.takenDamage.values), hero.takenDamage.values[0].AttackElementData!);
            Assert.Equal(
                (100f, tower, AttackElement.Fire, 10f, 5f), (hit.damage, hit.attacker, burn.Element, burn.Value, burn.Duration));
        }
        else
        {
            Assert.Empty(hero.takenDamage.values);
        }

        new FlameTowerOnAttackFinish().Execute(tower);
        // The idle animation keeps the attack speed of 2 rather than going back to 1.
        Assert.Equal(("Idle", 2f), (tower.animation.animationName, tower.animation.speed));
    }

    [Fact]
    public void ALightningTowerStretchesItsBeamToTheNearestHeroAndChainsOn()
    {
        GameEntity[] heroes = [hero, Hero(), Hero()];
        // Far beyond the range of 8, this hero must stay out of the chain.
        heroes[2].ReplacePosition(new Vector3(40, 0, 0));
        tower.ReplaceAttackRange(8);
        var (muzzle, beam, glow, bolt) = LightningTower();

        new LightningTowerOnAttackActive().Execute(tower);
        // The bolt shows at once but the damage comes later: none after 0.4 seconds, all of it by
        // 0.9.
        Step(0.4);
        Assert.Empty(hero.takenDamage.values);
        Assert.True(bolt.Object.ActiveSelf);
        Step(0.5);

        // The nearest hero takes the full 100, the next in the chain half of it, and the distant
        // one nothing.
        Assert.Equal([100, 50, 0], heroes.Select(unit => unit.takenDamage.values.Sum(hit => hit.damage)));
        Assert.Equal(tower, hero.takenDamage.values[0].attacker);
        // The beam's x scale is a quarter of the distance from muzzle to hero, so 8 units would
        // give 2.
        var stretch = 0.25f * Vector3.Distance(muzzle.Position, hero.position.value);
        Assert.Equal(new Vector3(stretch, 1, 1), beam.LocalScale);
        // The glow gets twice the beam's x scale and keeps the y scale of 3 from the model.
        Assert.Equal(new Vector3(stretch * 2, 3, 1), glow.LocalScale);

        new LightningTowerOnFinished().Execute(tower);
        // Finishing gives both the same fixed scale, so the glow loses its y of 3 as well.
        var resting = new Vector3(1.4f, 1, 1);
        Assert.Equal((resting, resting, "Idle"), (beam.LocalScale, glow.LocalScale, tower.animation.animationName));
    }

    [Fact]
    public void ACannonRestartsItsMuzzleFlash()
    {
        var (muzzle, _, _, _) = LightningTower();
        // Starting with the muzzle off shows that the command also switches it on.
        muzzle.Object.SetActive(false);
        var flash = muzzle.GetChild(0).Object.AddComponent<Witness>();
        var disabled = 0;
        flash.Disabled += () => disabled++;

        new CanonOnAttackStart().Execute(tower);

        // Being active at the end would not prove a restart; the single Disabled shows that the
        // flash went off before it came on.
        Assert.Equal((true, true, 1), (muzzle.Object.ActiveSelf, flash.Object.ActiveSelf, disabled));
    }

    [Fact]
    public void ADestroyedTrapFreesItsCatchFromAStun()
    {
        // FoundTarget is the link from the trap to its catch, and it must be gone afterwards too.
        tower.ReplaceFoundTarget(hero);
        hero.AddStunEffect(true, true, true, 0, new DoNothingCommand(), new DoNothingCommand(), 5);
        (hero.isStunAnimation, hero.isStunAttack, hero.isStunMove) = (true, true, true);
        var trap = new SceneObject("Trap").AddComponent<BearTrapDestroyListener>();

        trap.OnDestroyed(tower, DestroyType.Clear);

        Assert.Equal(
            (false, false, false, false, false),
            (hero.hasStunEffect, hero.isStunAnimation, hero.isStunAttack, hero.isStunMove, tower.hasFoundTarget));
    }

    /// <summary>
    /// A falling building with a destroy time of 1 is hidden by 0.5 seconds but exists until about
    /// a second has passed. With 9 it is still visible at 1.4 and gone by 1.6 without having been
    /// hidden. Replace also hides first and destroys later, while Clear destroys almost at once.
    /// </summary>
    [Theory]
    [InlineData(DestroyType.Die, 1, 0.5, false, false)]
    [InlineData(DestroyType.Die, 1, 1.1, false, true)]
    [InlineData(DestroyType.Die, 9, 1.4, true, false)]
    [InlineData(DestroyType.Die, 9, 1.6, true, true)]
    [InlineData(DestroyType.Replace, 1, 0.6, false, false)]
    [InlineData(DestroyType.Replace, 1, 1.1, false, true)]
    [InlineData(DestroyType.Clear, 1, 0.05, true, true)]
    public void ABuildingSinksOrMakesWayThenHidesUntilASecondHasPassedUnlessItsSinkingTookThatLong(
        DestroyType type, float destroyTime, double seconds, bool active, bool destroyed)
    {
        var building = new Node("Building").Position(0, 2, 0).Spawn();
        var listener = building.AddComponent<DestroyTowerListener>();
        listener.destoryTime = destroyTime;

        listener.OnDestroyed(tower, type);
        Step(seconds);

        // A building destroyed before it was hidden still reports ActiveSelf as true, hence the
        // rows with both values true.
        Assert.Equal((active, destroyed), (building.ActiveSelf, building.IsDestroyed));
    }

    [Fact]
    public void AFlameBurnsAsFarAsItsTargetWhileItsTowerHasOne()
    {
        var view = new SceneObject("Tower");
        // The control is given only the view's transform, so the view has to be linked to the
        // tower for the target to be found.
        ViewBindingServices.Link(view, tower, Game);
        var flames = new Node("Flames").Position(0, 1, 4).Spawn();
        var flame = flames.AddComponent<ParticleSystem>();
        flame.StartLifetime = new Spread(0.5f, 1);
        var control = flames.AddComponent<ControlLoopFlameOfTowerFlame>();
        (control.ps, control.ownerEntityView) = ([flame], view.Transform);
        Step();
        Assert.False(flame.Loop);

        tower.ReplaceTarget(hero);
        Step();
        // Having a target turns looping on and here doubles both ends of the lifetime, from 0.5
        // and 1 to 1 and 2.
        Assert.Equal((true, new Spread(1, 2)), (flame.Loop, flame.StartLifetime));

        tower.RemoveTarget();
        Step();
        Assert.False(flame.Loop);

        tower.ReplaceTarget(hero);
        // Once the control has seen its tower destroyed the flame must stay off, even though the
        // mark is then removed and the target is still there.
        tower.AddDestroyed(DestroyType.Die);
        Step();
        tower.RemoveDestroyed();
        Step();
        Assert.False(flame.Loop);
    }

    [Fact]
    public void TheTowersOwnBoltFollowsItsVictimForAMomentAndThenRests()
    {
        var (_, _, _, bolt) = LightningTower();
        var element = tower.lightningTowerElement.value;
        element.SetEffectActiveAndAutoDisable();
        element.SetDestination(hero);

        // Moved after SetDestination, so the end point can match only if the bolt follows the
        // hero; it aims one unit above the hero's position.
        hero.ReplacePosition(new Vector3(1, 0, 2));
        Step(1);
        Assert.Equal((true, new Vector3(1, 1, 2)), (bolt.Object.ActiveSelf, element.lightingEndPos.Position));
        Step(0.3);

        // At rest the end point is drawn back onto the start point, and the bolt is switched off.
        Assert.Equal((false, element.lightingStartPos.Position), (bolt.Object.ActiveSelf, element.lightingEndPos.Position));
    }

    [Fact]
    public void TheTowersOwnBoltRestsAMomentAfterTheFirstOfTwoQuickAttacks()
    {
        var (_, _, _, bolt) = LightningTower();
        var element = tower.lightningTowerElement.value;
        element.SetEffectActiveAndAutoDisable();
        Step(1);
        // The second attack does not extend the first one's time: the bolt is still up after one
        // second and must be off by 1.3.
        element.SetEffectActiveAndAutoDisable();
        Step(0.3);

        Assert.False(bolt.Object.ActiveSelf);
    }

    [Fact]
    public void ATrapsFlamesShowOnlyOnceItHasCaughtSomething()
    {
        Run(new GameEventSystems(Contexts));
        var trap = new Node("Trap", new Node("Fire"), new Node("Explosion")).Spawn();
        var listener = trap.AddComponent<BearTrapFoundTargetListener>();
        // The children come in the order they were declared, so index 0 is the fire and index 1
        // the explosion.
        var particles = trap.Transform.Children.Select(child => child.Object).ToArray();
        (listener.fireParticle, listener.explosionParticle) = (particles[0], particles[1]);
        listener.Add(tower);
        // Both models start out active, so this step must hide them before anything is caught.
        Step();
        Assert.False(listener.fireParticle.ActiveSelf || listener.explosionParticle.ActiveSelf);

        tower.ReplaceFoundTarget(hero);
        Step();

        Assert.True(listener.fireParticle.ActiveSelf && listener.explosionParticle.ActiveSelf);
    }

    [Fact]
    public void ACurseSendsItsVictimWanderingRoundTheTrapAndASecondOneLengthensIt()
    {
        var victim = Enemy();
        victim.isPartyFaction = true;

        // The parameters "1,2,3" give a time between 1 and 2 and a radius of 3.
        Act(tower, BehaviourName.CurseTrapAttackBehaviour, "1,2,3", victim);
        var first = victim.uncontrolledMovement.time;
        Act(tower, BehaviourName.CurseTrapAttackBehaviour, "1,2,3", victim);

        var curse = victim.uncontrolledMovement;
        Assert.InRange(first, 1, 2);
        // The second curse adds its own 1 to 2 to the time left instead of replacing it, and
        // totalTime is raised to match.
        Assert.InRange(curse.time - first, 1, 2);
        Assert.Equal((curse.time, 3f, tower.position.value), (curse.totalTime, curse.radius, curse.trapPosition));
        var wander = victim.destination.value - tower.position.value;
        // The limit holds for x and z separately, so the victim wanders in a square, not a circle.
        Assert.True(MathF.Abs(wander.X) <= 3 && MathF.Abs(wander.Z) <= 3, $"{wander} strays beyond the curse");
        Assert.True(tower.isReveal);
    }

    [Fact]
    public void EveryLevelOfABuildingWithAnAttackInTheTablesSetsUpItsAbilityAndAClockWhenTheAttackRidesOne()
    {
        var abilities = ServiceLocator.Get<BuildingAbilityDatabase>();
        var kinds = ServiceLocator.Get<BuildingStatDatabase>().Values.Where(kind => abilities.ContainsKey(kind.attackbehaviourId)).ToList();
        // Guards the loop below, which would pass without checking anything if the list were
        // empty.
        Assert.Contains(kinds, kind => kind.codeName == "Sniper");

        foreach (var kind in kinds)
        {
            // Levels count from 1, so the last one equals the number of entries.
            for (var level = 1; level <= kind.levelsData.Count; level++)
            {
                var building = Game.CreateEntity();
                AttackMechanicsHelper.AddDoNothingMechanics(building);
                Services.BaseCreateTower(new BuildingData { id = kind.id, currentLevel = level }, TowerModels.Build(kind.codeName).Spawn(), building, Contexts.sharedInstance.game);

                var behaviours = abilities[kind.attackbehaviourId].GetBehavioursByLevel(level, null);
                Assert.True(behaviours is { Count: > 0 } && building.hasTotalAbility, $"{kind.codeName} has no attack at level {level}");
                var byClock = behaviours.Values.Any(behaviour => behaviour.Trigger == TriggerName.OnAbleToActiveAttack);
                // The check works both ways: a clock is required when some behaviour waits for
                // OnAbleToActiveAttack and must be absent when none does.
                Assert.True(byClock == building.hasAttackTimer, $"{kind.codeName}: attack by the clock {byClock}, clock {building.hasAttackTimer}");
            }
        }
    }

    /// <summary>
    /// Compares by angle, because a quaternion and its negative are the same rotation and a gradual
    /// turn may end slightly short.
    /// </summary>
    private static void AssertTurned(Quaternion expected, Quaternion actual) =>
        Assert.True(Quaternion.Angle(expected, actual) < 1, $"{actual.EulerAngles} is not {expected.EulerAngles}");

    /// <summary>
    /// The barrel hangs under the swivel, so turning the swivel carries it along; that is why tests
    /// read the swivel's world rotation but the barrel's local one.
    /// </summary>
    private TowerRoofTopElement Roof()
    {
        var roof = new Node("Roof", new Node("Swivel", new Node("Barrel"))).Spawn().AddComponent<TowerRoofTopElement>();
        roof.Transform.Position = tower.position.value;
        roof.HorizontalRotationObject = roof.Transform.GetChild(0);
        roof.VerticalRotationObject = roof.HorizontalRotationObject.GetChild(0);
        return roof;
    }

    /// <summary>A roof whose fire point holds a flash, a spare and a beam, whose own child glows; and the tower's bolt.</summary>
    private (Transform Muzzle, Transform Beam, Transform Glow, LightningBolt Bolt) LightningTower()
    {
        var model = new Node(
            "Tower",
            new Node(
                "FirePoint",
                new Node("Flash"),
                new Node("Spare"),
                new Node("Beams", new Node("Lightning", new Node("Glow").Scale(2, 3))))).Spawn();
        var roof = model.AddComponent<TowerRoofTopElement>();
        var muzzle = roof.firePoint = [model.Transform.GetChild(0)];
        // Lifts the muzzle 3 units above the tower, so the beam's length is measured on a slant
        // and not along the ground.
        muzzle[0].Position = tower.position.value + new Vector3(0, 3, 0);
        tower.AddTowerRoofTop(roof, 10);

        var element = new Node("Bolt", new Node("Start"), new Node("End")).Spawn().AddComponent<LightingTowerElementMono>();
        element.lightningbolt = element.Object.AddComponent<LightningBolt>();
        (element.lightingStartPos, element.lightingEndPos) = (element.Transform.GetChild(0), element.Transform.GetChild(1));
        // The bolt starts switched off, so finding it active later proves that an attack lit it.
        element.lightningbolt.Object.SetActive(false);
        tower.AddLightningTowerElement(element);

        // Index 2 is "Beams", behind the flash and the spare; changing the order of the nodes
        // above would break this lookup.
        var beam = muzzle[0].GetChild(2).Find("Lightning")!;
        return (muzzle[0], beam, beam.GetChild(0), element.lightningbolt);
    }

    /// <summary>
    /// Adds nothing to Component; it exists so that a test can count its Disabled events.
    /// </summary>
    private sealed class Witness : Component;
}
