using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Arguments: chapter, difficulty, level, number of runs, cost of one run.</summary>
[GameAPI("120005")]
public sealed class CampaignFastForwardAPIHandler : CampaignAPIHandler
{
    public override bool IsShowLoading => true;

    protected override Any RequestProtoData(object[] requestData) => Any.Pack(new CampaignFastForwardRequestProto
    {
        Chapter = (string)requestData[0],
        Difficulty = ((CampaignDifficulty)requestData[1]).ToString(),
        Level = (int)requestData[2],
        Time = (int)requestData[3],
    });

    protected override void Apply(BaseResponseProto response, object[] arguments)
    {
        var items = response.Unpack<CampaignFastForwardResponseProto>().Items;
        var times = (int)arguments[3];
        Player.TryMinusResources((Cost)arguments[4] * times);
        Collect(items);

        // Recorded without starting a cycle that began while the popup was open, the runs would go into the old cycle's counts
        // and be wiped at the next check, so the popup would offer runs that the server then refuses.
        Controller.CampaignFastForwardLimitData.IsEndCurrentCycle();
        Controller.CampaignFastForwardLimitData
            .UseFastForward((string)arguments[0], (CampaignDifficulty)arguments[1], (int)arguments[2], times);

        List<Cost> gains = [];
        new ResourceItemDatabase(items).GetListCost(ref gains);
        ServiceLocator.Get<CampaignFastForwardSuccessSignal>().Dispatch(gains);
    }

    protected override string? ReasonFor(int code) => code switch
    {
        1 => "Need to get 3 star first\t",
        2 => "Fast forward limited\t",
        _ => null,
    };
}
