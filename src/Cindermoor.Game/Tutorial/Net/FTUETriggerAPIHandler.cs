using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Adds a task to, or removes it from, those that the server holds as unlocked. Arguments: task id, add.</summary>
[GameAPI("109005")]
public sealed class FTUETriggerAPIHandler : BasePlatformAPIHandler
{
    private const int AlreadyExists = 1;
    private const int DoesNotExist = 2;

    private readonly Queue<object[]> triggerQueue = [];
    private bool isSendingRequest;

    /// <summary>Sends one request at a time, so that a removal never overtakes its addition.</summary>
    public void SendQueueAPI(params object[] requestData)
    {
        if (isSendingRequest)
        {
            triggerQueue.Enqueue(requestData);
            return;
        }

        isSendingRequest = true;
        SendRaw(requestData);
    }

    protected override Any? RequestProtoData(object[] requestData) =>
        Any.Pack(new FTUETriggerRequestProto { Trigger = (int)requestData[0], Add = (bool)requestData[1] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        SendNext();
        if (response.Code == AlreadyExists)
        {
            Log.Error("FTUE trigger API : Trigger already exist");
        }
        else if (response.Code == DoesNotExist)
        {
            Log.Error("FTUE trigger API : trigger does not exist");
        }
    }

    protected override void OnRequestFailed(BaseResponseProto response) => SendNext();

    private void SendNext()
    {
        isSendingRequest = false;
        if (triggerQueue.TryDequeue(out var next))
        {
            SendQueueAPI(next);
        }
    }
}
