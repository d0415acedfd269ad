/*
 * Asks for stars to be added to the star chest, then repeats the addition on the local chest once
 * the request has succeeded, so that the screen need not wait for fresh player data.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez.Network;

/// <summary>Argument: the stars to add to the star chest, which holds no more than it takes to open it.</summary>
[GameAPI("c101002")]
public sealed class CheatStarChestAPIHandler : BasePlatformAPIHandler
{
    /// <summary>
    /// Carries the amount from the request over to OnRequestSuccess, which does not take it from
    /// the response.
    /// </summary>
    private int currentAmount;

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var slot = ServiceLocator.Get<PlayerGameDataMaster>().listChest.FirstOrDefault(chest => chest.Type.Value == ChestType.Star);
        if (slot is null)
        {
            Log.Error("No star chest found???");
            return;
        }

        // Capped at the opening price: with 20 required, 15 held and 10 added, the chest shows 20.
        slot.Star.Value = Math.Min(MiscParams.GetInt(MiscParams.STAR_CHEST_STAR_REQUIRED), slot.Star.Value + currentAmount);
    }

    /// <summary>
    /// Without a response or a code, 100 is logged instead.
    /// </summary>
    protected override void OnRequestFailed(BaseResponseProto response) => Log.Error(response?.Code ?? 100);

    protected override Any RequestProtoData(object[] requestData)
    {
        currentAmount = (int)requestData[0];
        return Any.Pack(new CheatStarChestAddRequestProto { Star = currentAmount });
    }
}
