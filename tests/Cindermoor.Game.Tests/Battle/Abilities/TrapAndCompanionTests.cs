/*
 * Runs trap, tower, pull, companion and ice path behaviours between one hero and one enemy. Most
 * tests start a behaviour through Act with its raw parameter text, let simulated time pass and
 * then read damage, position or recorded triggers. The companion test goes through ability rows
 * and triggers instead, and the ice path test calls the collision method itself. Distances follow
 * from the line-up: the two units stand 6 apart, and a second hero is a little further from the
 * enemy.
 */
using System.Collections;

namespace Cindermoor.Game.Tests;

/// <summary>The first hero stands at the origin, the first enemy 6 units along z; both look along z.</summary>
public sealed class TrapAndCompanionTests : BattleTest
{
    private readonly GameEntity hero;
    private readonly GameEntity enemy;

    public TrapAndCompanionTests() => (hero, enemy) = (Hero(), Enemy());

    /// <summary>
    /// With "10,3,1" the strikes fall at about 0, 1 and 4 seconds: one at once, one when the first
    /// cycle opens after 1 second, and then one every 3 seconds. The sample times lie on either
    /// side of those moments.
    /// </summary>
    [Theory]
    [InlineData(0.9, 1)]
    [InlineData(1.1, 2)]
    [InlineData(3.9, 2)]
    [InlineData(4.2, 3)]
    public void SpikesStrikeAtOnceAndThenOnceInEachCycle(double seconds, int strikes)
    {
        enemy.AddTrapWorkingTime(0, 0, 0);

        Act(enemy, BehaviourName.SpikeTrapDealDamage, "10,3,1", hero);
        Step(seconds);

        Assert.Equal(strikes, hero.takenDamage.values.Count);
    }

    [Fact]
    public void ANewSpikeCycleOnAWorkingTimeCountsTheFrameThatOpenedIt()
    {
        enemy.AddTrapWorkingTime(0, 0, 0);
        Act(enemy, BehaviourName.SpikeTrapDealDamage, "10,3,1.5", hero);

        var held = new List<float>();
        for (var frame = 0; frame < 20; frame++)
        {
            // Frames of 0.25 seconds are long enough to tell a clock that restarts at zero from
            // one that counts the current frame. Twenty of them make 5 seconds, enough to see a
            // cycle open.
            Host.Jump(0.25);
            held.Add(enemy.trapWorkingTime.time);
        }

        // The clock grows until a new cycle opens, so the first drop marks the opening. The search
        // starts at 1 because each value is compared with the one before. The value held there is
        // about one frame, 0.25, and not 0.
        var opened = Enumerable.Range(1, held.Count - 1).First(frame => held[frame] < held[frame - 1]);
        Assert.InRange(held[opened], 0.2f, 0.3f);
    }

    [Fact]
    public void ABearTrapPullsAThrownUnitDownAndHoldsIt()
    {
        Run(new BallisticMotionMoveEntitySystem(Contexts), new BearTrapEffectReactiveSystem(Contexts));
        Act(enemy, BehaviourName.ParaballPush, "3,12,30", hero);
        // The hero must still be in flight when the trap closes, so the wait after the throw is
        // short.
        Step(0.2);

        Act(enemy, BehaviourName.BearTrapAction, "", hero);
        Step(1);

        Assert.Equal((enemy.position.value, true, hero), (hero.position.value, hero.isStatic, enemy.trappedTarget.value));
    }

    [Fact]
    public void AFlameTowerBurnsThePartyWithinItsRange()
    {
        var beyond = Hero();
        // The hero stands 6 from the tower and the second hero, 2 to the side, 6.32, so a range of
        // 6.1 parts them. The behaviour gets a null target and has to find its victims by range.
        enemy.ReplaceAttackRange(6.1f);

        Act(enemy, BehaviourName.FlameTowerAttackActive, "2", null);

        Assert.Equal(100, Assert.Single(hero.takenDamage.values).damage);
        Assert.Empty(beyond.takenDamage.values);
    }

    // The fallen are still on the field: flames and spikes strike them like anyone else.
    [Theory]
    [InlineData(BehaviourName.FlameTowerAttackActive, "2")]
    [InlineData(BehaviourName.SpikeTrapDealDamage, "10,3,1")]
    public void TowerAndTrapHitsReachAUnitAlreadyDestroyed(BehaviourName name, string values)
    {
        enemy.ReplaceAttackRange(6.1f);
        hero.AddDestroyed(DestroyType.Die);

        Act(enemy, name, values, hero);

        Assert.Single(hero.takenDamage.values);
    }

