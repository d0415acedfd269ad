namespace Vexhollow.Devevez;

/// <summary>A developer's tester: the key pushes every 2D body near the pointer away from it.</summary>
public sealed class ExplosionController : Component
{
    public float Radius = 10;
    public float Power = 2000;
    public InputKey ExplosionKey = InputKey.Space;

    /// <summary>Pushes the body of each collider that reaches into the circle, harder the nearer its object stands.</summary>
    public static void CreateExplosion(Vector2 position, float radius, float power)
    {
        foreach (var collider in Scenes.FindComponents<Collider>().ToList())
        {
            var reached = Vector2.Distance(Flat(collider.ClosestPoint(new Vector3(position, collider.Bounds.Center.Z))), position) <= radius;
            if (reached && collider.GetComponent<Rigidbody2D>() is { } body)
                body.AddExplosionForce(power, position, radius);
        }
    }

    protected override void OnUpdate()
    {
        if (Input.KeyPressed(ExplosionKey) && Camera.Main is { } camera)
            CreateExplosion(Flat(camera.ScreenToWorldPoint(Input.PointerPosition)), Radius, Power);
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}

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
