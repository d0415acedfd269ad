using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vexhollow.Devevez;

/// <summary>The classes that can be found by base type, attribute or name.</summary>
internal static class TypeRegistry
{
    private static readonly Lazy<Type[]> Game = new(() => Declared(typeof(TypeRegistry).Assembly));
    private static readonly Lazy<Type[]> Protocol = new(() => Declared(Assembly.Load("Cindermoor.Protocol")));

    public static IEnumerable<Type> GameTypes => Game.Value;

    /// <summary>
    /// Lists the game's classes at once. Called on another thread while the window opens, it spares the main thread the
    /// wait when the chat first asks during the start.
    /// </summary>
    public static void ListAhead() => _ = Game.Value;

    public static IEnumerable<Type> ConcreteTypesOf(Type baseType) =>
        (baseType.IsAssignableTo(typeof(Google.Protobuf.IMessage)) ? Protocol : Game).Value
        .Where(type => !type.IsAbstract && type.IsAssignableTo(baseType));

    /// <summary>Looks among the game's types first, and then in the standard library.</summary>
    public static Type? Find(string fullName) =>
        typeof(TypeRegistry).Assembly.GetType(fullName) ?? typeof(object).Assembly.GetType(fullName);

    public static object? CallGeneric(MethodInfo method, Type typeArgument, object? target, object[] arguments) =>
        method.MakeGenericMethod(typeArgument).Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    private static Type[] Declared(Assembly assembly) =>
        [.. assembly.GetTypes().Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .OrderBy(type => type.MetadataToken)];
}
