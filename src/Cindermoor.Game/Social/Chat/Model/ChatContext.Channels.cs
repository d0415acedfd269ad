namespace Vexhollow.ChatServices;

// The standing channels, and the channel controller that holds them while the game runs.
public sealed partial class ChatContext
{
    private static ServiceLocatorLazy Lazy => ServiceLocatorLazy.Instance;

    public static void CreateChannelController()
    {
        Lazy.RegisterSingleton<ChannelController>();
        Lazy.Resolve<ChannelController>().Init();
    }

    public static void RemoveChannelController()
    {
        Lazy.Resolve<ChannelController>(onlyExisting: true)?.Dispose();
        Lazy.UnRegisterSingleton<ChannelController>();
    }

    /// <summary>The player's own channel, the global room and the announcements, all through the server's grant.</summary>
    public static void SubscribeChanelWhenInit()
    {
        ChannelUserFullName = PlayerGameDataMaster.UserId.Value;
        var channels = Lazy.Resolve<ChannelController>();
        // Subscribed directly, anyone who knew the player's id could hear their clan acceptances and forced logouts.
        channels.SubscribeChannel(true, ChannelUserFullName);
        channels.SubscribeChannel(true, ChannelGlobalFullName, CHANNEL_GLOBAL_ANNOUNCEMENT);
    }

    public static void UnSubscribeChanelWhenQuit()
    {
        if (Lazy.Resolve<ChannelController>(onlyExisting: true) is { } channels)
            channels.UnSubscribeChannel(ChannelUserFullName, ChannelGlobalFullName, CHANNEL_GLOBAL_ANNOUNCEMENT);
        ServiceLocator.Find<ClanController>()?.UnRegisterServiceWhenLeaveClan();
        ChannelUserFullName = "";
        ChannelGlobalFullName = "";
    }
}
