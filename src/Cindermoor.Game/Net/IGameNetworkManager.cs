namespace Vexhollow.Devevez;

public interface IGameNetworkManager
{
    void Init(string url, string sharedKey);

    string Url { get; }

    string UserID { get; }

    /// <summary>What the login reply said: the session, the user and the data versions.</summary>
    Dictionary<string, string> TokenData { get; set; }

    ReactiveProperty<bool> IsReadyToServe { get; set; }

    void SendRequest(BasePlatformAPIHandler requestHandler);
}
