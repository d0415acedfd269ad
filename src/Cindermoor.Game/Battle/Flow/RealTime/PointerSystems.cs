/*
 * These systems carry the squad's walk from scene objects to entities and decide when it ends.
 * SyncPositionSystem writes the current and previous positions, and StoppingWhenStuckSystem
 * compares the two to time how long a unit has been stuck. StopFormingSystem reacts to positions
 * and clears isForming, after which CheckMoveFollowUserCommandSystem can see that fewer units are
 * forming than there are heroes and drop the move command. The pointer is the entity with id -1,
 * and its arrival gates both of those endings.
 */
namespace Vexhollow.Devevez;

/// <summary>The pointer's scene object, which walks by itself and whose entity follows it.</summary>
public sealed class SyncPositionView : Component, ISyncPosition
{
    /// <summary>
    /// Set in OnCreate, so position and rotation can be used only after that has run.
    /// </summary>
    private Transform cachedTransform = null!;

    public Vector3 position
    {
        get => cachedTransform.Position;
        set => cachedTransform.Position = value;
    }

    public Quaternion rotation
    {
        get => cachedTransform.Rotation;
        set => cachedTransform.Rotation = value;
    }

    protected override void OnCreate() => cachedTransform = Transform;
}

/// <summary>Copies the place of each object that moves by itself into its entity, and the pointer's facing too.</summary>
public sealed class SyncPositionSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _gameEntities = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.SyncPosition, GameMatcher.Position, GameMatcher.Rotation));

    public void Execute()
    {
        foreach (var entity in _gameEntities.GetEntities())
        {
            // The old position must be saved before the next line overwrites it, or the stuck
            // check would compare a position with itself.
            entity.ReplacePrePosition(entity.position.value);
            entity.ReplacePosition(entity.syncPosition.value.position);
            if (entity.hasId && entity.id.value == -1)
                entity.ReplaceRotation(entity.syncPosition.value.rotation);
        }
    }
}

/// <summary>Ends the player's move once the pointer is there and the squad has begun to stop, so auto-move may go on.</summary>
public sealed class CheckMoveFollowUserCommandSystem(Contexts contexts) : IExecuteSystem
{
    private readonly GameStateContext _gameStateContext = contexts.gameState;
    private readonly GameContext _gameContext = contexts.game;
    /// <summary>
    /// Leaves out the same states as the hero group below, so that the two counts can be compared.
    /// </summary>
    private readonly Group<GameEntity> _formingGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Forming)
        .NoneOf(GameMatcher.Destroyed, GameMatcher.StunMove, GameMatcher.BearTrapEffect, GameMatcher.SkillEntity));
    private readonly Group<GameEntity> _heroGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Hero)
        .NoneOf(GameMatcher.Destroyed, GameMatcher.StunMove, GameMatcher.BearTrapEffect, GameMatcher.SkillEntity));

    private GameEntity? _pointerEntity;

    public void Execute()
    {
        // Looked up here because the pointer may not exist when the system is constructed; once
        // found, it is kept.
        _pointerEntity ??= _gameContext.GetEntityWithId(-1);
        if (_pointerEntity is null || !_gameStateContext.hasMoveUserCommand)
            return;

        // One hero out of formation is enough: with 5 heroes, 5 forming keeps the command and 4
        // forming ends it. With no heroes, 0 < 0 is false and the command stays.
        if (MathHelper.SmallerDistanceWithoutYAxis(_pointerEntity.position.value, _pointerEntity.destination.value, 0.5f)
            && _formingGroup.Count < _heroGroup.Count)
        {
            _gameStateContext.RemoveMoveUserCommand();
            _gameStateContext.isAutoMoveAgain = true;
        }
    }
}

/// <summary>Drops a hero's normal attack the moment it is told to form up, unless it is stunned.</summary>
public sealed class InterruptNormalAttackWhenFormingSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Forming, GameMatcher.InAttackProgress));

    /// <summary>
    /// Checked again because the entity may have changed between being collected and being handled.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.isForming && entity.isInAttackProgress && !entity.hasStunEffect;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var hero in entities)
        {
            if (hero.hasTarget)
                hero.RemoveTarget();
            hero.isInAttackProgress = false;
            hero.ReplaceAnimation("Run", 1, 0);
            // Written straight into the component, not through a Replace call, and only while the
            // timer still allows damage.
            if (hero.hasAttackTimer && hero.attackTimer.isAbleToTakeDamage)
                hero.attackTimer.currentAttackingTime = 10;
        }
    }
}

