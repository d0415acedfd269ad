namespace Cindermoor.Server.Tests;

public sealed class DiscoveryTests
{
    public static TheoryData<Type> Kinds =>
        [typeof(CallHandler), typeof(PlayerState), typeof(IRewardKind), typeof(IHistorySource), typeof(IClanMembership)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheContributionsFoundAreThoseOfASearchOfEveryType(Type kind)
    {
        var searched = typeof(CallHandler).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(kind) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal);
        var found = (Type[])typeof(Discovery).GetMethod(nameof(Discovery.Types))!.MakeGenericMethod(kind).Invoke(null, null)!;

        Assert.Equal(searched, found);
        Assert.NotEmpty(found);
    }
}
