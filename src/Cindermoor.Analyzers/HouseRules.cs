using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Cindermoor.Analyzers;

/// <summary>
/// The house rules that neither the code-style rules nor a banned-symbol list can express: no finalisers, since a
/// finaliser runs on a thread of its own at a time nobody chose; no warning pragmas, since a warning that the code
/// must live with is turned off for the whole project where everyone can see it; and, where `.editorconfig` turns it on
/// (the engine), a summary on every public type.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class HouseRules : DiagnosticAnalyzer
{
    public static readonly DiagnosticDescriptor NoFinaliser = new(
        "CM0001", "No finalisers", "{0} has a finaliser: implement IDisposable and dispose it where it is owned",
        "Style", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor NoPragma = new(
        "CM0002", "No warning pragmas", "Turn off {0} in the project file, or mend what it reports",
        "Style", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor PublicTypeSummary = new(
        "CM0003", "A public type has a summary", "{0} is public: say in a one-line summary what it is for",
        "Style", DiagnosticSeverity.Error, isEnabledByDefault: false);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [NoFinaliser, NoPragma, PublicTypeSummary];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterSyntaxNodeAction(ReportFinaliser, SyntaxKind.DestructorDeclaration);
        context.RegisterSyntaxTreeAction(ReportPragmas);
        context.RegisterSymbolAction(ReportMissingSummary, SymbolKind.NamedType);
    }

    private static void ReportFinaliser(SyntaxNodeAnalysisContext context)
    {
        var finaliser = (DestructorDeclarationSyntax)context.Node;
        context.ReportDiagnostic(Diagnostic.Create(NoFinaliser, finaliser.TildeToken.GetLocation(), finaliser.Identifier.Text));
    }

    // Directives are trivia, which node actions never visit.
    private static void ReportPragmas(SyntaxTreeAnalysisContext context)
    {
        var pragmas = context.Tree.GetRoot(context.CancellationToken).DescendantNodes(descendIntoTrivia: true)
            .OfType<PragmaWarningDirectiveTriviaSyntax>()
            .Where(pragma => pragma.DisableOrRestoreKeyword.IsKind(SyntaxKind.DisableKeyword));
        foreach (var pragma in pragmas)
        {
            var codes = pragma.ErrorCodes.Count == 0 ? "every warning" : string.Join(", ", pragma.ErrorCodes);
            context.ReportDiagnostic(Diagnostic.Create(NoPragma, pragma.GetLocation(), codes));
        }
    }

    private static void ReportMissingSummary(SymbolAnalysisContext context)
    {
        var type = (INamedTypeSymbol)context.Symbol;
        // An extension block has no name of its own; its class carries the summary.
        if (!type.CanBeReferencedByName || !IsPublicOutside(type) || type.DeclaringSyntaxReferences.Any(HasSummary))
        {
            return;
        }

        context.ReportDiagnostic(Diagnostic.Create(PublicTypeSummary, type.Locations[0], type.Name));
    }

    private static bool IsPublicOutside(INamedTypeSymbol type) =>
        type.DeclaredAccessibility == Accessibility.Public && (type.ContainingType is not { } outer || IsPublicOutside(outer));

    // Without a documentation file the compiler reads "///" lines as plain comments, so look at the text itself.
    // A partial type needs its summary on one of its parts.
    private static bool HasSummary(SyntaxReference reference) =>
        reference.GetSyntax().GetLeadingTrivia()
            .Any(trivia => trivia.ToFullString().TrimStart().StartsWith("///") && trivia.ToFullString().Contains("<summary>"));
}
