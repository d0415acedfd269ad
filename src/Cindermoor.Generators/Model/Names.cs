/*
 * Keeps the namespaces shared by attribute lookup and generated text, and shapes names for use in
 * code.
 */
using Microsoft.CodeAnalysis.CSharp;

namespace Cindermoor.Generators;

internal static class Names
{
    public const string Game = "Vexhollow.Devevez";
    public const string Runtime = "Cindermoor.Engine.Ecs";

    public static string Escape(string name) => SyntaxFacts.GetKeywordKind(name) == SyntaxKind.None ? name : $"@{name}";

    /// <summary>
    /// HealthComponent gives Health; a name without the suffix stays as it is.
    /// </summary>
    public static string OfComponent(string className) =>
        className.EndsWith("Component", StringComparison.Ordinal)
            ? className.Substring(0, className.Length - "Component".Length)
            : className;
}
