/*
 * Turns a class marked with a context attribute into a Declaration: the component model that the
 * writers use, the first fault found in its attributes, and its place in the source. Read runs
 * once for a class in each context that marks it, collects the members and events, and only then
 * calls FindFault, which judges the finished model together with the symbol. Faults are returned
 * as text and not reported here; ComponentTable turns them into diagnostics. Attributes are
 * recognised by their simple names, and an absent argument becomes null, for which the callers
 * choose a default.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Cindermoor.Generators;

/// <summary>Reads a component class and its attributes into a model that holds no compiler objects.</summary>
internal static class ComponentReader
{
    /// <summary>
    /// Full qualification lets a type name compile whatever the generated file imports, and the
    /// modifier keeps string? from turning into string in generated signatures.
    /// </summary>
    private static readonly SymbolDisplayFormat TypeFormat = SymbolDisplayFormat.FullyQualifiedFormat
        .AddMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

    public static Declaration Read(GeneratorAttributeSyntaxContext syntax)
    {
        var type = (INamedTypeSymbol)syntax.TargetSymbol;
        var name = Names.OfComponent(type.Name);
        // An attribute without an int argument yields -1, which FindFault then reports as a
        // negative index.
        var index = Argument(syntax.Attributes[0]) as int? ?? -1;
        var component = new ComponentModel(name, type.ToDisplayString(TypeFormat), index, new(ReadMembers(type)))
        {
            Events = new(Attributes(type, "Event").Select(attribute => ReadEvent(name, attribute))),
            IsUnique = Attributes(type, "Unique").Any(),
            IsShared = CountContexts(type) > 1,
            CleanupOrder = Argument(Attributes(type, "Cleanup").FirstOrDefault()) as int?,
            FlagPrefix = Argument(Attributes(type, "FlagPrefix").FirstOrDefault()) as string ?? "is",
        };
        // The place is that of the class name alone, so an error underlines the name and not the
        // whole class. It is stored as a path and two spans because a source Location would keep
        // the syntax tree alive; Declaration builds a Location again when one is needed.
        var place = ((ClassDeclarationSyntax)syntax.TargetNode).Identifier.GetLocation();
        var lines = place.GetLineSpan();
        return new Declaration(component, FindFault(type, component), lines.Path, place.SourceSpan, lines.Span);
    }

    /// <summary>
    /// Counts attributes whose direct base is named ContextAttribute. Read treats a count above 1
    /// as shared, and StrayAttributes treats 0 as an error.
    /// </summary>
    public static int CountContexts(ISymbol type) =>
        type.GetAttributes().Count(marker => marker.AttributeClass?.BaseType?.Name == "ContextAttribute");

    /// <summary>
    /// Returns the first fault in the order of the checks, or null if there is none, so a class
    /// with two faults shows the second only once the first is gone.
    /// </summary>
    private static string? FindFault(INamedTypeSymbol type, ComponentModel component)
    {
        if (!type.AllInterfaces.Any(contract => contract.Name == "IComponent"))
            return "it does not implement IComponent";
        if (type.IsAbstract || type.IsGenericType || !type.InstanceConstructors.Any(method => method.Parameters.IsEmpty))
            return "it must be a concrete class with a constructor that takes no arguments";
        if (component.Index < 0 || component.Events.Any(model => model.ListenerIndex < 0))
            return "an index is negative";
        // ComponentModel.Key takes the first indexed member, so a second one would be ignored
        // without this check.
        if (component.Members.Count(member => member.Index != IndexKind.None) > 1)
            return "more than one field is an entity index";
        // ReadMembers skips a member that ParameterType rejects, such as a private or readonly
        // field, so its index attribute would otherwise have no effect.
        if (type.GetMembers().FirstOrDefault(member => IsEntityIndex(member) && ParameterType(member) == null) is { } key)
            return $"the entity index {key.Name} must be a public field that Add and Replace set";
        if (!component.IsFlag && component.FlagPrefix != "is")
            return "[FlagPrefix] is for components without fields";
        // Events of one component differ only by Removed, since the generated names depend on
        // nothing else. Two with Removed unset give one distinct value for a count of 2, even if
        // their Order differs.
        if (component.Events.Select(model => model.Removed).Distinct().Count() < component.Events.Count)
            return "it declares the same [Event] twice";
        // Listener type names are made from the component name without the context, so two
        // contexts would generate the same types.
        if (component.IsShared && component.Events.Count > 0)
            return "a component of several contexts cannot have an [Event]";
        return null;
    }

    /// <summary>The class's own members in declaration order, then those of its bases, nearest first.</summary>
    private static IEnumerable<MemberModel> ReadMembers(INamedTypeSymbol type)
    {
        // The walk ends at object, whose SpecialType is not None. The order matters, as it becomes
        // the parameter order of the generated Add and Replace methods.
        for (var owner = type; owner is { SpecialType: SpecialType.None }; owner = owner.BaseType)
        {
            foreach (var member in owner.GetMembers())
            {
                if (ParameterType(member) is not { } memberType)
                    continue;

                var index = Attributes(member, "PrimaryIndex").Any() ? IndexKind.Primary
                    : Attributes(member, "GroupedIndex").Any() ? IndexKind.Grouped
                    : IndexKind.None;

                // The compiler already reports an unknown type at its field; generated code should not repeat the error.
                var typeName = IsUnknown(memberType) ? "object" : memberType.ToDisplayString(TypeFormat);
                yield return new MemberModel(member.Name, typeName, index);
            }
        }
    }

    /// <summary>
    /// Gives the type of a member that generated code can assign after construction, and null for
    /// anything else. Constants count as static, and readonly fields and init-only or non-public
    /// setters are refused because Fill assigns members on an existing object.
    /// </summary>
    private static ITypeSymbol? ParameterType(ISymbol member) => member switch
    {
        { IsStatic: true } or { DeclaredAccessibility: not Accessibility.Public } => null,
        _ when Attributes(member, "NotAParameter").Any() => null,
        IFieldSymbol { IsReadOnly: false } field => field.Type,
        IPropertySymbol { SetMethod: { DeclaredAccessibility: Accessibility.Public, IsInitOnly: false } } settable =>
            settable.Type,
        _ => null,
    };

    private static bool IsEntityIndex(ISymbol member) =>
        Attributes(member, "PrimaryIndex").Any() || Attributes(member, "GroupedIndex").Any();

    /// <summary>
    /// Looks inside arrays and type arguments, so List&lt;Missing&gt; and Missing[] count as
    /// unknown as a whole and are written as object.
    /// </summary>
    private static bool IsUnknown(ITypeSymbol type) => type switch
    {
        IErrorTypeSymbol => true,
        IArrayTypeSymbol array => IsUnknown(array.ElementType),
        INamedTypeSymbol named => named.TypeArguments.Any(IsUnknown),
        _ => false,
    };

    /// <summary>
    /// A missing listener index becomes -1 and is caught by FindFault; options left out mean false,
    /// false and order 0.
    /// </summary>
    private static EventModel ReadEvent(string source, AttributeData attribute) => new(
        source,
        Argument(attribute) as int? ?? -1,
        Option(attribute, "Removed") is true,
        Option(attribute, "AnyEntity") is true,
        Option(attribute, "Order") as int? ?? 0);

    /// <summary>
    /// Compares the simple name only, so "Event" finds EventAttribute in any namespace. Attributes
    /// on a base class are not included.
    /// </summary>
    private static IEnumerable<AttributeData> Attributes(ISymbol symbol, string name) =>
        symbol.GetAttributes().Where(attribute => attribute.AttributeClass?.Name == $"{name}Attribute");

    /// <summary>
    /// Null stands for both an absent attribute and one without arguments, so Cleanup without a
    /// number leaves CleanupOrder null.
    /// </summary>
    private static object? Argument(AttributeData? attribute) => attribute?.ConstructorArguments.FirstOrDefault().Value;

    /// <summary>
    /// If the option is not written, FirstOrDefault gives an empty pair whose constant has the
    /// value null.
    /// </summary>
    private static object? Option(AttributeData attribute, string name) =>
        attribute.NamedArguments.FirstOrDefault(pair => pair.Key == name).Value.Value;
}
