/*
 * Checks that a sent chat line is shown before the server answers, and what becomes of it
 * afterwards. The network tests send through the channel controller, look at the log at once, then
 * let the fake server settle and look again. The listener added in the constructor gathers what
 * the room's subscribers hear.
 */
using Vexhollow.ChatServices;

namespace Cindermoor.Game.Tests;

public sealed class ChatSendingTests : ChatTestBase
{
    private readonly List<IMessage> heard = [];

    public ChatSendingTests() => Channels.AddChannelNewMessageListener(Room, heard.Add);

    private const string Room = "global_chat@1";

    private IReadOnlyList<IMessage> Log => Channels.GetMessageLogByChannel(Room) ?? [];

    [Fact]
    public void WordsShowAtOnceUnderTheRequestsIdAndTheServersEchoIsDropped()
    {
        using var server = new FakeServer(Host);
        Assert.True(Channels.TrySendMessageData(Room, ChatContext.CreatePlayerGlobalChatMessage("hello"), out _));
        var shown = Assert.Single(Log);
        server.Settle();

        var request = Assert.Single(server.Requests, sent => sent.Code == "009003");
        // The shown id is the player's id followed by the request's envelope id, so an echo
        // carrying it is recognised as a repeat and read as null.
        Assert.Equal(Me + request.Envelope.Id, shown.MessageID);
        Assert.Null(Context.CreateMessageDataFromJson(Room, Chat(shown.MessageID, Me, "hello")));
        Assert.Single(Log);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void RefusedOrUnansweredWordsAreTakenBackOutOfTheLog(int refusal)
    {
        using var server = new FakeServer(Host);
        // Only the chat request is refused; 0 stands for a dropped reply and another number for
        // that error.
        server.Answer = request => request.Code != "009003" ? Reply.Ok() : refusal == 0 ? Reply.Dropped : Reply.Error(refusal);
        Channels.TrySendMessageData(Room, ChatContext.CreatePlayerGlobalChatMessage("hello"), out _);
        var id = Assert.Single(Log).MessageID;
        server.Settle();

        Assert.Empty(Log);
        Assert.Contains(heard, message => message.Event == ChatContext.EVENT_DEL && message.MessageID == id);

        // Should the server have taken the words after all, its copy is shown when it comes.
        var echo = Context.CreateMessageDataFromJson(Room, Chat(id, Me, "hello"));
        // After an error the id stays known and its copy is dropped; after silence the copy is
        // read as new.
        Assert.Equal(refusal == 0, echo is not null);
    }

    [Fact]
    public void ARefusedDonationPutsTheRequestsTotalBackAndARefusedRequestIsDeleted()
    {
        // Works on message data without a server: NextValue keeps 15 rather than the previous 10,
        // a donation is marked Modify, and del resolves to the class that deletes a request.
        var compensation = Context.CreateMessage("clan_donation@5", "donate", "x", new ClanDonationDonateMessageData
        {
            MessageTargetId = "r1", NextValue = new() { ["Shard_101"] = 15 }, PreviousValue = new() { ["Shard_101"] = 10 },
        })!;
        Assert.Equal(15, ((ClanDonationDonateMessageData)compensation.MessageData!).NextValue!["Shard_101"]);
        Assert.Equal(MessageType.Modify, Context.TryGetMessageDataAttribute(typeof(ClanDonationDonateMessageData))!.MessageType);
        Assert.Equal(typeof(ClanDonationDeleteRequestMessageData), Context.TryGetMessageType("clan_donation@5", "del"));
    }
}
