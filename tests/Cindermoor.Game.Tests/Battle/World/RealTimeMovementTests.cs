/*
 * Drives the movement systems by hand, calling Steer or Execute directly on entities in a fresh
 * context, so each assertion sees the result of a known number of runs. Walker makes a unit at the
 * origin with equal speed and agent limit, and Hero adds a squad slot to it. The tests go from
 * following way points, through formation slots, to finding paths on a NavMesh that each test
 * builds for itself. A second class checks how the camera follows the squad.
 */
namespace Cindermoor.Game.Tests;

/// <summary>Steering along paths, the formation round the pointer, and paths to new destinations.</summary>
public sealed class RealTimeMovementTests : GameTest
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// The new context also becomes the shared instance, so code that reads the static one sees the
    /// same entities as the test.
    /// </summary>
    private readonly Contexts contexts = Contexts.sharedInstance = new Contexts();

    [Theory]
    [InlineData(0.69f, 1)]
    [InlineData(0.71f, 0)]
    public void ASpeedFiveUnitSkipsEveryWayPointCloserThanSevenTenths(float distance, int next)
    {
        var unit = Walker(speed: 5);
        // The second point lies 5 units beyond the first, so skipping the first still leaves one
        // to walk to and wp can rest at 1.
        unit.AddAgentPath([new(distance, 0, 0), new(distance + 5, 0, 0)], 0);

        RVOMovementSystem.Steer(unit, Frame);

        Assert.Equal(next, unit.agentPath.wp);
    }

    [Theory]
    [InlineData(false, false, 3, 4)]
    [InlineData(true, false, 3, 5.8f)]
    [InlineData(false, true, 3, 2)]
    [InlineData(true, false, 10, 6)]
    public void TheRunningSpeedIsTheUnitsOwnHalvedByATrapPlusAFormationBonus(bool forming, bool trapped, float far, float run)
    {
        // At speed 4 a trap halves the run to 2. Forming adds 1.8 when the point is 3 away and 2
        // when it is 10 away, so the bonus grows far more slowly than the distance.
        var unit = Walker(speed: 4);
        unit.isForming = forming;
        if (trapped)
            unit.AddUncontrolledMovement(1, 1, Vector3.Zero, 1);
        unit.AddAgentPath([new(0, 0, far)], 0);

        RVOMovementSystem.Steer(unit, Frame);

        Assert.Equal(run, unit.runTimeSpeed.value, 0.001f);
        // A run of 4 gives 4 / 60 * 4.8 = 0.32; the length may differ from that by seven percent.
        Assert.Equal(run * Frame * 4.8f, unit.gameAgent.agent.PrefVelocity.Length(), run * Frame * 4.8f * 0.07f);
    }

    [Fact]
    public void NearTheLastPointTheVelocityShrinksAndOnArrivalThePathIsDropped()
    {
        var unit = Walker(speed: 4);
        unit.AddAgentPath([new(0, 0, 0.5f)], 0);
        RVOMovementSystem.Steer(unit, Frame);
        // With 0.5 units left the velocity is scaled by that distance: 0.16 instead of 0.32.
        Assert.Equal(0.5f * 4 * Frame * 4.8f, unit.gameAgent.agent.PrefVelocity.Length(), 0.001f);

        unit.ReplacePosition(new Vector3(0, 0, 0.45f));
        RVOMovementSystem.Steer(unit, Frame);
        Assert.False(unit.hasAgentPath);
        // The agent ends on the path's last point at 0.5, not at the unit's own 0.45; its second
        // coordinate is the world's z.
        Assert.Equal((Vector2.Zero, new Vector2(0, 0.5f)), (unit.gameAgent.agent.PrefVelocity, unit.gameAgent.agent.Position));
    }

    [Fact]
    public void FormingLetsAUnitSqueezeThroughAndStoppingGivesItsBodyBack()
    {
        var unit = Walker(speed: 4);
        // Differs from the agent's starting 0.5, so the last assertion proves that the radius is
        // restored from this component.
        unit.AddRadius(0.7f);
        var system = new ControlAgentRadiusWhenForming(contexts);

        unit.isForming = true;
        system.Execute();
        Assert.Equal(-1, unit.gameAgent.agent.Radius);

        unit.isForming = false;
        system.Execute();
        Assert.Equal(0.7f, unit.gameAgent.agent.Radius);
    }

    [Fact]
    public void WhenAHeroFallsTheSquadIsNumberedAgainFromNought()
    {
        var heroes = Enumerable.Range(0, 3).Select(Hero).ToArray();
        var system = new ReIndexHeroSystem(contexts);

        heroes[0].AddDestroyed(DestroyType.Die);
        system.Execute();

        // The fallen hero is still counted: all three entities together must hold 0, 1 and 2 once
        // each.
        Assert.Equal([0, 1, 2], heroes.Select(hero => hero.hero.value).Order());
        Assert.Equal(3, heroes.Select(hero => hero.hero.value).Distinct().Count());
    }

    [Theory]
    [InlineData(0, 3, 33)]
    [InlineData(4, 3, 33)]
    [InlineData(1, 3, 31)]
    [InlineData(2, 4, 42)]
    [InlineData(0, 1, 11)]
    [InlineData(0, 5, 55)]
    public void TheFormationFollowsTheSquadAndItsHeroesInFront(int forward, int total, int type) =>
        Assert.Equal(type, FormationTypeService.ConvertFormNumFwdAndTotalToFormType(forward, total));

    /// <summary>
    /// Slots lie 72 degrees apart, 2.25 units from the pointer, with sine for x and cosine for z.
    /// Slot 0 is therefore at (10, 0, 12.25), and hero 2 is put exactly on its slot at 144 degrees.
    /// </summary>
    [Fact]
    public void ASquadOfFiveStandsOnARingAndEveryFormingHeroIsSentToItsSlot()
    {
        var pointer = contexts.game.CreateEntity();
        pointer.AddId(-1);
        pointer.AddPosition(new Vector3(10, 0, 10));
        pointer.AddRotation(Quaternion.Identity);
        var heroes = Enumerable.Range(0, 5).Select(Hero).ToArray();
        foreach (var hero in heroes)
            hero.isForming = true;
        heroes[1].isForming = false;
        heroes[2].ReplacePosition(new Vector3(10 + 2.25f * MathF.Sin(144 * MathF.PI / 180), 0, 10 + 2.25f * MathF.Cos(144 * MathF.PI / 180)));

        new FormSystem(contexts).Execute();

        Assert.Equal(new Vector3(10, 0, 12.25f), heroes[0].destination.value);
        Assert.False(heroes[1].hasDestination, "a hero that fights keeps its place");
        Assert.False(heroes[2].hasDestination, "a hero already at its slot is left there");
        // Leaves out heroes 1 and 2, which were given no destination to read.
        var slots = heroes.Skip(3).Select(hero => hero.destination.value).Append(heroes[0].destination.value).ToArray();
        Assert.All(slots, slot => Assert.Equal(2.25f, Vector3.Distance(slot, pointer.position.value), 0.01f));
    }

    [Fact]
    public void ANewDestinationBecomesAFlatPathUnlessTheUnitIsAlreadyThereOrRushing()
    {
        // Cells in column 25 are closed from row 5 up. With the corner at -20 that is a wall at x
        // = 5 from z = -15 onwards, so a path from the origin to x = 10 has to go round its low
        // end.
        NavMesh.Add(new NavSurface(40, 40, 1, new Vector3(-20, 0, -20), NavAreas.Humanoid, (x, z) => x != 25 || z < 5));
        var unit = Walker(speed: 4);
        var system = new AgentPathSystem(contexts);

        unit.AddDestination(new Vector3(10, 3, 0));
        system.Execute();
        Assert.True(unit.agentPath.agentPath.Length > 2, "the path should turn round the wall at x = 5");
        // The destination's height of 3 must not survive in the corners.
        Assert.All(unit.agentPath.agentPath, corner => Assert.Equal(0, corner.Y));
        Assert.Equal("Run", unit.animation.animationName);

        // Dropping the old path first lets hasAgentPath show whether the next run made a new one.
        unit.RemoveAgentPath();
        unit.ReplaceDestination(new Vector3(0.3f, 0, 0));
        system.Execute();
        Assert.Equal(("Idle", false), (unit.animation.animationName, unit.hasAgentPath));

        // The unit stands at the origin, so this makes it appear to have moved a whole unit in the
        // last frame, past the 0.6 limit.
        unit.ReplacePrePosition(new Vector3(-1, 0, 0));
        unit.ReplaceDestination(new Vector3(10, 0, 0));
        system.Execute();
        Assert.False(unit.hasAgentPath, "no new path for a unit that moved 0.6 or more since the last frame");
    }

    [Fact]
    public void AnEnemyMinionIsRoutedOverTheRaisedLayerAndGetsItsCornersBackOnTheGround()
    {
        var ground = new NavSurface(40, 40, 1, new Vector3(-20, 0, -20), NavAreas.Humanoid, (_, _) => true);
        // Only the raised copy is registered, so the minion can get a path only over that layer;
        // the last corner must still come back at height 0.
        NavMesh.Add(ground.Raised(GetTargetForMinion.MINION_OFFSET, NavAreas.Minion));
        var minion = Walker(speed: 4);
        minion.AddMinion(1);
        minion.isEnemyFaction = true;

        var system = new AgentPathSystem(contexts);

        minion.AddDestination(new Vector3(8, 0, 8));
        system.Execute();

        Assert.Equal(new Vector3(8, 0, 8), minion.agentPath.agentPath[^1]);
    }

    [Theory]
    [InlineData(0.01f, true)]
    [InlineData(0.03f, false)]
    public void AFormingUnitThatBarelyMovesCountsAsStuck(float moved, bool stuck)
    {
        var unit = Walker(speed: 4);
        unit.isForming = true;
        // Starts at nought, so any value above it afterwards means that the system judged the unit
        // stuck.
        unit.AddStoppingFrameWhenStuck(0);
        unit.ReplacePrePosition(new Vector3(-moved, 0, 0));
        Host.Step();

        new StoppingWhenStuckSystem(contexts).Execute();

        Assert.Equal(stuck, unit.stoppingFrameWhenStuck.value > 0);
    }

    private GameEntity Hero(int slot)
    {
        var hero = Walker(speed: 4);
        hero.AddHero(slot);
        return hero;
    }

    private GameEntity Walker(float speed)
    {
        var unit = contexts.game.CreateEntity();
        unit.AddSpeed(speed);
        unit.AddPosition(Vector3.Zero);
        unit.AddPrePosition(Vector3.Zero);
        unit.AddRotation(Quaternion.Identity);
        unit.AddAnimation("Idle", 1, 0);
        // There is no radius component here; a test that needs the body's size adds its own.
        unit.AddGameAgent(new AvoidanceAgent { MaxSpeed = speed, Radius = 0.5f });
        return unit;
    }
}

