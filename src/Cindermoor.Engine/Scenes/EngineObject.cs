using System.Diagnostics.CodeAnalysis;

namespace Cindermoor.Engine;

/// <summary>Something with a name that can be destroyed: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    private static int lastId;

    public int InstanceId { get; } = Interlocked.Increment(ref lastId);
    public virtual string Name { get; set; } = "";
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys something at the end of this frame, or of the first frame after a delay in scaled seconds.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target.Exists())
            Destruction.Schedule(target, delay);
    }

    public static void DestroyImmediate(EngineObject? target)
    {
        if (target.Exists())
            target.DestroyNow();
    }

    /// <summary>Lets an object outlive its scene.</summary>
    public static void KeepAcrossScenes(SceneObject target) => Scenes.Move(target.Transform.Root.Object, Scenes.Persistent);

    /// <summary>Copies a template or prototype, given as its object or one of that object's components.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false)
        where T : EngineObject => Copier.Copy(original, parent, worldPositionStays, pose: null);

    /// <summary>Copies a template or prototype to a place in the world.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject => Copier.Copy(original, parent, worldPositionStays: false, (position, rotation));

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal virtual void DestroyNow()
    {
        IsDestroyed = true;
        OnRelease();
    }

    /// <summary>Where an asset frees what it holds.</summary>
    protected virtual void OnRelease() { }
}

/// <summary>The test for presence that counts destroyed objects as absent.</summary>
public static class Existence
{
    public static bool Exists<T>([NotNullWhen(true)] this T? thing) where T : class =>
        thing is not (null or EngineObject { IsDestroyed: true });

    /// <summary>Null for a destroyed object, so that <c>?.</c> and <c>??</c> can follow.</summary>
    public static T? OrNull<T>(this T? thing) where T : class => thing.Exists() ? thing : null;
}
