using System.Globalization;
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Text;
using Google.Protobuf;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

public abstract partial class BasePlatformAPIHandler
{
    private const int ServerError = 500;
    private const int ServerErrorRetries = 5;

    private static readonly ConditionalWeakTable<BaseResponseProto, BaseResponseProto> StandIns = [];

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

    /// <summary>
    /// Takes the server's answer to a request, or none when no answer came. Success is judged by the HTTP status alone.
    /// </summary>
    public virtual void OnRequestFinishedHandler(HttpCall request, HttpCall? response)
    {
        // The request's own id: the handler's current one may already name a later request still in flight.
        var requestId = request.RequestId;
        if (response is null)
        {
            Log.Info($"Response from server uri={request.Url} code response_null");
            RequestFailedInternal(requestId, null, 0);
            ClearId(requestId);
        }
        else if (response.StatusCode == 426)
        {
            ServiceLocator.Get<ServerResponseUpgradeRequiredSignal>().Dispatch(response.Text);
            Log.Info($"Response from server uri={response.Url} code {response.StatusCode}");
            ClearAllIds();
        }
        else if (ReadEnvelope(requestId, response, out var failure) is not { } envelope)
        {
            if (failure is not (InvalidProtocolBufferException or InvalidOperationException) || !IsServerTime(requestId, response))
            {
                // Reported to no one, an answer spoilt on its way would leave its caller waiting for ever; the call may have
                // been carried out, so it is asked for again, and the server answers a retry as it answered the first send.
                RequestFailedInternal(requestId, null, response.StatusCode);
            }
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
            if (response.StatusCode == 503 && envelope.Data != null)
            {
                // Dropped unheard, the refused request would leave what waits on it waiting for ever: "Retry" resends it.
                Container.Resolve<RefusedRequests>().Hold(this, envelope);
                ServiceLocator.Get<ServerMaintainSignal>().Dispatch(envelope.Unpack<MaintenanceErrorProto>());
            }
            else
            {
                RequestFailedInternal(requestId, envelope, response.StatusCode);
            }
        }
    }

    /// <summary>Whether a failure came without a usable reply: the envelope it carries is a stand-in with code 100.</summary>
    protected static bool IsWithoutEnvelope(BaseResponseProto response) => StandIns.TryGetValue(response, out _);

    internal void FailForGood(BaseResponseProto envelope)
    {
        IsRetrying = false;
        Container.Resolve<OnRequestFinishedErrorSignal>().Dispatch();
        onRequestFailedSignal.Dispatch(this, envelope.Code);
        OnRequestFailed(envelope);
        ClearId(envelope.Id);
    }

    private static BaseResponseProto? ReadEnvelope(string requestId, HttpCall response, out Exception? failure)
    {
        failure = null;
        if (response.IsCut)
        {
            Log.Error($"The reply from {response.Url} is no envelope: {response.Error}");
            return null;
        }

        try
        {
            var body = response.GetResponseHeader("Compress") == null ? response.Data : DecompressString(response.Data);
            var envelope = BaseResponseProto.Parser.ParseFrom(body);

            // An echo dropped by a proxy's bare error page would leave the request neither retried nor reported, and its
            // caller waiting for ever: the connection tells which request this answers.
            envelope.Id = requestId;
            return envelope;
        }
        catch (Exception error) when (error is InvalidProtocolBufferException or InvalidOperationException or InvalidDataException)
        {
            Log.Error($"The reply from {response.Url} is no envelope: {error.Message}");
            failure = error;
            return null;
        }
    }

    /// <summary>
    /// Reads a body that is no envelope as the server's time, the bare number that the time call is answered with. True
    /// when it was one: the request is then done, and its listeners hear of neither success nor failure.
    /// </summary>
    private bool IsServerTime(string requestId, HttpCall response)
    {
        if (ServiceLocator.Find<ServerTimeSignal>() is not { } signal)
        {
            return false;
        }

        // The invariant reading: the player's own culture could read a stamp with group marks as another number.
        if (!long.TryParse(Encoding.Default.GetString(response.Data), NumberStyles.Integer, CultureInfo.InvariantCulture, out var stamp))
        {
            Log.Error($"The reply from {response.Url} is no server time either");
            return false;
        }

        signal.Dispatch(stamp);
        ClearId(requestId);
        return true;
    }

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
            // Ended here unreported, a reply without the payload its handler reads would leave the caller waiting for ever.
            Log.Error($"{this} cannot read its reply: {error.Message}");
            envelope.Code = NoAnswer;
            FailForGood(envelope);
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

    private void RequestFailedInternal(string requestId, BaseResponseProto? envelope, int status)
    {
        // Failed at once, what the server had no room to keep, as a battle's result, would be lost: it waits for room.
        if (envelope?.Code == NoRoom)
        {
            Container.Resolve<ServerNoRoomNotice>().Hold(this, envelope);
            return;
        }

        if ((envelope is null || envelope.Code == ServerError || status == ServerError) && !IsRetrying)
        {
            retryCountRemain = ServerErrorRetries;
        }

        if (retryCountRemain > 0)
        {
            Retry(envelope is { Id.Length: > 0 } ? envelope.Id : requestId, envelope?.Code ?? NoAnswer);
        }
        else
        {
            FailForGood(envelope ?? StandIn(requestId));
        }
    }

    /// <summary>
    /// The envelope of a failure that came without one. Handed none, the typed failure handling that reads the code would
    /// throw; the handlers that tell this stand-in apart undo nothing for it.
    /// </summary>
    private static BaseResponseProto StandIn(string requestId)
    {
        var standIn = new BaseResponseProto { Id = requestId, Code = NoAnswer };
        StandIns.AddOrUpdate(standIn, standIn);
        return standIn;
    }
}
