/*
 * Checks how chat messages are taken in, kept, counted and announced. Most tests build a message
 * with Context, hand it to Channels and read the channel's log, its listeners or the send limit.
 * Context remembers the messages it has built, and the limit keeps its own counts, so the order of
 * building, adding and unsubscribing matters within a test. The history and room tests go through
 * a FakeServer instead, and read the signals raised once Settle has handled the reply.
 * TimerManager.CurrentStamp is set by hand where the result depends on time.
 */
using Vexhollow.ChatServices;

namespace Cindermoor.Game.Tests;

public sealed class ChannelControllerTests : ChatTestBase
{
    [Fact]
    public void TheLogKeepsTheChannelsLimitAndHistoryIsSortedByTime()
    {
        var heard = new List<string>();
        Channels.AddChannelNewMessageListener("global_chat@1", message => heard.Add(message.MessageID));
        // Four lines go into a log that holds three, so m0 is pushed out; the listener has still
        // heard all four.
        for (var index = 0; index < 4; index++)
            Channels.AddNewMessage(Context.CreateMessageDataFromJson("global_chat@1", Chat($"m{index}", "p2", "hi"))!);
        Assert.Equal(["m1", "m2", "m3"], Channels.GetMessageLogByChannel("global_chat@1")!.Select(message => message.MessageID));
        Assert.Equal(4, heard.Count);

        // A new fetch empties the log before its history comes.
        Channels.UnSubscribeChannel("global_chat@1");
        Channels.OnFetchHistorySuccess(new()
        {
            ["global_chat@1"] = [.. new[] { 9, 2, 7, 1, 5 }.Select(time => Context.CreateMessageDataFromJson("global_chat@1", Chat($"h{time}", "p2", "hi", time))!)],
        });
        // The limit is applied in the order of arrival and the sort comes after: of 9, 2, 7, 1, 5
        // the last three stay and are then put in order as 1, 5, 7. Sorting first would have kept
        // 5, 7 and 9.
        Assert.Equal(["h1", "h5", "h7"], Channels.GetMessageLogByChannel("global_chat@1")!.Select(message => message.MessageID));
    }

    // Lines pushed between the history's request and its answer are in the log and left out of the history, which skips
    // what the game has heard already, or never had them: the history takes the log's place without losing them.
    [Fact]
    public void LinesPushedWhileTheHistoryWasOnItsWayOutlastItOnce()
    {
        Channels.UnSubscribeChannel("global_chat@1");
        // The line of time 8 is pushed before the one of time 7, so the expected order can come
        // only from sorting and not from arrival.
        Channels.AddNewMessage(Context.CreateMessageDataFromJson("global_chat@1", Chat("late", "p2", "hi", 8))!);
        Channels.AddNewMessage(Context.CreateMessageDataFromJson("global_chat@1", Chat("both", "p2", "hi", 7))!);

        // "both" is in the log already and its id is known, so building it again may give null,
        // which OfType drops; it must still appear once in the result.
        Channels.OnFetchHistorySuccess(new()
        {
            ["global_chat@1"] = [.. new[] { ("h1", 1), ("both", 7) }
                .Select(entry => Context.CreateMessageDataFromJson("global_chat@1", Chat(entry.Item1, "p2", "hi", entry.Item2))).OfType<IMessage>()],
        });

        Assert.Equal(["h1", "both", "late"], Channels.GetMessageLogByChannel("global_chat@1")!.Select(message => message.MessageID));
    }

    [Fact]
    public void AMutedMessageIsActedOnWithoutASignalAndAnIgnoredOneNotAtAll()
    {
        var heard = 0;
        Channels.AddChannelNewMessageListener("clan_chat@5", _ => heard++);
        // A demotion changes the clan's data but is not a line of chat, so it reaches neither the
        // listener nor the log.
        var demote = Context.CreateMessageDataFromJson("clan_chat@5", """{"event":"demote","id":"d1","data":{"id":"p2","role":0}}""")!;
        Channels.AddNewMessage(demote);
        Assert.Equal(0, heard);
        Assert.Empty(Channels.GetMessageLogByChannel("clan_chat@5")!);

        var ignored = Context.CreateMessageDataFromJson("clan_chat@5", """{"event":"chat","id":"c1","data":{"id":"p2","message":"x"}}""")!;
        // Set after the message is built, because as an ordinary chat line it would be heard; the
        // event alone has to stop it.
        ignored.Event = ChatContext.EVENT_IGNORE;
        Channels.AddNewMessage(ignored);
        Assert.Equal(0, heard);
    }

