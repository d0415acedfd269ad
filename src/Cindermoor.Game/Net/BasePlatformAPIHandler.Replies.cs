using System.IO.Compression;
using Google.Protobuf;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

public abstract partial class BasePlatformAPIHandler
{
    private const int ServerError = 500;
    private const int ServerErrorRetries = 5;

    /// <summary>The HTTP exchange of the last successful request.</summary>
    protected HttpCall? lastResponseData { get; private set; }

    /// <summary>
    /// Inflates a compressed answer. A few bytes can stand for an endless one, so what inflates to more than the largest
    /// answer that is read is refused as a damaged stream.
    /// </summary>
    public static byte[] DecompressString(byte[] bytes)
    {
        using var inflater = new ZLibStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var inflated = new MemoryStream();
        var buffer = new byte[64 * 1024];
        while (inflater.Read(buffer) is > 0 and var count)
        {
            if (inflated.Length + count > Http.LargestAnswer)
            {
                throw new InvalidDataException($"The answer inflates to more than {Http.LargestAnswer} bytes.");
            }

            inflated.Write(buffer, 0, count);
        }

        return inflated.ToArray();
    }

    /// <summary>Takes the server's answer to a request. Success is judged by the HTTP status alone.</summary>
    public virtual void OnRequestFinishedHandler(string requestId, HttpCall response)
    {
        if (response.StatusCode == 426)
        {
            ServiceLocator.Get<ServerResponseUpgradeRequiredSignal>().Dispatch(response.Text);
            Log.Info($"Response from server uri={response.Url} code {response.StatusCode}");
            ClearAllIds();
        }
        else if (ReadEnvelope(requestId, response) is not { } envelope)
        {
            // An answer spoilt on its way is no answer: the call may have been carried out, and the server answers a retry
            // as it answered the first send.
            RequestFailedInternal(new BaseResponseProto { Id = requestId, Code = NoAnswer }, response.StatusCode, isAnswered: false);
        }
        else if (response.IsSuccess || response.StatusCode == 304)
        {
            lastResponseData = response;
            Succeed(envelope);
        }
        else
        {
            // A refusal that names no code would tell the listeners 0, the code of success.
            envelope.Code = envelope.Code == 0 ? NoAnswer : envelope.Code;
            RequestFailedInternal(envelope, response.StatusCode);
        }
    }

    internal void FailForGood(BaseResponseProto envelope)
    {
        IsRetrying = false;
        Container.Resolve<OnRequestFinishedErrorSignal>().Dispatch();
        onRequestFailedSignal.Dispatch(this, envelope.Code);
        OnRequestFailed(envelope);
        ClearId(envelope.Id);
    }

    private static BaseResponseProto? ReadEnvelope(string requestId, HttpCall response)
    {
        if (response.IsCut)
        {
            Log.Error($"The reply from {response.Url} is no envelope: {response.Error}");
            return null;
        }

        try
        {
            var body = response.GetResponseHeader("Compress") == null ? response.Data : DecompressString(response.Data);
            var envelope = BaseResponseProto.Parser.ParseFrom(body);

            // The connection tells which request this answers, even when a proxy or an error page drops the echo.
            envelope.Id = requestId;
            return envelope;
        }
        catch (Exception error) when (error is InvalidProtocolBufferException or InvalidDataException)
        {
            Log.Error($"The reply from {response.Url} is no envelope: {error.Message}");
            return null;
        }
    }

    private void FailUnreadable(string requestId) => FailForGood(new BaseResponseProto { Id = requestId, Code = NoAnswer });

    private void Succeed(BaseResponseProto envelope)
    {
        Container.Resolve<OnRequestFinishedSuccessSignal>().Dispatch();
        try
        {
            OnRequestSuccess(envelope);
            SpreadUpdates(envelope);
            onRequestSuccessSignal.Dispatch(this, envelope);
            ClearId(envelope.Id);
        }
        catch (InvalidProtocolBufferException error)
        {
            Log.Error($"{this} cannot read its reply: {error.Message}");
            FailUnreadable(envelope.Id);
        }
    }

    private static void SpreadUpdates(BaseResponseProto envelope)
    {
        if (envelope.Resources.Count > 0)
        {
            Container.Resolve<OnResourcesUpdateSignal>().Dispatch(envelope.Resources);
        }

        if (envelope.RbeEvent.Count > 0)
        {
            ServiceLocator.Find<EventUpdateSignal>()?.Dispatch(envelope.RbeEvent);
        }
    }

    private void RequestFailedInternal(BaseResponseProto envelope, int status, bool isAnswered = true)
    {
        // Sent again at once, it would find the disk as full: it waits for the player to make room.
        if (envelope.Code == NoRoom)
        {
            Container.Resolve<ServerNoRoomNotice>().Hold(this, envelope);
            return;
        }

        if (status == 503 && envelope.Data?.Is(MaintenanceErrorProto.Descriptor) == true)
        {
            Container.Resolve<RefusedRequests>().Hold(this, envelope);
            ServiceLocator.Get<ServerMaintainSignal>().Dispatch(envelope.Unpack<MaintenanceErrorProto>());
            return;
        }

        if ((!isAnswered || envelope.Code == ServerError || status == ServerError) && !IsRetrying)
        {
            retryCountRemain = ServerErrorRetries;
        }

        if (retryCountRemain > 0)
        {
            Retry(envelope.Id, envelope.Code);
        }
        else
        {
            FailForGood(envelope);
        }
    }
}
