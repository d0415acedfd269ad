/*
 * Sends the requests about joining clans: accepting or rejecting an applicant, listing
 * applications in either direction, withdrawing one of the player's own, and inviting a friend.
 * RequestProtoData packs the message from the caller's arguments, and the success or failure
 * callback turns the answer into a signal for the model and screens. Handlers that act on one
 * application recover it through ArgumentsOf, so the signal names the same object the caller
 * passed in. None of them changes the clan's lists directly; that is left to the signals'
 * listeners.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;
using ClanAcceptRequestProto = Vexhollow.Platform.Network.Proto.ClanAcceptRequestProto;
using ClanInviteRequestProto = Vexhollow.Devevez.Network.Proto.ClanInviteRequestProto;
using ClanRejectRequestProto = Vexhollow.Platform.Network.Proto.ClanRejectRequestProto;

namespace Vexhollow.Devevez;

[GameAPI("008010")]
public sealed class ClanAcceptApplicationAPIHandler : BasePlatformAPIHandler
{
    /// <summary>
    /// The first argument must be an IMemberApplication, or the cast throws. Without a clan the id
    /// becomes empty text, because a protobuf string field does not accept null.
    /// </summary>
    protected override Any RequestProtoData(object[] requestData) => Any.Pack(new ClanAcceptRequestProto
    {
        ClanId = ServiceLocator.Find<IClan>()?.Id ?? "", PlayerId = ((IMemberApplication)requestData[0]).PlayerId,
    });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (ArgumentsOf(response) is [IMemberApplication application, ..])
            ServiceLocator.Find<ClanAcceptApplicationSignal>()?.Dispatch(true, application);
    }

    /// <summary>
    /// The signal goes out with false whatever the code, so listeners learn that this application
    /// was not accepted.
    /// </summary>
    protected override void OnRequestFailed(BaseResponseProto response)
    {
        if (ArgumentsOf(response) is [IMemberApplication application, ..])
            ServiceLocator.Find<ClanAcceptApplicationSignal>()?.Dispatch(false, application);

        // Codes 1 and 2 have a text of their own; any other code yields null and shows no toast.
        var toast = response.Code switch { 2 => "This player joined other clan!", 1 => "You don't have permission!", _ => null };
        if (toast is not null)
            ServiceLocator.Find<ToastMessage>()?.ShowMessage(toast);
    }
}

[GameAPI("008011")]
public sealed class ClanRejectApplicationAPIHandler : BasePlatformAPIHandler
{
    /// <summary>
    /// Expects the same first argument as accepting does, and falls back to an empty clan id in the
    /// same way.
    /// </summary>
    protected override Any RequestProtoData(object[] requestData) => Any.Pack(new ClanRejectRequestProto
    {
        PlayerId = ((IMemberApplication)requestData[0]).PlayerId, ClanId = ServiceLocator.Find<IClan>()?.Id ?? "",
    });

    protected override void OnRequestSuccess(BaseResponseProto response) => Answer(response, true);

    protected override void OnRequestFailed(BaseResponseProto response) => Answer(response, false);

    /// <summary>
    /// The flag tells whether the server carried out the rejection, not whether the applicant was
    /// accepted.
    /// </summary>
    private void Answer(BaseResponseProto response, bool ok)
    {
        if (ArgumentsOf(response) is [IMemberApplication application, ..])
            ServiceLocator.Find<ClanRejectApplicationSignal>()?.Dispatch(ok, application);
    }
}

[GameAPI("008019")]
public sealed class ClanUserApplicationListAPIHandler : BasePlatformAPIHandler
{
    /// <summary>
    /// Null means that the request has no body; the caller's arguments are not used.
    /// </summary>
    protected override Any? RequestProtoData(object[] requestData) => null;

    protected override void OnRequestSuccess(BaseResponseProto response) =>
        ServiceLocator.Find<ClanUserApplicationListSuccessSignal>()?.Dispatch(response.Unpack<ClanUserApplicationListResponseProto>());

    // Signalling nothing would leave the own-applications popup loading for good.
    protected override void OnRequestFailed(BaseResponseProto response) => ApplicationLists.Unanswered<ClanUserApplicationListFailedSignal>();

    // Signalling nothing would leave the own-applications popup loading for good.
    public override void OnNetWorkFailed(Any? curRequestData)
    {
        // The base handling of a lost connection still has to run; the signal is added to it, not
        // put in its place.
        base.OnNetWorkFailed(curRequestData);
        ApplicationLists.Unanswered<ClanUserApplicationListFailedSignal>();
    }
}

[GameAPI("008020")]
public sealed class ClanUserRemoveApplicationAPIHandler : BasePlatformAPIHandler
{
    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new ClanUserRemoveApplicationRequestProto { ClanId = ((IClanApplication)requestData[0]).Id });

    protected override void OnRequestSuccess(BaseResponseProto response) => Answer(response, true);

    protected override void OnRequestFailed(BaseResponseProto response) => Answer(response, false);

    /// <summary>
    /// Both outcomes travel on one signal, so a listener must check the flag before it drops the
    /// application from a list. Nothing is sent if the first argument is not an application.
    /// </summary>
    private void Answer(BaseResponseProto response, bool ok)
    {
        if (ArgumentsOf(response) is [IClanApplication application, ..])
            ServiceLocator.Find<ClanDeleteUserApplicationSignal>()?.Dispatch(ok, application);
    }
}

[GameAPI("008021")]
public sealed class ClanApplicationListAPIHandler : BasePlatformAPIHandler
{
    /// <summary>
    /// Has no body either; the answer lists applications to the player's clan and has signals
    /// separate from those of the player's own list.
    /// </summary>
    protected override Any? RequestProtoData(object[] requestData) => null;

    protected override void OnRequestSuccess(BaseResponseProto response) =>
        ServiceLocator.Find<ClanApplicationListSuccessSignal>()?.Dispatch(response.Unpack<ClanApplicationListResponseProto>());

    // Told of nothing, the list popup would show as loading until closed.
    protected override void OnRequestFailed(BaseResponseProto response) => ApplicationLists.Unanswered<ClanApplicationListFailedSignal>();

    // Told of nothing, the list popup would show as loading until closed.
    public override void OnNetWorkFailed(Any? curRequestData)
    {
        base.OnNetWorkFailed(curRequestData);
        ApplicationLists.Unanswered<ClanApplicationListFailedSignal>();
    }
}

/// <summary>Invites a friend to the player's clan. Either answer marks the friend invited, so that he is asked once.</summary>
[GameAPI("008022")]
public sealed class ClanInviteAPIHandler : BasePlatformAPIHandler
{
    /// <summary>
    /// The friend is named by both the in-game id and the social id, taken from the first argument,
    /// which must be an IFriendDetailData.
    /// </summary>
    protected override Any RequestProtoData(object[] requestData)
    {
        var friend = ((IFriendDetailData)requestData[0]).FriendInGameData;
        return Any.Pack(new ClanInviteRequestProto { PlayerId = friend.InGameId, FbId = friend.SocialId });
    }

    protected override void OnRequestSuccess(BaseResponseProto response) => Answer(response, "!!CLAN_INVITE_SUCCESS");

    protected override void OnRequestFailed(BaseResponseProto response) => Answer(response, "!!CLAN_INVITE_FALSE");

    /// <summary>
    /// The toast comes first and does not depend on finding the friend. The mark is set on the
    /// record that FriendController holds under the same social id, not on the object passed with
    /// the request; if no such record is found, nothing is marked.
    /// </summary>
    private void Answer(BaseResponseProto response, string toast)
    {
        ServiceLocator.Find<ToastMessage>()?.ShowMessage(toast);
        if (ArgumentsOf(response) is [IFriendDetailData friend, ..]
            && ServiceLocator.Find<FriendController>()?.GetFriendBySocialID(friend.FriendInGameData.SocialId) is { } known)
        {
            known.invited.Value = true;
        }
    }
}

/// <summary>How a list of applications that does not come ends: the old list stays and its loading mark goes.</summary>
internal static class ApplicationLists
{
    /// <summary>Each list has a signal of its own, so that one list's failure never ends the other's loading.</summary>
    public static void Unanswered<TFailed>() where TFailed : Signal => ServiceLocator.Find<TFailed>()?.Dispatch();
}
