/*
 * Puts a better chest into the player's slot once the server has accepted the video reward. The
 * request carries no payload of its own; slot and chest id are read back from the arguments kept
 * for the answered request.
 */
using Google.Protobuf.WellKnownTypes;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Swaps the chest just won for a better one, after a video. Arguments: the slot and the new chest's id.</summary>
[GameAPI("102006")]
public sealed class ChestUpgradeAPIHandler() : AdRewardAPIHandler(AdsKey.UPGRADE_CHEST)
{
    public override int TotalRetry => 1;

    protected override Any? RequestProtoData(object[] requestData) => null;

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        // Matches exactly two integers; any other shape changes nothing.
        if (ArgumentsOf(response) is not [int chestSlotUpgrade, int chestUpgradeId])
            return;

        Log.Info("ChestUpgradeAPIHandler request success");
        var slot = new ChestSlotData(chestSlotUpgrade, chestUpgradeId);
        // The list gets the new record before the signals go out, so listeners that read the list
        // find the new chest.
        ServiceLocator.Get<PlayerGameDataMaster>().listChest[chestSlotUpgrade] = slot;
        ServiceLocator.Find<UpdateChestSignal>()?.Dispatch(slot, null);
        ServiceLocator.Find<BattleUpgradeChestSignal>()?.Dispatch(chestUpgradeId);
        Ads.OnWatchAdSuccess(Offer);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        Log.Error($"ChestUpgradeAPIHandler error code {response.Code}");
        Ads.OnWatchAdFail(Offer);
    }
}
