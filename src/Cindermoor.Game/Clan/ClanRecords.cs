namespace Vexhollow.Devevez;

/// <summary>The values of a clan to create or update, one record a request.</summary>
public sealed class ClanCreateRequestData
{
    public string id = "";
    public string Name = "";
    public string RegionCode = Clan.Model.Clan.INTERNATIONAL_CODE;
    public int bannerId = 1;
    public ClanJoinType requireApprove = ClanJoinType.Open;
    public int minimumTrophy;
    public string desc = "";
}

/// <summary>A request about one member.</summary>
public class ClanUserManagementAPIData
{
    public string ClanId { get; set; } = "";

    public string UserId { get; set; } = "";
}

/// <summary>A request to give one member another role.</summary>
public sealed class ClanChangeRoleAPIData : ClanUserManagementAPIData
{
    public ClanMemberRole Role { get; set; }
}

/// <summary>The player's search settings; the order is applied to the answer, never sent.</summary>
public sealed class ClanSearchData
{
    public bool onlyShowClanICanJoin;
    public string region = "";
    public string textSearch = "";
    public ClanSortBy sortBy;

    public ClanSearchData() => Refresh();

    public void Refresh()
    {
        onlyShowClanICanJoin = false;
        region = "";
        textSearch = "";
        sortBy = ClanSortBy.ClanName;
    }

    public ClanSearchData Clone()
    {
        var copy = new ClanSearchData();
        CopyTo(copy);
        return copy;
    }

    public void CopyTo(ClanSearchData data)
    {
        data.onlyShowClanICanJoin = onlyShowClanICanJoin;
        data.region = region;
        data.textSearch = textSearch;
        data.sortBy = sortBy;
    }
}

/// <summary>One clan that a search found.</summary>
public sealed class ClanSearchInfoCardData : IData
{
    public string ClanId { get; init; } = "";

    public string ClanName { get; init; } = "";

    public int Banner { get; init; }

    public string Region { get; init; } = "";

    public ClanJoinType JoinType { get; init; }

    public int MemberCount { get; init; }

    public int Donation { get; init; }

    public int Trophy { get; init; }

    public int RequireTrophy { get; init; }

    public ReactiveProperty<bool> Applied { get; init; } = new();

    public string prefabPath { get; set; } = "";

    public float height { get; set; }
}

/// <summary>One row of a clan leaderboard.</summary>
public sealed class ClanLeaderBoardData(string clanId, string clanName, int banner, int trophy, int rank, string region) : IData
{
    public string ClanName => clanName;

    public string ClanId => clanId;

    public int Banner => banner;

    public int Trophy => trophy;

    public int Rank => rank;

    public string Region => region;

    public string prefabPath { get; set; } = "";

    public float height { get; set; }
}
