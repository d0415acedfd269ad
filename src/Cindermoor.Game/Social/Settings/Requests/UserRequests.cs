using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>
/// Arguments: the new name, and its price. The name and the price are the server's to judge; its word renames the
/// player and charges the price, or leaves both.
/// </summary>
[GameAPI("103001")]
public sealed class UserSetNameAPIHandler : BasePlatformAPIHandler
{
    public override bool IsShowLoading { get; set; } = true;

    private string userName = "";
    private Cost changeNameCost;

    protected override Any RequestProtoData(object[] requestData)
    {
        (userName, changeNameCost) = ((string)requestData[0], (Cost)requestData[1]);
        return Any.Pack(new UserSetNameRequestProto { Name = userName });
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (response.Code != 0)
        {
            OnRequestFailed(response);
            return;
        }

        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        var oldName = player.PlayerName;
        if (player.TryMinusResources(changeNameCost))
        {
            player.PlayerName = userName;
        }

        ServiceLocator.Find<SetUserNameResponseSignal>()?.Dispatch(oldName, true);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        ServiceLocator.Find<SetUserNameResponseSignal>()?.Dispatch(player.PlayerName, false);
    }
}

/// <summary>
/// Argument: the avatar's id. The avatar changes before the answer; a refusal puts back the one that this request
/// replaced, unless the player has chosen yet another since.
/// </summary>
[GameAPI("103006")]
public sealed class UserSetAvatarAPIHandler : BasePlatformAPIHandler
{
    private readonly Dictionary<int, int> replaced = [];

    protected override Any RequestProtoData(object[] requestData)
    {
        var id = (int)requestData[0];
        replaced.TryAdd(id, ServiceLocator.Get<PlayerGameDataMaster>().playerData.Avatar.Value);
        ServiceLocator.Find<ChangeAvatarSignal>()?.Dispatch(id);
        return Any.Pack(new UserSetAvatarRequestProto { Id = id });
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (ArgumentsOf(response) is [int id, ..])
        {
            replaced.Remove(id);
        }
    }

    // Left as chosen, the avatar would show one that the server does not hold, until the next login puts its own back.
    protected override void OnRequestFailed(BaseResponseProto response)
    {
        ServiceLocator.Find<ToastMessage>()?.ShowMessage("!!SET_AVATAR_FAILED");
        if (ArgumentsOf(response) is not [int id, ..] || !replaced.Remove(id, out var before))
        {
            return;
        }

        if (ServiceLocator.Get<PlayerGameDataMaster>().playerData.Avatar.Value == id)
        {
            ServiceLocator.Find<ChangeAvatarSignal>()?.Dispatch(before);
        }
    }
}

/// <summary>Argument: another player's id. The callers read the answer.</summary>
[GameAPI("009004")]
public sealed class UserGetInfoAPIHandler : BasePlatformAPIHandler
{
    public override bool IsShowLoading => true;

    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new ChatGetGlobalInfoRequestProto { Id = (string)requestData[0] });

    /// <summary>A leaderboard's bots have no public profile; the popup keeps what the row knew.</summary>
    protected override void OnRequestFailed(BaseResponseProto response) =>
        Log.Error($"UserGetInfoAPIHandler- Error - code = {response.Code}");

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
    }
}

/// <summary>
/// The command of the push that tells a device showing a code that another device took its account. The push comes
/// through the messaging service; nothing sends this.
/// </summary>
[GameAPI("m101001")]
public sealed class UserLinkAcceptCodeAPIHandler : BasePlatformAPIHandler
{
    public override bool IsShowLoading { get; set; } = true;

    protected override Any? RequestProtoData(object[] requestData) => null;

    protected override void OnRequestSuccess(BaseResponseProto response) => Log.Info("Accept device code success");

    protected override void OnRequestFailed(BaseResponseProto response)
    {
    }
}
