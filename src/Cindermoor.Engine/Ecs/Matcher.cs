/*
 * Describes which components an entity must, may and must not hold, and tests entities against
 * that. The static class builds matchers from raw indices or from other matchers, and the instance
 * methods derive a new matcher from an existing one. Both routes end in the one constructor, which
 * normalises three index lists that Matches, Equals, the hash and ToString then read. Component
 * names travel along only for messages and take no part in equality.
 */
namespace Cindermoor.Engine.Ecs;

/// <summary>Starts matchers; each context's generated matcher class forwards to these.</summary>
public static class Matcher
{
    public static Matcher<TEntity> Of<TEntity>(int index, string[] componentNames) where TEntity : Entity =>
        new([index], [], [], componentNames);

    public static Matcher<TEntity> AllOf<TEntity>(params int[] indices) where TEntity : Entity => new(indices, [], [], null);

    public static Matcher<TEntity> AnyOf<TEntity>(params int[] indices) where TEntity : Entity => new([], indices, [], null);

    public static Matcher<TEntity> AllOf<TEntity>(params Matcher<TEntity>[] matchers) where TEntity : Entity =>
        new(IndicesOf(matchers), [], [], NamesOf(matchers));

    public static Matcher<TEntity> AnyOf<TEntity>(params Matcher<TEntity>[] matchers) where TEntity : Entity =>
        new([], IndicesOf(matchers), [], NamesOf(matchers));

    /// <summary>
    /// Runs lazily, so a matcher that looks at several components is refused only when the
    /// constructor enumerates the result.
    /// </summary>
    internal static IEnumerable<int> IndicesOf<TEntity>(Matcher<TEntity>[] matchers) where TEntity : Entity =>
        matchers.Select(matcher => matcher.Indices.Count == 1
            ? matcher.Indices[0]
            : throw new EntityException($"Only matchers of one component combine, but {matcher} has {matcher.Indices.Count}."));

    /// <summary>
    /// Takes the first name table found and ignores the rest, so combined matchers should share one
    /// numbering of components.
    /// </summary>
    internal static string[]? NamesOf<TEntity>(Matcher<TEntity>[] matchers) where TEntity : Entity =>
        matchers.Select(matcher => matcher.ComponentNames).FirstOrDefault(names => names is not null);
}

/// <summary>Accepts entities by the components they hold. Immutable, so shared matchers are safe to build on.</summary>
public sealed class Matcher<TEntity> : IEquatable<Matcher<TEntity>> where TEntity : Entity
{
    private readonly int[] all;
    private readonly int[] any;
    private readonly int[] none;
    private readonly int hash;

    internal Matcher(IEnumerable<int> all, IEnumerable<int> any, IEnumerable<int> none, string[]? componentNames)
    {
        // Sorting into fresh arrays makes order and duplicates irrelevant to equality, so indices
        // 5, 2, 5 and 2, 5 both become [2, 5], and later writes to a caller's array have no
        // effect.
        this.all = Sorted(all);
        this.any = Sorted(any);
        this.none = Sorted(none);
        ComponentNames = componentNames;
        Indices = Sorted([.. this.all, .. this.any, .. this.none]);
        // The lengths tell apart matchers over the same indices: all [1, 2] starts from (2, 0),
        // any [1, 2] from (0, 0). Equal lists give equal hashes, as dictionary keys require.
        hash = Indices.Aggregate(HashCode.Combine(this.all.Length, this.none.Length), HashCode.Combine);
    }

    /// <summary>Every index that the matcher looks at, ascending.</summary>
    public IReadOnlyList<int> Indices { get; }

    internal string[]? ComponentNames { get; }

    /// <summary>
    /// Widens the existing choice instead of adding a second condition: AnyOf(a).AnyOf(b) accepts
    /// an entity that holds either one.
    /// </summary>
    public Matcher<TEntity> AnyOf(params Matcher<TEntity>[] matchers) =>
        new(all, [.. any, .. Matcher.IndicesOf(matchers)], none, Matcher.NamesOf(matchers) ?? ComponentNames);

    public Matcher<TEntity> NoneOf(params Matcher<TEntity>[] matchers) =>
        new(all, any, [.. none, .. Matcher.IndicesOf(matchers)], Matcher.NamesOf(matchers) ?? ComponentNames);

    public Trigger<TEntity> Added() => new(this, GroupChange.Added);

    public Trigger<TEntity> Removed() => new(this, GroupChange.Removed);

    public Trigger<TEntity> AddedOrRemoved() => new(this, GroupChange.AddedOrRemoved);

    /// <summary>
    /// An empty list sets no condition; any needs its own length check because HasAny is false for
    /// an empty list. With all [2], any [4, 5] and none [7], holding 2 and 5 passes, while 2 alone
    /// or 2, 5 and 7 fails.
    /// </summary>
    public bool Matches(TEntity entity) =>
        HasAll(entity, all) && (any.Length == 0 || HasAny(entity, any)) && !HasAny(entity, none);

    public bool Equals(Matcher<TEntity>? other) =>
        other is not null && all.SequenceEqual(other.all) && any.SequenceEqual(other.any) && none.SequenceEqual(other.none);

    public override bool Equals(object? obj) => Equals(obj as Matcher<TEntity>);

    public override int GetHashCode() => hash;

    public override string ToString()
    {
        (string Kind, int[] Indices)[] lists = [("AllOf", all), ("AnyOf", any), ("NoneOf", none)];
        var given = lists.Where(list => list.Indices.Length > 0);
        return string.Join(".", given.Select(list => $"{list.Kind}({string.Join(", ", list.Indices.Select(NameOf))})"));
    }

    /// <summary>
    /// Without a name table the bare index is printed, as in AllOf(2, 5).NoneOf(7).
    /// </summary>
    private string NameOf(int index) => ComponentNames?[index] ?? $"{index}";

    private static int[] Sorted(IEnumerable<int> indices) => [.. indices.Distinct().Order()];

    private static bool HasAll(TEntity entity, int[] indices)
    {
        foreach (var index in indices)
        {
            if (!entity.HasComponent(index))
                return false;
        }

        return true;
    }

    private static bool HasAny(TEntity entity, int[] indices)
    {
        foreach (var index in indices)
        {
            if (entity.HasComponent(index))
                return true;
        }

        return false;
    }
}
