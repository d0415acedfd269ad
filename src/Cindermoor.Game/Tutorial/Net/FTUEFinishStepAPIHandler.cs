using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>
/// Reports a completed tutorial task. Argument: the task id. Reports go out one at a time: tasks finished together would
/// otherwise reach the server out of order, and it turns away a report older than those it has answered since.
/// </summary>
[GameAPI("109001")]
public sealed class FTUEFinishStepAPIHandler : BasePlatformAPIHandler
{
    private const int AlreadyFinished = 1;
    private const int NoMoreSteps = 2;

    /// <summary>Sent but not confirmed. The next login sends these again.</summary>
    public HashSet<int> PendingCompletedTaskIDs =>
        field ??= ServiceLocator.Get<ISaveData>().Get(SaveKeys.CACHE_UNSYNC_COMPLETED_TASKS, new HashSet<int>());

    private readonly Queue<object[]> waiting = [];
    private bool isSending;

    /// <summary>Holds the task back while an earlier report is unanswered; it is pending from now on all the same.</summary>
    public override BasePlatformAPIHandler SendRaw(params object[] data)
    {
        if (isSending)
        {
            Remember((int)data[0]);
            waiting.Enqueue(data);
            return this;
        }

        isSending = true;
        return base.SendRaw(data);
    }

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

        SendNext();
    }

    protected override void OnRequestFailed(BaseResponseProto response) => SendNext();

    private void SendNext()
    {
        isSending = false;
        if (waiting.TryDequeue(out var next))
        {
            SendRaw(next);
        }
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
        if (ArgumentsOf(response) is not [int taskId, ..])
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
