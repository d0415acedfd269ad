using System.Collections;

namespace Vexhollow.Devevez;

/// <summary>A projectile that freezes the traps on its way and leaves an effect on its target.</summary>
public sealed class IcePathMovement : Component, ITriggerListener
{
    private const float FrozenSeconds = 10;

    public string effectPath = "";

    private float frozenTime;
    private GameEntity? target;
    private GameEntity? owner;
    private Vector3 targetPos;
    private bool isLink;

    public void OnTriggerEnter(Collider other)
    {
        Log.Error(other.Name);
        if (other.Object.GetLinkedEntity<GameEntity>() is not { hasTrapWorkingTime: true } trap)
            return;

        trap.ReplaceTrapWorkingTime(trap.trapWorkingTime.activateTime, -frozenTime, trap.trapWorkingTime.waitingTime);

        // On the trap's own player, because the projectile is gone long before the trap thaws.
        foreach (var player in other.Object.GetComponentsInChildren<ClipPlayer>())
            player.StartRoutine(HoldStill(player, frozenTime));
    }

    protected override void OnStart()
    {
        if (Bind())
            frozenTime = FrozenSeconds;
    }

    protected override void OnUpdate()
    {
        if (!isLink && !Bind())
            return;

        // A target that has left the battle has no position left to read: it would throw.
        if (target is { hasPosition: true })
            targetPos = target.position.value;
    }

    protected override void OnDisable()
    {
        if (!EntityHelper.CheckEntityActive(target))
            return;

        // A projectile whose own entity is already gone has no position left to read: it would throw.
        if (owner is not { hasPosition: true } || Vector3.DistanceSquared(owner.position.value, target.position.value) >= 1)
            return;

        ObjectPool.Spawn(effectPath, targetPos);
        isLink = false;
    }

    private static IEnumerator HoldStill(ClipPlayer player, float seconds)
    {
        player.Stop();
        yield return Wait.Seconds(seconds);
        if (player.DefaultClip is { } clip)
            player.Play(clip);
    }

    private bool Bind()
    {
        if (Object.GetLinkedEntity<GameEntity>() is not { } linked)
            return false;

        (owner, isLink) = (linked, true);
        linked.isFollowPathProjectile = true;
        // A projectile launched without a target has none to follow; reading it would throw.
        target = linked.hasTarget ? linked.target.value : null;
        if (target is { hasPosition: true })
            targetPos = target.position.value;
        return true;
    }
}
