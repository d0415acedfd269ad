using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Cindermoor.Analyzers;

/// <summary>
/// The house rules that neither the code-style rules nor a banned-symbol list can express: no finalisers, since a
/// finaliser runs on a thread of its own at a time nobody chose, and no warning pragmas, since a warning that the code
/// must live with is turned off for the whole project where everyone can see it.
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

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [NoFinaliser, NoPragma];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterSyntaxNodeAction(ReportFinaliser, SyntaxKind.DestructorDeclaration);
        context.RegisterSyntaxTreeAction(ReportPragmas);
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
}
