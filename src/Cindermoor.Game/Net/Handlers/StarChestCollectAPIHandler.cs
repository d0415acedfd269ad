/*
 * Collects the star chest and applies the server's answer to the player's data. Building the
 * request clears Result; a success then grants the chest, publishes it in Result, takes the chest
 * and its stars from the star slot, and dispatches the collected signal. A failure publishes an
 * empty chest and shows a toast.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

[GameAPI("102005")]
public sealed class StarChestCollectAPIHandler : BasePlatformAPIHandler, IChestAPI
{
    /// <summary>Nothing while the call is under way, and an empty chest after a failure.</summary>
    public ReactiveProperty<ChestResourceItem?> Result { get; } = new();

    public override bool IsShowLoading { get; set; } = true;

    private PlayerGameDataMaster Master => field ??= ServiceLocator.Get<PlayerGameDataMaster>();

    private CollectChestSuccessSignal Collected => field ??= ServiceLocator.Get<CollectChestSuccessSignal>();

    protected override Any? RequestProtoData(object[] requestData)
    {
        // Cleared here because this runs for each request built, so a chest from an earlier call
        // can't pass for this one's. The call itself carries no payload.
        Result.Value = null;
        return null;
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        // An empty type URL names no message to unpack, so such data counts as missing.
        var reply = response.Data is { TypeUrl.Length: > 0 } ? response.Unpack<ChestCollectStarChestResponseProto>() : null;
        if (reply?.Chest == null)
        {
            Log.Error("Collect star chest NULL");
            return;
        }

        var chest = new ChestResourceItem(reply.Chest);
        Master.CollectResourceItem(chest, isForce: true);
        // Set after the resources are added, so observers of Result find them already in the
        // player's data.
        Result.Value = chest;
        SpendStars(Master.listChest.Find(slot => slot.Type.Value == ChestType.Star), reply);
        Collected.Dispatch(PlayerData.STAR_CHEST_POSITION);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        // Not null, which would read as a call still under way.
        Result.Value = new ChestResourceItem();
        Log.Error($"Collect star chest failed with code {response.Code}");
        ServiceLocator.Get<ToastMessage>().ShowMessage("!!STAR_CHEST_COLLECT_FAILED");
    }

    private static void SpendStars(ChestSlotData? slot, ChestCollectStarChestResponseProto reply)
    {
        if (slot == null)
        {
            Log.Error("Star chet not found???");
            return;
        }

        // Setting the amount alone would restock from this clock's anchor and show a star chest more than the server holds.
        slot.TakeStarChest(reply.Amount, reply.Time);
        // Subtracted rather than zeroed, so surplus stars carry over: if 10 were required, 14
        // would leave 4.
        slot.Star.Value -= MiscParams.GetInt("StarChestStarRequired");
    }
}
