namespace Vexhollow.Devevez;

public sealed class ServerConfig(string host = "", int port = 0, string sharedKey = "")
{
    public string Host { get; private set; } = host;

    public int Port { get; } = port;

    public string SharedKey { get; } = sharedKey;

    public string HostDebug => $"{Host}:{Port}";

    public void SetHost(string host) => Host = host;
}

/// <summary>Operation codes of an earlier protocol. The codes in use stand on the handler classes.</summary>
public static class ServerAPI
{
    public const string COMMON_PING = "0101";
    public const string SET_SQUAD = "setsquad";
    public const string EVENT_CLIENT = "004004";
}
