/*
 * Builds the chat on a small table for the tests that derive from it. The constructor's order
 * matters: the table and player id are set before the context is made, and the chat service is
 * registered before the channel controller is created and resolved. Dispose takes the controller
 * down again, since it lives in a shared locator and would outlast the test.
 */
using Vexhollow.ChatServices;

namespace Cindermoor.Game.Tests;

/// <summary>The chat's context and channel controller on a fixture of the chat table, without a push connection.</summary>
public abstract class ChatTestBase : GameTest
{
    protected const string Me = "player-1";

    /// <summary>
    /// Tests in the derived classes count on these numbers, such as 3 kept messages and 10 letters
    /// in global_chat. SendCooldown pairs with EventsName by position, as count/seconds: in
    /// clan_donation, 2/86400 belongs to donate.
    /// </summary>
    protected const string Table = """
        Channel,Private,EventsName,HistoryMessage,LimitedNewMessage,MessageLength,SendCooldown
        global_chat,false,chat,30,3,10,5/60
        global_announcement,true,"new,notify_expiry,del",10,-1,0,"0/0,0/0,0/0"
        clan_chat,true,"chat,demote",50,50,120,"0/0,0/0"
        clan_donation,true,"request,donate,notify_expiry,del",50,-1,0,"0/0,2/86400,0/0,0/0"
        """;

    protected ChatTestBase()
    {
        TestContent.Load();
        PlayerGameDataMaster.UserId.Value = Me;
        TestContent.Parse<CMChatStaticDatabase>(Table);
        Register<ChatFetchHistorySuccessSignal>();
        Register<ChatChangeGlobalChannelSuccessSignal>();
        Context = ServiceLocator.SetAndGet(new ChatContext());
        ServiceLocatorLazy.Instance.RegisterSingleton<IChatService, PusherChatService>();
        ChatContext.CreateChannelController();
        Channels = ServiceLocatorLazy.Instance.Resolve<ChannelController>();
    }

    protected ChatContext Context { get; }

    protected ChannelController Channels { get; }

    /// <summary>Loads the sample player as <see cref="Me"/> and makes him the clan's player, with the clan's context in place.</summary>
    protected (PlayerData Player, IClan Clan) SeatMeInClan()
    {
        var player = SamplePlayer.Load().playerData;
        player.PlayerId = Me;
        PlayerGameDataMaster.UserId.Value = Me;
        var clan = ServiceLocator.Get<IClan>();
        clan.Player = player;
        Register<ClanContext>();
        return (player, clan);
    }

    /// <summary>
    /// With three dollar signs only triple braces are filled in, so the JSON keeps its own. Values
    /// go in unescaped: a quote in words would break the message.
    /// </summary>
    protected static string Chat(string id, string sender, string words, long time = Now, string name = "Ann") =>
        $$$"""{"event":"chat","id":"{{{id}}}","time":{{{time}}},"data":{"id":"{{{sender}}}","name":"{{{name}}}","avatar":3,"message":"{{{words}}}"}}""";

    public override void Dispose()
    {
        ChatContext.RemoveChannelController();
        base.Dispose();
    }
}
