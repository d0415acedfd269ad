namespace Vexhollow.Devevez;

/// <summary>A server's address and key, as a configuration would hold them.</summary>
public sealed class ServerConfig(string host = "", int port = 0, string sharedKey = "")
{
    private readonly int port = port;
    private readonly string sharedKey = sharedKey;
    private string host = host;

    public string Host => host;

    public int Port => port;

    public string SharedKey => sharedKey;

    public string HostDebug => $"{host}:{port}";

    public void SetHost(string host) => this.host = host;
}

/// <summary>Operation codes of an earlier protocol. The codes in use stand on the handler classes.</summary>
public static class ServerAPI
{
    public const string COMMON_PING = "0101";
    public const string SET_SQUAD = "setsquad";
    public const string EVENT_CLIENT = "004004";
}
