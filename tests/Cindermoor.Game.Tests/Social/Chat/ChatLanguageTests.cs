/*
 * Checks that a clan system line made before a change of language shows the new text after
 * ChatContext.Localise, without the message being created again.
 */
using Vexhollow.ChatServices;

namespace Cindermoor.Game.Tests;

public sealed class ChatLanguageTests : ChatTestBase
{
    [Fact]
    public void AKeptClanLineReadsInTheNewLanguageOnceTheChatIsLocalisedAgain()
    {
        var joined = Context.CreateMessage("clan_chat@c1", ChatContext.EVENT_JOIN, "r1",
            new ClanJoinMessageData { ClanId = "c1", UserId = "hesk", Name = "Hesk" })!;
        var words = Assert.IsAssignableFrom<IClanSystemMessageData>(joined.MessageData);
        Assert.Equal("has joined the clan.", words.ValidMessage);

        ((LocalizationManager)ServiceLocator.Get<ILocalizationManager>()).Merge(new Dictionary<string, string> { ["!!CLAN_CHAT_SYSTEM_MESSAGE_JOIN"] = "đã gia nhập bang hội." });
        // The new texts must be merged first, since Localise brings them into messages that
        // already exist.
        Context.Localise();

        Assert.Equal("đã gia nhập bang hội.", words.ValidMessage);
    }
}
