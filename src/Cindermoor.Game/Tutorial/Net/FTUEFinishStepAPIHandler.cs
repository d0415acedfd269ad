using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Reports a completed tutorial task. Argument: the task id.</summary>
[GameAPI("109001")]
public sealed class FTUEFinishStepAPIHandler : BasePlatformAPIHandler
{
    private const int AlreadyFinished = 1;
    private const int NoMoreSteps = 2;

    /// <summary>Sent but not confirmed. The next login sends these again.</summary>
    public HashSet<int> PendingCompletedTaskIDs =>
        field ??= ServiceLocator.Get<ISaveData>().Get(SaveKeys.CACHE_UNSYNC_COMPLETED_TASKS, new HashSet<int>());

    protected override Any? RequestProtoData(object[] requestData)
    {
        var taskId = (int)requestData[0];
        Remember(taskId);
        return Any.Pack(new FTUEStepRequestProto { Step = taskId });
    }

    /// <summary>A step that the server took or already had is confirmed; one past its last step stays pending.</summary>
    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (response.Code is 0 or AlreadyFinished)
        {
            Confirm(response);
        }

        if (response.Code == AlreadyFinished)
        {
            Log.Error("Finish Step API : that step was already finished");
        }
        else if (response.Code == NoMoreSteps)
        {
            Log.Error("Finish Step API : max step, can't move to next step anymore");
        }
    }

    /// <summary>The task stays pending, for the next login to send again.</summary>
    protected override void OnRequestFailed(BaseResponseProto response)
    {
    }

    private void Remember(int taskId)
    {
        if (PendingCompletedTaskIDs.Add(taskId))
        {
            SavePending();
        }
    }

    private void Confirm(BaseResponseProto response)
    {
        if (!RequestDatas.TryGetValue(response.Id, out var arguments) || arguments is not [int taskId, ..])
        {
            Log.Error("FTUEFinishStepAPIHandler - Can't get request data id " + response.Id);
        }
        else if (PendingCompletedTaskIDs.Remove(taskId))
        {
            SavePending();
        }
    }

    private void SavePending() =>
        ServiceLocator.Get<ISaveData>().Save(PendingCompletedTaskIDs, SaveKeys.CACHE_UNSYNC_COMPLETED_TASKS);
}
