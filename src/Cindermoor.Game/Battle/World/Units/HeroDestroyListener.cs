/*
 * Takes a unit's view from the destroyed event to its end. OnDestroyed reports zero health for a
 * hero, lifts stuns and target from the entity and switches the shadow off. Death then plays the
 * fall and, after a wait, hides a hero or destroys another unit's view; any other reason removes
 * the view at once. Binding the view again through Add calls off a pending departure, and
 * OnDestroy releases the entity link and companions if nothing did so before.
 */
namespace Vexhollow.Devevez;

/// <summary>Ends a unit's view. A hero that died is only hidden, so that it can be revived.</summary>
public sealed class HeroDestroyListener : Component, IEventListener, IDestroyedListener
{
    public float timeDurationAnimDie = 4;

    private AlwaysDisplayOnGround? shadow;

    public void Add(Entity entity)
    {
        ((GameEntity)entity).AddDestroyedListener(this);
        // A hero revived during the wait in Leave would otherwise be hidden while already fighting
        // again.
        StopAllRoutines();

        // A revived hero is bound again, and without this would stand shadowless for the rest of the battle.
        shadow?.Enabled = true;
    }

    public void Remove(Entity entity) => entity.RemoveIfExisting(GameComponentsLookup.DestroyedListener);

    public void OnDestroyed(GameEntity entity, DestroyType value)
    {
        // Zero is sent whatever the reason, so a hero that is replaced with health left also shows
        // as empty.
        if (entity.hasHero)
            ServiceLocator.Find<HeroHPChangeSignal>()?.Dispatch(entity, 0);

        Release(entity);
        shadow?.Enabled = false;
        if (value != DestroyType.Die)
        {
            Vanish(entity);
            return;
        }

        // This runs on the shared runner, not on the component, so the listeners are unbound even
        // when the view is inactive and Leave is not started.
        ServiceLocator.Get<IRoutineRunner>().StartCoroutine(FallAndStopListening(entity));
        if (Object.ActiveInHierarchy)
            StartRoutine(Leave(entity.hasHero));
    }

    protected override void OnStart() => shadow = GetComponentInChildren<AlwaysDisplayOnGround>();

    /// <summary>
    /// After Vanish the link is already gone and this does nothing; for a view destroyed by Leave
    /// it is what removes the weapon and pet.
    /// </summary>
    protected override void OnDestroy() => UnlinkWithCompanions();

    /// <summary>
    /// Clears what would otherwise carry over into a revival, and sets the agent's top speed to the
    /// entity's own speed.
    /// </summary>
    private static void Release(GameEntity entity)
    {
        entity.RemoveIfExisting(GameComponentsLookup.StunEffect);
        entity.RemoveIfExisting(GameComponentsLookup.UncontrolledMovement);
        entity.RemoveIfExisting(GameComponentsLookup.Target);
        entity.isStunAnimation = entity.isStunAttack = entity.isStunMove = false;
        if (entity.hasGameAgent && entity.hasSpeed)
            entity.gameAgent.agent.MaxSpeed = entity.speed.value;
    }

    private static void DestroyViewOf(GameEntity companion)
    {
        if (!companion.hasView || !companion.view.value.Exists())
            return;

        companion.view.value.UnlinkIfLinked();
        Destroy(companion.view.value);
    }

    private void Vanish(GameEntity entity)
    {
        UnlinkWithCompanions();
        // Destroy takes effect only later, so the view is detached first to free its slot at once
        // for ParentTransformListener, which looks at the slot's children.
        Transform.SetParent(null);
        ViewBindingServices.UnlinkEvents(Object, entity);
        Destroy(Object);
    }

    /// <summary>
    /// The weapon and pet are reached through the link, so it is cut last. A second call finds no
    /// link and returns.
    /// </summary>
    private void UnlinkWithCompanions()
    {
        if (Object.GetLinkedEntity<GameEntity>() is not { } entity)
            return;

        if (entity.hasWeapon)
            DestroyViewOf(entity.weapon.value);
        if (entity.hasPet)
            DestroyViewOf(entity.pet.value);
        Object.Unlink();
    }

    private IEnumerator FallAndStopListening(GameEntity entity)
    {
        if (GetComponent<HeroAnimationListener>()?.Animation is { } clips && clips["Die"] is { } death)
        {
            // A stun may have left this clip at speed 0, and the fall would then not move.
            death.Speed = 1;
            clips.Play("Die");
        }

        // After this frame the view stops listening, so later changes to the entity cannot cut the
        // fall short.
        yield return null;
        ViewBindingServices.UnlinkEvents(Object, entity);
    }

    private IEnumerator Leave(bool isHero)
    {
        // A fallen unit that is no hero gives up its slot at once while its body stays for the
        // wait; a hero keeps its parent for a revival.
        if (!isHero)
            Transform.SetParent(null);

        yield return Wait.Seconds(timeDurationAnimDie);
        if (isHero)
            Object.SetActive(false);
        else
            Destroy(Object);
    }
}
