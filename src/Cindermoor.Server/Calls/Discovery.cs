using Cindermoor.Engine;

namespace Cindermoor.Server;

/// <summary>Finds what the feature folders contribute, so that no list of them has to be kept.</summary>
internal static class Discovery
{
    public static Type[] Types<T>() =>
    [
        .. DeclaredTypes.AssignableTo(typeof(Discovery).Assembly, typeof(T))
            .Where(type => !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal),
    ];

    public static T[] Instances<T>() => [.. Types<T>().Select(type => (T)Activator.CreateInstance(type)!)];
}
