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

    /// <summary>
    /// Reads the text form. Ids and role names hold no comma, so everything between the first part and the last is the
    /// name, and a name with commas in it comes back whole.
    /// </summary>
    public ClanStatus(string text)
        : this()
    {
        var parts = text.Split(',');
        if (parts.Length < 3)
            return;

        clanId = parts[0];
        // Cut at its first comma, the name would give its next part as the role, and an officer a false promotion notice at each start.
        clanName = string.Join(",", parts[1..^1]);
        role = Enum.TryParse<ClanMemberRole>(parts[^1], ignoreCase: true, out var parsed) && Enum.IsDefined(parsed)
            ? parsed
            : ClanMemberRole.Member;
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
