using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;
using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>Records that an introduction was shown. Arguments: hero id and building id, one of them 0.</summary>
[GameAPI("109011")]
public sealed class HeroAndBuildingTutorialAPIHandler : BasePlatformAPIHandler
{
    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new FTUEHeroAndBuildingPopupRequestProto { HeroId = (int)requestData[0], BuildingId = (int)requestData[1] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
    }
}
