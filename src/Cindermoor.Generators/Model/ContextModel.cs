namespace Cindermoor.Generators;

/// <summary>A context with its components in index order, the generated listener components among them.</summary>
internal sealed record ContextModel(string Name, ValueList<ComponentModel> Components)
{
    public string Entity => $"{Name}Entity";

    public string Lookup => $"{Name}ComponentsLookup";

    /// <summary>The context's property on the holder of all contexts.</summary>
    public string Property => $"{char.ToLowerInvariant(Name[0])}{Name.Substring(1)}";

    public string IndexOf(ComponentModel component) => $"{Lookup}.{component.Name}";
}
