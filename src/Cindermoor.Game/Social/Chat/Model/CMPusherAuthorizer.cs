namespace Vexhollow.ChatServices;

/// <summary>Gives the push client the signature that the game server granted for a channel, or an empty text.</summary>
public sealed class CMPusherAuthorizer
{
    /// <summary>The socket id is not used: the signature was granted for the socket that asked.</summary>
    public string Authorize(string channelName, string socketId) =>
        ServiceLocatorLazy.Instance.Resolve<IChatService>().ChannelAuthToken.GetValueOrDefault(channelName, "");
}
