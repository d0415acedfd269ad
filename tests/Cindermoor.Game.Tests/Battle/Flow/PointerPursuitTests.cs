/*
 * Runs the systems that tie a squad to its pointer, the entity with id -1, one at a time on
 * hand-made entities. They cover copying a walking object's place to its entity, ending a player's
 * move, stopping a forming unit, breaking off a normal attack and correcting a destination that
 * cannot be reached. Walking, Pointer and Hero build the entities, and each test adds the
 * components its system reads. The move command in the game state is shared by the systems that
 * end a move.
 */
namespace Cindermoor.Game.Tests;

/// <summary>How the squad keeps up with its pointer: where the pointer stands, when a player's move is over, and when forming ends.</summary>
public sealed class PointerPursuitTests : GameTest
{
    /// <summary>
    /// The same fresh contexts are also the shared instance, so code that reads the static one sees
    /// this test's entities and none from an earlier test.
    /// </summary>
    private readonly Contexts contexts = Contexts.sharedInstance = new Contexts();

    public override void Dispose()
    {
        // The control type is static and would carry over into later tests.
        GameController.controlledType = GameController.ControllType.Tap;
        base.Dispose();
    }

    [Fact]
    public void AnObjectThatWalksByItselfGivesItsEntityItsPlaceAndOnlyThePointerItsFacing()
    {
        var turned = Quaternion.Euler(0, 90, 0);
        var (pointer, other) = (Walking(id: -1), Walking(id: null));
        foreach (var entity in new[] { pointer, other })
        {
            var view = (SyncPositionView)entity.syncPosition.value;
            (view.Transform.Position, view.Transform.Rotation) = (new Vector3(3, 0, 4), turned);
        }

        new SyncPositionSystem(contexts).Execute();

        // prePosition keeps the place from before the sync, (1, 0, 1), while position takes the
        // view's.
        Assert.Equal((new Vector3(3, 0, 4), new Vector3(1, 0, 1)), (pointer.position.value, pointer.prePosition.value));
        Assert.Equal(new Vector3(3, 0, 4), other.position.value);
        // A dot product near 1 means the same rotation, which allows for rounding that an exact
        // comparison would not.
        Assert.True(Quaternion.Dot(turned, pointer.rotation.value) > 0.999f);
        Assert.Equal(Quaternion.Identity, other.rotation.value);
    }

    /// <summary>
    /// A pointer 0.4 above its destination has arrived, one 0.6 to the side has not. In the third
    /// case it has arrived, but no hero that counts has stopped forming.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0, false, true)]
    [InlineData(0, 0.6f, false, false)]
    [InlineData(0, 0, true, false)]
    public void APlayersMoveEndsOnceThePointerIsThereAndAHeroHasStoppedForming(
        float above, float aside, bool allForming, bool ended)
    {
        var pointer = Pointer(at: new Vector3(5 + aside, above, 5), destination: new Vector3(5, 0, 5));
        // One standing hero is enough to end the move, though another is still forming.
        var (standing, forming, stunned) = (Hero(0), Hero(1), Hero(2));
        forming.isForming = true;
        standing.isForming = allForming;
        // A stunned hero counts for neither side.
        stunned.isStunMove = true;
        contexts.gameState.ReplaceMoveUserCommand(pointer.destination.value);

        new CheckMoveFollowUserCommandSystem(contexts).Execute();

        // Ending a move does two things together: the command is removed and automatic movement is
        // allowed again.
        Assert.Equal((!ended, ended), (contexts.gameState.hasMoveUserCommand, contexts.gameState.isAutoMoveAgain));
    }

