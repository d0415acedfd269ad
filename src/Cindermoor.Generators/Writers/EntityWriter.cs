/*
 * Writes one partial entity class per context, with typed members over the index-based calls of
 * its Entity base. Accessors picks the shape: a bool property for a flag, value members for data,
 * and extra overloads for a listener component. Components shared by several contexts also get an
 * interface, written once in a file of its own, which each of their entity classes implements
 * through those same members.
 */
namespace Cindermoor.Generators;

/// <summary>The typed component accessors of a context's entity class.</summary>
internal static class EntityWriter
{
    public static string Write(ContextModel context)
    {
        var bases = context.Components.Where(component => component.IsShared).Select(component => $", I{component.Name}Entity");
        return Source.File(Source.Block(
            $"public sealed partial class {context.Entity} : Entity{string.Concat(bases)}",
            context.Components.Select(component => Accessors(component, context.IndexOf(component)))));
    }

    /// <summary>
    /// A component shared by two contexts arrives twice with identical text, and Distinct leaves
    /// one interface. This works only while the text contains nothing that depends on the context.
    /// </summary>
    public static string WriteSharedInterfaces(IEnumerable<ContextModel> contexts) =>
        Source.File(contexts
            .SelectMany(context => context.Components.Where(component => component.IsShared))
            .Select(component => Source.Block($"public interface I{component.Name}Entity", Signatures(component)))
            .Distinct());

    /// <summary>
    /// These signatures must match the public members that Flag and Data write, or the entity
    /// classes stop implementing the interface.
    /// </summary>
    private static string Signatures(ComponentModel component) => component.IsFlag
        ? $"bool {component.FlagPrefix}{component.Name} {{ get; set; }}"
        : $$"""
            {{component.Type}} {{component.Accessor}} { get; }
            bool has{{component.Name}} { get; }
            void Add{{component.Name}}({{component.Parameters}});
            void Replace{{component.Name}}({{component.Parameters}});
            void Remove{{component.Name}}();
            """;

    /// <summary>
    /// A listener component has one member, its list, so it never falls into the flag case. Data
    /// ends in a line break, so the text of Listeners can follow it directly.
    /// </summary>
    private static string Accessors(ComponentModel component, string index) => component switch
    {
        { IsFlag: true } => Flag(component, index),
        { ListenerInterface: not null } => Data(component, index) + Listeners(component, index),
        _ => Data(component, index),
    };

    /// <summary>
    /// A flag has no data, so a single static instance serves all entities of the class and setting
    /// the flag allocates no component.
    /// </summary>
    private static string Flag(ComponentModel component, string index) => $$"""
        private static readonly {{component.Type}} {{component.LowerName}}Component = new();
        public bool {{component.FlagPrefix}}{{component.Name}}
        {
            get => HasComponent({{index}});
            set => SetFlag({{index}}, {{component.LowerName}}Component, value);
        }

        """;

    /// <summary>
    /// Add and Replace both pass their values through one private Fill method. For a field named
    /// value it obtains the component with CreateComponent, sets component.value = newValue and
    /// returns it, so the component is complete before AddComponent or ReplaceComponent receives
    /// it.
    /// </summary>
    private static string Data(ComponentModel component, string index)
    {
        var name = component.Name;
        var filled = $"Fill{name}({component.Arguments})";
        var fill = Source.Block($"private IComponent Fill{name}({component.Parameters})",
        [
            $"var component = CreateComponent<{component.Type}>({index});",
            .. component.Members.Select(member => $"component.{member.Identifier} = {member.Parameter};"),
            "return component;",
        ]);
        return $"""
            public {component.Type} {component.Accessor} => ({component.Type})GetComponent({index});
            public bool has{name} => HasComponent({index});
            public void Add{name}({component.Parameters}) => AddComponent({index}, {filled});
            public void Replace{name}({component.Parameters}) => ReplaceComponent({index}, {filled});
            public void Remove{name}() => RemoveComponent({index});
            {fill}

            """;
    }

    /// <summary>
    /// Overloads beside those from Data: there Add takes the whole list and Remove takes nothing,
    /// while here both take one listener. Remove also drops the emptied component unless told
    /// otherwise.
    /// </summary>
    private static string Listeners(ComponentModel component, string index) => $"""
        public void Add{component.Name}({component.ListenerInterface} value) =>
            AddListener<{component.Type}, {component.ListenerInterface}>({index}, value);
        public void Remove{component.Name}({component.ListenerInterface} value, bool removeComponentWhenEmpty = true) =>
            RemoveListener({index}, value, removeComponentWhenEmpty);

        """;
}
