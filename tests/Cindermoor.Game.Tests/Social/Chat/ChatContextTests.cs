/*
 * Checks how ChatContext turns wire JSON into typed messages and what it remembers about them. The
 * channel name's part before the @ and the JSON's event together pick the data class. Between
 * calls the context keeps ids, a backup and player records, which the tests probe by reading the
 * same id or player twice. The private message kinds and empty actions at the end serve the test
 * of action lookup. Each test gets a fresh context from the fixture, but the channel names are
 * static on ChatContext.
 */
using Vexhollow.ChatServices;

namespace Cindermoor.Game.Tests;

public sealed class ChatContextTests : ChatTestBase
{
    [Fact]
    public void AMessageIsReadByItsKindOnceForEachChannel()
    {
        var message = Context.CreateMessageDataFromJson("global_chat@3", Chat("m1", "p2", "hi"))!;
        var data = Assert.IsType<GlobalChatMessageData>(message.MessageData);
        Assert.Equal(("global_chat@3", "m1", Now), (message.FullChannelName, message.MessageID, message.Time));
        Assert.Equal(("p2", "Ann", 3, "hi", "hi"), (data.UserId, data.Name, data.Avatar, data.RawMessage, data.ValidMessage));
        // Registering with an empty name and avatar 0 changes nothing on a known player, so here
        // it only looks up his record.
        Assert.Same(data.Owner, Context.RegisterGlobalUser("p2", "", 0));

        // Repeats are told by channel and id together: m1 is dropped the second time in room 3 but
        // is new in room 4.
        Assert.Null(Context.CreateMessageDataFromJson("global_chat@3", Chat("m1", "p2", "hi")));
        Assert.NotNull(Context.CreateMessageDataFromJson("global_chat@4", Chat("m1", "p2", "hi")));
    }

    [Fact]
    public void AMessageWithoutAnIdGetsTheOwnIdAndANewOneAndOneWithoutDataGetsDefaults()
    {
        var first = Context.CreateMessageDataFromJson("global_chat@1", """{"event":"chat","time":5}""")!;
        var second = Context.CreateMessageDataFromJson("global_chat@1", """{"event":"chat","time":5}""")!;
        // Without an id in the JSON the context makes one that starts with the player's own id, so
        // two identical payloads are not taken for repeats.
        Assert.StartsWith(Me, first.MessageID, StringComparison.Ordinal);
        Assert.NotEqual(first.MessageID, second.MessageID);
        Assert.Null(((GlobalChatMessageData)first.MessageData!).UserId);
    }

