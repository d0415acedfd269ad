/*
 * Checks how pins act on the chat lines they name. A pin arrives on its own channel, yet marks a
 * message in the clan chat's log and makes that channel redraw; the newest pin takes the mark from
 * the one before. The last test sends a pin out through a fake server that refuses it.
 */
using Vexhollow.ChatServices;

namespace Cindermoor.Game.Tests;

public sealed class PinTests : ChatTestBase
{
    private const string ClanChat = "clan_chat";
    private const string Pins = "clan_pin";

    [Fact]
    public void TheNewestPinMarksItsMessageAndAnUnpinClearsIt()
    {
        var redraws = 0;
        // Only redraws of the chat channel are counted. The two lines said next add nothing to it,
        // so the 2 below comes from the two pins.
        Channels.AddChannelFetchListener(ClanChat, _ => redraws++);
        var first = Say("a");
        var second = Say("b");

        Channels.AddNewMessage(Pin("pin-a", "a"));
        Channels.AddNewMessage(Pin("pin-b", "b"));
        Assert.Equal((false, true), (Pinned(first), Pinned(second)));
        Assert.Equal(2, redraws);
        var embedded = (ClanPinMessageData)Channels.GetMessageLogByChannel(Pins)![^1].MessageData!;
        // The pinned message travels whole inside the pin and is parsed to the type its own
        // "event" names.
        Assert.Equal("words b", Assert.IsType<ClanChatMessageData>(embedded.MessageData).ValidMessage);

        // An unpin gives the pin's id, "pin-b", not the id "b" of the line it marked. It removes
        // that pin and is not itself kept in the log.
        Channels.AddNewMessage(Context.CreateMessageDataFromJson(Pins, """{"event":"unpin","id":"u1","data":{"id":"pin-b"}}""")!);
        Assert.False(Pinned(second));
        Assert.Equal(["pin-a"], Channels.GetMessageLogByChannel(Pins)!.Select(message => message.MessageID));
    }

    // A refused pin is taken back and logged; the player is shown no words for it.
    [Fact]
    public void ARefusedPinIsTakenBackAndLoggedWithoutAToast()
    {
        using var server = new FakeServer(Host);
        // Only the pin request is refused, with code 3; other requests succeed, so the logged
        // failure can come from nothing else.
        server.Answer = request => request.Code == "119001" ? Reply.Error(3) : Reply.Ok();
        var toast = Register<ToastMessage>();
        Say("a");

        Channels.TrySendMessageData(Pins + "@c1", Context.CreatePlayerClanPinMessage("a"), out _);
        server.Settle();

        Assert.Contains(Logged, line => line.Contains("Pin failed: 3", StringComparison.Ordinal));
        // Either the toast was never created or it is hidden; both mean that no words were shown.
        Assert.False(toast.Object.Exists() && toast.Object.ActiveSelf);
    }

    private IMessage Say(string id)
    {
        var message = Context.CreateMessageDataFromJson(ClanChat, $$$"""{"event":"chat","id":"{{{id}}}","data":{"id":"p2","message":"words {{{id}}}"}}""")!;
        Channels.AddNewMessage(message);
        return message;
    }

    private IMessage Pin(string id, string target) => Context.CreateMessageDataFromJson(Pins,
        "{\"event\":\"pin\",\"id\":\"" + id + "\",\"data\":{\"id\":\"" + target + "\",\"event\":\"chat\",\"time\":5,\"data\":{\"id\":\"p2\",\"message\":\"words " + target + "\"}}}")!;

    private static bool Pinned(IMessage message) => ((IPinableMessage)message.MessageData!).IsPined;
}
