using System.Globalization;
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

    /// <summary>
    /// Turns a field's text into an argument of the parameter's type. A whole number that does not parse is 0; a long or a
    /// float that does not parse keeps the slot as it was.
    /// </summary>
    public static void SetParam(string value, Type type, ref object? slot)
    {
        if (type == typeof(int))
            slot = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole) ? whole : 0;
        else if (type == typeof(long) && long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var wide))
            slot = wide;
        else if (type == typeof(float) && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var real))
            slot = real;
        else if (type == typeof(string))
            slot = value;
        else if (type != typeof(long) && type != typeof(float))
            Log.Error($"[WARNING] Param type {type.Name} has not been supported yet");
        else
            Log.Error($"Cannot read \"{value}\" as a {type.Name}");
    }
}
