namespace Vexhollow.Devevez;

/// <summary>Turns each walking unit's path into its agent's preferred velocity, and takes it off the path on arrival.</summary>
public sealed class RVOMovementSystem(Contexts contexts) : IExecuteSystem
{
    private const float TurnRate = 2.4f;

    // Kept for steering that hands the squad on to the next point; the pointer is found once it exists.
    internal readonly float moveNextDist = 1;
    internal GameEntity? _pointerEntity;

    private readonly GameContext _gameContext = contexts.game;
    private readonly Group<GameEntity> walkers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.GameAgent)
        .NoneOf(GameMatcher.SkillEntity, GameMatcher.StunMove, GameMatcher.BearTrapEffect, GameMatcher.Static,
            GameMatcher.BallisticMotion));

    public void Execute()
    {
        _pointerEntity ??= _gameContext.GetEntityWithId(-1);
        var dt = Time.DeltaTime;
        foreach (var unit in walkers.GetEntities())
            Steer(unit, dt);
    }

    public static void Steer(GameEntity unit, float dt)
    {
        var agent = unit.gameAgent.agent;
        if (agent is null)
            return;
        if (!unit.hasAgentPath)
        {
            agent.PrefVelocity = Vector2.Zero;
            return;
        }

        var path = unit.agentPath;
        var corners = path.agentPath;
        var speed = unit.hasSpeed ? unit.speed.value : 0;
        var skip = (speed + 2) * dt * 3 * 2;
        while (path.wp < corners.Length && MathHelper.SmallerDistanceWithoutYAxis(unit.position.value, corners[path.wp], skip))
            path.wp++;
        if (path.wp >= corners.Length)
            path.wp = corners.Length - 1;

        if (float.IsNaN(agent.Position.X) || float.IsNaN(agent.Position.Y))
            agent.Position = Flat(unit.position.value);

        var next = corners[path.wp];
        var v = Flat(next) - agent.Position;
        var f = Flat(corners[^1]) - agent.Position;
        var facing = next - unit.position.value;
        facing.Y = 0;
        // A purely vertical offset has no yaw and would write a NaN facing; a unit without Rotation would throw on reading it.
        if (facing != Vector3.Zero && !unit.isInAttackProgress && unit.hasRotation)
            unit.ReplaceRotation(Quaternion.SlerpClamped(unit.rotation.value, Quaternion.LookRotation(facing), TurnRate));

        var bonus = unit.isForming ? MathF.Min(f.LengthSquared() * 0.2f, 2) : 0;
        // Normalising only when both parts are non-zero would make a unit walking along an axis run faster the farther it goes.
        if (v != Vector2.Zero && (path.wp != corners.Length - 1 || v.LengthSquared() > 1))
            v = RoughMath.Normalize(v);
        var own = MathF.Max(speed, 0) * (unit.hasUncontrolledMovement ? 0.5f : 1);
        var run = bonus + own;
        agent.PrefVelocity = v * run * dt * 4.8f;
        unit.ReplaceRunTimeSpeed(run);

        if (Vector3.Distance(unit.position.value, corners[^1]) < run * dt * 3)
        {
            agent.PrefVelocity = Vector2.Zero;
            unit.RemoveAgentPath();
            agent.Position = Flat(corners[^1]);
        }
    }

    internal static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
}

/// <summary>Copies each agent's simulated place back into its unit, on the ground.</summary>
public sealed class PositionSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> units = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.GameAgent)
        .NoneOf(GameMatcher.SkillEntity, GameMatcher.KnockBackEffect, GameMatcher.Static, GameMatcher.BallisticMotion,
            GameMatcher.Destroyed));

    public void Execute()
    {
        foreach (var unit in units.GetEntities())
        {
            if (unit.gameAgent.agent is not { } agent)
                continue;
            unit.ReplacePrePosition(unit.position.value);
            if (!float.IsNaN(agent.Position.X) && !float.IsNaN(agent.Position.Y))
                unit.ReplacePosition(new Vector3(agent.Position.X, 0, agent.Position.Y));
        }
    }
}

/// <summary>Watches the units whose views follow them and that remember where they were; it changes nothing.</summary>
public sealed class PrePositionSystem(Contexts contexts) : IExecuteSystem
{
    internal readonly Contexts contexts = contexts;
    internal readonly Group<GameEntity> group = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.SyncPosition, GameMatcher.PrePosition));
    internal float time;

    public void Execute()
    {
    }
}

/// <summary>Turns units toward whom they attack, or else along the way they walk.</summary>
public sealed class RotationSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> units = contexts.game.GetGroup(GameMatcher.GameAgent);

    public void Execute()
    {
        foreach (var unit in units.GetEntities())
        {
            if (unit.hasTarget && unit.target.value is { IsEnabled: true } target && unit.hasAnimation
                && unit.animation.animationName == "Attack")
            {
                RotateFollowTarget(unit, target.position.value);
            }
            else if (unit.hasAgentPath && unit.agentPath.wp < unit.agentPath.agentPath.Length
                     && unit.gameAgent.agent is { } agent && IsMoving(agent.PrefVelocity.X, agent.PrefVelocity.Y))
            {
                RotateFollowTarget(unit, unit.agentPath.agentPath[unit.agentPath.wp]);
            }
        }
    }

    public static void RotateFollowTarget(GameEntity unit, Vector3 point)
    {
        var way = point - unit.position.value;
        way.Y = 0;
        if (way == Vector3.Zero || !unit.hasRotation)
            return;
        unit.ReplaceRotation(Quaternion.SlerpClamped(unit.rotation.value, Quaternion.LookRotation(way), 2.4f));
    }

    public static bool IsMoving(float x, float y) => MathF.Abs(x) > 0.01f && MathF.Abs(y) > 0.01f;
}

/// <summary>Lets forming units walk through each other, and gives a unit its body back when it stops forming.</summary>
public sealed class ControlAgentRadiusWhenForming(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Forming.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var unit in entities)
        {
            if (unit.isForming)
            {
                unit.gameAgent.agent.Radius = -1;
            }
            else if (EntityHelper.CheckEntityActive(unit))
            {
                unit.gameAgent.agent.Radius = unit.hasRadius ? unit.radius.value : 1;
                Log.Info("Radius enable");
            }
        }
    }
}

/// <summary>Counts down each unit's wait before its path is planned again.</summary>
public sealed class ControlCaculatePathSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> units = contexts.game.GetGroup(GameMatcher.ControlCatulateDestination);

    public void Execute()
    {
        foreach (var unit in units.GetEntities())
        {
            if (unit.controlCatulateDestination.value >= 0)
                unit.ReplaceControlCatulateDestination(unit.controlCatulateDestination.value - Time.DeltaTime);
        }
    }
}

/// <summary>Numbers the squad's heroes again from 0 when one of them falls.</summary>
public sealed class ReIndexHeroSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly Group<GameEntity> heroes = contexts.game.GetGroup(GameMatcher.Hero);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Hero, GameMatcher.Destroyed));

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var all = heroes.GetEntities();
        foreach (var hero in all)
            hero.RemoveHero();
        for (var i = 0; i < all.Length; i++)
            all[i].AddHero(i);
    }
}

/// <summary>Has each unit that gets an agent remember the agent's speed and horizon to come back to.</summary>
public sealed class InitGameAgentSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.GameAgent);

    protected override void Execute(List<GameEntity> entities) => entities.ForEach(unit => unit.gameAgent.Init());
}
