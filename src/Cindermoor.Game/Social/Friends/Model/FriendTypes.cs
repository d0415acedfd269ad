/*
 * Gives the friend feature its shared states, sign-in contracts and limits. The service's loading
 * methods answer through callbacks, so a caller cannot count on a result when the call returns.
 * The three configured limits are looked up at each read, with the number beside the key as
 * fallback.
 */
namespace Vexhollow.Devevez;

public enum SyncedSocialDataInThisLoginSessionState
{
    /// <summary>
    /// Being zero, this is what an unset state holds, so it counts as still to be loaded.
    /// </summary>
    NotLoad = 0,
    Loading = 1,
    Loaded = 2,
}

public enum SendGiftState
{
    DontSent = 0,
    Sent = 1,

    /// <summary>Counts as <see cref="Sent"/>.</summary>
    SentAndReceive = 2,
}

/// <summary>
/// Have and Received look alike on a row until the player's own gift is sent; BuildGiftIconName
/// tells them apart only then.
/// </summary>
public enum ReceiveGiftState
{
    DontHave = 0,
    Have = 1,
    Received = 2,
}

/// <summary>A friend of the sign-in account who also plays.</summary>
public interface IFriendSocialData
{
    string SocialName { get; }

    string SocialId { get; }
}

public sealed record FacebookFriendSocialData(string SocialId, string SocialName) : IFriendSocialData;

/// <summary>What the sign-in knows of an account, kept by its id.</summary>
public sealed record SocialUserData(string socialID, string socialName, Sprite? socialAva);

/// <summary>The sign-in as the friend list uses it.</summary>
public interface IFriendSocialService
{
    LoginStatus LoginStatus { get; set; }

    OnLogin? OnLogin { get; }

    Dictionary<string, SocialUserData> cachedSocialUserData { get; }

    void GetFriendsPlayingThisGame(int limit, Action<List<IFriendSocialData>>? onGetFriendsSuccess, Action<string>? onGetFriendsError);

    void LoadSocialAvatar(string socialId, int height, int width, Action<Sprite>? onGetSuccess, Action<string>? onGetFail);

    void LoadSocialName(string socialId, Action<string>? onGetName);
}

public static class FriendStaticConfig
{
    public const string MaxFriendKey = "MaxFriendCount";
    public const string AttackFriendPerDay = "AttackFriendPerday";
    public const string ActiveTimeThreshold = "ActiveTimeThreshold";
    public const int MaxLimitValueOfFbAPI = 500;

    public static int MAX_FRIEND_CONFIG => MiscParams.TryGetInt(MaxFriendKey, 30);

    /// <summary>
    /// Compared with a difference of time stamps in IsOnline, so it must be in their unit.
    /// </summary>
    public static int ACTIVE_TIME_THRESHOLD => MiscParams.TryGetInt(ActiveTimeThreshold, 600);

    public static int ATTACK_FRIEND_PER_DAY => MiscParams.TryGetInt(AttackFriendPerDay, 3);
}
