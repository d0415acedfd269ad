namespace Vexhollow.Devevez;

/// <summary>A kingdom slot's face on the map: a lock and fog, a build mark or an upgrade notice, and its effects.</summary>
public sealed class KingdomBuildingSlotObject : Component, IKingdomSlotStatusListener, IEventListener
{
    internal SceneObject StatusHolder = null!;
    internal SceneObject LockStatusHolder = null!;
    internal SceneObject EffectHolder = null!;
    internal SceneObject notifyUpgradeObj = null!;
    internal SceneObject notifyBuildableIcon = null!;
    internal SceneObject fogObject = null!;

    private readonly List<SceneObject> effects = [];
    private SceneObject? lockStatusIcon;
    public void Add(Entity entity) => ((GameEntity)entity).AddKingdomSlotStatusListener(this);

    public void Remove(Entity entity) => ((GameEntity)entity).RemoveKingdomSlotStatusListener(this);

    public void OnKingdomSlotStatus(GameEntity entity, KingdomSlotStatus Value)
    {
        Refresh();
        switch (Value)
        {
            case KingdomSlotStatus.Locked:
                KingdomConstructionServices.LoadLockStatusObj(ShowLock);
                fogObject.SetActive(true);
                break;
            case KingdomSlotStatus.Buildable:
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
        notifyBuildableIcon.SetActive(false);
        fogObject.SetActive(false);
        if (lockStatusIcon.Exists())
            ObjectPool.Recycle(lockStatusIcon);
        lockStatusIcon = null;
    }

    /// <summary>A blocked slot takes no taps, as while a lesson keeps the player to another spot.</summary>
    public void BlockSlot(bool isBlocked)
    {
        foreach (var collider in GetComponentsInChildren<BoxCollider>(true))
        {
            collider.Enabled = !isBlocked;
        }
    }

    public void SetStatusIconActive(bool active)
    {
        StatusHolder.SetActive(active);
        LockStatusHolder.SetActive(active);
    }

    /// <summary>Puts a copy of the effect in the holder; one with a negative time stays until it is cleared.</summary>
    public void SetConstructionEffect(SceneObject template, float autoRecycle, Action? onNext = null, Action? onComplete = null) =>
        StartRoutine(Play(template, autoRecycle, onNext, onComplete));

    /// <summary>Puts the effects away, at once or, given a fade, once their particles have stopped and died out.</summary>
    public void ClearConstructionEffect(float fade = 0)
    {
        var going = effects.Where(effect => effect.Exists()).ToList();
        effects.Clear();
        if (fade <= 0)
        {
            going.ForEach(effect => ObjectPool.Recycle(effect));
            return;
        }

        foreach (var effect in going)
        {
            foreach (var particles in effect.GetComponentsInChildren<ParticleSystem>())
                particles.Stop(withChildren: false);
        }

        StartRoutine(RecycleAfter(going, fade));
    }

    private static IEnumerator RecycleAfter(List<SceneObject> going, float seconds)
    {
        yield return Wait.Seconds(seconds);
        going.Where(effect => effect.Exists()).ToList().ForEach(effect => ObjectPool.Recycle(effect));
    }

    private IEnumerator Play(SceneObject template, float autoRecycle, Action? onNext, Action? onComplete)
    {
        if (ObjectPool.Spawn(template, EffectHolder.Transform.Position + Vector3.Up) is { } effect)
        {
            effect.Transform.SetParent(EffectHolder.Transform);
            effects.Add(effect);
        }

        onNext?.Invoke();
        if (autoRecycle >= 0)
        {
            yield return Wait.Seconds(autoRecycle);
            ClearConstructionEffect();
        }

        onComplete?.Invoke();
    }

    private void ShowLock(SceneObject badge)
    {
        lockStatusIcon = badge;
        badge.Transform.SetParent(LockStatusHolder.Transform, worldPositionStays: false);
        // The badge is a sign drawn at its own scale, which keeps it readable from the camera's height.
        badge.Transform.LocalPosition = new Vector3(0, 4, 0);
    }
}
