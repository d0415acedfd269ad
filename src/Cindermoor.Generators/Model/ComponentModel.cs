/*
 * Describes components, their members and their events as plain values, along with the names that
 * the writers put into generated code. The records compare by content, and their lists are
 * ValueLists so that this holds for the lists too. An event can turn itself into a component,
 * which lets its listeners be stored and generated like declared data.
 */
namespace Cindermoor.Generators;

/// <summary>
/// IndexWriter writes these names into generated code, where Primary becomes
/// PrimaryIndex&lt;...&gt;, so renaming one changes the type it refers to.
/// </summary>
internal enum IndexKind
{
    None,
    Primary,
    Grouped,
}

internal sealed record MemberModel(string Name, string Type, IndexKind Index = IndexKind.None)
{
    /// <summary>
    /// A field named value gives newValue. The prefix also keeps the parameter from being a
    /// keyword, so it needs no escape.
    /// </summary>
    public string Parameter => $"new{char.ToUpperInvariant(Name[0])}{Name.Substring(1)}";

    public string Identifier => Names.Escape(Name);
}

internal sealed record EventModel(string Source, int ListenerIndex, bool Removed, bool AnyEntity, int Order)
{
    public string Name => Removed ? $"{Source}Removed" : Source;

    public string Listener => $"{Name}Listener";

    public string Interface => $"I{Listener}";

    /// <summary>The generated component that holds this event's listeners.</summary>
    public ComponentModel ToComponent() =>
        new(Listener, $"{Listener}Component", ListenerIndex, new([new("value", $"List<{Interface}>")]))
        {
            ListenerInterface = Interface,
        };
}

/// <summary>One component class as a member of one context.</summary>
internal sealed record ComponentModel(string Name, string Type, int Index, ValueList<MemberModel> Members)
{
    public ValueList<EventModel> Events { get; init; } = new([]);

    public bool IsUnique { get; init; }

    /// <summary>The class belongs to several contexts, whose entities then share an interface.</summary>
    public bool IsShared { get; init; }

    public int? CleanupOrder { get; init; }

    public string FlagPrefix { get; init; } = "is";

    public string? ListenerInterface { get; init; }

    public bool IsFlag => Members.Count == 0;

    public string LowerName => $"{char.ToLowerInvariant(Name[0])}{Name.Substring(1)}";

    public string Accessor => Names.Escape(LowerName);

    public string Parameters => string.Join(", ", Members.Select(member => $"{member.Type} {member.Parameter}"));

    public string Arguments => string.Join(", ", Members.Select(member => member.Parameter));

    public MemberModel? Key => Members.FirstOrDefault(member => member.Index != IndexKind.None);
}
