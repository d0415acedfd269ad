namespace Vexhollow.Devevez;

/// <summary>A check on the party's minions, made five times a second once the party has its pointer.</summary>
public abstract class MinionFormationSystem(Contexts contexts) : IExecuteSystem
{
    private const float checkTime = 0.2f;

    private GameEntity? pointer;
    private float currentCheckTime;

    protected Group<GameEntity> Minions { get; } =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.PartyFaction).NoneOf(GameMatcher.Hero, GameMatcher.Destroyed));

    /// <summary>The party hero whose index is 0, if there is one.</summary>
    protected GameEntity? Leader => contexts.game.GetEntityWithHero(0);

    protected GameEntity? LivingLeader => Leader is { hasDestroyed: false } leader ? leader : null;

    public void Execute()
    {
        currentCheckTime += Time.DeltaTime;
        if (pointer is null)
        {
            pointer = contexts.game.GetEntityWithId(BattleCameraController.PointerId);
        }
        else if (currentCheckTime > checkTime && Check(pointer))
        {
            currentCheckTime = 0;
        }
    }

    /// <summary>Makes the check; false when it did not apply, so the clock runs on.</summary>
    protected abstract bool Check(GameEntity pointer);
}

public sealed class MinionsStartFollowPartySystem(Contexts contexts) : MinionFormationSystem(contexts)
{
    protected override bool Check(GameEntity pointer)
    {
        if (LivingLeader is { isForming: true })
        {
            foreach (var minion in Minions)
                minion.isForming = true;
        }

        return true;
    }
}

/// <summary>Sends forming minions to their places in rows behind the party.</summary>
public sealed class MinionsFollowingPartySystem(Contexts contexts) : MinionFormationSystem(contexts)
{
    private const int MaxColumns = 5;

    private readonly float checkRange = MiscParams.TryGetFloat("MinionFollowPartyRange", -1);

    protected override bool Check(GameEntity pointer)
    {
        var minions = Minions.GetEntities();
        var columns = Math.Min(minions.Length, MaxColumns);
        var body = pointer.ai.pathFindingBehaviour.GTransform;
        var corner = pointer.position.value - body.Forward * checkRange
            + MathHelper.GetPositionByAngle(body.EulerAngles.Y - 45, columns * 0.5f * 1.414f);

        var placed = false;
        foreach (var (index, minion) in minions.Index().Where(entry => entry.Item.isForming))
        {
            if (minion is { hasGameAgent: true, gameAgent.agent.Radius: > 0 })
                minion.gameAgent.agent.Radius = -1;

            var anchor =
                index == 0 ? corner : minions[0].hasDestination ? minions[0].destination.value : minions[0].position.value;
            minion.ReplaceDestination(anchor - body.Forward * (index / columns) + body.Right * (index % columns));
            placed = true;
        }

        return placed;
    }
}

public sealed class MinionsFinishFollowPartySystem(Contexts contexts) : MinionFormationSystem(contexts)
{
    private const float ArrivalDistance = 0.1f;

    protected override bool Check(GameEntity pointer)
    {
        // Waiting for a hero 0 that is not there would keep the minions in their rows for good.
        var leader = Leader;
        if (leader is { isForming: true } or { hasDestroyed: true })
            return false;

        foreach (var minion in Minions.Where(minion => minion.isForming && (leader is { hasTarget: true } || HasArrived(minion))))
        {
            minion.isForming = false;
            minion.RemoveIfExisting(GameComponentsLookup.Destination);
            minion.RemoveIfExisting(GameComponentsLookup.AgentPath);
            if (minion.hasGameAgent)
                minion.gameAgent.agent.Radius = minion.radius.value;
        }

        return true;
    }

    // Its centre must reach the place, not merely its edge.
    private static bool HasArrived(GameEntity minion) =>
        minion.hasDestination
        && MathHelper.SmallerDistanceWithoutYAxis(minion.position.value, minion.destination.value, ArrivalDistance);
}