    [Theory]
    [InlineData("clan_chat@5", """{"event":"del","id":"x"}""", "clan_chat_del")]
    [InlineData("global_chat@1", """{"event":"chat","id":""", null)]
    [InlineData("global_chat@1", "[1,2]", null)]
    public void AnUnknownKindOrBrokenJsonIsDroppedWithoutStoppingTheChannel(string channel, string json, string? logged)
    {
        // Dropping means null and no exception. Only the well-formed message of an unknown kind is
        // checked for a log line, which names channel and event as clan_chat_del.
        Assert.Null(Context.CreateMessageDataFromJson(channel, json));
        if (logged is not null)
            Assert.Contains(Logged, line => line.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void PayloadsAreReadUnderTheirWireNamesWhateverTheirCase()
    {
        var clan = (ClanChatMessageData)Context.CreateMessageDataFromJson("clan_chat@5",
            """{"event":"chat","id":"c1","data":{"ID":"p1","Name":"Ann","AVATAR":3,"role":10,"message":"hi","ispined":true}}""")!.MessageData!;
        Assert.Equal(("p1", "Ann", 3, 10, "hi", true), (clan.UserId, clan.Name, clan.Avatar, clan.Role, clan.RawMessage, clan.IsPined));

        var donate = (ClanDonationDonateMessageData)Context.CreateMessageDataFromJson("clan_donation@5",
            """{"event":"donate","id":"d1","data":{"id":"r1","UserId":"p9","currency":{"Shard_101":15}}}""")!.MessageData!;
        // The wire's id fills MessageTargetId here, and UserId is not a wire name of this kind, so
        // p9 is ignored and UserId stays null.
        Assert.Equal(("r1", null, 15), (donate.MessageTargetId, donate.UserId, donate.NextValue!["Shard_101"]));

        var request = (ClanDonationReqestMessageData)Context.CreateMessageDataFromJson("clan_donation@5",
            $$$"""{"event":"request","id":"q1","data":{"expiry":{{{Now + 50}}},"End":1,"donator":[{"id":"p3","currency":{"Shard_101":5}}]}}""")!.MessageData!;
        Assert.Equal((Now + 50, "p3"), (request.ExpiredTime, request.Donator![0].Id));

        var kick = new ClanKickMessageData();
        Assert.Equal((ClanAction.KickMemberOut, ClanAction.PromoteDemoteOfficer), (kick.ClanAction, new ClanDemoteMessageData().ClanAction));
    }

    // A kind takes the actions of its own attributes, then its base kinds', then its interfaces', each shared by its class.
    [Fact]
    public void AKindAsksForTheActionsOfItsBaseKindsAndInterfacesToo()
    {
        // DerivedData carries OwnAction itself, gets BaseAction from BaseData and InterfaceAction
        // from IAskingData; the order of the result is part of the check.
        var actions = Context.TryGetActionsFromMessage<IActionInitialize>(new DerivedData());

        Assert.Equal([typeof(OwnAction), typeof(BaseAction), typeof(InterfaceAction)], actions.Select(action => action.GetType()));
        Assert.Same(Context.TryGetAction<BaseAction>(), actions[1]);
    }

    [Fact]
    public void TheBackupKeepsFiveTimesTheLogAndForgetsTheOldestFirst()
    {
        // The fixture limits this room to 3 new messages, so the backup holds 5 × 3 = 15. Sixteen
        // messages, m0 to m15, push out just m0.
        for (var index = 0; index < 16; index++)
            Context.CreateMessageDataFromJson("global_chat@1", Chat($"m{index}", "p2", "hi"));
        Assert.Null(Context.GetBackupMessage("global_chat@1", "m0"));
        Assert.NotNull(Context.GetBackupMessage("global_chat@1", "m1"));
        Assert.Equal(Me + "abc", Context.GenerateMessageId("abc"));
    }

    [Fact]
    public void NamesAndRoomsReadAsTheyShould()
    {
        Assert.Equal(("#F7B146", "#F9E996"), (ChatContext.GetUserNameColor(Me), ChatContext.GetUserNameColor("p2")));
        Assert.Equal("Room 007", ChatContext.ConvertGlobalChannelName("global_chat@7"));
        Assert.Equal(0, Context.CreatePlayerClanDemoteMessage("p2", ClanMemberRole.Officer).Role);
        (ChatContext.ChannelClanChatFullName, ChatContext.ChannelUserFullName) = ("c9", "p9");
        // The setters take a bare id and the getters add the channel's prefix, so c9 reads back as
        // clan_chat@c9.
        Assert.Equal(("clan_chat@c9", "user@p9"), (ChatContext.ChannelClanChatFullName, ChatContext.ChannelUserFullName));
    }

    // Every message of one player shares his record, which only a real name and avatar change; leaving the chat leaves
    // the player's channel bare and no global room.
    [Fact]
    public void APlayersRecordTakesOnlyARealNameAndAvatarAndQuittingLeavesNoRoom()
    {
        var first = Context.RegisterGlobalUser("p2", "", 0);
        Assert.Same(first, Context.RegisterGlobalUser("p2", "Ann", 3));
        // Bo would do as a name, but avatar 0 does not count as a real one, so the record keeps
        // both Ann and 3; neither half is taken alone.
        Context.RegisterGlobalUser("p2", "Bo", 0);
        Assert.Equal(("Ann", 3), (first.Name, first.AvatarId));

        Assert.Equal(10, Context.CreatePlayerClanPromoteMessage("p2", ClanMemberRole.Leader).Role);
        ChatContext.UnSubscribeChanelWhenQuit();
        Assert.Equal(("user@", ""), (ChatContext.ChannelUserFullName, ChatContext.ChannelGlobalFullName));
    }

    [RequireAction(typeof(InterfaceAction))]
    private interface IAskingData : IMessageData;

    [RequireAction(typeof(BaseAction))]
    private class BaseData : IMessageData;

    [RequireAction(typeof(OwnAction))]
    private sealed class DerivedData : BaseData, IAskingData;

    private sealed class OwnAction : IActionInitialize
    {
        public void Init(IMessage message)
        {
        }
    }

    private sealed class BaseAction : IActionInitialize
    {
        public void Init(IMessage message)
        {
        }
    }

    private sealed class InterfaceAction : IActionInitialize
    {
        public void Init(IMessage message)
        {
        }
    }
}