/// <summary>Ends the formation walk of a unit that is at its place, or stuck, once the pointer has arrived.</summary>
public sealed class StopFormingSystem : ReactiveSystem<GameEntity>
{
    /// <summary>
    /// Compared with a sum of Time.DeltaTime, so it is a length of time and not a number of frames:
    /// at 60 frames a second it takes about 15 frames.
    /// </summary>
    public const float StoppingFrameThreshold = 0.25f;

    private readonly GameContext _gameContext;
    private readonly GameStateContext _gameStateContext;
    private GameEntity? pointerEntity;

    public StopFormingSystem(Contexts contexts)
        : base(contexts.game)
    {
        (_gameContext, _gameStateContext) = (contexts.game, contexts.gameState);
        // May find nothing yet, in which case Execute looks again.
        pointerEntity = _gameContext.GetEntityWithId(-1);
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Position);

    protected override bool Filter(GameEntity entity) => entity.hasDestination;

    protected override void Execute(List<GameEntity> entities)
    {
        pointerEntity ??= _gameContext.GetEntityWithId(-1);
        if (pointerEntity is null)
            return;

        foreach (var unit in entities)
        {
            // While the pointer is still walking, no unit leaves the formation, even one that is
            // at its place or stuck.
            if (!PointerArrived(pointerEntity))
                continue;
            if (MathHelper.SmallerDistanceWithoutYAxis(unit.position.value, unit.destination.value, 0.5f))
                unit.isForming = false;
            // A single stuck unit ends the move command for the whole squad. The check on the
            // command is needed because an earlier unit in the same list may have removed it
            // already.
            if (unit.hasStoppingFrameWhenStuck && unit.stoppingFrameWhenStuck.value >= StoppingFrameThreshold)
            {
                unit.isForming = false;
                if (_gameStateContext.hasMoveUserCommand)
                    _gameStateContext.RemoveMoveUserCommand();
            }
        }
    }

    /// <summary>
    /// Measured against the path agent's own destination, whereas CheckMoveFollowUserCommandSystem
    /// uses the entity's destination component.
    /// </summary>
    private static bool PointerArrived(GameEntity pointer) =>
        MathHelper.SmallerDistanceWithoutYAxis(pointer.position.value, pointer.ai.pathFindingBehaviour.GetAgent().Destination, 0.5f);
}

/// <summary>Measures how long each forming unit has barely moved.</summary>
public sealed class StoppingWhenStuckSystem(Contexts contexts) : IExecuteSystem
{
    /// <summary>
    /// A squared distance: 0.0004 is 0.02 times 0.02, so at normal time scale a unit that moves
    /// less than 0.02 in a frame counts as stuck.
    /// </summary>
    public const float DistanceThreshold = 0.0004f;

    private readonly Group<GameEntity> _gameEntities = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.StoppingFrameWhenStuck)
        .NoneOf(GameMatcher.StunMove, GameMatcher.BearTrapEffect));

    public void Execute()
    {
        foreach (var unit in _gameEntities.GetEntities())
        {
            // Cleared outside a formation walk, so that the next walk starts timing from zero.
            if (!unit.isForming)
            {
                unit.ReplaceStoppingFrameWhenStuck(0);
                continue;
            }

            var moved = Vector3.DistanceSquared(unit.position.value, unit.prePosition.value);
            // The limit grows with the time scale, to 0.0008 at double speed. At scale 0 the
            // comparison is never true, so the time goes back to 0. One frame of enough movement
            // also resets it, so only unbroken stillness adds up.
            unit.ReplaceStoppingFrameWhenStuck(moved < Time.Scale * DistanceThreshold
                ? unit.stoppingFrameWhenStuck.value + Time.DeltaTime
                : 0);
        }
    }
}
