/*
 * Sends the clan form to the server, once to found a clan and once to change one. Both handlers
 * take a ClanCreateRequestData as first argument, pack it into the request and, when the server
 * accepts, dispatch that same object through their signal. A refusal shows a toast chosen by the
 * answer's code and dispatches null through the same signal, so a listener has to take null as "it
 * failed".
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

[GameAPI("008002")]
public sealed class ClanCreateAPIHandler : BasePlatformAPIHandler
{
    public override bool IsShowLoading { get; set; } = true;

    protected override Any RequestProtoData(object[] requestData)
    {
        var data = (ClanCreateRequestData)requestData[0];
        Log.Error("Data " + data.id);
        return Any.Pack(new ClanCreateRequestProto
        {
            Name = data.Name,
            Region = data.RegionCode,
            MinTrophy = data.minimumTrophy,
            Approve = data.requireApprove == ClanJoinType.ApproveNeeded,
            Banner = data.bannerId,
        });
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var answer = response.Unpack<ClanCreateResponseProto>();
        // The new clan's id is known only from the answer, so it is written into the form data
        // before the signal goes out; listeners then read it from there.
        if (ArgumentsOf(response) is [ClanCreateRequestData data, ..])
        {
            data.id = answer.Id;
            ServiceLocator.Find<CreateClanSignal>()?.Dispatch(data);
        }
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        // These codes are positive and the update handler's are negative, and they differ in
        // meaning too: 3 is a clan already held, -3 a missing permission.
        ServiceLocator.Find<ToastMessage>()?.ShowMessage(response.Code switch
        {
            1 => "Invalid clan name",
            2 => "Invalid clan region",
            3 => "You have clan already!",
            4 => "ClanName is already exist!",
            _ => "Creating clan failed!",
        });
        ServiceLocator.Find<CreateClanSignal>()?.Dispatch(null);
    }
}

[GameAPI("008003")]
public sealed class ClanUpdateAPIHandler : BasePlatformAPIHandler
{
    public override bool IsShowLoading { get; set; } = true;

    protected override Any RequestProtoData(object[] requestData)
    {
        var data = (ClanCreateRequestData)requestData[0];
        // Unlike creation, an update names its clan, so data.id must be filled in beforehand; the
        // description also travels only here.
        return Any.Pack(new ClanUpdateRequestProto
        {
            Id = data.id,
            Name = data.Name,
            Region = data.RegionCode,
            MinTrophy = data.minimumTrophy,
            Approve = data.requireApprove == ClanJoinType.ApproveNeeded,
            Banner = data.bannerId,
            Desc = data.desc,
        });
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (ArgumentsOf(response) is [ClanCreateRequestData data, ..])
            ServiceLocator.Find<ClanUpdateSignal>()?.Dispatch(data);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        ServiceLocator.Find<ToastMessage>()?.ShowMessage(response.Code switch
        {
            -4 => "ClanName is already exist!",
            -3 => "Not enough permission!",
            -2 => "Invalid clan region",
            -1 => "Invalid clan name",
            _ => "Updating clan failed!",
        });
        ServiceLocator.Find<ClanUpdateSignal>()?.Dispatch(null);
    }
}
