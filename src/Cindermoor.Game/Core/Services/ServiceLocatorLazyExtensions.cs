/*
 * Bridges callers that hold only a type name or a Type to the generic methods of
 * ServiceLocatorLazy. Names go through Find, and the resulting type goes to TryCall, which looks
 * up the container's method by reflection and has TypeRegistry call it for that type. An unknown
 * name or a missing method is logged and comes back as null or false.
 */
namespace Vexhollow.Devevez;

/// <summary>The <see cref="ServiceLocatorLazy"/> for types that are only known at run time.</summary>
public static class ServiceLocatorLazyExtensions
{
    private const string RegisterNotFound = "Method RegisterSingleton of ServiceLocatorLazy not found???";
    private const string WasResolvedNotFound = "Method WasResolved of ServiceLocatorLazy not found???";
    private const string ResolveNotFound = "Method Resolve of ServiceLocatorLazy not found???";
    private const string UnRegisterNotFound = "Method UnRegisterSingleton of ServiceLocatorLazy not found???";

    public static object? RegisterSingleton(this ServiceLocatorLazy container, string typeName)
    {
        if (Find(typeName) is not { } type)
        {
            return null;
        }

        // Activator needs a public parameterless constructor here and throws if a class has none.
        var instance = Activator.CreateInstance(type)!;
        // The container's own result is discarded: the caller gets the instance made above, and
        // only if the method was found.
        return TryCall(container, RegisterNotFound, nameof(container.RegisterSingletonReflectThree), type, out _, instance)
            ? instance
            : null;
    }

    /// <summary>
    /// False means either that the name is unknown or that the container answered anything but
    /// true.
    /// </summary>
    public static bool WasResolved(this ServiceLocatorLazy container, string typeName) =>
        TryCall(container, WasResolvedNotFound, nameof(container.WasResolved), Find(typeName), out var resolved)
        && resolved is true;

    public static object? Resolve(this ServiceLocatorLazy container, string typeName) => container.Resolve(Find(typeName));

    /// <summary>
    /// A null type gives null without a log line of its own, as Find has already logged the name.
    /// </summary>
    public static object? Resolve(this ServiceLocatorLazy container, Type? type) =>
        TryCall(container, ResolveNotFound, nameof(container.ResolveReflection), type, out var instance) ? instance : null;

    public static void UnRegisterSingleton(this ServiceLocatorLazy container, string typeName) =>
        TryCall(container, UnRegisterNotFound, nameof(container.UnRegisterSingleton), Find(typeName), out _);

    private static Type? Find(string typeName)
    {
        var type = TypeRegistry.Find(typeName);
        if (type is null)
        {
            Log.Error($"Type {typeName} not found!!!");
        }

        return type;
    }

    /// <summary>Calls the container's <paramref name="method"/> for the type; false when either cannot be found.</summary>
    /// <param name="notFound">The error line for a method that is not there.</param>
    internal static bool TryCall(
        ServiceLocatorLazy container, string notFound, string method, Type? service, out object? result,
        params object[] arguments)
    {
        result = null;
        if (service is null)
        {
            return false;
        }

        // GetMethod sees public methods only and throws when several share the name, so the
        // container's methods named here must stay public and without overloads.
        if (typeof(ServiceLocatorLazy).GetMethod(method) is not { } generic)
        {
            Log.Error(notFound);
            return false;
        }

        result = TypeRegistry.CallGeneric(generic, service, container, arguments);
        return true;
    }
}
