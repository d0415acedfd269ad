namespace Vexhollow.Devevez;

/// <summary>Puts a public operation of the debug tool on the panel, as a button in a group.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DebugActionAttribute : Attribute
{
    public const string DefaultGroup = "Misc";

    public DebugActionAttribute(string name, int priority = 0, bool isEnable = true)
        : this(name, DefaultGroup, priority, isEnable)
    {
    }

    public DebugActionAttribute(string name, string group) : this(name, group, 0, true)
    {
    }

    public DebugActionAttribute(string name, string group, int priority = 0, bool isEnable = true) =>
        (ActionName, ActionGroup, Priority, this.isEnable) = (name, group, priority, isEnable);

    public string ActionGroup { get; }
    public string ActionName { get; }

    /// <summary>Groups and actions with a higher priority come first.</summary>
    public int Priority { get; }

    /// <summary>False keeps the action off the panel.</summary>
    public bool isEnable { get; }
}

/// <summary>Shows a public property of the debug tool at the top of the panel, read each time it opens.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class DebugInfoAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>Has a parameter chosen from the list that a public operation of the tool returns, rather than typed.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class SelectAttribute(string methodName, string paramName = "") : Attribute
{
    public string MethodName { get; } = methodName;
    public string ParamName { get; } = paramName;
}
