/*
 * Asks the server for game tables in one language. It contributes only the request payload and the
 * failure signal: a lost connection and a failed reply both end in LoadBlueprintErrorSignal, so a
 * listener handles one signal for either.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>Arguments, both optional: a language and an array of table paths. The listeners read the reply.</summary>
[GameAPI("001004")]
public sealed class BlueprintAPIHandler : BasePlatformAPIHandler
{
    public override bool HasOwnRetryDialog => true;

    public override void OnNetWorkFailed(Any? curRequestData)
    {
        base.OnNetWorkFailed(curRequestData);
        ServiceLocator.Get<LoadBlueprintErrorSignal>().Dispatch();
    }

    /// <summary>
    /// The tables are read only from exactly two arguments, the second a string array. With a
    /// language alone the list goes out empty.
    /// </summary>
    protected override Any RequestProtoData(object[] requestData) => Any.Pack(new CommonBlueprintRequestProto
    {
        Language = requestData.Length == 0 ? "EN" : (string)requestData[0],
        Blueprints = { requestData is [_, string[] tables] ? tables : [] },
    });

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        Log.Info("Load blueprint failed.");
        ServiceLocator.Get<LoadBlueprintErrorSignal>().Dispatch();
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
    }
}
