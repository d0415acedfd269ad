using System.Reflection;
using System.Text;
using Google.Protobuf;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>Signs the handlers' requests, posts them, hands back the outcome, and keeps the session.</summary>
public sealed class GameNetworkManager : IGameNetworkManager, IDisposable
{
    public const string RAW_TOKEN_KEY = "rawToken";
    public const string USER_ID_KEY = "userId";

    /// <summary>Spends that wait for an unanswered credit of their currency, in the order sent.</summary>
    // Sent at once, a spend of what a credit still in flight grants (an unlock paid with shards just bought) is refused.
    private readonly List<RequestHolder> heldSpends = [];

    private CreditsAhead? credits;
    private string sharedKey = "";
    private bool isLogin;
    private bool isDisposed;

    public string Url { get; private set; } = "";

    public Dictionary<string, string> TokenData { get; set; } = [];

    public ReactiveProperty<bool> IsReadyToServe { get; set; } = new();

    public string UserID =>
        TokenData.GetValueOrDefault(USER_ID_KEY) ?? ServiceLocator.Get<ISaveData>().Get(USER_ID_KEY, defaultValue: "");

    private static ServiceLocatorLazy Container => ServiceLocatorLazy.Instance;

    public void Init(string url, string sharedKey)
    {
        Log.Info($"Init with {url}");
        Url = url;
        this.sharedKey = sharedKey;
        Http.DefaultTimeout = TimeSpan.FromSeconds(30);
        Register<OnRequestFinishedSuccessSignal>().AddListener(OnRequestFinishedSuccess);
        Register<OnResourcesUpdateSignal>();
        credits = Register<CreditsAhead>();
        credits.Undoing += DropSpends;
        credits.Ended += ReleaseSpends;
        // A listener that did nothing would leave the requests that maintenance turned away, and all that waits on them, stuck.
        Register<OnRequestRetrySignal>().AddListener(Register<RefusedRequests>().RetryAll);
        Register<OnRequestFinishedErrorSignal>().AddListener(OnRequestFinishedError);
        Register<ServerNoRoomNotice>();
        Register<OnNewAPIRequestSingal>().AddListener(OnNewAPIRequestReceived);
        Register<OnLoginSuccessSignal>().AddListener(OnLoginSuccessHandler);
        ServiceLocator.WasReset += Dispose;
        // Raised on the main thread: its observers log in at once, and off that thread they would touch the game's state.
        Jobs.Run(RegisterHandlers, () => IsReadyToServe.Value = true);
    }

    public void SendRequest(BasePlatformAPIHandler requestHandler)
    {
        if (!Http.IsReachable(Url))
        {
            OnNetworkDisconnected(requestHandler.Id, requestHandler, requestHandler.RequestData);
            return;
        }

        var api = requestHandler.GetType().GetCustomAttributes<GameAPIAttribute>(inherit: false).FirstOrDefault()
            ?? throw new GameAPIException("API Handler need to have GameAPIAttribute on top of the class");
        var request = new HttpCall($"{Url}/{api.apiCode}", api.method)
        {
            Body = BuildRequestMessageProtoData(requestHandler),
            RequestId = requestHandler.Id,
        };
        if (TokenData.TryGetValue(RAW_TOKEN_KEY, out var token))
        {
            request.Headers["Auth"] = token;
        }

        SendRequest(new RequestHolder(request, requestHandler), isRetry: false);
    }

    public void SendRequest(RequestHolder requestHolder, bool isRetry)
    {
        if (requestHolder.wasSending && !isRetry)
        {
            return;
        }

        requestHolder.wasSending = true;
        if (!isLogin && requestHolder.requestHandler is not LoginApiHandler)
        {
            throw new GameAPIException("Need to login first");
        }

        if (WaitsForCredit(requestHolder))
        {
            heldSpends.Add(requestHolder);
            return;
        }

        Http.Send(requestHolder.request, _ => OnRequestFinished(requestHolder));
    }

    /// <summary>Sends nothing: every request goes out as it is made.</summary>
    public void SendNextRequest(bool isRetry)
    {
    }

    /// <summary>Drops the replies that are still on their way, so that none reaches the player of a reloaded game.</summary>
    // Doing nothing, a reply of the game before the reload would be applied again to the reloaded player's data.
    public void Dispose()
    {
        isDisposed = true;
        heldSpends.Clear();
        if (credits != null)
        {
            credits.Undoing -= DropSpends;
            credits.Ended -= ReleaseSpends;
        }

        ServiceLocator.WasReset -= Dispose;
    }

    private static T Register<T>() where T : class
    {
        Container.RegisterSingleton(typeof(T));
        return Container.Resolve<T>();
    }

    private void OnNewAPIRequestReceived(BasePlatformAPIHandler handler) => SendRequest(handler);

    private void OnRequestFinishedSuccess()
    {
    }

    private void OnRequestFinishedError()
    {
    }

