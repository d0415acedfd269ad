/*
 * Takes a view out of the scene when its entity is destroyed, with an ending that suits the kind
 * of object. Each OnDestroyed calls Detach first, so that entity and parent let go of the object,
 * and then arranges its destruction: after a linger, a sinking tween or an explosion. When the
 * object goes, the base OnDestroy unlinks it only if a link is left, so the earlier unlinking does
 * not clash with it.
 */
namespace Vexhollow.Devevez;

/// <summary>Unlinks its object from the entity when the object is destroyed.</summary>
public class DestroyEntityGameobject : Component
{
    protected override void OnDestroy() => Object.UnlinkIfLinked();
}

/// <summary>Ends the view of a building, after its death animation if it has one.</summary>
public class DestroyListener : DestroyEntityGameobject, IEventListener, IDestroyedListener
{
    private const float LingerSeconds = 2;

    public void Add(Entity entity) => ((GameEntity)entity).AddDestroyedListener(this);

    public virtual void Remove(Entity entity) => entity.RemoveIfExisting(GameComponentsLookup.DestroyedListener);

    public virtual void OnDestroyed(GameEntity entity, DestroyType value)
    {
        Detach();
        StartRoutine(StopListening(entity));
        Destroy(Object, LingerSeconds);
    }

    protected void Detach()
    {
        Object.UnlinkIfLinked();
        // Without a parent, the object does not vanish along with it while the ending still plays.
        Transform.SetParent(null);
    }

    private IEnumerator StopListening(GameEntity entity)
    {
        // The frame's wait lets the OnDestroyed call return before the listeners are unlinked.
        yield return null;
        // A missing listener, a missing animation or a failed Play leaves this false, and the
        // object is hidden while it waits for its destruction.
        var isDying = GetComponent<HeroAnimationListener>()?.Animation?.Play("Die") == true;
        ViewBindingServices.UnlinkEvents(Object, entity);
        Object.SetActive(isDying);
    }
}

/// <summary>Sinks a decoration into the ground in a cloud of dust.</summary>
public sealed class DestroyDecoratorListener : DestroyListener
{
    private const string BundleName = "effect_common";
    private const string effectNameDefault = "Effects/Common_Effect/DestroyTowerEffect";

    public float destoryTime = 1;
    public float moveYOffset = -3;

    public override void OnDestroyed(GameEntity entity, DestroyType value)
    {
        Detach();
        if (value == DestroyType.Clear)
        {
            Destroy(Object);
            return;
        }

        ObjectPool.Spawn(BundleName, effectNameDefault, Transform.Position, null, autoUnload: true, isODB: true);
        Transform.TweenMoveY(moveYOffset, destoryTime).SetEase(Ease.InSine).OnComplete(() => Destroy(Object));
    }

    [Template(effectNameDefault, BundleName)]
    private static Node Dust() => Fx.Smoke(Palette.TextMuted, 2, 14);
}

public sealed class CurseTrapDestroyListener : DestroyListener
{
    private const float ExplosionSeconds = 2.5f;

    internal ParticleSystem explosion = null!;

    private Tween? delayForDestroy;

    /// <summary>
    /// Takes off this listener alone, where the base method removes the whole component.
    /// </summary>
    public override void Remove(Entity entity) => ((GameEntity)entity).RemoveDestroyedListener(this);

    public override void OnDestroyed(GameEntity entity, DestroyType value)
    {
        Detach();
        explosion.Object.SetActive(true);
        explosion.Play();
        // A second event starts the wait anew instead of leaving two calls to destroy the object.
        delayForDestroy?.Kill();
        delayForDestroy = Tween.DelayedCall(ExplosionSeconds, () => Destroy(Object)).SetTarget(this);
    }

    protected override void OnStart()
    {
        explosion.Object.SetActive(false);
        explosion.Loop = false;
    }
}
