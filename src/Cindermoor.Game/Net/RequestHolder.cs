using Google.Protobuf.WellKnownTypes;

namespace Vexhollow.Devevez;

/// <summary>A prepared request. It remembers its id and payload, which the handler's next send replaces.</summary>
public sealed class RequestHolder(HttpCall request, BasePlatformAPIHandler requestHandler)
{
    public readonly HttpCall request = request;
    public readonly BasePlatformAPIHandler requestHandler = requestHandler;
    public readonly string requestId = requestHandler.Id;
    public readonly Any? requestData = requestHandler.RequestData;
    public bool wasSending;
}

public static class NetworkUltitiesHelper
{
    public static bool IsNetworkVailable =>
        Http.IsReachable(ServiceLocatorLazy.Instance.Resolve<IGameNetworkManager>(onlyExisting: true)?.Url);
}