    [Fact]
    public void TheRunningAnnouncementIsTheStartedOneOfHighestPriorityAndTheEarlierOfEqualOnes()
    {
        // With three dollar signs only triple braces are filled in, so {0} stays in the text as
        // the place for "x" from params.
        string Announcement(string id, long start, long end, int priority) =>
            $$$"""{"event":"new","id":"{{{id}}}","data":{"message":"plain {0}","params":["x"],"Start":{{{start}}},"End":{{{end}}},"priority":{{{priority}}}}}""";

        // Both announcements of priority 9 are out, d because it has not started and e because it
        // has ended. That leaves b and c tied at 3, above a.
        foreach (var json in new[] { Announcement("a", Now - 5, Now + 100, 1), Announcement("b", Now - 5, Now + 100, 3),
                     Announcement("c", Now - 5, Now + 100, 3), Announcement("d", Now + 50, Now + 100, 9), Announcement("e", Now - 50, Now - 1, 9) })
            Channels.AddNewMessage(Context.CreateMessageDataFromJson("global_announcement", json)!);

        var running = Channels.GetAnnouncementMessage()!;
        Assert.Equal(("plain x", 3), (running.ValidMessage, running.priority));
        // Index 1 is b, added before its equal c.
        Assert.Same(Channels.GetMessageLogByChannel("global_announcement")![1].MessageData, running);
        // Five were added and four are held.
        Assert.Equal(4, Channels.GetMessageLogByChannel("global_announcement")!.Count);
    }

    [Fact]
    public void TheFirstRefusingCheckStopsTheSendAndTheLimitCountsOnlyOwnMessagesInAlignedWindows()
    {
        // The text breaks the length rule, and the error handed back belongs to that check.
        Assert.False(Channels.TrySendMessageData("global_chat@1", ChatContext.CreatePlayerGlobalChatMessage("far too long words"), out var error));
        Assert.Equal(MiscParam.ERROR_LIMIT_CHARACTER, error);

        // The same action that Context runs on new messages, so it has counted the ones created
        // below.
        var limit = Context.TryGetAction<LimitPlayerSendMessageAction>();
        // One past a multiple of 60, so that a window aligned to the clock ends before one counted
        // from the first message.
        TimerManager.CurrentStamp = 60 * 1000 + 1;
        for (var index = 0; index < 5; index++)
        {
            // The five created here are the player's own and use up the limit; those read from
            // JSON belong to p2 and are not charged to the player.
            Context.CreateMessage("global_chat@1", "chat", $"r{index}", ChatContext.CreatePlayerGlobalChatMessage("hi"));
            Context.CreateMessageDataFromJson("global_chat@1", Chat($"other{index}", "p2", "hi", TimerManager.CurrentStamp));
        }

        Assert.False(limit.Valid("global_chat@1", ChatContext.CreatePlayerGlobalChatMessage("hi"), out error));
        Assert.Equal(MiscParam.ERROR_COOLDOWN, error);
        // Each room has its own count, so a full global_chat@1 leaves global_chat@2 open.
        Assert.True(limit.Valid("global_chat@2", ChatContext.CreatePlayerGlobalChatMessage("hi"), out _));

        // This is 60060, only 59 after the messages at 60001, yet sending is allowed again: the
        // window starts on the multiple and not at the first message.
        TimerManager.CurrentStamp = 60 * 1001;
        Assert.True(limit.Valid("global_chat@1", ChatContext.CreatePlayerGlobalChatMessage("hi"), out _));
    }

    [Fact]
    public void AnOwnMessageReadAgainWithEachHistoryCountsOnceAgainstTheLimit()
    {
        var limit = Context.TryGetAction<LimitPlayerSendMessageAction>();
        TimerManager.CurrentStamp = 60 * 1000 + 1;
        // Counted once here, when it is sent.
        Context.CreateMessage("global_chat@1", "chat", "r1", ChatContext.CreatePlayerGlobalChatMessage("hi"));

        // Every new connection of the channel reads its history again, the player's own words among it.
        for (var connection = 0; connection < 5; connection++)
        {
            // Makes Context forget the channel's messages; otherwise the known id would be
            // skipped, and the reading below would give null and prove nothing.
            Context.RemoveBackupMessageChannel("global_chat@1");
            Assert.NotNull(Context.CreateMessageDataFromJson("global_chat@1", Chat(Me + "r1", Me, "hi", TimerManager.CurrentStamp)));
        }

        // Counting each of the five readings would give 6, and the next send would be refused.
        Assert.Equal(1, limit.GetSendMessageLimitData("global_chat@1", "chat")!.SentMessageAmount);
        Assert.True(limit.Valid("global_chat@1", ChatContext.CreatePlayerGlobalChatMessage("hi"), out _));
    }

