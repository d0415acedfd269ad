using System.Globalization;
using Vexhollow.Devevez.Model.Proto;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>A request that empties a slot and hands out what its chest held. Arguments: the slot and the chest id.</summary>
public abstract class ChestSlotAPIHandler : BasePlatformAPIHandler, IChestAPI
{
    protected int currentSlot;
    protected int currentChestId;

    /// <summary>Slots that a sync found emptied, after a lost answer, with the server's resources taken in whole.</summary>
    private readonly HashSet<int> collectedBySync = [];

    public ReactiveProperty<ChestResourceItem?> Result { get; } = new();

    public override bool IsShowLoading { get; set; } = true;

    protected static PlayerGameDataMaster Master => ServiceLocator.Get<PlayerGameDataMaster>();

    protected void Begin(object[] requestData)
    {
        Result.Value = null;
        (currentSlot, currentChestId) = ((int)requestData[0], (int)requestData[1]);
    }

    /// <summary>
    /// Empties the slot and shows what the chest held. Its price and contents are counted here only when no sync has
    /// counted them already: a retried request's answer that comes after the sync brings what the sync took in.
    /// </summary>
    protected void Receive(
        ChestResourceProto contents, string eventName, Dictionary<string, object> eventData, string missingChest, int? gemCost = null)
    {
        var counted = collectedBySync.Remove(currentSlot);
        if (gemCost is { } price && !counted)
            Master.playerData.TryMinusResources(new Cost(price, CurrencyData.GEM));

        EmptySlot();
        var chest = new ChestResourceItem(contents);
        if (!counted)
            Master.CollectResourceItem(chest, isForce: true);

        Result.Value = chest;
        LandedChests.Forget(currentSlot);

        ChestAnalytics.Guard(() =>
        {
            var found = ServiceLocator.Get<ChestDatabase>().TryGetValue(currentChestId, out var row);
            if (ServiceLocator.Find<IAnalyticServices>() is not { } analytics)
            {
                if (gemCost != null)
                    Log.Error("IAnalyticServices not set");
            }
            else if (found)
            {
                eventData[GameAnalyticParamName.ChestName] = row!.ChestName;
                analytics.TrackCustomEvent(eventName, eventData);
            }
            else
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, missingChest, currentChestId));
            }
        });

        ServiceLocator.Get<ISaveData>().Save(true, SaveKeys.FULL_CHEST_PROMPT);
    }

    protected void Fail(BaseResponseProto response, string toast)
    {
        // No answer comes for this request any more, so a later chest in its slot is the player's to count.
        if (RequestDatas.TryGetValue(response.Id, out var arguments))
            collectedBySync.Remove((int)arguments[0]);
        Result.Value = new ChestResourceItem();
        Log.Error($"{GetType().Name} failed with code {response.Code}");
        ServiceLocator.Get<ToastMessage>().ShowMessage(toast);
    }

    /// <summary>Finds out from the player's whole state whether requests that lost their answer went through.</summary>
    protected void SyncSlots(CommonInitResponseProto state)
    {
        Master.playerData.InitChestData(state.UserData.ChestData);
        var waiting = RequestDatas.Values.Select(arguments => (int)arguments[0]).ToList();
        var collected = waiting.DefaultIfEmpty(currentSlot)
            .Where(position => Master.listChest.ElementAtOrDefault(position)?.Status.Value == ChestState.Empty)
            .ToList();
        collected.ForEach(position => ServiceLocator.Find<CollectChestSuccessSignal>()?.Dispatch(position));

        // Only a request still waiting has an answer to come that must not count what the sync took in again.
        collectedBySync.UnionWith(collected.Intersect(waiting));
        if (collected.Count > 0)
            Master.playerData.InitResourceData(state.UserResource);
    }

    private void EmptySlot()
    {
        ServiceLocator.Find<CollectChestSuccessSignal>()?.Dispatch(currentSlot);

        // Emptied here also when the signal is registered: left to its listeners, the slot of a chest collected away from
        // the home screen, where no chest bar listens, would keep the chest that was just opened.
        var slot = Master.listChest[currentSlot];
        (slot.ChestId.Value, slot.openAt, slot.Status.Value) = (0, 0, ChestState.Empty);
    }
}
