/*
 * Tests what a chat list shows when messages, history and its line template arrive in different
 * orders. HeldChatList holds the template back behind a task until Arrive, so messages can land
 * before there is anything to draw them with; WorldList builds the real global list with its
 * templates at hand. Messages come in through the channel controller, which also logs them, or
 * straight through OnReceiveChatMessage and OnFetchChatLog. Shown reads the resulting lines back
 * as message ids, in order.
 */
using Vexhollow.ChatServices;

namespace Cindermoor.Game.Tests;

/// <summary>A chat list whose line template is still on its way when messages come.</summary>
public sealed class ChatListTests : ChatTestBase
{
    private const string Room = "clan_chat@c1";

    public ChatListTests()
    {
        TestBundles.Open();
        ServiceLocator.Replace<IAvatarManager>(new AvatarManager([1]));
    }

    private IMessage Say(string id) => Context.CreateMessageDataFromJson(Room, Chat(id, "p2", "hi " + id))!;

    private static string[] Shown(BaseChatScrollView list) => [.. list.Lines.Select(line => line.Data.MessageID)];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMessageThatComesWhileTheTemplateLoadsIsShownOnceItIsThereExactlyOnce(bool hadLog)
    {
        // m1 goes into the channel's log before the list exists, so the list can only get it from
        // the log; m2 and m3 come while it waits, and could be shown twice, once from the log and
        // once as heard.
        if (hadLog)
            Channels.AddNewMessage(Say("m1"));
        Node.Of<HeldChatList>(HeldChatList.Layout).Into(out HeldChatList list).Spawn();
        list.InitChannelName(Room);
        // Spawning enabled the list before it had a room, so it is switched off and on to start
        // again with the name set.
        list.Enabled = false;
        list.Enabled = true;

        Channels.AddNewMessage(Say("m2"));
        Channels.AddNewMessage(Say("m3"));

        list.Arrive();
        Host.Step();
        Assert.Equal(hadLog ? ["m1", "m2", "m3"] : ["m2", "m3"], Shown(list));
        Assert.All(list.Lines, line => Assert.True(line.CellSize > 0));

        Channels.AddNewMessage(Say("m4"));
        Assert.Equal(hadLog ? ["m1", "m2", "m3", "m4"] : ["m2", "m3", "m4"], Shown(list));
    }

    [Fact]
    public void AMessageTakenBackWhileTheTemplateLoadsNeverShows()
    {
        Node.Of<HeldChatList>(HeldChatList.Layout).Into(out HeldChatList list).Spawn();
        list.InitChannelName(Room);
        list.Enabled = false;
        list.Enabled = true;
        var said = Say("m1");
        list.OnReceiveChatMessage(said);
        list.OnReceiveChatMessage(Say("m2"));
        // The same message object comes back marked as deleted while m1 is still waiting for the
        // template; the waiting entry has to go, not only a drawn line.
        said.Event = ChatContext.EVENT_DEL;
        list.OnReceiveChatMessage(said);

        list.Arrive();
        Host.Step();

        Assert.Equal(["m2"], Shown(list));
    }

    private const string World = "global_chat@1";

    private GlobalChatScrollView WorldList()
    {
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
        Node.Of<GlobalChatScrollView>(GlobalChatScrollView.Layout).Into(out GlobalChatScrollView list).Spawn();
        // The room is named while the list is inactive, so that activation starts it with the room
        // already known.
        list.Object.SetActive(false);
        list.InitChannelName(World);
        list.Object.SetActive(true);
        Host.Step();
        return list;
    }

    private IMessage SayInWorld(string id) => Context.CreateMessageDataFromJson(World, Chat(id, "p2", "hi " + id))!;

    // The kept-message limit of the room's row bounds the lines as it bounds the log; -1 bounds neither.
    [Theory]
    [InlineData(3, new[] { "m3", "m4", "m5" })]
    [InlineData(-1, new[] { "m1", "m2", "m3", "m4", "m5" })]
    public void ANewLineBeyondTheRoomsLimitDropsTheOldest(int limit, string[] shown)
    {
        // Only the LimitedNewMessage column of the global_chat row changes, from 3 to the case's
        // limit, and the table is parsed before the list is built. With 3, five messages leave m3
        // to m5.
        TestContent.Parse<CMChatStaticDatabase>(Table.Replace("global_chat,false,chat,30,3,", $"global_chat,false,chat,30,{limit},", StringComparison.Ordinal));
        var list = WorldList();

        foreach (var id in new[] { "m1", "m2", "m3", "m4", "m5" })
            Channels.AddNewMessage(SayInWorld(id));

        Assert.Equal(shown, Shown(list));
    }

    // A new message is appended whether or not its channel's log keeps it.
    [Fact]
    public void ANewMessageTheLogDoesNotKeepIsStillAppended()
    {
        var list = WorldList();
        var passing = SayInWorld("m1");
        passing.IsCache = false;

        list.OnReceiveChatMessage(passing);

        Assert.Equal(["m1"], Shown(list));
    }

    // The empty room's notice is the template's until the first answer, and never comes back after it.
    [Fact]
    public void TheEmptyNoticeGoesWithTheFirstAnswerAndStaysGone()
    {
        var list = WorldList();
        Assert.True(list.emptyNotify!.ActiveSelf);

        // An empty history counts as an answer too.
        list.OnFetchChatLog([]);
        Host.Step();
        Assert.False(list.emptyNotify.ActiveSelf);

        list.Object.SetActive(false);
        list.InitChannelName("global_chat@2");
        list.Object.SetActive(true);
        list.OnFetchChatLog([]);
        Host.Step();
        Assert.False(list.emptyNotify.ActiveSelf);
    }

    [Fact]
    public void OnlyTheFirstHistoryAfterAChangeOfRoomSaysSo()
    {
        var list = WorldList();
        list.IsJustChangeChannel = true;

        var said = SayInWorld("m1");
        // The same history is fetched twice: the first fetch clears IsJustChangeChannel and adds
        // the notice to the room's log under SystemUser, so the second must add none.
        list.OnFetchChatLog([said]);
        Host.Step();
        list.OnFetchChatLog([said]);
        Host.Step();

        var notices = Channels.GetMessageLogByChannel(World)!.Where(message => message.MessageData is GlobalChatMessageData { UserId: GlobalChatScrollView.SystemUser }).ToList();
        var notice = (GlobalChatMessageData)Assert.Single(notices).MessageData!;
        Assert.Equal(UIText.Get("!!DESC_ENTER_NEW_GLOBAL_CHANNEL", ChatContext.ConvertGlobalChannelName(World)), notice.RawMessage);
        Assert.False(list.IsJustChangeChannel);
    }

    private sealed class HeldChatList : BaseChatScrollView
    {
        /// <summary>
        /// Completes once: a second Arrive on the same list would throw from SetResult.
        /// </summary>
        private readonly TaskCompletionSource gate = new();

        public void Arrive() => gate.SetResult();

        protected override async Task<BaseChatItemView?> LoadPrefabTaskAsync()
        {
            await gate.Task;
            return Node.Prototype<GlobalChatItemView>(GlobalChatItemView.Layout).Inactive().Spawn().GetComponent<GlobalChatItemView>();
        }

        internal static Node Layout(HeldChatList view) =>
            Kit.Stack(Kit.Recycler("ChatLines").Into(out view.scroller).Grow()).With(view).Grow();
    }
}
