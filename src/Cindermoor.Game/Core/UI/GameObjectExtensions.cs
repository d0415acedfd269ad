using System.Reflection;

namespace Vexhollow.Devevez;

public static partial class GameObjectExtensions
{
    private const BindingFlags DeclaredMembers =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Null, with a warning, when the component or its object is gone. Scene objects have this method themselves.
    /// </summary>
    public static T? GetOrAddComponent<T>(this Component? component) where T : Component, new()
    {
        if (!component.Exists())
        {
            Log.Warning($"Component {typeof(T).FullName} null");
            return null;
        }

        if (!component.Object.Exists())
        {
            Log.Warning($"Component {typeof(T).FullName}'s gameObject null");
            return null;
        }

        return component.Object.GetOrAddComponent<T>();
    }

    /// <summary>The components of the direct children only.</summary>
    public static List<T> GetAllChildren<T>(this Component obj) where T : class =>
        [.. obj.Transform.Children.Select(child => child.GetComponent<T>()).OfType<T>()];

    /// <summary>
    /// Adds a copy of a component. Not an extension, because the object's own method would attach the original.
    /// </summary>
    public static T? AddComponent<T>(SceneObject go, T toAdd) where T : Component, new() => go.AddComponent<T>().GetCopyOf(toAdd);

    /// <summary>Copies the members that the exact class declares. Null when the two are of different classes.</summary>
    public static T? GetCopyOf<T>(this Component comp, T other) where T : Component
    {
        var type = comp.GetType();
        if (type != other.GetType())
        {
            return null;
        }

        foreach (var property in type.GetProperties(DeclaredMembers).Where(property => property.CanWrite))
        {
            try
            {
                property.SetValue(comp, property.GetValue(other));
            }
            catch (Exception)
            {
                // Indexers and properties that refuse the value are left out; the fields below carry the state.
            }
        }

        foreach (var field in type.GetFields(DeclaredMembers))
        {
            field.SetValue(comp, field.GetValue(other));
        }

        return comp as T;
    }
}
