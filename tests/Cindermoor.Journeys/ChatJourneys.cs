using Cindermoor.Engine;
using Cindermoor.Tools;
using Vexhollow.ChatServices;
using Vexhollow.Devevez;

namespace Cindermoor.Journeys;

public sealed class ChatJourneys
{
    private static ChannelController Channels => ServiceLocatorLazy.Instance.Resolve<ChannelController>();

    private static IReadOnlyList<IMessage> GlobalLog => Channels.GetMessageLogByChannel(ChatContext.ChannelGlobalFullName) ?? [];

    [Fact]
    public void ABotsWordsArriveOverThePushChannel() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.WaitUntil(() => ChatContext.ChannelGlobalFullName.StartsWith("global_chat@", StringComparison.Ordinal), what: "a global room");
        var id = game.Server.BotSays(ChatContext.ChannelGlobalFullName, "Hello from the moor");
        game.WaitUntil(() => GlobalLog.Any(message => message.MessageID == id), seconds: 5, what: "the bot's words");
    });
}
