using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vexhollow.Devevez;

/// <summary>The classes that can be found by base type, attribute or name.</summary>
internal static class TypeRegistry
{
    private static readonly Assembly Game = typeof(TypeRegistry).Assembly;
    private static readonly Lazy<Assembly> Protocol = new(() => Assembly.Load("Cindermoor.Protocol"));
    private static readonly ConcurrentDictionary<Type, Type[]> Concrete = new();

    /// <summary>
    /// Finds the request handlers and the kinds of chat message at once. Called on another thread while the window
    /// opens, it spares the main thread the wait when the network and the chat first ask during the start.
    /// </summary>
    public static void ListAhead()
    {
        foreach (var registered in (Type[])[typeof(ICSVData), typeof(BasePlatformAPIHandler), typeof(IEntryRule), typeof(RuleSetScore), typeof(IBuildingStats)])
            _ = DeclaredTypes.AssignableTo(Game, registered);
        _ = ConcreteTypesOf(typeof(ChatServices.IMessageData));
    }

    /// <summary>The classes that are not abstract, in the order of their declaration, found once for each base type.</summary>
    public static IEnumerable<Type> ConcreteTypesOf(Type baseType) =>
        Concrete.GetOrAdd(baseType, static baseType =>
        [
            .. DeclaredTypes.AssignableTo(baseType.IsAssignableTo(typeof(Google.Protobuf.IMessage)) ? Protocol.Value : Game, baseType)
                .Where(type => !type.IsAbstract && IsDeclared(type)),
        ]);

    /// <summary>The classes that carry the attribute or inherit it, in the order of their declaration.</summary>
    public static IEnumerable<Type> MarkedWith(Type attributeType) =>
        DeclaredTypes.MarkedWith(Game, attributeType, inherit: true).Where(IsDeclared);

    /// <summary>Looks among the game's types first, and then in the standard library.</summary>
    public static Type? Find(string fullName) =>
        typeof(TypeRegistry).Assembly.GetType(fullName) ?? typeof(object).Assembly.GetType(fullName);

    public static object? CallGeneric(MethodInfo method, Type typeArgument, object? target, object[] arguments) =>
        method.MakeGenericMethod(typeArgument).Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    private static bool IsDeclared(Type type) => !type.IsDefined(typeof(CompilerGeneratedAttribute));
}
