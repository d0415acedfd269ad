/*
 * Holds DeclaredTypes to a plain reflection search, which serves as the reference answer. Two
 * theories run a spread of target types and attributes over three assemblies and compare whole
 * sequences, so a result must match Assembly.GetTypes in order as well as in content. A fact then
 * spells out the exact lists for the small family of shelf types nested at the end. Adding, moving
 * or marking a type in that family changes those lists.
 */
using System.Collections;
using System.Collections.ObjectModel;
using System.Reflection;

namespace Cindermoor.Engine.Tests;

public sealed class DeclaredTypesTests
{
    /// <summary>
    /// The spread reaches both extremes: object takes in nearly everything, while int[] expects an
    /// empty result, since GetTypes lists no array types.
    /// </summary>
    public static TheoryData<Type> Targets =>
    [
        typeof(IEnumerable), typeof(IEnumerable<object>), typeof(IEnumerable<int>), typeof(IEnumerable<>), typeof(IList<string>),
        typeof(IDisposable), typeof(Exception), typeof(Attribute), typeof(ValueType), typeof(Enum), typeof(Collection<int>),
        typeof(IShelf), typeof(IShelf<int>), typeof(Shelf), typeof(Shelf<int>), typeof(Shelf<>), typeof(object), typeof(int[]),
    ];

    /// <summary>
    /// ShelfMarkAttribute is asked for both with and without inheritance. Attribute itself matches
    /// a type that carries any attribute, because IsDefined also accepts derived attribute types.
    /// </summary>
    public static TheoryData<Type, bool> Marks => new()
    {
        { typeof(ShelfMarkAttribute), true }, { typeof(ShelfMarkAttribute), false }, { typeof(Attribute), true },
        { typeof(ObsoleteAttribute), false }, { typeof(AttributeUsageAttribute), true }, { typeof(FlagsAttribute), true },
    };

    private static readonly Assembly[] Searched = [typeof(DeclaredTypesTests).Assembly, typeof(Node).Assembly, typeof(object).Assembly];

    [Theory]
    [MemberData(nameof(Targets))]
    public void TheTypesFoundFromTheMetadataAreThoseThatASearchOfEveryTypeFinds(Type target)
    {
        foreach (var assembly in Searched)
            Assert.Equal(assembly.GetTypes().Where(type => type.IsAssignableTo(target)), DeclaredTypes.AssignableTo(assembly, target));
    }

    [Theory]
    [MemberData(nameof(Marks))]
    public void TheMarkedTypesFoundFromTheMetadataAreThoseThatASearchOfEveryTypeFinds(Type attribute, bool inherit)
    {
        foreach (var assembly in Searched)
            Assert.Equal(assembly.GetTypes().Where(type => type.IsDefined(attribute, inherit)), DeclaredTypes.MarkedWith(assembly, attribute, inherit));
    }

    [Fact]
    public void GenericBasesNestedTypesIteratorsAndInheritedMarksAreFound()
    {
        var assembly = typeof(DeclaredTypesTests).Assembly;

        // Nested types follow the types of their file in the table, as they follow them in a search of every type.
        Assert.Equal([typeof(Shelf), typeof(Shelf<>), typeof(TallShelf), typeof(Shelf.Wide)], DeclaredTypes.AssignableTo(assembly, typeof(Shelf)));
        // TallShelf gets IShelf<int> through Shelf<int> and NumberShelf declares it directly.
        // Shelf<> is absent because it implements IShelf<T> for an open T, not for int.
        Assert.Equal([typeof(TallShelf), typeof(NumberShelf)], DeclaredTypes.AssignableTo(assembly, typeof(IShelf<int>)));
        // The iterator Ones gives NumberShelf a nested type that implements IEnumerable<int>. Code
        // cannot write that type's name, so it is recognised by its declaring type.
        Assert.Contains(DeclaredTypes.AssignableTo(assembly, typeof(IEnumerable<int>)), type => type.DeclaringType == typeof(NumberShelf));
        Assert.Equal(
            [typeof(Shelf), typeof(Shelf<>), typeof(TallShelf), typeof(Shelf.Wide)],
            DeclaredTypes.MarkedWith(assembly, typeof(ShelfMarkAttribute), inherit: true));
        Assert.Equal([typeof(Shelf)], DeclaredTypes.MarkedWith(assembly, typeof(ShelfMarkAttribute), inherit: false));
    }

    [AttributeUsage(AttributeTargets.Class, Inherited = true)]
    private sealed class ShelfMarkAttribute : Attribute;

    public interface IShelf;

    public interface IShelf<T> : IShelf;

    [ShelfMark]
    public class Shelf : IShelf
    {
        public sealed class Wide : Shelf;
    }

    public class Shelf<T> : Shelf, IShelf<T>;

    public sealed class TallShelf : Shelf<int>;

    public sealed class NumberShelf : Collection<int>, IShelf<int>
    {
        public static IEnumerable<int> Ones()
        {
            yield return 1;
        }
    }
}
