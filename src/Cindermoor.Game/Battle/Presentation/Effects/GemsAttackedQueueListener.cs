/*
 * Listens to an entity's queue of attacking gems and swaps the aura as the queue's sum moves
 * between phases. Add registers it for both events, and Remove unregisters it and lets the aura
 * fade. currentCascadeVFX and lastPhase belong together and are reset together.
 */
namespace Vexhollow.Devevez;

/// <summary>Wraps a hero in an aura that grows with the gems waiting to strike.</summary>
public sealed class GemsAttackedQueueListener
    : Component, IEventListener, IGemsAttackedQueueListener, IGemsAttackedQueueRemovedListener
{
    private const int NoPhase = -1;
    private const int GemsPerPhase = 3;
    private const int LastPhase = 3;
    private const float FadeSeconds = 1;

    private SceneObject? currentCascadeVFX;
    private int lastPhase = NoPhase;

    public void Add(Entity entity)
    {
        ((GameEntity)entity).AddGemsAttackedQueueListener(this);
        ((GameEntity)entity).AddGemsAttackedQueueRemovedListener(this);
    }

    public void Remove(Entity entity)
    {
        var unit = (GameEntity)entity;
        if (unit.hasGemsAttackedQueueListener)
            unit.RemoveGemsAttackedQueueListener(this);
        if (unit.hasGemsAttackedQueueRemovedListener)
            unit.RemoveGemsAttackedQueueRemovedListener(this);

        // Unregistering alone would leave the aura glowing on a fallen hero, whose queue is never emptied.
        OnGemsAttackedQueueRemoved(unit);
    }

    public void OnGemsAttackedQueue(GameEntity entity, List<int> value)
    {
        // Integer division makes the steps: a sum of 1 to 3 gives phase 0, 4 to 6 gives 1, 7 to 9
        // gives 2, and 10 or more gives 3. An empty list gives -1 / 3, which is also 0.
        var phase = Math.Min((value.Sum() - 1) / GemsPerPhase, LastPhase);
        if (!EntityHelper.CheckEntityActive(entity) || phase == lastPhase)
            return;

        ObjectPool.Recycle(currentCascadeVFX.OrNull());
        currentCascadeVFX = null;
        // Phase 0 shows no aura and is stored as NoPhase.
        lastPhase = phase < 1 ? NoPhase : phase;
        if (phase >= 1)
            currentCascadeVFX = ServiceLocator.Find<IVFXService>()?.HeroCascadeVFX(entity, phase);
    }

    public void OnGemsAttackedQueueRemoved(GameEntity entity)
    {
        if (currentCascadeVFX.OrNull() is { } aura)
        {
            foreach (var particles in aura.GetComponentsInChildren<ParticleSystem>())
                particles.Stop();
            // Leaves the particles already out a second to die away. The delayed call holds the
            // old aura itself, so the field can be cleared at once and take a new one meanwhile.
            Tween.DelayedCall(FadeSeconds, () => ObjectPool.Recycle(aura.OrNull())).SetTarget(this);
        }

        (currentCascadeVFX, lastPhase) = (null, NoPhase);
    }
}
