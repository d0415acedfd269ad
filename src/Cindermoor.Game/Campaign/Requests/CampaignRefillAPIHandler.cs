/*
 * Buys back a level's fast-forwards: a paid refill charges the player and raises the next price,
 * then the level's run count is cleared and listeners are told. Currency and price are not sent;
 * they stay in the arguments for Apply to charge.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Gives a level its fast-forwards back. Arguments: chapter, difficulty, level, currency, price.</summary>
[GameAPI("120006")]
public sealed class CampaignRefillAPIHandler : CampaignAPIHandler
{
    public override bool IsShowLoading => true;

    protected override Any RequestProtoData(object[] requestData) => Any.Pack(new CampaignRefillRequestProto
    {
        Chapter = (string)requestData[0],
        Difficulty = ((CampaignDifficulty)requestData[1]).ToString(),
        Level = (int)requestData[2],
    });

    protected override void Apply(BaseResponseProto response, object[] arguments)
    {
        // Any other code means that the level was full already, which costs nothing.
        if (response.Code == 0)
        {
            Player.TryMinusResources((string)arguments[3], (int)arguments[4]);
            Controller.CampaignRefillFastForwardData.Refill();
        }
        else if (ReasonFor(response.Code) is { } reason)
        {
            Log.Error(reason);
        }

        // Runs for a level that was full already as well, so the local count is cleared whenever
        // the call succeeds.
        Controller.CampaignFastForwardLimitData.Reset((string)arguments[0], (CampaignDifficulty)arguments[1], (int)arguments[2]);
        ServiceLocator.Get<CampaignRefillSuccessSignal>().Dispatch();
    }

    /// <summary>
    /// Read by Apply for a code inside a successful answer, and by the base class for a refused
    /// call.
    /// </summary>
    protected override string? ReasonFor(int code) => code == 1 ? "Fast-forward remain is max\t" : null;
}
