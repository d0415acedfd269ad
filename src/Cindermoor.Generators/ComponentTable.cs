/*
 * Collects the components of one context into a table keyed by index, together with the errors met
 * on the way. The constructor does all the work: it seats the declarations in order, so when two
 * compete for an index or a name the earlier one keeps it. Listener components generated for
 * events take seats under the same rules as declared ones. Errors and Model are read afterwards,
 * and a refused component is missing from the model.
 */
using Microsoft.CodeAnalysis;

namespace Cindermoor.Generators;

/// <summary>Seats the declared components of one context at their indices, and refuses those that do not fit.</summary>
internal sealed class ComponentTable
{
    private static readonly DiagnosticDescriptor WrongAttribute =
        Error("ECS001", "Wrong component declaration", "{0} cannot be a component of the {1} context: {2}");

    private static readonly DiagnosticDescriptor RepeatedIndex =
        Error("ECS002", "Repeated component index", "{0} cannot take index {1} of the {2} context: {3} has it");

    private static readonly DiagnosticDescriptor RepeatedName =
        Error("ECS003", "Repeated component name", "The {0} context has two components named {1}");

    private readonly string context;
    /// <summary>
    /// Sorted by index, so Model lists components in ascending order, which LookupWriter needs to
    /// size its tables.
    /// </summary>
    private readonly SortedDictionary<int, ComponentModel> components = [];
    private readonly HashSet<string> names = [];

    public ComponentTable(string context, IEnumerable<Declaration> declarations)
    {
        this.context = context;
        foreach (var declaration in declarations)
            Seat(declaration);
    }

    public List<Diagnostic> Errors { get; } = [];

    public ContextModel Model => new(context, new(components.Values));

    private void Seat(Declaration declaration)
    {
        var component = declaration.Component;
        // The component is seated before its listeners, so a listener that asks for the same index
        // is refused. The slot is then rewritten with the accepted events only. With Health at 5
        // and its listener at 6, a taken 6 leaves Health seated without that event and adds an
        // error.
        if (declaration.Fault is { } fault)
            Errors.Add(Diagnostic.Create(WrongAttribute, declaration.Location, component.Name, context, fault));
        else if (TrySeat(component, declaration))
            components[component.Index] = component with { Events = new(component.Events.Where(SeatsItsListeners)) };

        bool SeatsItsListeners(EventModel model) => TrySeat(model.ToComponent(), declaration);
    }

    private bool TrySeat(ComponentModel component, Declaration origin)
    {
        if (components.TryGetValue(component.Index, out var holder))
        {
            Errors.Add(Diagnostic.Create(RepeatedIndex, origin.Location, component.Name, component.Index, context, holder.Name));
            return false;
        }

        // The index is tested first, so a component refused for its index does not use up its
        // name. Classes Health and HealthComponent both arrive here as Health.
        if (!names.Add(component.Name))
        {
            Errors.Add(Diagnostic.Create(RepeatedName, origin.Location, context, component.Name));
            return false;
        }

        components[component.Index] = component;
        return true;
    }

    private static DiagnosticDescriptor Error(string id, string title, string message) =>
        new(id, title, message, "Entities", DiagnosticSeverity.Error, isEnabledByDefault: true);
}
