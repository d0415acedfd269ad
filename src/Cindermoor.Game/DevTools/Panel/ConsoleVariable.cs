using System.Globalization;
using System.Reflection;

namespace Vexhollow.Devevez;

/// <summary>Marks a static class whose <see cref="ConsoleVariable"/> fields the log console lists.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ConsoleVariablesAttribute : Attribute;

/// <summary>A named value that the log console shows and lets the developer change; a text or a whole number.</summary>
public sealed class ConsoleVariable
{
    private ConsoleVariable(string name, string title, object value) => (Name, Title, Value) = (name, title, value);

    public ConsoleVariable(string name, string title, string value) : this(name, title, (object)value)
    {
    }

    public ConsoleVariable(string name, string title, int value) : this(name, title, (object)value)
    {
    }

    public string Name { get; }

    public string Title { get; }

    /// <summary>A string or an int, as the variable was declared.</summary>
    public object Value { get; private set; }

    public string Text => Value is int number ? number.ToString(CultureInfo.InvariantCulture) : (string)Value;

    /// <summary>Takes typed text; a whole-number variable keeps its value when the text is not a whole number.</summary>
    public bool Set(string text)
    {
        if (Value is not int)
        {
            Value = text;
            return true;
        }

        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            return false;
        Value = number;
        return true;
    }

    /// <summary>
    /// The variables of every marked class of the game, each class's in the order it declares them. The marked classes are
    /// found without loading the others, since the console is made at every start.
    /// </summary>
    public static IReadOnlyList<ConsoleVariable> Load() =>
    [
        .. TypeRegistry.MarkedWith(typeof(ConsoleVariablesAttribute))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(field => field.FieldType == typeof(ConsoleVariable))
                .OrderBy(field => field.MetadataToken)
                .Select(field => (ConsoleVariable)field.GetValue(null)!)),
    ];
}

/// <summary>Values kept at hand in the log console while trying things out; the game reads none of them.</summary>
[ConsoleVariables]
public static class Variables
{
    public static readonly ConsoleVariable userId = new("userId", "User ID", "_");
    public static readonly ConsoleVariable myResourceType = new("myResourceType", "Resource Type", 4);
    public static readonly ConsoleVariable myResourceValue = new("myResourceValue", "Resource Value", 500);
}