    [Fact]
    public void AnOilWallAttacksOnItsTimerAlsoBehindItself()
    {
        var attacks = Listen(enemy, TriggerName.OnStartNormalAttack);
        var nozzle = new Node("Nozzle").Spawn().Transform;
        enemy.AddFirePoint([nozzle]);

        Act(enemy, BehaviourName.OilWallAction, "2,0", hero);
        // Three attacks fit into 4.5 seconds with a timer of 2 if they come at 0, 2 and 4, so the
        // first does not wait for the timer.
        Step(4.5);

        Assert.Equal((3, "Attack2"), (attacks.Count, enemy.animation.animationName));
        // The nozzle has turned half a circle, which is the attack behind the wall. Angles read
        // back from a rotation are not exact, hence the tolerance.
        Assert.Equal(180, nozzle.LocalRotation.EulerAngles.Y, 0.01);
    }

    [Theory]
    [InlineData("lives", 1)]
    [InlineData("dies", 0)]
    [InlineData("vanishes", 0)]
    public void APullStopsAtItsRangeAndLetsGoInTheEnd(string caster, int completions)
    {
        var results = Act(enemy, BehaviourName.SuckTarget, "6,2,2", hero);
        Step(1.5);
        Assert.True(hero.isStunAttack);
        // The enemy stands at z = 6 and the pull stops 2 short of it, so the hero comes to rest at
        // about 4.
        Assert.InRange(hero.position.value.Z, 4, 4.4f);

        // The caster is lost in the middle of the pull. The hero must be let go in each of the
        // three cases, but completion is reported when the caster is still alive.
        if (caster == "dies")
            enemy.AddDestroyed(DestroyType.Die);
        else if (caster == "vanishes")
            enemy.Destroy();
        Step(1);

        Assert.Equal((false, completions), (hero.isStunAttack, results.Count));
    }

    [Theory]
    [InlineData(BehaviourName.ReleasePet, BehaviourTarget.Pet, TriggerName.OnPetReachTarget)]
    [InlineData(BehaviourName.ThrowWeapon, BehaviourTarget.Weapon, TriggerName.OnWeaponReachTarget)]
    public void ACompanionReachesTheTargetAndComesBack(BehaviourName send, BehaviourTarget kind, TriggerName arrival)
    {
        Run(new PetnWeaponFeatures(Contexts));
        var companion = GiveCompanion(kind);
        var arrivals = Listen(hero, arrival);
        // The first row sends the companion out and the second listens for its arrival to call it
        // back. The quotes keep "1,8" together as one field of the comma-separated row.
        Give(hero, $"1,{send},\"1,8\",,OnAbleToActiveAttack,,{kind},", $"2,ComebackToHolder,,,{arrival},,{kind},");
        hero.ReplaceTarget(enemy);

        hero.Raise(TriggerName.OnAbleToActiveAttack, new NumberBehaviourResult(3));
        Step(0.3);
        Assert.Empty(arrivals);
        Step(1.5);

        // The 3 given with the attack trigger has to travel with the companion and come out again
        // next to the enemy it reached.
        Assert.Equal([new EntityAndValueBehaviourResult(enemy, 3)], arrivals);
        Assert.True(companion.hasHolderTransform);
    }

    private GameEntity GiveCompanion(BehaviourTarget kind)
    {
        var model = new Node("Model", new Node("Hand", new Node("Companion").Into(out Transform view))).Spawn();
        new AttackTimerConfig().AddComponentForEntity(hero);
        ViewBindingServices.Link(model, hero, Game);
        if (kind == BehaviourTarget.Pet)
            model.AddComponent(new HeroCreatePetEntity { PetView = view });
        else
            model.AddComponent(new HeroCreateWeaponEntity { WeaponView = view });
        // The companion belongs to the hero once the new component has had its turn, so time must
        // pass before pet or weapon is read.
        Step();
        return kind == BehaviourTarget.Pet ? hero.pet.value : hero.weapon.value;
    }

    [Fact]
    public void AnIcePathHoldsACrossedTrapTenSecondsWithoutStoppingTheTrapsOtherRoutines()
    {
        enemy.AddTrapWorkingTime(2, 1.5f, 3);
        var trap = new SceneObject("Trap");
        trap.Link(enemy);
        var collider = trap.AddComponent<BoxCollider>();
        var spikes = new SceneObject("Spikes");
        // The counting routine lives on a child of the trap, where it would stop if the ice path
        // halted everything below the trap.
        spikes.Transform.SetParent(trap.Transform);
        var player = spikes.AddComponent<ClipPlayer>();
        var ticks = 0;
        player.StartRoutine(Count());
        var path = new SceneObject("IcePath").AddComponent<IcePathMovement>();
        path.Object.Link(Contexts.game.CreateEntity());
        Step();

        path.OnTriggerEnter(collider);
        var clock = enemy.trapWorkingTime;
        // The clock goes from 1.5 to -10 while the two other values stay as they were. As it
        // counts upwards, it needs ten seconds to get back to zero.
        Assert.Equal((2, -10, 3), (clock.activateTime, clock.time, clock.waitingTime));

        // The count is taken after the crossing, so a rise can come only from a routine that is
        // still running.
        var before = ticks;
        Step(0.5);
        Assert.True(ticks > before);

        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }
}
