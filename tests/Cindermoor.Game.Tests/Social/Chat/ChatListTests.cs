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
        if (hadLog)
            Channels.AddNewMessage(Say("m1"));
        Node.Of<HeldChatList>(HeldChatList.Layout).Into(out HeldChatList list).Spawn();
        list.InitChannelName(Room);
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
        said.Event = ChatContext.EVENT_DEL;
        list.OnReceiveChatMessage(said);

        list.Arrive();
        Host.Step();

        Assert.Equal(["m2"], Shown(list));
    }

    private sealed class HeldChatList : BaseChatScrollView
    {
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
