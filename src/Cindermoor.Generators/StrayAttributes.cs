/*
 * Reports an error for each component attribute found on a type without a context attribute.
 * Register sets up one search per attribute name, and Check decides by the same context count that
 * ComponentReader uses.
 */
using Microsoft.CodeAnalysis;

namespace Cindermoor.Generators;

/// <summary>Refuses component attributes on a class that belongs to no context, where they would silently do nothing.</summary>
internal static class StrayAttributes
{
    private static readonly string[] ComponentAttributes = ["Unique", "Event", "Cleanup", "FlagPrefix"];

    private static readonly DiagnosticDescriptor Stray = new(
        "ECS004", "Component attribute without a context", "{0} has [{1}], but no context attribute such as [Game(index)]",
        "Entities", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public static void Register(IncrementalGeneratorInitializationContext context)
    {
        foreach (var name in ComponentAttributes)
        {
            // The search takes a single attribute name, hence one pipeline per name; a class with
            // both [Unique] and [Event] but no context gets two errors.
            var errors = context.SyntaxProvider
                .ForAttributeWithMetadataName(
                    $"{Names.Runtime}.{name}Attribute", (_, _) => true, (syntax, _) => Check(syntax.TargetSymbol, name))
                .Where(error => error != null);
            context.RegisterSourceOutput(errors, (output, error) => output.ReportDiagnostic(error!));
        }
    }

    /// <summary>
    /// Null means the type has a context, and the Where above drops it before reporting.
    /// </summary>
    private static Diagnostic? Check(ISymbol type, string attribute) =>
        ComponentReader.CountContexts(type) > 0 ? null : Diagnostic.Create(Stray, type.Locations[0], type.Name, attribute);
}
