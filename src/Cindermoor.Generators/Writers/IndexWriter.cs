/*
 * Writes the code that registers an index for each component with a key member, and extension
 * methods that look entities up by that key. Both sides address the index by the component's
 * constant in the lookup class, so InitializeEntityIndices has to run before a lookup can find it.
 */
namespace Cindermoor.Generators;

/// <summary>The registration of all entity indices, and a typed lookup for each.</summary>
internal static class IndexWriter
{
    public static string Write(IEnumerable<ContextModel> contexts)
    {
        // Sorting by name with an ordinal comparison keeps the output independent of culture;
        // equal names stay in the order of their contexts. Such a component gets a registration
        // and a lookup per context, but Distinct leaves it one name constant.
        var indices = contexts
            .SelectMany(context => context.Components
                .Where(component => component.Key is not null)
                .Select(component => new Index(context, component, component.Key!)))
            .OrderBy(index => index.Component.Name, StringComparer.Ordinal)
            .ToList();
        var holder = Source.Block("public sealed partial class Contexts",
        [
            .. indices.Select(index => $"public const string {index.Name} = \"{index.Name}\";").Distinct(),
            Source.Block("public void InitializeEntityIndices()", indices.Select(Registration)),
        ]);
        return Source.File(holder, Source.Block("public static class ContextsExtensions", indices.Select(Lookup)));
    }

    private static string Registration(Index index) => $"""
        {index.Context.Property}.AddEntityIndex({index.Name}, {index.Context.IndexOf(index.Component)}, new {index.Type}(
            {index.Context.Property}.GetHolders({index.Context.IndexOf(index.Component)}),
            component => (({index.Component.Type})component).{index.Key.Identifier}));
        """;

    /// <summary>
    /// A primary key leads to at most one entity, as in GetEntityWithId returning GameEntity?, and
    /// a grouped key to a set, as in GetEntitiesWithTeam. Equal method names from two contexts are
    /// told apart by the type of the context parameter.
    /// </summary>
    private static string Lookup(Index index)
    {
        var (result, verb) = index.Key.Index == IndexKind.Primary
            ? ($"{index.Context.Entity}?", "GetEntity")
            : ($"EntitySet<{index.Context.Entity}>", "GetEntities");
        var key = index.Key.Identifier;
        return $"""
            public static {result} {verb}With{index.Name}(this {index.Context.Name}Context context, {index.Key.Type} {key}) =>
                (({index.Type})context.GetEntityIndex({index.Context.IndexOf(index.Component)})).{verb}({key});
            """;
    }

    private sealed record Index(ContextModel Context, ComponentModel Component, MemberModel Key)
    {
        public string Name => Component.Name;

        /// <summary>
        /// The enum name is part of the type: a Primary key of type int in Game gives
        /// PrimaryIndex&lt;GameEntity, int&gt;.
        /// </summary>
        public string Type => $"{Key.Index}Index<{Context.Entity}, {Key.Type}>";
    }
}
