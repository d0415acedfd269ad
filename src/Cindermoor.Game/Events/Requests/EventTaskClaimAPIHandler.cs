using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>
/// Claims a task's reward. The task shows itself claimed as the request is sent, and unclaimed again if it is refused.
/// Claims in flight are answered in the order they were sent.
/// </summary>
[GameAPI("004001")]
public sealed class EventTaskClaimAPIHandler : BasePlatformAPIHandler, IChestAPI
{
    public Queue<IEventTask> EventTasks { get; } = [];

    /// <summary>The rewards of the claim answered last.</summary>
    public ResourceItemDatabase ResourceItems { get; private set; } = [];

    public ReactiveProperty<ChestResourceItem?> Result { get; } = new();

    protected override Any RequestProtoData(object[] requestData)
    {
        var task = (IEventTask)requestData[0];
        Result.Value = null;
        (task.JustClaimed, task.ClaimTime) = (true, TimerManager.CurrentStamp);
        task.UpdateView();
        EventTasks.Enqueue(task);
        Log.Info("Claim event " + task.Event.Id + " task " + task.StaticData.Id);
        return Any.Pack(new RbeClaimTaskRequestProto { Id = task.Event.Id, Task = task.StaticData.Id });
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var answer = response.Data.Unpack<RbeClaimTaskResponseProto>();
        ResourceItems = new ResourceItemDatabase(answer.Rewards);
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        foreach (var item in ResourceItems)
            master.CollectResourceItem(item, isForce: true);
        if (EventTasks.TryDequeue(out var task))
            task.SendingClaim = false;

        Result.Value = ChestOf(ResourceItems);
        if (Result.Value.chestItem is [_, ..] contents && contents.All(item => item is Rune))
            ServiceLocator.Find<CollectRuneSignal>()?.Dispatch([.. contents.Cast<Rune>()]);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        ServiceLocator.Find<ToastMessage>()?.ShowMessage("!!CLAIM_TASK_FAILED", isPlayRefuseSFX: true);
        if (EventTasks.TryDequeue(out var task))
        {
            (task.JustClaimed, task.ClaimTime, task.SendingClaim) = (false, 0, false);
            task.UpdateView();
        }

        Result.Value = new ChestResourceItem();
    }

    /// <summary>
    /// The first chest of the rewards, with the later ones as its sub-chests; an empty chest when there is none.
    /// </summary>
    private static ChestResourceItem ChestOf(ResourceItemDatabase rewards)
    {
        var chests = rewards.OfType<ChestResourceItem>().ToList();
        if (chests is not [var main, ..])
            return new ChestResourceItem();

        main.SubChests.AddRange(chests.Skip(1));
        return new ChestResourceItem(main.chestId, main.chestItem);
    }
}
