namespace Vexhollow.Devevez;

/// <summary>A visual effect that an ability spawns from an on-demand bundle.</summary>
public sealed class SkillEffect
{
    private readonly string bundle;
    private readonly string name;

    /// <summary>In a battle this starts to load the effect, unless told not to, so that its first use does not wait.</summary>
    public SkillEffect(string bundle, string name, bool preload = true)
    {
        (this.bundle, this.name) = (bundle, name);
        if (preload && GameController.GameMode.Value != GameController.BaseMode.BaseBuilding)
            ObjectPool.PreloadBundleObject(bundle, name, autoUnload: true, isODB: true);
    }

    /// <summary>Notes an effect on its caster, so that the end of the skill clears it.</summary>
    public static void Record(GameEntity owner, SceneObject effect)
    {
        if (owner.hasActiveSkillVFXCollection)
            owner.activeSkillVFXCollection.values.Add(effect);
        // A caster released before its effect arrived has no components left, and adding the collection would throw.
        else if (owner.IsEnabled)
            owner.AddActiveSkillVFXCollection([effect]);
    }

    public static Transform? FirePointOf(GameEntity unit, int index) =>
        unit.hasFirePoint ? unit.firePoint.value.ElementAtOrDefault(index).OrNull() : null;

    /// <summary>The callback may come on a later frame, and does not come for an effect that fails to load.</summary>
    public void Spawn(Vector3 position, Action<SceneObject> spawned) => Play(bundle, name, position, spawned);

    /// <summary>Like <see cref="Spawn"/>, but says nothing of an effect that fails to load and calls back without it.</summary>
    public void SpawnOrNothing(Vector3 position, Action<SceneObject?> arrived) =>
        ObjectPool.Spawn(bundle, name, position, effect => arrived(effect.OrNull()), autoUnload: true, isODB: true);

    public void LogNotLoaded() => LogNotLoaded(bundle, name);

    /// <summary>Spawns an effect that has not been preloaded.</summary>
    public static void Play(string bundle, string name, Vector3 position, Action<SceneObject>? spawned = null)
    {
        ObjectPool.Spawn(bundle, name, position, Arrived, autoUnload: true, isODB: true);

        void Arrived(SceneObject? effect)
        {
            if (effect.Exists())
                spawned?.Invoke(effect);
            else
                LogNotLoaded(bundle, name);
        }
    }

    /// <summary>Like <see cref="Play"/>, but says nothing of an effect that fails to load.</summary>
    public static void PlayQuietly(string bundle, string name, Vector3 position, Action<SceneObject>? spawned = null) =>
        ObjectPool.Spawn(bundle, name, position, effect =>
        {
            if (effect.Exists())
                spawned?.Invoke(effect);
        }, autoUnload: true, isODB: true);

    private static void LogNotLoaded(string bundle, string name) => Log.Error($"Can not load effect name {name} bundle {bundle}");
}
