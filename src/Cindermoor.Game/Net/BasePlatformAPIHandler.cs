using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>
/// The base of every server call. A handler exists once, so <see cref="Id"/>, <see cref="RequestData"/> and the retry
/// count describe its latest request; only the arguments are kept apart for each request in flight.
/// </summary>
public abstract partial class BasePlatformAPIHandler
{
    /// <summary>The failure code when the server gave no usable answer.</summary>
    public const int NoAnswer = 100;

    /// <summary>The failure code when the server could not keep the request for want of room on its disk.</summary>
    public const int NoRoom = 507;

    private static long lastStamp;

    /// <summary>When each request that is not yet answered was first sent, as a UTC file time, by request id.</summary>
    private readonly Dictionary<string, long> stamps = [];

    public enum CancelRetryActionType
    {
        ReloadGame,
        QuitGame,
        Cancel,
    }

    public virtual int TotalRetry => 0;

    public virtual bool IsAttemptRetryWhenDisconnected { get; set; }

    public virtual bool IsFakeAPI => false;

    public virtual bool IsShowLoading { get; set; }

    public virtual LoadingAnchor loadingAnchor { get; set; } = LoadingAnchor.LowerCenter;

    /// <summary>What the left button of the connection-error popup does.</summary>
    public virtual CancelRetryActionType CancelRetryAction { get; set; } = CancelRetryActionType.QuitGame;

    /// <summary>Whether <see cref="OnNetWorkFailed"/> raises a dialog that starts the call afresh.</summary>
    public virtual bool HasOwnRetryDialog => false;

    /// <summary>What the notice says of a request that the server had no room to keep.</summary>
    public virtual string NoRoomMessage => "!!RECORDS_NOT_SAVED_MESSAGE";

    public virtual string Id { get; set; } = "";

    public int retryCountRemain { get; set; }

    public bool IsRetrying { get; private set; }

    public Any? RequestData { get; private set; }

    /// <summary>The arguments of every request that is not yet answered, by request id.</summary>
    public Dictionary<string, object[]> RequestDatas { get; } = [];

    private static ServiceLocatorLazy Container => ServiceLocatorLazy.Instance;

    public virtual BasePlatformAPIHandler SendRaw(params object[] data)
    {
        Id = GetId();
        if (!RequestDatas.TryAdd(Id, data))
        {
            Log.Error($"Duplicated request id {Id}");
        }

        if (IsFakeAPI)
        {
            // The handler itself, where none would break every caller that chains its listeners on the result.
            MockResponseData();
            return this;
        }

        return Send(RequestProtoData(data));
    }

    public virtual BasePlatformAPIHandler Send(Any? data)
    {
        IsRetrying = false;
        retryCountRemain = TotalRetry;
        RequestData = data;
        ServiceLocator.Get<OnBeforeSendAPISignal>().Dispatch(this);
        Container.Resolve<OnNewAPIRequestSingal>().Dispatch(this);
        return this;
    }

    /// <summary>Sends a request again under a new id.</summary>
    public virtual void Retry(string requestId, int code)
    {
        if (!RequestDatas.TryGetValue(requestId, out var arguments))
        {
            Log.Error($"Can not retry request id {requestId}");
            return;
        }

        IsRetrying = true;
        if (requestId != Id)
        {
            RequestData = RequestProtoData(arguments);
        }

        // The first send's stamp goes with the retry: under a new stamp the server would carry the call out twice, paying or
        // charging the player twice.
        var hasStamp = stamps.Remove(requestId, out var stamp);
        RequestDatas.Remove(requestId);
        Id = GetId();
        RequestDatas[Id] = arguments;
        if (hasStamp)
        {
            stamps[Id] = stamp;
        }

        OnRequestRetry(code);
        Container.Resolve<OnNewAPIRequestSingal>().Dispatch(this);
        retryCountRemain--;
    }

    public virtual void OnCancelRetry() => Log.Info($"{this}-Cancel retry send request");

    public virtual void OnNetWorkFailed(Any? curRequestData) => onRequestWhenDisconnected.Dispatch();

    public virtual void ClearId(string id)
    {
        RequestDatas.Remove(id);
        stamps.Remove(id);
        Container.Resolve<CreditsAhead>(onlyExisting: true)?.Left(this);
    }

    public virtual void ClearAllIds()
    {
        RequestDatas.Clear();
        stamps.Clear();
        Container.Resolve<CreditsAhead>(onlyExisting: true)?.Left(this);
    }

