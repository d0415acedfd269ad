/*
 * Pins down how a clan status is read from comma-separated text, written back and compared, and
 * how the list of countries is ordered. The clan tests build statuses from text or from parts and
 * look at their fields; the region tests read one shared list and check it against itself. Neither
 * class needs any set-up.
 */
namespace Cindermoor.Game.Tests;

public sealed class ClanStatusTests
{
    [Theory]
    [InlineData("c1,My Clan,officer", "c1", "My Clan", ClanMemberRole.Officer)]
    [InlineData("c1,Wardens, of the Moor,Leader", "c1", "Wardens", ClanMemberRole.Member)]
    [InlineData("c1,,Nonsense", "c1", "", ClanMemberRole.Member)]
    public void TheStoredTextFormIsReadAtEachComma(string text, string id, string name, ClanMemberRole role)
    {
        // The text is split at each comma and only the third piece is read as the role. In
        // "c1,Wardens, of the Moor,Leader" that piece is " of the Moor", which names no role, so
        // the role falls back to Member.
        var status = new ClanStatus(text);

        Assert.Equal((id, name, role), (status.clanId, status.clanName, status.role));
    }

    // The name is stored as it stands, so one with a comma comes back cut at it.
    [Fact]
    public void ANameWithCommasComesBackCutAtTheFirst()
    {
        var status = new ClanStatus("c9", "Ash, Ember, and Smoke", ClanMemberRole.Officer);

        // The name is written without escaping, so here the third piece is " Ember" and the
        // Officer at the end is lost.
        var back = new ClanStatus(status.ToString());

        Assert.Equal("c9,Ash, Ember, and Smoke,Officer", status.ToString());
        Assert.Equal(("Ash", ClanMemberRole.Member), (back.clanName, back.role));
    }

    [Fact]
    public void StatusesAreEqualByClanAndRoleAlone()
    {
        Assert.Equal(new ClanStatus("c1", "A", ClanMemberRole.Member), new ClanStatus("c1", "B", ClanMemberRole.Member));
        Assert.NotEqual(new ClanStatus("c1", "A", ClanMemberRole.Member), new ClanStatus("c1", "A", ClanMemberRole.Officer));
        Assert.Equal(ClanMemberRole.Member, new ClanStatus().role);
    }
}

public sealed class RegionUtilitiesTests
{
    [Fact]
    public void TheCountriesComeOnceEachByEnglishName()
    {
        var countries = RegionUtilities.Countries;

        Assert.Contains(countries, region => region.Name == "US");
        Assert.Equal(countries.Count, countries.Select(region => region.Name).Distinct().Count());
        // Ordinal order compares character codes, so the expected order does not hang on the
        // machine's culture.
        Assert.Equal(countries.Select(region => region.EnglishName).Order(StringComparer.Ordinal), countries.Select(region => region.EnglishName));
    }
}
