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
        Call(container, nameof(container.RegisterSingletonReflectThree), type, instance);
        return instance;
    }

    public static bool WasResolved(this ServiceLocatorLazy container, string typeName) =>
        Call(container, nameof(container.WasResolved), Find(typeName)) is true;

    public static object? Resolve(this ServiceLocatorLazy container, string typeName) => container.Resolve(Find(typeName));

    public static object? Resolve(this ServiceLocatorLazy container, Type? type) =>
        Call(container, nameof(container.ResolveReflection), type);

    public static void UnRegisterSingleton(this ServiceLocatorLazy container, string typeName) =>
        Call(container, nameof(container.UnRegisterSingleton), Find(typeName));

    private static Type? Find(string typeName)
    {
        var type = TypeRegistry.Find(typeName);
        if (type is null)
        {
            Log.Error($"Type {typeName} not found!!!");
        }

        return type;
    }

    private static object? Call(ServiceLocatorLazy container, string method, Type? service, params object[] arguments) =>
        service is null
            ? null
            : TypeRegistry.CallGeneric(typeof(ServiceLocatorLazy).GetMethod(method)!, service, container, arguments);
}