    /// <summary>
    /// The time of the request's first send, which its retries keep. No two requests share one, though the clock stands
    /// still within a frame: the server would take the second for a retry of the first and answer it with the first's result.
    /// </summary>
    public long StampOf(string requestId)
    {
        if (!stamps.TryGetValue(requestId, out var stamp))
        {
            stamp = stamps[requestId] = lastStamp = Math.Max(Time.UtcNow.ToFileTimeUtc(), lastStamp + 1);
        }

        return stamp;
    }

    /// <summary>The currencies that the request credits on the player's side before the server has answered it.</summary>
    public virtual IReadOnlyCollection<string> CreditedAhead(object[] requestData) => [];

    /// <summary>
    /// Whether what the player holds still covers what this request credited ahead, so that taking the credit back leaves
    /// none of its currencies below nothing: the spends that waited for it are then paid without it.
    /// </summary>
    public virtual bool IsCoveredWithout(object[] requestData) => false;

    /// <summary>The currencies that the request spends, which must be the server's before it arrives.</summary>
    public virtual IReadOnlyCollection<string> Spends(object[] requestData) => [];

    /// <summary>
    /// Drops a request that waited for a credit, when its own effect was undone while it waited, as a hero relocked by the
    /// undo of an earlier step. True when the request is gone or was dropped, and is not to be sent.
    /// </summary>
    public bool WithdrawIfUndone(string requestId)
    {
        if (!RequestDatas.TryGetValue(requestId, out var arguments) || IsStillWanted(arguments))
        {
            return !RequestDatas.ContainsKey(requestId);
        }

        ClearId(requestId);
        OnWithdrawn(arguments);
        return true;
    }

    /// <summary>
    /// Fails a request that waited for a credit which was taken back, as if the server had refused it with that credit's
    /// code: its effect is undone and the player told as for any failure of it.
    /// </summary>
    public void Drop(string requestId, int code)
    {
        if (RequestDatas.TryGetValue(requestId, out var arguments))
        {
            FailForGood(new BaseResponseProto { Id = requestId, Code = code });
            OnWithdrawn(arguments);
        }
    }

    /// <summary>Builds the payload, or nothing for a call without one.</summary>
    protected abstract Any? RequestProtoData(object[] requestData);

    /// <summary>Runs for any successful HTTP status, whatever the envelope's code, before its resources are applied.</summary>
    protected abstract void OnRequestSuccess(BaseResponseProto response);

    /// <summary>Runs once the retries are spent. Without a usable reply the envelope holds only the id and code 100.</summary>
    protected abstract void OnRequestFailed(BaseResponseProto response);

    /// <summary>Whether a request that waited for a credit still has its effect on the player's side, and so is to be sent.</summary>
    protected virtual bool IsStillWanted(object[] requestData) => true;

    /// <summary>Runs for a request dropped by <see cref="WithdrawIfUndone"/> or <see cref="Drop"/>, whose effect is already undone.</summary>
    protected virtual void OnWithdrawn(object[] requestData)
    {
    }

    protected virtual void OnRequestRetry(int code) => Log.Info($"{this}-Retry send request - error code {code}");

    protected virtual Any? MockResponseData() => null;

    protected virtual string GetId() => Guid.NewGuid().ToString();

    /// <summary>
    /// Takes an answered request out of a handler's queue of those in flight: the one that the reply's own request was,
    /// which is the oldest when replies come in the order sent, or else the oldest. Nothing for an empty queue.
    /// </summary>
    protected static T? TakeAnswered<T>(List<T> inFlight, T? sent)
        where T : class
    {
        var index = sent is null ? -1 : inFlight.IndexOf(sent);
        if (index < 0 && inFlight.Count > 0)
        {
            index = 0;
        }

        if (index < 0)
        {
            return null;
        }

        var taken = inFlight[index];
        inFlight.RemoveAt(index);
        return taken;
    }

    /// <summary>The arguments of the request that a reply answers.</summary>
    protected object[]? ArgumentsOf(BaseResponseProto response)
    {
        if (!RequestDatas.TryGetValue(response.Id, out var arguments))
        {
            Log.Error($"Can't get request data id {response.Id}");
        }

        return arguments;
    }
}

/// <summary>Where the loading indicator is shown: one of nine places on the screen, in reading order.</summary>
public enum LoadingAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
