using System.Collections;

namespace Vexhollow.Devevez;

/// <summary>A projectile that freezes the traps on its way and leaves an effect on its target.</summary>
public sealed class IcePathMovement : Component, ITriggerListener
{
    private const float frozenTime = 10;

    public string effectPath = "";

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
        {
            player.StopAllRoutines();
            player.StartRoutine(HoldStill(player));
        }
    }

    protected override void OnStart() => Follow();

    protected override void OnUpdate() => Follow();

    protected override void OnDisable()
    {
        if (!EntityHelper.CheckEntityActive(target) || owner is not { hasPosition: true }
            || Vector3.DistanceSquared(owner.position.value, target.position.value) >= 1)
        {
            return;
        }

        ObjectPool.Spawn(effectPath, targetPos);
        isLink = false;
    }

    private static IEnumerator HoldStill(ClipPlayer player)
    {
        player.Stop();
        yield return Wait.Seconds(frozenTime);
        if (player.DefaultClip is { } clip)
            player.Play(clip);
    }

    private void Follow()
    {
        if (!isLink && Object.GetLinkedEntity<GameEntity>() is { } linked)
        {
            (owner, isLink) = (linked, true);
            linked.isFollowPathProjectile = true;
            target = linked.hasTarget ? linked.target.value : null;
        }

        if (target is { hasPosition: true })
            targetPos = target.position.value;
    }
}
