/*
 * Compares the type lookups that the game uses with a plain reflection search over the same
 * assembly. Bases feeds the check of DeclaredTypes, which returns abstract types as well, and
 * Concrete feeds the check of TypeRegistry, which leaves them out. A last theory does the same for
 * lookups by attribute. The sequences are compared item by item, so a change of order fails as
 * surely as a missing type.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Vexhollow.ChatServices;

namespace Cindermoor.Game.Tests;

/// <summary>Each registry of the game finds its types from the metadata; these are the types a search of every type finds.</summary>
public sealed class TypeSearchTests
{
    private static readonly Assembly Game = typeof(TypeRegistry).Assembly;

    public static TheoryData<Type> Bases =>
    [
        typeof(ICSVData), typeof(IEntryRule), typeof(RuleSetScore), typeof(BasePlatformAPIHandler), typeof(IBuildingStats),
    ];

    public static TheoryData<Type> Concrete =>
    [
        typeof(IMessageData), typeof(ICaculateComponentScore), typeof(SegmentCondition), typeof(BaseGameNewBannerPath),
        typeof(BasePlatformAPIHandler), typeof(Google.Protobuf.IMessage),
    ];

    [Theory]
    [MemberData(nameof(Bases))]
    public void TheTypesOfEachCatalogAreThoseOfASearchOfEveryType(Type baseType)
    {
        var found = DeclaredTypes.AssignableTo(Game, baseType);

        Assert.Equal(Game.GetTypes().Where(type => type.IsAssignableTo(baseType)), found);
        // Without this, a catalog that holds nothing but its abstract base would pass.
        Assert.Contains(found, type => !type.IsAbstract);
    }

    [Theory]
    [MemberData(nameof(Concrete))]
    public void TheConcreteTypesOfABaseAreThoseOfASearchOfEveryType(Type baseType)
    {
        // IMessage is declared in the Protobuf library, but the messages expected here are in the
        // assembly of the generated blueprint types, so that one is searched.
        var assembly = baseType == typeof(Google.Protobuf.IMessage) ? typeof(Vexhollow.Devevez.Blueprint.Proto.DumpBlueprintData).Assembly : Game;
        // IsAbstract is also true of interfaces, so the base itself drops out when it is one.
        // Sorting by metadata token fixes the order that the registry has to return.
        var searched = assembly.GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.IsAbstract && type.IsAssignableTo(baseType))
            .OrderBy(type => type.MetadataToken);

        Assert.Equal(searched, TypeRegistry.ConcreteTypesOf(baseType));
        // Two empty sequences compare equal, so the search must be shown to find something.
        Assert.NotEmpty(searched);
    }

    [Theory]
    [InlineData(typeof(EntryRuleTypeAttribute))]
    [InlineData(typeof(RuleSetScoreTypeAttribute))]
    [InlineData(typeof(BlueprintReaderAttribute))]
    [InlineData(typeof(MessageDataAttribute))]
    public void TheTypesThatCarryAnAttributeAreThoseOfASearchOfEveryType(Type attribute)
    {
        // With inherit set, a class can also match through an attribute on its base class.
        var searched = Game.GetTypes().Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.IsDefined(attribute, inherit: true))
            .OrderBy(type => type.MetadataToken);

        Assert.Equal(searched, Vexhollow.Common.Utils.GetAllTypesFromAtribute(attribute));
        Assert.NotEmpty(searched);
    }
}
