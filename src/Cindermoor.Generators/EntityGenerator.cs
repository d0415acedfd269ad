/*
 * Connects the reader, the tables and the writers into an incremental pipeline. For each context
 * name, RegisterContext finds the marked classes, seats them in a ComponentTable, reports its
 * errors and writes four files from its model. Initialize then joins the models into one list for
 * the two files that span the contexts.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Cindermoor.Generators;

/// <summary>Writes everything mechanical about the entity contexts from the attributes on their component classes.</summary>
[Generator]
public sealed class EntityGenerator : IIncrementalGenerator
{
    /// <summary>
    /// A name selects the attribute to look for and prefixes the generated types. A context without
    /// components still gets its files, while one that is not listed here gets none.
    /// </summary>
    private static readonly string[] ContextNames = ["Board", "Game", "GameState", "Input", "Input2D", "UI", "View2D"];

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        StrayAttributes.Register(context);

        var models = ContextNames.Select(name => RegisterContext(context, name)).ToList();
        // Combine joins two providers at a time, so the list grows by one model per step, [Board],
        // then [Board, Game], and ends in the order of ContextNames.
        var all = models.Skip(1).Aggregate(
            models[0].Select((model, _) => new ValueList<ContextModel>([model])),
            (list, next) => list.Combine(next).Select((pair, _) => new ValueList<ContextModel>([.. pair.Left, pair.Right])));

        context.RegisterSourceOutput(all, (output, contexts) =>
        {
            output.AddSource("Contexts.g.cs", IndexWriter.Write(contexts));
            output.AddSource("SharedEntities.g.cs", EntityWriter.WriteSharedInterfaces(contexts));
        });
    }

    private static IncrementalValueProvider<ContextModel> RegisterContext(
        IncrementalGeneratorInitializationContext context, string name)
    {
        var table = context.SyntaxProvider
            .ForAttributeWithMetadataName(
                $"{Names.Game}.{name}Attribute",
                (node, _) => node is ClassDeclarationSyntax,
                (syntax, _) => ComponentReader.Read(syntax))
            .Collect()
            .Select((declarations, _) => new ComponentTable(name, declarations));
        // Errors come from the table because they need source positions. ComponentTable compares
        // by reference, so a rebuilt table reports again, while the model below compares by value.
        context.RegisterSourceOutput(table, (output, seated) => seated.Errors.ForEach(output.ReportDiagnostic));

        // The model holds no source positions, so moving a declaration or editing a method generates nothing anew.
        var model = table.Select((seated, _) => seated.Model);
        context.RegisterSourceOutput(model, (output, current) =>
        {
            output.AddSource($"{name}ComponentsLookup.g.cs", LookupWriter.Write(current));
            output.AddSource($"{name}Entity.g.cs", EntityWriter.Write(current));
            output.AddSource($"{name}Context.g.cs", ContextWriter.Write(current));
            output.AddSource($"{name}Systems.g.cs", SystemWriter.Write(current));
        });
        return model;
    }
}
