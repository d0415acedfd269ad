/*
 * Copy reruns the source object's builder, carries over the root's name, tag, layer, local
 * transform and active flag, then places the result under the parent or in the active scene. Other
 * changes made to the source since it was built are not read. For a component, its whole object is
 * copied and the matching component returned.
 */
namespace Cindermoor.Engine;

/// <summary>Copies objects by running their builders again.</summary>
internal static class Copier
{
    public static T Copy<T>(T original, Transform? parent, bool worldPositionStays, (Vector3 Position, Quaternion Rotation)? pose)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        var source = original as SceneObject ?? (original as Component)?.Object;
        if (source?.Builder == null)
            throw new InvalidOperationException($"{original} cannot be copied: it is neither a template nor a prototype.");

        var copy = Rebuild(source, source.Builder);
        var result = copy as T ?? (T)(EngineObject)Counterpart((Component)(EngineObject)original, copy);
        if (parent.Exists())
            copy.Transform.Attach(parent, worldPositionStays: false);
        else
            copy.RootScene = Scenes.Active;

        if (worldPositionStays)
            pose = (source.Transform.Position, source.Transform.Rotation);
        // Set after attaching, because the setters convert through the parent: under an unturned,
        // unscaled parent at x = 5, a pose at x = 7 gives local x = 2.
        if (pose is var (position, rotation))
            copy.Transform.SetPositionAndRotation(position, rotation);

        copy.RefreshActivity();
        return result;
    }

    private static SceneObject Rebuild(SceneObject source, Func<Node> builder)
    {
        var copy = Node.Prototype(builder).Object;
        copy.Name = $"{source.Name}(Clone)";
        copy.Tag = source.Tag;
        // Skipped when equal, since the recursive call would overwrite layers the builder gave to
        // children.
        if (copy.Layer != source.Layer)
            copy.SetLayerRecursively(source.Layer);
        copy.Transform.CopyFrom(source.Transform);
        copy.SetActive(source.ActiveSelf);
        return copy;
    }

    private static Component Counterpart(Component original, SceneObject copy)
    {
        bool IsSameKind(Component other) => other.GetType() == original.GetType();

        // Counts the earlier components of exactly this type: the second of two gives index 1, and
        // a copy with only one throws.
        var index = original.Object.Components.Where(IsSameKind).TakeWhile(other => other != original).Count();
        return copy.Components.Where(IsSameKind).ElementAtOrDefault(index)
            ?? throw new InvalidOperationException($"{original} was added outside its prototype's builder, so copies lack it.");
    }
}
