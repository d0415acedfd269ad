namespace Vexhollow.Devevez;

/// <summary>The <see cref="ServiceLocatorLazy"/> for types that are only known at run time.</summary>
public static class ServiceLocatorLazyExtensions
{
    public static object? RegisterSingleton(this ServiceLocatorLazy container, string typeName)
    {
        if (Find(typeName) is not { } type)
        {
            return null;
        }

        var instance = Activator.CreateInstance(type)!;
        return TryCall(container, "RegisterSingleton", nameof(container.RegisterSingletonReflectThree), type, out _, instance)
            ? instance
            : null;
    }

    public static bool WasResolved(this ServiceLocatorLazy container, string typeName) =>
        TryCall(container, "WasResolved", nameof(container.WasResolved), Find(typeName), out var resolved) && resolved is true;

    public static object? Resolve(this ServiceLocatorLazy container, string typeName) => container.Resolve(Find(typeName));

    public static object? Resolve(this ServiceLocatorLazy container, Type? type) =>
        TryCall(container, "Resolve", nameof(container.ResolveReflection), type, out var instance) ? instance : null;

    public static void UnRegisterSingleton(this ServiceLocatorLazy container, string typeName) =>
        TryCall(container, "UnRegisterSingleton", nameof(container.UnRegisterSingleton), Find(typeName), out _);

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
    /// <param name="operation">The operation that the error line names.</param>
    internal static bool TryCall(
        ServiceLocatorLazy container, string operation, string method, Type? service, out object? result,
        params object[] arguments)
    {
        result = null;
        if (service is null)
        {
            return false;
        }

        if (typeof(ServiceLocatorLazy).GetMethod(method) is not { } generic)
        {
            Log.Error($"Method {operation} of ServiceLocatorLazy not found???");
            return false;
        }

        result = TypeRegistry.CallGeneric(generic, service, container, arguments);
        return true;
    }
}