    private static void RegisterHandlers()
    {
        var game = typeof(BasePlatformAPIHandler).Assembly;

        // Only a module that sees the base class can hold one of its subclasses.
        var handlers = AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => !assembly.IsDynamic
                && (assembly == game || assembly.GetReferencedAssemblies().Any(name => name.Name == game.GetName().Name)))
            .SelectMany(assembly => DeclaredTypes.AssignableTo(assembly, typeof(BasePlatformAPIHandler)))
            .Where(type => type is { IsInterface: false, IsAbstract: false, ContainsGenericParameters: false })
            .ToList();
        foreach (var type in handlers)
        {
            Container.RegisterSingleton(type);
        }
    }

    // The payload that this request carried: the handler's current one may already belong to a later request.
    private static void OnNetworkDisconnected(RequestHolder holder) =>
        OnNetworkDisconnected(holder.requestId, holder.requestHandler, holder.requestData);

    private static void OnNetworkDisconnected(string requestId, BasePlatformAPIHandler handler, Google.Protobuf.WellKnownTypes.Any? requestData)
    {
        handler.OnNetWorkFailed(requestData);
        ServiceLocator.Get<NetworkDisconnectedSignal>().Dispatch(requestId, handler);
        if (handler is ISyncUserData)
        {
            Container.Resolve<UserSyncDataAPIHandler>().SendRaw(handler);
        }
    }

    private static void Report(HttpCall call)
    {
        var state = call.IsNetworkError ? "Error" : "Finished";
        var outcome = $"Response uri = {call.Url} state = {state}";
        var answer = call.IsNetworkError ? "null" : $"{call.StatusCode} {call.StatusMessage} ({call.Data.Length} bytes)";
        Log.Info($"Response uri = {call.Url} state =  {state}, response = {answer}");
        if (call.IsNetworkError)
        {
            PlatformServices.Crashes.Report(new HttpRequestException($"{outcome} with response data = null. \n {call.Error}"), LogLevel.Error);
        }
        else if (call.StatusCode == 500)
        {
            PlatformServices.Crashes.Report(new HttpRequestException($"{outcome} with status code = {call.StatusCode}"), LogLevel.Error);
        }
    }

    private static bool WaitsForCredit(RequestHolder holder) =>
        holder.requestHandler.RequestDatas.TryGetValue(holder.requestId, out var arguments)
        && Container.Resolve<CreditsAhead>(onlyExisting: false)?.Holds(holder.requestHandler.Spends(arguments)) == true;

    /// <summary>
    /// Sends the spends whose credits have been answered, once the answer has been applied: a refused credit may have
    /// undone a spend's effect already, and that spend is dropped.
    /// </summary>
    private void ReleaseSpends()
    {
        if (isDisposed)
        {
            return;
        }

        // Sending or dropping one can end another credit, which releases again from within.
        foreach (var holder in heldSpends.Where(held => !WaitsForCredit(held)).ToList())
        {
            if (heldSpends.Remove(holder) && !holder.requestHandler.WithdrawIfUndone(holder.requestId))
            {
                Http.Send(holder.request, _ => OnRequestFinished(holder));
            }
        }
    }

    /// <summary>
    /// Fails, before the credit is undone, the spends of currencies whose credit is being taken back, the latest first,
    /// until what the player holds without the credit covers those left. These go out in their order once it is undone:
    /// a later spend may build on an earlier one, as a hero's second star on its first, so none outlives one before it.
    /// </summary>
    private void DropSpends(IReadOnlyCollection<string> currencies, int code, Func<bool> isCovered)
    {
        if (isDisposed)
        {
            return;
        }

        var spends = heldSpends.Where(held => SpendsAny(held, currencies)).Reverse().ToList();
        foreach (var holder in spends.TakeWhile(_ => !isCovered()))
        {
            if (heldSpends.Remove(holder))
            {
                holder.requestHandler.Drop(holder.requestId, code);
            }
        }
    }

    private static bool SpendsAny(RequestHolder holder, IReadOnlyCollection<string> currencies) =>
        holder.requestHandler.RequestDatas.TryGetValue(holder.requestId, out var arguments)
        && holder.requestHandler.Spends(arguments).Any(currencies.Contains);

    private void OnRequestFinished(RequestHolder holder)
    {
        if (isDisposed)
        {
            return;
        }

        try
        {
            Answer(holder);
        }
        finally
        {
            ReleaseSpends();
        }
    }

    private void Answer(RequestHolder holder)
    {
        var handler = holder.requestHandler;
        Report(holder.request);
        if (!holder.request.IsNetworkError)
        {
            handler.OnRequestFinishedHandler(holder.request, holder.request);
        }
        else if (handler.IsAttemptRetryWhenDisconnected && handler.retryCountRemain > 0)
        {
            // The request's own id: the handler's current one would resend a later request's arguments in place of this one.
            handler.Retry(holder.requestId, BasePlatformAPIHandler.NoAnswer);
        }
        else
        {
            OnNetworkDisconnected(holder);
        }
    }

    private byte[] BuildRequestMessageProtoData(BasePlatformAPIHandler handler)
    {
        var envelope = new BaseRequestProto { Id = handler.Id, Time = handler.StampOf(handler.Id), Data = handler.RequestData };
        var key = Encoding.ASCII.GetBytes(sharedKey + TokenData.GetValueOrDefault("sessionId"));
        envelope.Sign = ByteString.CopyFrom(Common.Utils.GenerateHMACMD5(envelope.ToByteArray(), key));
        return envelope.ToByteArray();
    }

    private void OnLoginSuccessHandler(HttpCall response)
    {
        var token = response.GetResponseHeader("Auth") ?? "";
        isLogin = true;
        TokenData.Clear();
        var claims = SessionToken.ReadClaims(token);
        TokenData["blueprintVersion"] = response.GetResponseHeader("Blueprint") ?? "";
        TokenData["localizationVersion"] = response.GetResponseHeader("Localization") ?? "";
        TokenData["sessionId"] = claims["session"];
        TokenData[USER_ID_KEY] = claims["user"];
        TokenData["version"] = claims.GetValueOrDefault("version", "");
        TokenData[RAW_TOKEN_KEY] = token;
        Log.Info($"blueprint version {TokenData["blueprintVersion"]} user={UserID}");
        Log.Info($"blueprint version {TokenData["localizationVersion"]} user={UserID}");
        ServiceLocator.Get<ISaveData>().Save(UserID, USER_ID_KEY);
        Container.Resolve<LoadBlueprintDataSignal>().Dispatch(TokenData["blueprintVersion"]);
    }
}
