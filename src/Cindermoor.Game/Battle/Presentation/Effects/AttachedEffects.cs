namespace Vexhollow.Devevez;

// TODO(devtools): add ExplosionController and Rigidbody2DExtension, which push 2D bodies away from the pointer

/// <summary>Gives each of some objects a copy of an effect.</summary>
public sealed class PlayEffectOnObject : Component
{
    public SceneObject effects = null!;
    public List<SceneObject> parent = [];

    protected override void OnStart()
    {
        foreach (var holder in parent)
            Instantiate(effects, holder.Transform).Transform.Position = holder.Transform.Position;
    }
}

/// <summary>Hangs one effect from a bundle under the last of some objects.</summary>
public sealed class PlayBundleEffectOnObject : Component
{
    public string BundleName = "";
    public string BundleGroup = "";
    public List<SceneObject> parent = [];

    protected override void OnStart() => ObjectPool.Spawn(BundleGroup, BundleName, Attach, autoUnload: true, isODB: true);

    private void Attach(SceneObject? effect)
    {
        if (effect is null || parent.LastOrDefault().OrNull() is not { } holder)
            return;

        effect.Transform.SetParent(holder.Transform, false);
        effect.Transform.LocalScale = Vector3.One;
        effect.Transform.SetPositionAndRotation(holder.Transform.Position, holder.Transform.Rotation);
    }
}
