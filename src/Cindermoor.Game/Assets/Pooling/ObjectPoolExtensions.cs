/*
 * Forwards each call to the static ObjectPool, so that all of them share its one current instance
 * and its records. The first block serves scene objects; the second serves components, acting on
 * the object that carries them and giving back the component instead of the object. The receiver
 * is the template for creating, spawning, counting, listing and destroying, but the spawned copy
 * for Recycle.
 */
namespace Vexhollow.Devevez;

/// <summary>The pool's operations as calls on the template, object or component that they act on.</summary>
public static class ObjectPoolExtensions
{
    extension(SceneObject target)
    {
        // With the default of 0 the template gets an empty list, so its first spawn instantiates a
        // copy.
        public void CreatePool(int initialPoolSize = 0) => ObjectPool.CreatePool(target, initialPoolSize);

        public SceneObject Spawn(Transform? parent = null, Vector3 position = default, Quaternion? rotation = null) =>
            ObjectPool.Spawn(target, parent, position, rotation);

        public SceneObject Spawn(Vector3 position, Quaternion? rotation = null) => ObjectPool.Spawn(target, position, rotation);

        // An object that the pool has no record of is left alone, so a second call on the same
        // copy does nothing.
        public void Recycle(bool disableAndResetParent = true) => ObjectPool.Recycle(target, disableAndResetParent);

        public void Recycle(Transform? parent, bool disableAndResetParent = true) =>
            ObjectPool.Recycle(target, parent, disableAndResetParent);

        public int CountPooled() => ObjectPool.CountPooled(target);

        // A given list is cleared before filling unless appendList is set; without one a new list
        // is made.
        public List<SceneObject> GetPooled(List<SceneObject>? list = null, bool appendList = false) =>
            ObjectPool.GetPooled(target, list, appendList);

        public void RecycleAll() => ObjectPool.RecycleAll(target);

        // Walks all spawned objects, whatever their template, so its cost grows with everything
        // handed out.
        public int CountSpawned() => ObjectPool.CountSpawned(target);

        public List<SceneObject> GetSpawned(List<SceneObject>? list = null, bool appendList = false) =>
            ObjectPool.GetSpawned(target, list, appendList);

        public void DestroyPooled() => ObjectPool.DestroyPooled(target);

        // Copies still in use are recycled first and then destroyed with the free ones.
        public void DestroyAll() => ObjectPool.DestroyAll(target);
    }

    extension<T>(T target) where T : Component
    {
        public T Spawn(Transform? parent = null, Vector3 position = default, Quaternion? rotation = null) =>
            ObjectPool.Spawn(target, parent, position, rotation);

        public T Spawn(Vector3 position, Quaternion? rotation = null) => ObjectPool.Spawn(target, position, rotation);

        public void Recycle(bool disableAndResetParent = true) => ObjectPool.Recycle(target, disableAndResetParent);

        // Passes the object itself, because the pool's component form of Recycle takes no parent.
        public void Recycle(Transform? parent, bool disableAndResetParent = true) =>
            ObjectPool.Recycle(target.Object, parent, disableAndResetParent);

        public void CreatePool(int initialPoolSize = 0) => ObjectPool.CreatePool(target, initialPoolSize);

        public void RecycleAll() => ObjectPool.RecycleAll(target);

        public int CountPooled() => ObjectPool.CountPooled(target);

        public int CountSpawned() => ObjectPool.CountSpawned(target);

        public List<T> GetPooled(List<T>? list = null, bool appendList = false) => ObjectPool.GetPooled(target, list, appendList);

        public List<T> GetSpawned(List<T>? list = null, bool appendList = false) => ObjectPool.GetSpawned(target, list, appendList);

        public void DestroyPooled() => ObjectPool.DestroyPooled(target);

        public void DestroyAll() => ObjectPool.DestroyAll(target);
    }

    /// <summary>Children that the pool did not spawn stay as they are.</summary>
    public static void RecycleAllChildren(this Transform parent, params ICollection<string> exceptNames)
    {
        // Copied to an array first, because recycling moves a child to another parent and so
        // changes the children being walked.
        foreach (var child in parent.Children.Where(child => !exceptNames.Contains(child.Name)).ToArray())
            ObjectPool.Recycle(child.Object);
    }
}
