/*
 * Turns the status of a slot's entity into the signs that stand over the slot. Add ties the
 * component to one entity and to the group of slots; status changes then arrive at
 * OnKingdomSlotStatus, which clears the former look through Refresh and shows what the new status
 * needs. Remove, the component's destruction and the entity's own end all lead to StopWatching.
 * Construction effects are apart from the status: they live under the children of EffectHolder and
 * have their own calls to place and clear them.
 */
namespace Vexhollow.Devevez;

/// <summary>A kingdom slot's face on the map: a lock and fog, a build mark or an upgrade notice, and its effects.</summary>
public sealed class KingdomBuildingSlotObject : Component, IKingdomSlotStatusListener, IEventListener
{
    public const string Untagged = "Untagged";

    internal SceneObject StatusHolder = null!;
    internal SceneObject LockStatusHolder = null!;
    internal SceneObject SlotCollider = null!;
    internal SceneObject WorkerPosition = null!;
    internal SceneObject EffectHolder = null!;
    internal SceneObject notifyUpgradeObj = null!;
    internal SceneObject notifyBuildableIcon = null!;
    internal SceneObject fogObject = null!;
    internal ButtonScale3D buildButton = null!;

    /// <summary>
    /// The pooled lock badge while one is shown. Refresh gives it back and sets this to null, so
    /// the same badge is not recycled twice.
    /// </summary>
    internal SceneObject? lockStatusIcon;
    private GameEntity? slot;
    private Group<GameEntity>? slots;

    public void Add(Entity entity)
    {
        slot = (GameEntity)entity;
        slot.AddKingdomSlotStatusListener(this);
        slots ??= Contexts.sharedInstance.game.GetGroup(GameMatcher.KingdomSlotName);
        // Taking the handler off before putting it on leaves one subscription, not two, when Add
        // runs again on the same component.
        slots.EntityRemoved -= OnSlotGone;
        slots.EntityRemoved += OnSlotGone;
    }

    public void Remove(Entity entity)
    {
        ((GameEntity)entity).RemoveKingdomSlotStatusListener(this);
        StopWatching();
    }

    public void OnKingdomSlotStatus(GameEntity entity, KingdomSlotStatus Value)
    {
        // Each status starts from a cleared slot, so None and Constructing, which have no case
        // below, leave neither sign nor fog.
        Refresh();
        switch (Value)
        {
            case KingdomSlotStatus.Locked:
                // With the template already cached the badge comes before this call returns;
                // otherwise it comes when the load is done.
                KingdomConstructionServices.LoadLockStatusObj(badge => ShowLock(entity, badge));
                fogObject.SetActive(true);
                if (fogObject.Transform.ChildCount == 0)
                    Log.Error("Don't have fog at slot " + SlotNameOf(entity));
                break;
            case KingdomSlotStatus.Buildable:
                buildButton.Object.SetActive(true);
                notifyBuildableIcon.SetActive(true);
                break;
            case KingdomSlotStatus.Upgradable:
                notifyUpgradeObj.SetActive(true);
                break;
            case KingdomSlotStatus.ConstructComplete:
                ServiceLocator.Get<KingdomBuildingConstructCompleteSignal>().Dispatch(entity);
                break;
        }
    }

    public void Refresh()
    {
        notifyUpgradeObj.SetActive(false);
        buildButton.Object.SetActive(false);
        notifyBuildableIcon.SetActive(false);
        fogObject.SetActive(false);
        if (lockStatusIcon.Exists())
            ObjectPool.Recycle(lockStatusIcon);
        lockStatusIcon = null;
    }

    /// <summary>A blocked slot takes no taps, as while a lesson keeps the player to another spot; it looks the same.</summary>
    public void BlockSlot(bool isBlocked)
    {
        // Inactive children are searched too, so a hidden collider does not keep its old tag.
        // Unblocking gives the slot tag to each box collider under the slot, so one that needs
        // another tag must not be put there.
        foreach (var collider in GetComponentsInChildren<BoxCollider>(true))
            collider.Object.Tag = isBlocked ? Untagged : GameTag.KINGDOM_BUILDING_SLOT;
        buildButton.Interactable = !isBlocked;
    }

