/*
 * Plays the chat through the driven game and its test server, and checks three things against each
 * other: the game's message log, the lines on show and the history the server holds. A journey
 * waits for home and for a joined global room before it speaks or listens, because until then
 * there is no log to search. Bot lines are told apart by the id the server hands back, player
 * lines by their words. Where a journey has two steps, the second comes home afresh and checks
 * what the first left behind.
 */
using System.Text.Json.Nodes;
using Cindermoor.Engine;
using Cindermoor.Engine.UI;
using Cindermoor.Tools;
using Vexhollow.ChatServices;
using Vexhollow.Devevez;

namespace Cindermoor.Journeys;

public sealed class ChatJourneys
{
    /// <summary>
    /// Resolved again at each read, so a later step does not go on with a controller taken in an
    /// earlier one.
    /// </summary>
    private static ChannelController Channels => ServiceLocatorLazy.Instance.Resolve<ChannelController>();

    /// <summary>
    /// Read live: after a move to another room, the conditions that name Room or RoomLog look at
    /// the new room.
    /// </summary>
    private static string Room => ChatContext.ChannelGlobalFullName;

    /// <summary>
    /// A missing log reads as empty, so searches simply find nothing. WaitForRoom asks the
    /// controller directly, because here a missing log and an empty one look the same.
    /// </summary>
    private static IReadOnlyList<IMessage> RoomLog => Channels.GetMessageLogByChannel(Room) ?? [];

    private static string OwnId => PlayerGameDataMaster.UserId.Value;

    [Fact]
    public void WordsSaidInTheRoomStayAndABotsWordsArriveWithinASecond() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            WaitForRoom(game);
            // The player's own channel is private on the server, so it is heard only through a grant of it.
            var chat = ServiceLocatorLazy.Instance.Resolve<IChatService>();
            game.WaitForPush(() => chat.ChannelAuthToken.ContainsKey("private-user@" + OwnId), what: "the player's own channel");
            game.OpenChat();
            game.SayInChat("Hello, moor!");
            game.WaitUntil(() => game.ChatLines().Any(line => Words(line.Data) == "Hello, moor!"), what: "the player's words");

