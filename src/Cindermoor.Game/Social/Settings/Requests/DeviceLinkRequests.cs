/*
 * Handles the three requests that link a device to an account by code: creating a code, cancelling
 * it and redeeming another device's code. Each handler packs its positional arguments into a
 * request and turns the answer into a signal or a toast, except cancelling, which reports nothing.
 * Signals are looked up with Find, so an answer with no signal registered is dropped quietly.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;
using UserLinkReceiveResponseProto = Vexhollow.Devevez.Network.Proto.UserLinkReceiveResponseProto;

namespace Vexhollow.Devevez;

/// <summary>A code with which another device takes this account.</summary>
[GameAPI("006002")]
public sealed class UserLinkCreateCodeAPIHandler : BasePlatformAPIHandler
{
    public override bool IsShowLoading { get; set; } = true;

    /// <summary>
    /// Creating a code takes no arguments, so the request carries no payload.
    /// </summary>
    protected override Any? RequestProtoData(object[] requestData) => null;

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        Log.Info("Create Device Code request success ");
        ServiceLocator.Find<CreateDeviceCodeResponseSignal>()?.Dispatch(response.Unpack<UserLinkCreateResponseProto>().Code);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        Log.Info($"code {response.Code}");
        ServiceLocator.Find<ToastMessage>()?.ShowMessage(UIText.Get("!!CANNOT_GENERATE_CODE") + "\t");
    }
}

/// <summary>Argument: the code that ran out.</summary>
[GameAPI("006003")]
public sealed class UserLinkCancelCodeAPIHandler : BasePlatformAPIHandler
{
    public override bool IsShowLoading { get; set; } = true;

    /// <summary>
    /// The code must be a string in first place, or the cast throws.
    /// </summary>
    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new UserLinkCancelRequestProto { Code = (string)requestData[0] });

    /// <summary>
    /// Neither outcome is passed on, so a caller cannot learn from here whether the code was
    /// cancelled.
    /// </summary>
    protected override void OnRequestSuccess(BaseResponseProto response)
    {
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
    }
}

/// <summary>Arguments: the code that another device shows, and this device's name. The answer brings that account.</summary>
[GameAPI("006004")]
public sealed class UserLinkReceiveCodeAPIHandler : BasePlatformAPIHandler
{
    public override bool IsShowLoading { get; set; } = true;

    /// <summary>
    /// The order is fixed: code first, device name second, both strings.
    /// </summary>
    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new UserLinkReceiveRequestProto { Code = (string)requestData[0], Device = (string)requestData[1] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        // A non-zero code can arrive here too. It is sent down the failure path before the payload
        // is unpacked, so listeners get a success signal only with a real account.
        if (response.Code != 0)
        {
            OnRequestFailed(response);
            return;
        }

        Log.Info("Receive code request success ");
        var account = new PlayerInfoSimple(response.Unpack<UserLinkReceiveResponseProto>());
        ServiceLocator.Find<ReceiveDeviceCodeSuccessResponseSignal>()?.Dispatch(account);
    }

    /// <summary>
    /// Reached directly or from OnRequestSuccess. The signal carries no reason; the code goes only
    /// to the log.
    /// </summary>
    protected override void OnRequestFailed(BaseResponseProto response)
    {
        Log.Info($"code {response.Code} : Link code invalid (or expired)");
        ServiceLocator.Find<ReceiveDeviceCodeFailResponseSignal>()?.Dispatch();
    }
}