    /// <summary>
    /// Switches the two holders and not the signs in them, so each sign keeps its own state and the
    /// same ones show again afterwards. The fog lies outside both holders and is not affected.
    /// </summary>
    public void SetStatusIconActive(bool active)
    {
        StatusHolder.SetActive(active);
        LockStatusHolder.SetActive(active);
    }

    /// <summary>Puts a copy of the effect in each of the holders; with a negative time they stay until cleared.</summary>
    public void SetConstructionEffect(SceneObject template, float autoRecycle, Action? onNext = null, Action? onComplete = null) =>
        StartRoutine(Play(template, autoRecycle, onNext, onComplete));

    /// <summary>Puts away every effect of the holders, at once or once it has faded out over the seconds.</summary>
    public void ClearConstructionEffect(bool isFadeOut = false, float seconds = 0)
    {
        foreach (var holder in EffectHolder.Transform.Children.ToList())
        {
            // Holders and effects are walked over copied lists, because recycling may take an
            // effect out of the holder being read.
            foreach (var effect in holder.Children.ToList())
                RecycleEffect(effect.Object, isFadeOut, seconds);
        }
    }

    public void RecycleEffect(SceneObject effect, bool isFadeOut, float seconds)
    {
        // Without a fade, or without a particle system to fade, the effect goes back to the pool
        // at once.
        if (!isFadeOut || effect.GetComponentInChildren<ParticleSystem>(includeInactive: true) is not { } particles)
        {
            ObjectPool.Recycle(effect);
            return;
        }

        var start = particles.StartColor;
        Tween.Value(start.A, 0, seconds, alpha => particles.StartColor = start.WithAlpha(alpha)).SetTarget(effect)
            .OnComplete(() =>
            {
                // The start colour is put back after recycling, since the faded copy returns to
                // the pool and would otherwise come out of it with an alpha of 0.
                ObjectPool.Recycle(effect);
                particles.StartColor = start;
            });
    }

    protected override void OnDestroy() => StopWatching();

    private static string SlotNameOf(GameEntity entity) => entity.hasKingdomSlotName ? entity.kingdomSlotName.Value : "";

    private IEnumerator Play(SceneObject template, float autoRecycle, Action? onNext, Action? onComplete)
    {
        // Each child of EffectHolder gets one copy, and its renderers are ordered by the child's
        // place among its siblings. No children means no effect, but the callbacks still run.
        foreach (var holder in EffectHolder.Transform.Children.ToList())
        {
            var effect = ObjectPool.Spawn(template, holder, Vector3.Up, Quaternion.Euler(-90, 0, 0));
            foreach (var renderer in effect?.GetComponentsInChildren<Renderer>() ?? [])
                renderer.SortingOrder = holder.SiblingIndex;
        }

        onNext?.Invoke();
        // A time of 0 still waits and then clears; a negative one skips both, so onComplete
        // follows onNext directly. The clearing empties the holders whole, not just of the copies
        // placed by this call.
        if (autoRecycle >= 0)
        {
            yield return Wait.Seconds(autoRecycle);
            ClearConstructionEffect();
        }

        onComplete?.Invoke();
    }

    private void ShowLock(GameEntity entity, SceneObject badge)
    {
        lockStatusIcon = badge;
        badge.Transform.SetParent(LockStatusHolder.Transform, worldPositionStays: false);
        badge.Transform.LocalPosition = new Vector3(0, 4, 0);
        badge.Transform.LocalScale = new Vector3(3, 3, 3);
        // A locked slot states the condition for level 1. The badge keeps its text as it is when
        // it has no label or the slot has no building data.
        if (badge.GetComponentInChildren<Label>(includeInactive: true) is { } condition
            && ServiceLocator.Find<KingdomBuildingStatDatabase>()?.GetValueOrDefault(SlotNameOf(entity)) is { } data)
            condition.Text = data.GetShortConditionInfoUpgrade(1, SlotNameOf(entity));
    }

    private void OnSlotGone(GameEntity entity, IComponent component)
    {
        // The group also reports slots other than this one, and entities that only lost the
        // component; neither may clear this slot's face. Only the end of its own entity does.
        if (entity == slot && !entity.IsEnabled)
        {
            StopWatching();
            OnKingdomSlotStatus(entity, KingdomSlotStatus.None);
        }
    }

    private void StopWatching()
    {
        slots?.EntityRemoved -= OnSlotGone;
        slot = null;
    }
}
