/*
 * Spawns the flames for a new burn and hangs them on the unit's view. Spawning ends in a callback,
 * so Attach checks the unit again before using the result. The attached object is kept in the burn
 * component, where BurnEffectUpdateSystem waits for it and BurnEffectComplete returns it to the
 * pool.
 */
namespace Vexhollow.Devevez;

/// <summary>Puts flames on a burning unit.</summary>
public sealed class BurnEffectActiveSystem(Contexts contexts) : EffectChangeSystem(contexts, GameComponentsLookup.BurnEffect)
{
    /// <summary>Restarts the emitters that have died down.</summary>
    public static void Rekindle(SceneObject flames, float ticks)
    {
        foreach (var emitter in flames.GetComponentsInChildren<ParticleSystem>().Where(emitter => !emitter.IsPlaying))
        {
            emitter.Duration = ticks - 1;
            emitter.Play();
        }
    }

    /// <summary>Starts every emitter afresh for the ticks to come.</summary>
    private static void Kindle(SceneObject flames, float ticks)
    {
        foreach (var emitter in flames.GetComponentsInChildren<ParticleSystem>())
        {
            emitter.Stop();
            // An emitter that still reports playing after the stop is left alone, with its old
            // duration.
            if (emitter.IsPlaying)
                continue;

            // One less than the ticks: a burn of 3 gives emitters a duration of 2.
            emitter.Duration = ticks - 1;
            emitter.Play();
        }
    }

    protected override bool Filter(GameEntity entity) => entity.hasView;

    protected override void OnPresent(GameEntity unit) => ObjectPool.Spawn(
        StatusEffectArt.Bundle, StatusEffectArt.Folder + unit.burnEffect.effectAssetName,
        flames => Attach(unit, flames), isODB: true);

    private static void Attach(GameEntity unit, SceneObject? flames)
    {
        if (flames is null)
            return;

        // By the time the flames arrive, the burn or the view may be gone, or other flames may be
        // attached. They go back to the pool, since nothing would hold a reference to recycle them
        // later.
        if (!unit.hasBurnEffect || !unit.hasView || unit.burnEffect.goBurnEffect.Exists())
        {
            ObjectPool.Recycle(flames);
            return;
        }

        flames.Transform.SetParent(unit.view.value.Transform, false);
        flames.Transform.LocalPosition = StatusEffectArt.BodyOffset;
        Kindle(flames, unit.burnEffect.totalTime);
        // Without this reference the burn would never complete, because its update system waits
        // until the flames exist.
        unit.burnEffect.goBurnEffect = flames;
    }
}
