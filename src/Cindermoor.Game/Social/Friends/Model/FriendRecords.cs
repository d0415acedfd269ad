/*
 * Holds a friend as mutable data at two depths: a row record for the lists and a detail record
 * that wraps the row record rather than copying it. The row's sign-in name and remaining attacks
 * are reactive, so bound views follow them. Its plain properties notify nobody, so a view must be
 * bound or refreshed again after they change.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>What a friend's row shows of the friend.</summary>
public interface IFriendInGameData
{
    string InGameId { get; set; }

    string SocialId { get; set; }

    string Name { get; set; }

    ReactiveProperty<string> SocialName { get; }

    string Avatar { get; set; }

    int Level { get; set; }

    int League { get; set; }

    int Trophies { get; set; }

    bool IsOnline { get; }

    int DefensePower { get; set; }

    /// <summary>
    /// Set this when a gift goes out: SendGiftAvailable derives its answer from it and the gift
    /// icon follows from both.
    /// </summary>
    SendGiftState SentGift { get; set; }

    ReceiveGiftState ReceiveGift { get; set; }

    ReactiveProperty<int> CountAttackRemain { get; set; }

    bool ApproveSearch(string searchingText);

    bool SendGiftAvailable();
}

public sealed class FriendInGameData : IFriendInGameData
{
    public FriendInGameData(
        string inGameId, string socialId, string name, int avatar, int level, int league, int trophies, int defensePower,
        long lastActiveTime, int attacksRemain, SendGiftState sentGift, ReceiveGiftState receiveGift)
    {
        (InGameId, SocialId, Name, Avatar) = (inGameId, socialId, name, AvatarHelper.BuildAvatarPathFromID(avatar));
        (AvatarId, Level, League, Trophies, DefensePower) = (avatar, level, league, trophies, defensePower);
        (LastActiveTime, SentGift, ReceiveGift) = (lastActiveTime, sentGift, receiveGift);
        CountAttackRemain = new ReactiveProperty<int>(attacksRemain);
        // The name starts empty and is filled whenever the service calls back, possibly after a
        // row has subscribed. Without a service it stays empty and ApproveSearch can match only
        // the in-game name.
        ServiceLocator.Find<IFriendSocialService>()?.LoadSocialName(socialId, found => SocialName.Value = found);
    }

    /// <summary>A friend whose sign-in name is known already: the sign-in is not asked for it.</summary>
    public FriendInGameData(
        string inGameId, string socialId, string name, string socialName, int avatar, int level, int league, int trophies,
        int defensePower, long lastActiveTime, int attacksRemain, SendGiftState sentGift, ReceiveGiftState receiveGift)
    {
        (InGameId, SocialId, Name, Avatar) = (inGameId, socialId, name, AvatarHelper.BuildAvatarPathFromID(avatar));
        (AvatarId, Level, League, Trophies, DefensePower) = (avatar, level, league, trophies, defensePower);
        (LastActiveTime, SentGift, ReceiveGift) = (lastActiveTime, sentGift, receiveGift);
        CountAttackRemain = new ReactiveProperty<int>(attacksRemain);
        SocialName.Value = socialName;
    }

    public string InGameId { get; set; }
    public string SocialId { get; set; }
    public string Name { get; set; }
    public ReactiveProperty<string> SocialName { get; } = new("");

    /// <summary>The picture's path.</summary>
    public string Avatar { get; set; }

    /// <summary>
    /// Fixed at construction, as is the first value of Avatar. Setting Avatar later does not change
    /// this id, which is what the list rows load their picture by.
    /// </summary>
    public int AvatarId { get; }
    public int Level { get; set; }
    public int League { get; set; }
    public int Trophies { get; set; }
    /// <summary>
    /// Must share the clock and unit of TimerManager.CurrentStamp, from which IsOnline subtracts
    /// it. With the default threshold of 600, a difference of 599 is online and 600 is not; a stamp
    /// ahead of the clock gives a negative difference and also counts as online.
    /// </summary>
    public long LastActiveTime { get; set; }
    public int DefensePower { get; set; }
    public SendGiftState SentGift { get; set; }
    public ReceiveGiftState ReceiveGift { get; set; }
    /// <summary>
    /// Change the count through Value. Assigning a new property would leave subscribed rows
    /// listening to the old one.
    /// </summary>
    public ReactiveProperty<int> CountAttackRemain { get; set; }

    /// <summary>Played within the threshold, not at it.</summary>
    public bool IsOnline => TimerManager.CurrentStamp - LastActiveTime < FriendStaticConfig.ACTIVE_TIME_THRESHOLD;

    /// <summary>
    /// SentAndReceive refuses a second gift just as Sent does.
    /// </summary>
    public bool SendGiftAvailable() => SentGift == SendGiftState.DontSent;

    /// <summary>
    /// Matches any part of either name, ignoring case, so an empty search accepts every friend. The
    /// search text and Name must not be null; a null sign-in name is treated as empty.
    /// </summary>
    public bool ApproveSearch(string searchingText)
    {
        // The invariant culture keeps the result independent of the device's language. Under
        // Turkish rules "Ivan" would lower to a dotless i and a search for "ivan" would miss it.
        var text = searchingText.ToLower(CultureInfo.InvariantCulture);
        return Name.ToLower(CultureInfo.InvariantCulture).Contains(text, StringComparison.Ordinal)
            || (SocialName.Value ?? "").ToLower(CultureInfo.InvariantCulture).Contains(text, StringComparison.Ordinal);
    }
}

/// <summary>A friend's clan, which the friend info shows.</summary>
public sealed record FriendClanInfo(string name, string friendRole, int trophy, int bannerId)
{
    /// <summary>
    /// A role without a name is shown as its number, so 15 gives "15" rather than failing.
    /// </summary>
    public static string RoleName(int role) => role switch
    {
        -1 => "None",
        0 => "Member",
        10 => "Officer",
        20 => "Leader",
        _ => role.ToString(CultureInfo.InvariantCulture),
    };
}

public interface IFriendDetailData
{
    int WinCount { get; set; }

    int MaxWinningStreak { get; set; }

    int CollectedHeroesPower { get; set; }

    int CollectedHero { get; set; }

    int BestSquadPower { get; set; }

    List<int> BestSquad { get; set; }

    ReactiveProperty<bool> invited { get; set; }

    FriendClanInfo? clanInfo { get; set; }

    /// <summary>
    /// This is the same object the list row uses, so a change made through either is seen by both.
    /// </summary>
    IFriendInGameData FriendInGameData { get; set; }
}

public sealed class FriendDetailData(
    IFriendInGameData friend, int winCount, int maxWinningStreak, int collectedHeroesPower, int collectedHero, int bestSquadPower,
    List<int> bestSquad, bool invited, FriendClanInfo? clanInfo) : IFriendDetailData
{
    public IFriendInGameData FriendInGameData { get; set; } = friend;
    public int WinCount { get; set; } = winCount;
    public int MaxWinningStreak { get; set; } = maxWinningStreak;
    public int CollectedHeroesPower { get; set; } = collectedHeroesPower;
    public int CollectedHero { get; set; } = collectedHero;
    public int BestSquadPower { get; set; } = bestSquadPower;
    /// <summary>
    /// Holds the caller's own list, so later edits to that list show here too.
    /// </summary>
    public List<int> BestSquad { get; set; } = bestSquad;
    /// <summary>
    /// Inside this initializer the name means the constructor's bool, which becomes the starting
    /// value; later changes go through Value.
    /// </summary>
    public ReactiveProperty<bool> invited { get; set; } = new(invited);
    public FriendClanInfo? clanInfo { get; set; } = clanInfo;
}
