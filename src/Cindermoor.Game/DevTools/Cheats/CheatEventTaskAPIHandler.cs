using System.Globalization;
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez.Network;

/// <summary>
/// Arguments: a live event's task id and a score. Each answer is paired with the oldest request still waiting, so that a
/// failure names the task that it was for; the events that moved come back in the answer's envelope.
/// </summary>
[GameAPI("c003001")]
public sealed class CheatEventTaskAPIHandler : BasePlatformAPIHandler
{
    private readonly Queue<(string Task, int Score)> tasks = new();

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (!tasks.TryDequeue(out _))
            Log.Error("Error here???");
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        if (!tasks.TryDequeue(out var task))
        {
            Log.Error("Error here???");
            return;
        }

        Log.Error(string.Format(CultureInfo.InvariantCulture, "Can't cheat task {0} to {1}", task.Task, task.Score));
    }

    protected override Any RequestProtoData(object[] requestData)
    {
        var (task, score) = ((string)requestData[0], (int)requestData[1]);
        tasks.Enqueue((task, score));
        return Any.Pack(new CheatRbeTaskRequestProto { Task = task, Score = score });
    }
}
