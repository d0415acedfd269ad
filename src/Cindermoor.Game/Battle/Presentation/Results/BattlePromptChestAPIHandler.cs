using Google.Protobuf.WellKnownTypes;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Claims the last battle's chest for a slot that has been freed since. The caller adds it to the slot.</summary>
[GameAPI("104009")]
public sealed class BattlePromptChestAPIHandler : BasePlatformAPIHandler
{
    protected override Any? RequestProtoData(object[] requestData) => null;

    protected override void OnRequestFailed(BaseResponseProto response) =>
        ServiceLocator.Get<ToastMessage>().ShowMessage("!!OPEN_CHEST_FAILED", true);

    protected override void OnRequestSuccess(BaseResponseProto response) => Log.Info("");
}
