using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Chooses the base's buff.</summary>
[GameAPI("101009")]
public sealed class BuffAPIHandler : BasePlatformAPIHandler
{
    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new BuildingBuffRequestProto { Id = (int)requestData[0] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        ServiceLocator.Get<PlayerBattleData>().buffId = (int)ArgumentsOf(response)![0];
        ServiceLocator.Get<UpdateBasePowerSignal>().Dispatch();
    }
}
