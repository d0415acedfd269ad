using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>A player as other players see them.</summary>
public sealed class UserData(
    string inGameId, string name, int avatarId, int level, int league, int trophy, int winCount, int maxWinningStreak,
    int collectedHeroesPower, int collectedHero, int bestSquadPower, IEnumerable<int> bestSquad)
{
    public readonly string InGameId = inGameId;
    public readonly string Name = name;
    public readonly int AvatarId = avatarId;
    public readonly int ClanBannerId;
    public readonly int Level = level;
    public readonly int League = league;
    public readonly int Trophy = trophy;
    public readonly int WinCount = winCount;
    public readonly int MaxWinningStreak = maxWinningStreak;
    public readonly int DefensePower;
    public readonly int CollectedHeroesPower = collectedHeroesPower;
    public readonly int CollectedHero = collectedHero;
    public readonly int BestSquadPower = bestSquadPower;
    public readonly List<int> BestSquad = [.. bestSquad];
    public readonly string ClanId = "";
    public readonly string ClanName = "";
    public readonly string ClanRole = "";

    public UserData(TrophyMilestoneOtherProgressResponseProto leader)
        : this(
            leader.Id, leader.Name, leader.AvatarId, leader.Level, leader.League, leader.Trophy, leader.WinCount,
            leader.MaxWinningStreak, leader.CollectedHeroPower, leader.CollectedHeroCount, leader.BestSquadPower,
            leader.BestSquad)
    {
        DefensePower = leader.DefensePower;
    }

    public UserData(ChatGetGlobalInfoResponseProto info)
        : this(
            info.Id, info.Name, info.Avatar, ServiceLocator.Get<PlayerLevelDatabase>().ConvertEXPToLevel(info.Xp, 1), info.League,
            info.Trophy, info.WinCount, info.LongestStreak, info.HeroPower, info.HeroCount, info.SquadPower, info.Squad)
    {
        ClanId = info.Clan;
        ClanName = info.ClanName;
        ClanRole = ((ClanMemberRole)info.ClanRole).ToString();
        ClanBannerId = info.ClanBanner;
    }
}

/// <summary>A chat participant or leaderboard entry.</summary>
public sealed class UserBriefData(string inGameId, string name = "", int avatarId = 0)
{
    public string InGameId { get; set; } = inGameId;

    public string Name { get; set; } = name;

    public int AvatarId { get; set; } = avatarId;

    public void UpdateInfo(string name, int avatarId)
    {
        Name = name;
        AvatarId = avatarId;
    }
}
