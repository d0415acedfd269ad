using Vexhollow.ChatServices;

namespace Cindermoor.Game.Tests;

/// <summary>Announcements that start and end on the server's clock.</summary>
public sealed class TimedMessageTests : ChatTestBase
{
    private const string Channel = "global_announcement";

    private static string Announcement(string id, long start, long end) =>
        $$$"""{"event":"new","id":"{{{id}}}","data":{"message":"Hello","Start":{{{start}}},"End":{{{end}}},"priority":1}}""";

    // A start ahead is a second showing of the same message. The end makes a notice, whose own action makes the
    // deletion, so the deletion is heard first.
    [Fact]
    public void AnAnnouncementStartsWhenItsStartComesAndLeavesTheLogAtItsEnd()
    {
        var heard = new List<string>();
        Channels.AddChannelNewMessageListener(Channel, message => heard.Add(message.Event));
        Channels.AddNewMessage(Context.CreateMessageDataFromJson(Channel, Announcement("a", Now + 10, Now + 30))!);
        Assert.Null(Channels.GetAnnouncementMessage());

        Step(10.5);
        Assert.Equal("Hello", Channels.GetAnnouncementMessage()?.ValidMessage);
        Assert.Equal(["new", "new"], heard);

        Step(20);
        Assert.Equal(["new", "new", "del", "notify_expiry"], heard);
        Assert.Empty(Channels.GetMessageLogByChannel(Channel)!);
    }

    [Fact]
    public void AnAnnouncementAlreadyOverIsNeitherKeptNorHeard()
    {
        var heard = 0;
        Channels.AddChannelNewMessageListener(Channel, _ => heard++);
        var over = Context.CreateMessageDataFromJson(Channel, Announcement("b", Now - 50, Now))!;
        Channels.AddNewMessage(over);

        Assert.True(((GlobalAnnouncementMessageData)over.MessageData!).isEnded);
        Assert.Equal(0, heard);
        Assert.Empty(Channels.GetMessageLogByChannel(Channel)!);
    }

    // The announcement is the game's own, and its marks are drawn as marks.
    [Fact]
    public void TheAnnouncementBarWritesTheRunningAnnouncementAsItStands()
    {
        const string Marked = """{"event":"new","id":"m","data":{"message":"<b>Cup</b> tonight","Start":0,"End":9999999999,"priority":1}}""";
        Channels.AddNewMessage(Context.CreateMessageDataFromJson(Channel, Marked)!);

        Kit.Canvas("Canvas", 0, Node.Of<AnnouncementView>(AnnouncementView.Layout).Into(out AnnouncementView bar)).Spawn();

        Assert.Equal(("<b>Cup</b> tonight", true), (bar.txtMessage.Text, bar.announcementItem.ActiveSelf));
    }
}
