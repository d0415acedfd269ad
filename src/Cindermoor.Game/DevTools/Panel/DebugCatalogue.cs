using System.Reflection;

namespace Vexhollow.Devevez;

/// <summary>One button of the panel: the operation that it calls, and the group that it shows in.</summary>
public sealed record DebugAction(string Name, MethodInfo Method)
{
    public ParameterInfo[] Parameters { get; } = Method.GetParameters();

    /// <summary>The arguments of a call, with the zero value of its type for each slot that was never set.</summary>
    public object?[] Arguments(object?[] slots) =>
        [.. Parameters.Select((parameter, i) => slots[i] ?? (parameter.ParameterType.IsValueType ? Activator.CreateInstance(parameter.ParameterType) : null))];
}

public sealed record DebugGroup(string Title, IReadOnlyList<DebugAction> Actions);

/// <summary>What a debug tool offers, read from the descriptors on its public members in declaration order.</summary>
public sealed class DebugCatalogue
{
    public DebugCatalogue(Type tool)
    {
        var actions = tool.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
            .OrderBy(method => method.MetadataToken)
            .Select(method => (Method: method, Debug: method.GetCustomAttribute<DebugActionAttribute>()))
            .Where(pair => pair.Debug is { isEnable: true })
            .OrderByDescending(pair => pair.Debug!.Priority);
        Groups = [.. actions.GroupBy(pair => pair.Debug!.ActionGroup)
            .Select(group => new DebugGroup(group.Key, [.. group.Select(pair => new DebugAction(pair.Debug!.ActionName, pair.Method))]))];
        Infos = [.. tool.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(property => property.MetadataToken)
            .Where(property => property.GetCustomAttribute<DebugInfoAttribute>() is not null)
            .Select(property => (property.GetCustomAttribute<DebugInfoAttribute>()!.Name, property))];
    }

    public IReadOnlyList<DebugGroup> Groups { get; }
    public IReadOnlyList<(string Label, PropertyInfo Property)> Infos { get; }
}
