/*
 * Builds the clan's model objects behind their interfaces, so that callers depend on IClan,
 * IClanMember and the like and a subclass can override what is built. Most methods pass their
 * arguments straight to a constructor. Two do more: members get their join time after
 * construction, and a donation request first looks up its currency and the amounts for the hero's
 * rarity through ServiceLocator. That lookup can fail, so CreateDonationRequest is the one method
 * here that may return null.
 */
namespace Vexhollow.Clan.Model;

/// <summary>Makes every clan record, each from its values in a fixed order.</summary>
public class ClanContext
{
    public virtual IClan CreateClan() => new Clan();

    public virtual IClanMember CreateClanMember(
        string playerId, string playerName, int trophy, int league, int avatarId, int xp, ClanMemberRole role, ActiveStatus activeStatus,
        List<int> bestSquad, int squadPower, int winCount, int longestWinningStreak, int donated, int received, long lastActiveTime,
        long joinTime, int eventScore, int eventScoreRank)
    {
        // The constructor takes no join time, so it is written to the member's reactive property
        // afterwards, before any caller can see the record.
        var member = new ClanMember(
            playerId, playerName, trophy, league, avatarId, xp, role, activeStatus, bestSquad, squadPower, winCount,
            longestWinningStreak, donated, received, lastActiveTime, eventScore, eventScoreRank);
        member.JoinTime.Value = joinTime;
        return member;
    }

    public virtual IClanInfo CreateClanInfo(
        string id, string name, ClanJoinType joinType, int memberCount, string country, int requiredTrophy, int trophy, int banner,
        int weeklyDonation) =>
        new ClanInfo(id, name, joinType, memberCount, country, requiredTrophy, trophy, banner, weeklyDonation);

    public virtual IClanApplication CreateClanApplication(
        string id, string name, ClanJoinType joinType, int memberCount, string country, int requiredTrophy, int trophy, int banner,
        int weeklyDonation, long appliedTime) =>
        new ClanApplication(id, name, joinType, memberCount, country, requiredTrophy, trophy, banner, weeklyDonation, appliedTime);

    public virtual IMemberApplication CreateMemberApplication(
        string playerId, string playerName, int trophy, int league, int avatarId, int xp, long appliedTime, long lastActiveTime) =>
        new MemberApplication(playerId, playerName, trophy, league, avatarId, xp, appliedTime, lastActiveTime);

    /// <summary>None for a currency that is no hero's shard, or a rarity that the donation table lacks.</summary>
    public virtual IDonationRequest? CreateDonationRequest(
        string requestId, IClanMember owner, string currency, int current, int playerDonated, long expireTime)
    {
        // The lookup runs from currency id to currency row, to the hero whose shard it is, to that
        // hero's rarity, to the donation amounts. A database that is not registered ends it the
        // same way as a missing row.
        var currencyData = ServiceLocator.Find<CurrenciesDatabase>()?.GetDataById(currency);

        // A message naming a currency that is no hero's shard would crash on the missing hero or table row.
        if (currencyData?.CharacterStatData is not { } hero
            || ServiceLocator.Find<ClanDonationDatabase>()?.GetValueOrDefault(hero.rarity) is not { } amounts)
        {
            // The caller gets null after this log entry and has to leave the request out.
            Log.Error($"No donation for the currency {currency}");
            return null;
        }

        return new DonationRequest(requestId, owner, currencyData, amounts, current, playerDonated, expireTime);
    }

    /// <summary>
    /// Messages made here have type User. The constructor still asks for a system type, so the
    /// MemberLeft passed here does not report a departure; check MessageType before reading it.
    /// </summary>
    public virtual IClanChatMessage CreateChatMessage(string id, IClanMember owner, string message, long sentTime, bool isPinned) =>
        new ClanChatMessage(id, owner, message, sentTime, isPinned, ClanChatMessageType.User, ClanChatSystemMessageType.MemberLeft);

    public virtual IClanMember CreateClanMember(string playerId, string playerName, int avatarId, ClanMemberRole role)
    {
        // With no join time among the arguments, the member counts as joining now. Trophies,
        // league and xp stay zero and the best squad stays empty.
        var member = new ClanMember(playerId, playerName, avatarId, role);
        member.JoinTime.Value = TimerManager.CurrentStamp;
        return member;
    }
}
