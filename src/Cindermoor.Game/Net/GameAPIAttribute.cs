namespace Vexhollow.Devevez;

/// <summary>The code that a handler posts to. A subclass needs its own.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class GameAPIAttribute(string apiCode, string method = "POST") : Attribute
{
    public string apiCode { get; } = apiCode;

    public string method { get; } = method;
}

/// <summary>A programming error in the use of the request layer.</summary>
public sealed class GameAPIException(string message) : Exception(message);
