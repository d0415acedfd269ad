/*
 * Carries what one player can see of another, from a short identity up to a full profile. UserData
 * has a primary constructor for the figures that both server responses share, and one further
 * constructor for each response, which maps its fields onto those parameters and then sets what
 * the primary one leaves at its default. A UserData can't be reassigned after construction,
 * whereas UserBriefData can be updated in place.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>Who a player is, as a chat line or a leaderboard row knows him.</summary>
public interface IUserBriefData
{
    string InGameId { get; }

    string Name { get; }

    int AvatarId { get; }
}

/// <summary>A player's profile as other players see it: his figures, best squad and clan.</summary>
public interface IUserData : IUserBriefData
{
    int ClanBannerId { get; }

    int Level { get; }

    int League { get; }

    int Trophy { get; }

    int WinCount { get; }

    int MaxWinningStreak { get; }

    int DefensePower { get; }

    int CollectedHeroesPower { get; }

    int CollectedHero { get; }

    int BestSquadPower { get; }

    List<int> BestSquad { get; }

    string ClanId { get; }

    string ClanName { get; }

    /// <summary>The clan role's name, as the role enumeration writes it.</summary>
    string ClanRole { get; }
}

/// <summary>A player as other players see them.</summary>
public sealed class UserData(
    string inGameId, string name, int avatarId, int level, int league, int trophy, int winCount, int maxWinningStreak,
    int collectedHeroesPower, int collectedHero, int bestSquadPower, IEnumerable<int> bestSquad) : IUserData
{
public string InGameId { get; } = inGameId;

    public string Name { get; } = name;

    public int AvatarId { get; } = avatarId;

    /// <summary>
    /// Stays 0 unless the profile comes from a ChatGetGlobalInfoResponseProto; the other response
    /// sets no clan values here.
    /// </summary>
    public int ClanBannerId { get; }

    public int Level { get; } = level;

    public int League { get; } = league;

    public int Trophy { get; } = trophy;

    public int WinCount { get; } = winCount;

    public int MaxWinningStreak { get; } = maxWinningStreak;

    /// <summary>
    /// Not a parameter of the primary constructor, so each response constructor has to assign it in
    /// its body.
    /// </summary>
    public int DefensePower { get; }

    public int CollectedHeroesPower { get; } = collectedHeroesPower;

    public int CollectedHero { get; } = collectedHero;

    public int BestSquadPower { get; } = bestSquadPower;

    /// <summary>
    /// Copied into a new list, so later changes to the source sequence don't reach this profile.
    /// </summary>
    public List<int> BestSquad { get; } = [.. bestSquad];

    /// <summary>
    /// The clan texts start empty rather than null, so a profile built without clan values can be
    /// read without null checks.
    /// </summary>
    public string ClanId { get; } = "";

    public string ClanName { get; } = "";

    public string ClanRole { get; } = "";

    public UserData(TrophyMilestoneOtherProgressResponseProto leader)
        : this(
            leader.Id, leader.Name, leader.AvatarId, leader.Level, leader.League, leader.Trophy, leader.WinCount,
            leader.MaxWinningStreak, leader.CollectedHeroPower, leader.CollectedHeroCount, leader.BestSquadPower,
            leader.BestSquad)
    {
        DefensePower = leader.DefensePower;
    }

    /// <summary>
    /// This response carries experience instead of a level, so the level is worked out through
    /// PlayerLevelDatabase, which must be registered as a service before a profile is built this
    /// way.
    /// </summary>
    public UserData(ChatGetGlobalInfoResponseProto info)
        : this(
            info.Id, info.Name, info.Avatar, ServiceLocator.Get<PlayerLevelDatabase>().ConvertEXPToLevel(info.Xp, 1), info.League,
            info.Trophy, info.WinCount, info.LongestStreak, info.HeroPower, info.HeroCount, info.SquadPower, info.Squad)
    {
        ClanId = info.Clan;
        ClanName = info.ClanName;
        // The number is cast to the enumeration and written as its member name; a number with no
        // member gives its digits as text, not an exception.
        ClanRole = ((ClanMemberRole)info.ClanRole).ToString();
        ClanBannerId = info.ClanBanner;
        // Left at 0, the profile would show every other player's base power as 0.
        DefensePower = info.BasePower;
    }
}

/// <summary>A chat participant or leaderboard entry.</summary>
public sealed class UserBriefData(string inGameId, string name = "", int avatarId = 0) : IUserBriefData
{
    public string InGameId { get; set; } = inGameId;

    public string Name { get; set; } = name;

    public int AvatarId { get; set; } = avatarId;

    /// <summary>
    /// Changes the existing object, so whoever holds this instance sees the new name and avatar;
    /// InGameId stays as it was.
    /// </summary>
    public void UpdateInfo(string name, int avatarId)
    {
        Name = name;
        AvatarId = avatarId;
    }
}
