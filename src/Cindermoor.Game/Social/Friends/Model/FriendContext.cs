using FriendInfoProto = Vexhollow.Devevez.Network.Proto.FriendListResponseProto.Types.FriendInfoProto;

namespace Vexhollow.Devevez;

/// <summary>Makes the records of the friend list from positional values; values missing at the end read as empty or zero.</summary>
public class FriendContext
{
    /// <summary>[social id, social name].</summary>
    public virtual IFriendSocialData CreateFriendSocialData(params object?[] items) =>
        new FacebookFriendSocialData(Text(items, 0), Text(items, 1));

    /// <summary>
    /// [in-game id, social id, name, avatar number, level, league, trophies, defence power, last active time, attacks
    /// remaining, gift sent, gift received].
    /// </summary>
    public virtual IFriendInGameData CreateFriendInGameData(params object?[] items) => new FriendInGameData(
        Text(items, 0), Text(items, 1), Text(items, 2), Number(items, 3), Number(items, 4), Number(items, 5), Number(items, 6),
        Number(items, 7), Stamp(items, 8), Number(items, 9), (SendGiftState)Number(items, 10), (ReceiveGiftState)Number(items, 11));

    /// <summary>
    /// [in-game data, win count, best winning streak, collected heroes power, collected heroes count, best squad power, best
    /// squad, invited, clan info].
    /// </summary>
    public virtual IFriendDetailData CreateFriendDetailData(params object?[] items) => new FriendDetailData(
        (IFriendInGameData)items[0]!, Number(items, 1), Number(items, 2), Number(items, 3), Number(items, 4), Number(items, 5),
        items.ElementAtOrDefault(6) is IEnumerable<int> squad ? [.. squad] : [], items.ElementAtOrDefault(7) is true,
        items.ElementAtOrDefault(8) as FriendClanInfo);

    public virtual BaseCommand CreateAddFriendCommand() => new AddFriendCommand();

    /// <summary>The in-game data of a friend of the server's list, with the friendly battles the day still allows.</summary>
    internal IFriendInGameData CreateFriendInGameData(FriendInfoProto friend, int attacksRemain) => CreateFriendInGameData(
        friend.Id, friend.FbId, friend.Name, friend.Avatar, friend.Level, friend.League, friend.Trophy, friend.DefensePower,
        friend.LastActive, attacksRemain, friend.SentGift, friend.ReceivedGift);

    /// <summary>The details of a friend of the server's list.</summary>
    internal IFriendDetailData CreateFriendDetailData(IFriendInGameData friend, FriendInfoProto info) => CreateFriendDetailData(
        friend, info.WinCount, info.MaxWinningStreak, info.CollectedHeroPower, info.CollectedHeroCount, info.BestSquadPower,
        info.BestSquad, info.Invited, info.ClanInfo is { } clan
            ? new FriendClanInfo(clan.Name, FriendClanInfo.RoleName(clan.Role), clan.Trophy, clan.Banner)
            : null);

    private static string Text(object?[] items, int index) => items.ElementAtOrDefault(index) as string ?? "";

    private static int Number(object?[] items, int index) => items.ElementAtOrDefault(index) is { } value
        ? Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture)
        : 0;

    private static long Stamp(object?[] items, int index) => items.ElementAtOrDefault(index) is { } value
        ? Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)
        : 0;
}

public sealed class CMFriendContext : FriendContext;

/// <summary>Sends the add-friends request with its first argument, a list of social ids.</summary>
public sealed class AddFriendCommand : BaseCommand
{
    protected override void Execute(object[] data) =>
        ServiceLocatorLazy.Instance.Resolve<FriendAddFacebookAPIHandler>().SendRaw(data[0]);
}

/// <summary>Stands for the arrival of the server's friend list; it does nothing of its own.</summary>
public sealed class OnGotInGameFriendCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
    }
}

/// <summary>Stands for the arrival of the Facebook friends; it does nothing of its own.</summary>
public sealed class OnGotSocialFriendCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
    }
}
