namespace Vexhollow.Devevez;

/// <summary>
/// Marks <c>static Node Layout(TPopup view)</c> as the template that the popup manager loads for that class.
/// A popup that its scene places needs none.
/// </summary>
/// <param name="name">The template's name, where it is not that of the class.</param>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PopupAttribute(string? name = null) : Attribute
{
    public string? Name => name;

    /// <summary>Whether it can also be shown before any bundle has arrived.</summary>
    public bool BuiltIn { get; set; }
}
