using Vexhollow.Devevez.Network.Proto;
using FriendInfoProto = Vexhollow.Devevez.Network.Proto.FriendListResponseProto.Types.FriendInfoProto;

namespace Vexhollow.Devevez;

/// <summary>Makes the records of the friend list.</summary>
public class FriendContext
{
    public virtual IFriendSocialData CreateFriendSocialData(string socialId, string socialName) =>
        new FacebookFriendSocialData(socialId, socialName);

    /// <summary>A friend of the server's list, with the friendly battles that the day still allows.</summary>
    public virtual IFriendInGameData CreateFriendInGameData(FriendInfoProto friend, int attacksRemain) => new FriendInGameData(
        friend.Id, friend.FbId, friend.Name, friend.Avatar, friend.Level, friend.League, friend.Trophy, friend.DefensePower,
        friend.LastActive, attacksRemain, (SendGiftState)friend.SentGift, (ReceiveGiftState)friend.ReceivedGift);

    public virtual IFriendDetailData CreateFriendDetailData(IFriendInGameData friend, FriendInfoProto info) => new FriendDetailData(
        friend, info.WinCount, info.MaxWinningStreak, info.CollectedHeroPower, info.CollectedHeroCount, info.BestSquadPower,
        [.. info.BestSquad], info.Invited, info.ClanInfo is { } clan
            ? new FriendClanInfo(clan.Name, FriendClanInfo.RoleName(clan.Role), clan.Trophy, clan.Banner)
            : null);

    public virtual BaseCommand CreateAddFriendCommand() => new AddFriendCommand();
}

public sealed class CMFriendContext : FriendContext;

/// <summary>Sends the add-friends request with its first argument, a list of social ids.</summary>
public sealed class AddFriendCommand : BaseCommand
{
    protected override void Execute(object[] data) =>
        ServiceLocatorLazy.Instance.Resolve<FriendAddFacebookAPIHandler>().SendRaw(data[0]);
}
