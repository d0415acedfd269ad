using System.Globalization;
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez.Network;

/// <summary>Argument: the name of the rival to meet next; the battle preparation asks for the opponent on offer as ever.</summary>
[GameAPI("c103002")]
public sealed class CheatBattleTargetAPIHandler : BasePlatformAPIHandler
{
    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (response.Code != 0)
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Cheat Battle Target API - {0} : Target do not exit", response.Code));
    }

    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new CheatBattleTargetRequestProto { Id = (string)requestData[0] });

    protected override void OnRequestFailed(BaseResponseProto response)
    {
    }
}

/// <summary>Argument: an api code, to see that it reaches the server; nothing in the client sends it.</summary>
[GameAPI("c110001")]
public sealed class CheatCheckBugAPIHandler : BasePlatformAPIHandler
{
    protected override void OnRequestFailed(BaseResponseProto response) =>
        Log.Error("CheatCheckBugAPIHandler: Error" + (response?.Code ?? NoAnswer).ToString(CultureInfo.InvariantCulture));

    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new CheatCheckBugRequestProto { ApiCode = (string)requestData[0] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
    }
}