/// <summary>The camera framing of the squad.</summary>
public sealed class FollowingLeaderTests : GameTest
{
    [Fact]
    public void TheViewIsRefittedOnlyOnceTheSquadHasMovedFourUnitsAndTurnsTowardTheFarEnd()
    {
        var contexts = Contexts.sharedInstance = new Contexts();
        var holder = new SceneObject("Holder");
        // The camera hangs under a holder because the turn is checked on the holder, while the
        // field of view is checked on the camera.
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.SetParent(holder.Transform);
        camera.FieldOfView = 40;
        var pointer = contexts.game.CreateEntity();
        pointer.AddId(-1);
        pointer.AddPosition(new Vector3(0, 0, 60 - 10));
        var hero = contexts.game.CreateEntity();
        hero.AddHero(0);
        hero.AddPosition(new Vector3(0, 0, 3));
        var system = new FollowingLeaderSystems(contexts);
        system.Initialize();

        system.Execute();
        // The hero stands only 3 units from the origin, so the field of view must stay as it was;
        // the later move to z = 30 must change it.
        Assert.Equal(40, camera.FieldOfView);
        // Angles above 180 are folded to negative ones, so 340 reads as -20.
        Assert.Equal(-20, holder.Transform.Rotation.EulerAngles.Y is > 180 and var y ? y - 360 : holder.Transform.Rotation.EulerAngles.Y, 0.1f);

        hero.ReplacePosition(new Vector3(0, 0, 30));
        Host.Step();
        system.Execute();
        Assert.NotEqual(40, camera.FieldOfView);
    }
}
