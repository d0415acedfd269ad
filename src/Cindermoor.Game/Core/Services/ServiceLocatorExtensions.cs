/*
 * Reaches the generic methods of ServiceLocator from a type name, by finding the type and closing
 * the method over it with reflection. An unknown name throws TypeLoadException.
 */
namespace Vexhollow.Devevez;

/// <summary>The <see cref="ServiceLocator"/> by full type name, for scripts that name their services in data.</summary>
public static class ServiceLocatorExtensions
{
    public static object SetAndGet(string name)
    {
        var type = Find(name);
        var instance = Activator.CreateInstance(type)!;
        // Fills the slot of the named class itself, not that of an interface it implements.
        Call(nameof(ServiceLocator.Set), type, instance);
        return instance;
    }

    public static bool IsSet(string name) => Call(nameof(ServiceLocator.IsSet), Find(name)) is true;

    public static object Get(string name) => Call(nameof(ServiceLocator.GetReflection), Find(name))!;

    public static void UnSet(string name) => UnSet(Find(name));

    internal static void UnSet(Type type) => Call(nameof(ServiceLocator.Unset), type);

    private static Type Find(string name) => TypeRegistry.Find(name) ?? throw new TypeLoadException($"Type {name} not found");

    /// <summary>
    /// The lookup goes by name alone, so the method must be public and have no overloads.
    /// </summary>
    private static object? Call(string method, Type service, params object[] arguments) =>
        TypeRegistry.CallGeneric(typeof(ServiceLocator).GetMethod(method)!, service, null, arguments);
}