    /// <summary>
    /// The unit is written to (1, 0, 9), so its place is either 0.3 or 3 away, and the pointer is
    /// either 0.4 or 2 short of its destination. Being stuck for 0.25 stops the unit but 0.2 does
    /// not. Without a new position nothing stops, as the last case shows.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0, true, false, true)]
    [InlineData(false, true, 0, true, true, true)]
    [InlineData(true, false, 0.25f, true, false, false)]
    [InlineData(true, false, 0.2f, true, true, true)]
    [InlineData(true, false, 0.25f, false, true, true)]
    public void AFormingUnitStopsAtItsPlaceOrWhenStuckButOnlyOnceThePointerHasArrived(
        bool pointerArrived, bool atPlace, float stuckFor, bool written, bool forming, bool command)
    {
        Pointer(at: pointerArrived ? new Vector3(0, 0, 10.4f) : new Vector3(0, 0, 8), destination: new Vector3(0, 0, 10));
        var unit = Hero(0);
        unit.isForming = true;
        unit.AddDestination(atPlace ? new Vector3(1.3f, 0, 9) : new Vector3(4, 0, 9));
        unit.AddStoppingFrameWhenStuck(stuckFor);
        contexts.gameState.ReplaceMoveUserCommand(new Vector3(0, 0, 10));
        var system = new StopFormingSystem(contexts);
        // This run takes in the changes made by the set-up, so the next one answers to the
        // position written in between.
        system.Execute();

        if (written)
            unit.ReplacePosition(new Vector3(1, 0, 9));
        system.Execute();

        // Reaching its place stops the unit but leaves the move command, while stopping because it
        // is stuck removes the command too.
        Assert.Equal((forming, command), (unit.isForming, contexts.gameState.hasMoveUserCommand));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeroToldToFormUpDropsItsNormalAttackUnlessItIsStunned(bool stunned)
    {
        var hero = Hero(0);
        var foe = contexts.game.CreateEntity();
        hero.AddTarget(foe);
        hero.AddAnimation("Attack", 1, 0);
        hero.AddComponent(GameComponentsLookup.AttackTimer, new AttackTimerComponent { isAbleToTakeDamage = true, currentAttackingTime = 0.3f });
        if (stunned)
            hero.AddComponent(GameComponentsLookup.StunEffect, new StunEffectComponent());
        var system = new InterruptNormalAttackWhenFormingSystem(contexts);

        hero.isInAttackProgress = true;
        hero.isForming = true;
        system.Execute();

        Assert.Equal(stunned, hero.hasTarget);
        Assert.Equal(stunned, hero.isInAttackProgress);
        Assert.Equal(stunned ? "Attack" : "Run", hero.animation.animationName);
        // Breaking off the attack moves its clock from 0.3 to 10; a stunned hero keeps 0.3 along
        // with its target and animation.
        Assert.Equal(stunned ? 0.3f : 10, hero.attackTimer.currentAttackingTime);
    }

    [Theory]
    [InlineData(GameController.ControllType.Tap, true)]
    [InlineData(GameController.ControllType.Joy, false)]
    public void UnderTapControlADestinationWalledOffBecomesTheNearestPlaceThatTheWayReaches(
        GameController.ControllType control, bool moved)
    {
        GameController.controlledType = control;
        // A pen of blocked cells round x 10..12, z 0..2; its inside is open ground that no way reaches.
        NavMesh.Add(new NavSurface(20, 10, 1, Vector3.Zero, NavAreas.Humanoid,
            (x, z) => !(x is >= 9 and <= 13 && z <= 3) || (x is >= 10 and <= 12 && z <= 2)));
        var view = new Node("Walker").With<NavMeshAgent>().With<PathFindingBehaviour>().Position(1.5f, 0, 1.5f).Spawn();
        var unit = contexts.game.CreateEntity();
        unit.AddAi(view.GetComponent<PathFindingBehaviour>()!);
        // Inside the pen on open ground, so the point itself is walkable and only the way to it is
        // missing.
        var pen = new Vector3(11.5f, 0, 1.5f);
        var system = new DestinationSystem(contexts);

        unit.AddDestination(pen);
        system.Execute();

        var agent = unit.ai.pathFindingBehaviour.GetAgent();
        Assert.True(agent.HasPath);
        // Under Tap the system rewrites the entity's own destination, while under Joy it keeps the
        // point in the pen. The agent has a path and the same destination as the entity either
        // way.
        Assert.Equal(moved, unit.destination.value != pen);
        Assert.Equal(unit.destination.value, agent.Destination);
        // Outside the pen and its walls, which cover x 9 to 14 and z 0 to 4.
        var end = unit.destination.value;
        Assert.Equal(moved, end.X is < 9 or > 14 || end.Z > 4);
    }

    /// <summary>
    /// An id of -1 makes the entity the pointer; null leaves it without an id, as an ordinary
    /// walker.
    /// </summary>
    private GameEntity Walking(int? id)
    {
        var view = new SceneObject("Walker").AddComponent<SyncPositionView>();
        var entity = contexts.game.CreateEntity();
        entity.AddSyncPosition(view);
        entity.AddPosition(new Vector3(1, 0, 1));
        entity.AddRotation(Quaternion.Identity);
        if (id is { } value)
            entity.AddId(value);
        return entity;
    }

    private GameEntity Pointer(Vector3 at, Vector3 destination)
    {
        var view = new Node("Pointer").With<NavMeshAgent>().With<PathFindingBehaviour>().Spawn();
        // The agent needs the destination as well as the entity. The view is not moved to the
        // given place, which is held by the position component alone.
        view.GetComponent<NavMeshAgent>()!.SetDestination(destination);
        var pointer = contexts.game.CreateEntity();
        pointer.AddId(-1);
        pointer.AddAi(view.GetComponent<PathFindingBehaviour>()!);
        pointer.AddPosition(at);
        pointer.AddDestination(destination);
        return pointer;
    }

    private GameEntity Hero(int slot)
    {
        var hero = contexts.game.CreateEntity();
        hero.AddHero(slot);
        hero.AddPosition(new Vector3(slot, 0, 0));
        return hero;
    }
}
