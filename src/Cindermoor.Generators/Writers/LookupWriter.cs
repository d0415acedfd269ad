/*
 * Writes two static classes for a context: the component indices as constants with matching name
 * and type tables, and a matcher property per component. The tables are addressed by component
 * index, and the matchers use the same constants and name table, so all of them must agree on the
 * numbering.
 */
namespace Cindermoor.Generators;

/// <summary>A context's table of component indices, and its matchers.</summary>
internal static class LookupWriter
{
    public static string Write(ContextModel context) => Source.File(Lookup(context), Matchers(context));

    private static string Lookup(ContextModel context)
    {
        // Components are in index order, so the last one has the highest index. Indices 0, 1 and 4
        // give a length of 5, and a context without components gives 0.
        var slots = new ComponentModel?[context.Components.LastOrDefault()?.Index + 1 ?? 0];
        foreach (var component in context.Components)
            slots[component.Index] = component;

        // An unused index still fills its place in both tables, with an empty name and
        // typeof(void), because leaving it out would shift the entries after it. The added
        // semicolons end the array declarations.
        return Source.Block($"public static class {context.Lookup}",
        [
            .. context.Components.Select(component => $"public const int {component.Name} = {component.Index};"),
            $"public const int TotalComponents = {slots.Length};",
            Source.Block("public static readonly string[] componentNames =", slots.Select(slot => $"\"{slot?.Name}\",")) + ";",
            Source.Block(
                "public static readonly Type[] componentTypes =", slots.Select(slot => $"typeof({slot?.Type ?? "void"}),")) + ";",
        ]);
    }

    /// <summary>
    /// A component's matcher is made on first use and kept in the cache slot of its index, so later
    /// reads of the property return the same object. The cache has TotalComponents slots, which
    /// covers every index constant.
    /// </summary>
    private static string Matchers(ContextModel context)
    {
        var matcher = $"Matcher<{context.Entity}>";
        return Source.Block($"public static class {context.Name}Matcher",
        [
            $$"""
            private static readonly {{matcher}}?[] cache = new {{matcher}}?[{{context.Lookup}}.TotalComponents];

            public static {{matcher}} AllOf(params int[] indices) => Matcher.AllOf<{{context.Entity}}>(indices);
            public static {{matcher}} AllOf(params {{matcher}}[] matchers) => Matcher.AllOf(matchers);
            public static {{matcher}} AnyOf(params int[] indices) => Matcher.AnyOf<{{context.Entity}}>(indices);
            public static {{matcher}} AnyOf(params {{matcher}}[] matchers) => Matcher.AnyOf(matchers);

            private static {{matcher}} Cached(int index) =>
                cache[index] ??= Matcher.Of<{{context.Entity}}>(index, {{context.Lookup}}.componentNames);

            """,
            .. context.Components.Select(item => $"public static {matcher} {item.Name} => Cached({context.IndexOf(item)});"),
        ]);
    }
}