            // Headless frames run the clock faster than the real one, so the second is the machine's.
            var published = System.Diagnostics.Stopwatch.StartNew();
            var id = game.Server.BotSays(Room, "Welcome, newcomer");
            // The log is watched first and the screen only afterwards, so the measured second
            // covers the arrival and not the drawing of the line.
            game.WaitForPush(() => RoomLog.Any(message => message.MessageID == id), what: "the bot's words");
            Assert.InRange(published.Elapsed.TotalSeconds, 0, 1);
            game.WaitUntil(() => game.ChatLines().Any(line => line.Data.MessageID == id), what: "the bot's line");
            // Exactly one: a copy added when the player's own message returned from the server
            // would make two and fail here.
            Assert.Single(RoomLog, message => Words(message) == "Hello, moor!");
            game.Shot("chat");
        },
        game =>
        {
            game.WaitForHome();
            WaitForRoom(game);
            // WaitForRoom is content with an empty log, so the history has to be awaited before
            // the single match below can be asked for.
            game.WaitUntil(() => RoomLog.Any(message => Words(message) == "Welcome, newcomer"), what: "the history");
            var own = Assert.Single(RoomLog, message => Words(message) == "Hello, moor!");
            // The id of a player's message begins with his user id, and must still do so when it
            // is read back from the history.
            Assert.StartsWith(OwnId, own.MessageID, StringComparison.Ordinal);
            Assert.Single(game.Server.ChatHistory(Room), json => json.Contains("Hello, moor!", StringComparison.Ordinal));
        });

    [Fact]
    public void ACutChannelConnectionComesBackByItselfWithWhatWasSaidMeanwhile() => Journey.Run(game =>
    {
        game.WaitForHome();
        WaitForRoom(game);
        // Without a connection in place the drop below could cut nothing, and the journey would
        // pass without proving anything.
        game.WaitForPush(() => game.Server.ChannelConnections == 1, what: "the game's connection");

        game.Server.DropChannelConnections();
        // Said straight after the cut with no wait between, so the words fall into the gap and
        // depend on the reconnection to arrive.
        var id = game.Server.BotSays(Room, "Did anyone hear that?");
        game.WaitForPush(() => RoomLog.Any(message => message.MessageID == id), what: "the words said while cut off");
        // One again, neither nought nor two: the cut connection is gone and only a single new one
        // took its place.
        Assert.Equal(1, game.Server.ChannelConnections);

        // The new connection hears what is said from now on, not only the history.
        var later = game.Server.BotSays(Room, "Back again");
        game.WaitForPush(() => RoomLog.Any(message => message.MessageID == later), what: "the words said after");
    });

    /// <summary>Short by default: CINDERMOOR_CHAT_DROPS sets how often the channel is cut, and CINDERMOOR_SEED where.</summary>
    [Fact]
    public void AChannelCutAtRandomLosesNoLineAndShowsNoneTwice() => Journey.Run(game =>
    {
        game.WaitForHome();
        WaitForRoom(game);
        game.OpenChat();
        // With the same seed and number of cuts the draws repeat, so a failing run can be played
        // again. The draws share one sequence: adding one shifts those after it.
        var random = new Random(Setting("CINDERMOOR_SEED", 1));
        // More cuts than it takes for waits that double to outlast the patience of a push.
        for (var cut = 0; cut < Setting("CINDERMOOR_CHAT_DROPS", 7); cut++)
        {
            game.WaitForPush(() => game.Server.ChannelConnections == 1, what: "the game's connection");
            // From nought to just under three seconds, so the cuts fall at different ages of the
            // connection.
            game.Wait(random.NextSingle() * 3);
            game.Server.DropChannelConnections();
            var (words, ids) = ($"Cut {cut}", new List<string>());
            // On even cuts the player speaks too, right after the drop. With seven cuts those are
            // 0, 2, 4 and 6; on the odd ones there is only the bot to hear.
            if (cut % 2 == 0)
                game.SayInChat(words);
            // Draws 0 to 3 bot lines, numbered downwards. With none on an odd cut the wait below
            // is met at once, and only the search for doubles remains.
            for (var line = random.Next(4); line > 0; line--)
            {
                ids.Add(game.Server.BotSays(Room, $"Heard after cut {cut}, {line}"));
                game.Wait(random.NextSingle());
            }

            // The lines on show are searched, not the log, so a message that was received but not
            // drawn counts as lost. The player's words are asked for only on even cuts.
            game.WaitForPush(
                () => ids.All(id => game.ChatLines().Any(shown => shown.Data.MessageID == id))
                    && (cut % 2 == 1 || game.ChatLines().Any(shown => Words(shown.Data) == words)),
                what: $"the lines after cut {cut}");

            // Every connection brings the history again, which must not add a line that is on show already.
            game.Wait(2);
            Assert.DoesNotContain(game.ChatLines().CountBy(shown => shown.Data.MessageID), each => each.Value > 1);
            // The log is checked as well, since a double there could be hidden by a list that
            // shows it once.
            Assert.DoesNotContain(RoomLog.CountBy(message => message.MessageID), each => each.Value > 1);
        }
    });

    [Fact]
    public void ASendOverTheLimitIsRefusedWithItsMessageAndNeverReachesTheServer() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            WaitForRoom(game);
            game.OpenChat();
            for (var count = 1; count <= 5; count++)
            {
                // Each message must be in the log before the next is sent, so all five are known
                // to be accepted when the sixth is tried.
                game.SayInChat($"Message {count}");
                var words = $"Message {count}";
                game.WaitUntil(() => RoomLog.Any(message => Words(message) == words), what: words);
            }

            game.SayInChat("One too many");
            game.WaitUntil(() => ServiceLocator.Get<ToastMessage>().label.Text == UIText.Get("!!CHAT_ERROR_COOLDOWN"), what: "the refusal");
            Assert.DoesNotContain(RoomLog, message => Words(message) == "One too many");
            // The refused words stay in the input field, so the player need not type them again.
            Assert.Equal("One too many", Scenes.FindComponent<ChatInputView>()!.inputMessage.Text);
        },
        game =>
        {
            game.WaitForHome();
            WaitForRoom(game);
            // The server's own history settles it: five accepted messages, and no trace of the
            // sixth arriving late.
            var history = game.Server.ChatHistory(Room);
            Assert.Equal(5, history.Count(json => json.Contains("Message ", StringComparison.Ordinal)));
            Assert.DoesNotContain(history, json => json.Contains("One too many", StringComparison.Ordinal));
        });

    [Fact]
    public void WordsHoldingTagsShowLiterally() => Journey.Run(game =>
    {
        game.WaitForHome();
        WaitForRoom(game);
        const string name = "Mallory";
        var id = game.Server.BotSays(Room, "<b>bold?</b>", name);
        game.OpenChat();
        // Line gives null until an active item shows this id, so the lookups below rely on this
        // wait.
        game.WaitForPush(() => Line(id) is not null, what: "the tagged line");
        // The name's label carries markup of its own and is stripped before comparing; the message
        // label has rich text off, so its tags are compared as they are.
        Assert.Equal(name, RichText.Strip(Line(id)!.playerName.Text));
        Assert.Equal("<b>bold?</b>", Line(id)!.message.ShownText);
        Assert.False(Line(id)!.message.IsRichText);

        // The bar puts name and words into one marked-up text. Stripping removes the bar's markup,
        // and the tags from the words must survive it.
        Assert.Equal($"[{name}] <b>bold?</b>", RichText.Strip(GlobalChatBarView.Line("bot", name, "<b>bold?</b>")));
    });

    [Fact]
    public void ThePlayerMovesToAnotherRoomAndStaysThere() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            WaitForRoom(game);
            Assert.Equal("global_chat@1", Room);
            game.OpenChat();
            game.Tap("ChangeChannel");
            game.Tap("global_chat@2/Join");
            game.WaitForPush(() => Room == "global_chat@2", what: "the new room");
            // Message data of another type casts to null and so does not match, which leaves the
            // line written under the system user.
            game.WaitUntil(() => game.ChatLines().Any(line => (line.Data.MessageData as GlobalChatMessageData)?.UserId == GlobalChatScrollView.SystemUser),
                what: "the line that tells of the new room");
            Assert.Equal(UIText.Get("!!GLOBALCHANNELNAME", "002"), game.TextOf("GlobalChat/Row/Channel"));
            // RoomLog follows Room, so finding this id shows that the game listens in room two and
            // has not just changed the name.
            var id = game.Server.BotSays("global_chat@2", "Welcome to room two");
            game.WaitForPush(() => RoomLog.Any(message => message.MessageID == id), what: "words in the new room");
        },
        game =>
        {
            game.WaitForHome();
            WaitForRoom(game);
            Assert.Equal("global_chat@2", Room);
        });

    [Fact]
    public void TheClanTabNeedsAClanAndThenCarriesTheClansWords() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            WaitForRoom(game);
            game.OpenChat();
            game.Tap("TabClan");
            game.WaitUntil(() => ServiceLocator.Get<ToastMessage>().label.Text == UIText.Get("!!CLAN_NOT_EXIST"), what: "the refusal");
            // The refusal leaves the global tab chosen, not an empty clan tab.
            Assert.True(Scenes.FindComponent<PopupChatView>()!.TabGlobal.IsOn);
            game.Tap("ButtonClose");

            game.OpenClan();
            game.Tap("CreateClan");
            game.WaitForPopup<PopupClanCreate>();
            game.TypeInto("ClanName", "Chatty Wardens");
            game.Tap("Create");
            game.WaitForPopup<PopupClanCreateSuccess>();
            ServiceLocator.Get<IGamePopupManager>().CloseAllPopup();
            // The clan's channel name is read at each check, because it is only of use once the
            // clan exists.
            game.WaitForPush(() => Channels.GetMessageLogByChannel(ChatContext.ChannelClanChatFullName) is not null, what: "the clan's chat");

            game.OpenChat();
            game.Tap("TabClan");
            game.WaitUntil(() => Scenes.FindComponent<ClanChatView>()?.Object.ActiveInHierarchy == true, what: "the clan tab");
            game.SayInChat("Welcome, wardens!");
            game.WaitUntil(() => Scenes.FindComponent<ClanChatScrollView>()!.Lines.Any(line => Words(line.Data) == "Welcome, wardens!"), what: "the words");

            // The leader pins his words: they leave the list for the area above it.
            ClanChatItemView? said = null;
            // The condition also keeps the line it finds, for the taps below. The pinned view is
            // passed over because it could match the same words, and inactive items because they
            // are not on show.
            game.WaitUntil(() => (said = Scenes.FindComponents<ClanChatItemView>()
                .FirstOrDefault(line => line is not ClanPinMessageView && line.Object.ActiveInHierarchy && Words(line.Shown!) == "Welcome, wardens!")) is not null, what: "the line");
            game.Tap(said!.btnShowPin);
            game.Tap(said.btnPin);
            var pinned = Scenes.FindComponent<ClanChatView>()!;
            // A vertical scale of one means the area above the list is fully unfolded; its text is
            // checked only then.
            game.WaitForPush(() => pinned.topAreaObj.Transform.LocalScale.Y == 1, what: "the pinned message");
            Assert.Equal("Welcome, wardens!", pinned._clanPinMessageView.message.Text);
            game.Shot("clan-chat");

            // The home screen's line now follows the clan's chat.
            game.Tap("ButtonClose");
            var bar = Scenes.FindComponent<ClanChatBarView>()!;
            game.WaitUntil(() => bar.Object.ActiveInHierarchy && bar.pinMessage.Object.ActiveInHierarchy, what: "the clan's line at home");
        },
        game =>
        {
            game.WaitForHome();
            game.WaitUntil(() => Channels.GetMessageLogByChannel(ChatContext.ChannelClanChatFullName) is { } log &&
                log.Any(message => Words(message) == "Welcome, wardens!"), what: "the clan chat's history");
            var bar = Scenes.FindComponent<ClanChatBarView>()!;
            // The text is checked along with the visibility, since a bar on show might not have
            // its pin yet.
            game.WaitUntil(() => bar.Object.ActiveInHierarchy && bar.pinMessage.Object.ActiveInHierarchy && bar.pinMessage.Text.Contains("Welcome, wardens!"),
                what: "the pin kept on the server");
            Assert.Equal(ChatBarController.CLAN_CHAT_MODE, ServiceLocator.Get<ChatBarController>().CurrentChatMode);
        });

    private static GlobalChatItemView? Line(string id) =>
        Scenes.FindComponents<GlobalChatItemView>().FirstOrDefault(line => line.Object.ActiveInHierarchy && line.Shown?.MessageID == id);

    /// <summary>
    /// An unset or unreadable variable gives the usual value. "0" is readable and is kept, so
    /// CINDERMOOR_CHAT_DROPS=0 makes no cuts at all.
    /// </summary>
    private static int Setting(string variable, int usual) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), out var value) ? value : usual;

    /// <summary>
    /// Null for a message that carries no text, which equals none of the expected words.
    /// </summary>
    private static string? Words(IMessage message) => (message.MessageData as IBaseTextMessageData)?.RawMessage;

    /// <summary>
    /// Both halves are needed: the room's name alone does not prove that its log is there.
    /// </summary>
    private static void WaitForRoom(GameDriver game) =>
        game.WaitForPush(() => Room.StartsWith("global_chat@", StringComparison.Ordinal) && Channels.GetMessageLogByChannel(Room) is not null, what: "a global room");
}
