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

    protected override Any? RequestProtoData(object[] requestData)
    {
        Result.Value = null;
        return null;
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var reply = response.Unpack<ChestCollectStarChestResponseProto>();
        if (reply.Chest == null)
        {
            Log.Error("Collect star chest NULL");
            return;
        }

        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        var chest = new ChestResourceItem(reply.Chest);
        master.CollectResourceItem(chest, isForce: true);
        Result.Value = chest;
        SpendStars(master.listChest.Find(slot => slot.Type.Value == ChestType.Star), reply);
        ServiceLocator.Get<CollectChestSuccessSignal>().Dispatch(PlayerData.STAR_CHEST_POSITION);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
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

        // Without the server's time the restock would count on from this clock's anchor, and show one star chest more
        // than the server holds whenever this clock restocked before the server did.
        slot.TakeStarChest(reply.Amount, reply.Time);
        slot.Star.Value -= MiscParams.GetInt("StarChestStarRequired");
    }
}
