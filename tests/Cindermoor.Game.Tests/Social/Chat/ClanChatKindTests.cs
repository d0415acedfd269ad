/*
 * Checks the text of clan system lines as built from wire payloads, and that clan sends are
 * refused for a player without a clan. The first tests read ValidMessage after parsing; the last
 * goes through TrySendMessageData and looks at the error key, with no server involved.
 */
using Vexhollow.ChatServices;

namespace Cindermoor.Game.Tests;

public sealed class ClanChatKindTests : ChatTestBase
{
    /// <summary>
    /// An empty by_name selects the kick text without a by-line. A param that is itself a key is
    /// translated first, so !!SYSTEM_NAME becomes System; with no params the {0} stays in the text
    /// instead of failing.
    /// </summary>
    [Theory]
    [InlineData("""{"event":"kick","id":"k1","data":{"id":"p2","name":"Bo","by_id":"","by_name":""}}""", "has been removed from the clan.")]
    [InlineData("""{"event":"kick","id":"k2","data":{"id":"p2","name":"Bo","by_id":"p1","by_name":"Ann"}}""", "has been removed from the clan by Ann.")]
    [InlineData("""{"event":"join","id":"j1","data":{"id":"p2","name":"Bo"}}""", "has joined the clan.")]
    [InlineData("""{"event":"notice","id":"n1","data":{"loc":"!!DESC_ENTER_NEW_GLOBAL_CHANNEL","params":["!!SYSTEM_NAME"]}}""", "You are now in System.")]
    [InlineData("""{"event":"notice","id":"n2","data":{"loc":"!!DESC_ENTER_NEW_GLOBAL_CHANNEL","params":[]}}""", "You are now in {0}.")]
    public void ClanLinesReadFromTheirKeys(string json, string shown)
    {
        var line = (IBaseTextMessageData)Context.CreateMessageDataFromJson("clan_chat@5", json)!.MessageData!;
        Assert.Equal(shown, line.ValidMessage);
    }

    // The by-line names whoever kicked, as sent.
    [Fact]
    public void TheLineOfAKickNamesWhoeverKicked()
    {
        var json = """{"event":"kick","id":"k1","data":{"id":"p2","name":"Bo","by_id":"p1","by_name":"Ann"}}""";
        var line = (IBaseTextMessageData)Context.CreateMessageDataFromJson("clan_chat@5", json)!.MessageData!;

        Assert.Equal("has been removed from the clan by Ann.", line.ValidMessage);
    }

    [Fact]
    public void WithoutAClanEveryClanSendIsRefusedBeforeItLeaves()
    {
        // The player is not seated in a clan here. Even an empty chat line gets the clan error, so
        // the missing clan decides and not the words.
        foreach (var data in new IMessageData[]
                 {
                     Context.CreatePlayerClanChatMessage(""), new ClanKickMessageData(), new ClanDemoteMessageData { UserId = "p2" },
                     new ClanDonationReqestMessageData(), new ClanDonationDonateMessageData { MessageTargetId = "r1" },
                 })
        {
            Assert.False(Channels.TrySendMessageData("clan_chat@5", data, out var error));
            Assert.Equal(MiscParam.ERROR_CLAN_NOT_EXIST, error);
        }
    }
}
