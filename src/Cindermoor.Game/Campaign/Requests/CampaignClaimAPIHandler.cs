/*
 * Asks the server to pay out a chapter milestone, then gives the items to the player and announces
 * the claim with its rewards. The refusal reasons are only logged, by the base class.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Arguments: milestone, chapter, difficulty.</summary>
[GameAPI("120002")]
public sealed class CampaignClaimAPIHandler : CampaignAPIHandler
{
    public override bool IsShowLoading => true;

    /// <summary>
    /// The casts unbox, so the array needs these exact types in this order; an id boxed as a long
    /// would throw.
    /// </summary>
    protected override Any RequestProtoData(object[] requestData) => Any.Pack(new CampaignClaimRequestProto
    {
        Id = (int)requestData[0],
        Chapter = (string)requestData[1],
        Difficulty = ((CampaignDifficulty)requestData[2]).ToString(),
    });

    protected override void Apply(BaseResponseProto response, object[] arguments)
    {
        var rewards = Collect(response.Unpack<CampaignClaimResponseProto>().Items);
        ServiceLocator.Get<CampaignClaimMilestoneSuccessSignal>()
            .Dispatch((int)arguments[0], (string)arguments[1], (CampaignDifficulty)arguments[2], rewards);
    }

    protected override string? ReasonFor(int code) => code switch
    {
        1 => "not reach that mile stone yet",
        2 => "already claimed",
        _ => null,
    };
}