    // Listeners of a new global room still read the room left; the channels of one batch ask for their history together,
    // and a channel the table does not know is passed over.
    [Fact]
    public void ASubscribedBatchTellsOfTheNewRoomBeforeTakingItAndAsksForItsHistoryOnce()
    {
        using var server = new FakeServer(Host) { Answer = _ => Reply.Dropped };
        // Sets the room to be left, which the listener below must still find while it is being
        // told of the new one.
        ChatContext.ChannelGlobalFullName = "global_chat@1";
        var told = new List<(string New, string Then)>();
        ServiceLocator.Get<ChatChangeGlobalChannelSuccessSignal>().AddListener(room => told.Add((room, ChatContext.ChannelGlobalFullName)));

        Channels.OnChannelSubscribed(["global_chat@4", "clan_chat@5", "nowhere@1"]);
        server.Settle();

        Assert.Equal([("global_chat@4", "global_chat@1")], told);
        Assert.Equal("global_chat@4", ChatContext.ChannelGlobalFullName);
        // Exactly one history request goes out for the batch, naming both known channels in their
        // order and leaving out nowhere@1.
        var asked = Assert.Single(server.Requests, request => request.Code == "009002");
        Assert.Equal(["global_chat@4", "clan_chat@5"], asked.Envelope.Data.Unpack<Vexhollow.Platform.Model.Proto.ChatHistoryRequestProto>().Channel);
    }

    // A refusal may still carry a payload; only an answer with code 0 replaces what the channels hold.
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void AHistoryIsReadOnlyFromAnAnswerWithCodeZero(int code, bool read)
    {
        var history = new Vexhollow.Platform.Model.Proto.ChatHistoryResponseProto
        {
            ChannelHistory = { new Vexhollow.Platform.Model.Proto.ChatHistoryResponseProto.Types.ChannelHistory { Channel = "global_chat@1", Message = { Chat("h1", "p2", "hi") } } },
        };
        // Status and payload are the same in both cases, so only the code can make the difference.
        using var server = new FakeServer(Host) { Answer = _ => Reply.Error(code, status: 200, payload: history) };
        var dispatched = new List<string>();
        ServiceLocator.Get<ChatFetchHistorySuccessSignal>().AddListener(byChannel => dispatched.AddRange(byChannel.Keys));

        ServiceLocatorLazy.Instance.Resolve<ChatFetchHistoryAPIHandler>().SendRaw("global_chat@1");
        server.Settle();

        Assert.Equal(read ? ["global_chat@1"] : [], dispatched);
    }

    // The rooms' list goes to the picker whatever the code beside it.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheGlobalRoomsAreListedWhateverTheCodeOfTheReplyThatBringsThem(int code)
    {
        // The payload is sent with either code, and its rooms are not in the order expected below.
        var rooms = new Vexhollow.Devevez.Network.Proto.ChatGetGlobalChannelsResponseProto { Channel = { ["g10"] = 4, ["h10"] = 1, ["g2"] = 9 } };
        using var server = new FakeServer(Host) { Answer = _ => Reply.Error(code, status: 200, payload: rooms) };
        var listed = new List<string>();
        // Registered before the handler is resolved and sent, so the reply finds the signal that
        // the test listens to.
        ServiceLocator.Set(new ChatGetGlobalChannelsSuccessSignal());
        ServiceLocator.Get<ChatGetGlobalChannelsSuccessSignal>().AddListener(pairs => listed.AddRange(pairs.Select(pair => pair.Key)));

        ServiceLocatorLazy.Instance.Resolve<ChatGetGlobalChannelsAPIHandler>().SendRaw();
        server.Settle();

        // Plain text order would put g10 before g2.
        Assert.Equal(["g2", "g10", "h10"], listed);
    }
}
