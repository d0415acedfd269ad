/*
 * Writes the context class, whose base constructor receives the name and type tables that
 * LookupWriter generates. Only unique components add members here: a property for the single
 * entity that holds the component, then a bool property for a flag, or value, Set, Replace and
 * Remove members for a component with data. These members call the accessors that EntityWriter
 * puts on the entity, so the names in both must agree.
 */
namespace Cindermoor.Generators;

/// <summary>A context class with the accessors of its unique components.</summary>
internal static class ContextWriter
{
    public static string Write(ContextModel context) => Source.File(Source.Block(
        $"""
        public sealed partial class {context.Name}Context()
            : Context<{context.Entity}>("{context.Name}", {context.Lookup}.componentNames, {context.Lookup}.componentTypes)
        """,
        context.Components.Where(component => component.IsUnique).Select(component => Accessors(context, component))));

    private static string Accessors(ContextModel context, ComponentModel component)
    {
        var index = context.IndexOf(component);
        var holder = $"{component.LowerName}Entity";
        return $"public {context.Entity}? {holder} => GetHolders({index}).GetSingleEntity();\n"
            + (component.IsFlag ? Flag(component, holder) : Data(context, component, index, holder));
    }

    /// <summary>
    /// Setting true creates an entity only if none holds the flag, and setting false destroys the
    /// whole holding entity, not just the flag. Repeating either value changes nothing.
    /// </summary>
    private static string Flag(ComponentModel component, string holder) => $$"""
        public bool {{component.FlagPrefix}}{{component.Name}}
        {
            get => {{holder}} is not null;
            set
            {
                if (!value)
                    {{holder}}?.Destroy();
                else if ({{holder}} is null)
                    CreateEntity().{{component.FlagPrefix}}{{component.Name}} = true;
            }
        }

        """;

    /// <summary>
    /// Set asks for a new holder through CreateHolder, whereas Replace reuses the present holder
    /// and creates an entity only if there is none. Remove destroys the holding entity along with
    /// any other components on it.
    /// </summary>
    private static string Data(ContextModel context, ComponentModel component, string index, string holder) => $$"""
        public {{component.Type}} {{component.Accessor}} => RequireHolder({{index}}).{{component.Accessor}};
        public bool has{{component.Name}} => {{holder}} is not null;
        public {{context.Entity}} Set{{component.Name}}({{component.Parameters}})
        {
            var entity = CreateHolder({{index}}, "{{ShortName(component.Type)}}");
            entity.Add{{component.Name}}({{component.Arguments}});
            return entity;
        }
        public void Replace{{component.Name}}({{component.Parameters}}) =>
            ({{holder}} ?? CreateEntity()).Replace{{component.Name}}({{component.Arguments}});
        public void Remove{{component.Name}}() => RequireHolder({{index}}).Destroy();

        """;

    /// <summary>
    /// The global:: prefix and the game's namespace are dropped, but a type from another namespace
    /// keeps its own, as in Other.Score.
    /// </summary>
    private static string ShortName(string type) => type.Replace("global::", "").Replace($"{Names.Game}.", "");
}
