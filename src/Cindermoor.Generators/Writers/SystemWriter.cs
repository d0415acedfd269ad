/*
 * Writes the classes that tell listeners about component changes and those that destroy marked
 * entities. Events and Cleanups work alike: they sort what the context declares, write the types
 * for each entry, and end with a feature class that adds the systems in the sorted order. That
 * order is therefore the order in which the feature receives them.
 */
namespace Cindermoor.Generators;

/// <summary>A context's listener types, event systems and clean-up systems, with the features that list them.</summary>
internal static class SystemWriter
{
    public static string Write(ContextModel context) => Source.File([.. Events(context), .. Cleanups(context)]);

    private static IEnumerable<string> Events(ContextModel context)
    {
        // Sorts by the declared order, then by component name, then puts the plain event before
        // the removed one. With equal orders, Armor comes first, then Health, then HealthRemoved.
        var events = context.Components
            .SelectMany(component => component.Events.Select(model => (Component: component, Event: model)))
            .OrderBy(pair => pair.Event.Order)
            .ThenBy(pair => pair.Component.Name, StringComparer.OrdinalIgnoreCase)
            .ThenBy(pair => pair.Event.Removed)
            .ToList();
        return events
            .Select(pair => EventTypes(context, pair.Component, pair.Event))
            .Concat(Feature($"{context.Name}EventSystems", [.. events.Select(pair => $"{pair.Event.Name}EventSystem")]));
    }

    /// <summary>
    /// Writes the listener interface, the component that holds the listeners, and the system that
    /// calls them. The system refers to the listener's constant in the lookup class, which exists
    /// because ComponentTable keeps an event only if its listener component was seated.
    /// </summary>
    private static string EventTypes(ContextModel context, ComponentModel component, EventModel model)
    {
        // A removed event passes the entity alone. Otherwise parameters and arguments come from
        // this one list, so they line up: OnHealth(entity, value) is called with the value read
        // from the component.
        MemberModel[] members = model.Removed ? [] : [.. component.Members];
        var parameters = string.Concat(members.Select(member => $", {member.Type} {member.Identifier}"));
        var arguments = string.Concat(members.Select(member => $", (({component.Type})component!).{member.Identifier}"));
        return $$"""
            public interface {{model.Interface}}
            {
                void On{{model.Name}}({{context.Entity}} entity{{parameters}});
            }

            public sealed class {{model.Listener}}Component : ListenerComponent<{{model.Interface}}>;

            public sealed class {{model.Name}}EventSystem(Contexts contexts)
                : ListenerSystem<{{context.Entity}}, {{model.Interface}}>(
                contexts.{{context.Property}}, {{context.IndexOf(component)}}, {{context.Lookup}}.{{model.Listener}},
                removed: {{Literal(model.Removed)}}, anyEntity: {{Literal(model.AnyEntity)}})
            {
                protected override void Notify({{model.Interface}} listener, {{context.Entity}} entity, IComponent? component) =>
                    listener.On{{model.Name}}(entity{{arguments}});
            }
            """;
    }

    private static IEnumerable<string> Cleanups(ContextModel context)
    {
        // The sort is stable, so components with the same clean-up order stay in index order.
        var marks = context.Components.Where(item => item.CleanupOrder is not null).OrderBy(item => item.CleanupOrder).ToList();
        return marks
            .Select(component => $"""
                public sealed class {SystemName(component)}(Contexts contexts)
                    : DestroySystem<{context.Entity}>(contexts.{context.Property}.GetHolders({context.IndexOf(component)}));
                """)
            .Concat(Feature($"{context.Name}CleanupSystems", [.. marks.Select(SystemName)]));

        // The context is part of the name because a shared component can be cleaned up in several:
        // Hit gives DestroyHitGameSystem and DestroyHitInputSystem.
        string SystemName(ComponentModel component) => $"Destroy{component.Name}{context.Name}System";
    }

    /// <summary>
    /// Without systems no class is written, so code can name a context's feature only while the
    /// context has at least one matching event or clean-up.
    /// </summary>
    private static IEnumerable<string> Feature(string name, string[] systems)
    {
        if (systems.Length == 0)
            yield break;

        var additions = systems.Select(system => $"Add(new {system}(contexts));");
        var constructor = Source.Block($"public {name}(Contexts contexts)", additions);
        yield return Source.Block($"public sealed class {name} : Feature", constructor);
    }

    /// <summary>
    /// Interpolating a bool would write True or False, which are not C# literals.
    /// </summary>
    private static string Literal(bool value) => value ? "true" : "false";
}
