namespace Vexhollow.Devevez;

/// <summary>The player's membership as announced and remembered: clan id, clan name and role.</summary>
public sealed class ClanStatus
{
    /// <summary>An empty status: no clan, and the role Member.</summary>
    public ClanStatus()
        : this("", "", ClanMemberRole.Member)
    {
    }

    public ClanStatus(string clanId, string clanName, ClanMemberRole role)
    {
        this.clanId = clanId;
        this.clanName = clanName;
        this.role = role;
    }

    /// <summary>Reads the text form, cut at each comma: id, name, role (Member when it does not parse).</summary>
    public ClanStatus(string text)
    {
        var parts = text.Split(',');
        clanId = parts[0];
        clanName = parts[1];
        role = Common.Utils.ToEnum<ClanMemberRole>(parts[2], showWarning: false);
    }

    public string clanId { get; }

    public string clanName { get; }

    public ClanMemberRole role { get; }

    public bool HasClan => clanId != "";

    /// <summary>Whether a text is a stored status at all.</summary>
    public static bool IsStatusText(string text) => text.Split(',').Length >= 3;

    public override string ToString() => $"{clanId},{clanName},{role}";

    /// <summary>The names are not compared.</summary>
    public override bool Equals(object? obj) => obj is ClanStatus other && other.role == role && other.clanId == clanId;

    public override int GetHashCode() => HashCode.Combine(clanId, role);
}
