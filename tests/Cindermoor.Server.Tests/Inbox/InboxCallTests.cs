/*
 * Lists, collects, reads and answers a player's mails through the inbox calls, and checks the
 * effect on Gem balances and on the mails when they are listed again. A mail arrives packed in an
 * Any, either as a RewardMessage or as a CmClanInviteMessage, and the helpers at the end sort and
 * unpack them. League mails and invitations appear as Clock is moved on, and invitations also need
 * OpenClans to have been called first.
 */
using System.Xml.Linq;
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Model.Proto;
using Vexhollow.Platform.Network.Proto;
using CmClanInviteMessage = Vexhollow.Devevez.Model.Proto.CmClanInviteMessage;

namespace Cindermoor.Server.Tests;

public sealed class InboxCallTests : ServerTest
{
    private readonly string playerId;

    public InboxCallTests() => playerId = Client.LogIn().UserData.PlayerId;

    [Fact]
    public void TheWelcomeGiftIsCollectedOnceAndItsBodyIsXml()
    {
        var welcome = Assert.Single(Mails()).Unpack<RewardMessage>();
        // The content of a mail is itself an XML document, and the text key sits in its content
        // element, so Parse throws if the server sends plain text.
        Assert.Equal("!!MAIL_WELCOME", XElement.Parse(welcome.Info.Content).Element("content")!.Value);
        Assert.Equal(1, Client.Call<InboxCheckResponseProto>("007004").Count);
        var gems = Server.Credit(playerId, "Gem", 0);

        var first = Collect(welcome.Info.Id);
        var again = Client.Send("007003", new InboxCollectRequestProto { Id = { welcome.Info.Id } });

        Assert.Equal(welcome.Rewards["Gem"], Server.Credit(playerId, "Gem", 0) - gems);
        Assert.NotEmpty(Assert.Single(first.Message).Rewards);
        // A second collection has the code 2 but still carries a payload, with no messages in it.
        Assert.Equal((2, 0), (again.Code, again.Data.Unpack<InboxCollectResponseProto>().Message.Count));
        Assert.Equal(0, Client.Call<InboxCheckResponseProto>("007004").Count);
    }

    [Fact]
    public void AForgedCollectionOfAMailTwiceOrOfAnotherPlayersMailPaysNothingMore()
    {
        var mine = Assert.Single(Mails()).Unpack<RewardMessage>();
        // This leaves the client logged in as the other player, so the first player has to log in
        // again before collecting.
        var theirs = Assert.Single(OtherPlayersMails()).Unpack<RewardMessage>().Info.Id;
        Client.LogIn(playerId);
        var gems = Server.Credit(playerId, "Gem", 0);

        // The same id twice in one request must give one message and one payment, which the
        // balance at the end confirms.
        var twice = Collect(mine.Info.Id, mine.Info.Id);
        var foreign = Client.Send("007003", new InboxCollectRequestProto { Id = { theirs } });

        Assert.Single(twice.Message);
        // A mail that is not the player's gets 1, unlike the 2 for one collected already.
        Assert.Equal(1, foreign.Code);
        Assert.Empty(foreign.Data.Unpack<InboxCollectResponseProto>().Message);
        Assert.Equal(mine.Rewards["Gem"], Server.Credit(playerId, "Gem", 0) - gems);
    }

    [Fact]
    public void MailsComeOnTheClockAndAnAbsenceBringsOnlyTheLatestOfEach()
    {
        OpenClans();
        // Clock has not moved since the login, so this is also when the player was made, from
        // which league mails are timed.
        var created = Now;
        Clock += TimeSpan.FromDays(7);
        Assert.Equal(["!!MAIL_CLAN_INVITE_TITLE", "!!MAIL_LEAGUE_TITLE", "!!MAIL_WELCOME_TITLE"], Titles().Order());

        Clock += TimeSpan.FromDays(8);
        var leagues = Mails().Where(mail => mail.Is(RewardMessage.Descriptor)).Select(mail => mail.Unpack<RewardMessage>().Info)
            .Where(info => info.Title == "!!MAIL_LEAGUE_TITLE");
        // Fifteen days have passed, so league mails were due on days 7 and 14. Only the later is
        // listed, created 14 * 86400 = 1209600 seconds after the player.
        Assert.Equal(created + (14 * 86400), Assert.Single(leagues).Created);
    }

    [Fact]
    public void ADeclinedInvitationStaysDeclinedAndAMailWithRewardsIsReadOnlyByCollecting()
    {
        OpenClans();
        Clock += TimeSpan.FromHours(7);
        var mails = Mails();
        var invitation = mails.First(mail => mail.Is(CmClanInviteMessage.Descriptor)).Unpack<CmClanInviteMessage>();
        var welcome = mails.First(mail => mail.Is(RewardMessage.Descriptor)).Unpack<RewardMessage>();

        Client.Send("007005", new InboxClanDeclineRequestProto { MessageId = invitation.Info.Id });
        Client.Send("007002", new InboxReadRequestProto { Ids = { welcome.Info.Id } });

        var after = Mails();
        // Declining does not remove the invitation: it is still listed, now marked as decided.
        // Reading leaves the status of the welcome mail false, because its rewards have not been
        // collected.
        Assert.True(after.Where(mail => mail.Is(CmClanInviteMessage.Descriptor)).Select(mail => mail.Unpack<CmClanInviteMessage>())
            .Single(mail => mail.Info.Id == invitation.Info.Id).Decided);
        Assert.False(after.Where(mail => mail.Is(RewardMessage.Descriptor)).Select(mail => mail.Unpack<RewardMessage>())
            .Single(mail => mail.Info.Id == welcome.Info.Id).Info.Status);
        Assert.Equal(ErrorCode.InvalidInput, Client.Send("007005", new InboxClanDeclineRequestProto { MessageId = "gone" }).Code);
    }

    /// <summary>
    /// Both cases apply with the id of the same invitation, which comes from moorwardens. Naming it
    /// while joining another clan must leave it unanswered.
    /// </summary>
    [Theory]
    [InlineData("moorwardens", true)]
    [InlineData("fenriders", false)]
    public void AnInvitationIsAnsweredOnlyByJoiningItsOwnClan(string joined, bool isAnswered)
    {
        OpenClans();
        Clock += TimeSpan.FromHours(7);
        var invitation = Invitations().Single();
        Assert.Equal("moorwardens", invitation.ClanId);

        Client.Send("008009", new Vexhollow.Devevez.Network.Proto.ClanApplyRequestProto { Id = joined, InviteInbox = invitation.Info.Id });

        Assert.Equal(isAnswered, Invitations().Single().Joined);
    }

    [Fact]
    public void ClansNeitherInviteNorTakeAPlayerUntilTheLessonsHaveOpenedThem()
    {
        // Seven hours bring an invitation in the tests above, where the clans were opened first,
        // so the empty list here is due to the lessons and not to the time.
        Clock += TimeSpan.FromHours(7);
        Assert.Empty(Invitations());
        Assert.Equal(ClanRules.NotQualified, Client.Send("008009", new Vexhollow.Devevez.Network.Proto.ClanApplyRequestProto { Id = "moorwardens" }).Code);

        OpenClans();
        Clock += TimeSpan.FromHours(6);
        // Exactly one, so the hours before the clans opened do not bring a second invitation
        // afterwards.
        var invitation = Assert.Single(Invitations());
        Assert.Equal(0, Client.Send("008009", new Vexhollow.Devevez.Network.Proto.ClanApplyRequestProto { Id = invitation.ClanId, InviteInbox = invitation.Info.Id }).Code);
        Assert.True(Invitations().Single().Joined);
    }

    /// <summary>
    /// Reports step 32 of the lessons, which is what opens the clans to the player, and fails the
    /// test at once if the server refuses it.
    /// </summary>
    private void OpenClans() =>
        Assert.Equal(0, Client.Send("109001", new Vexhollow.Devevez.Network.Proto.FTUEStepRequestProto { Step = 32 }).Code);

    /// <summary>
    /// Any mail that is not a RewardMessage is taken for an invitation, so a third type of mail
    /// would make Unpack throw here.
    /// </summary>
    private IEnumerable<string> Titles() => Mails().Select(mail =>
        mail.Is(RewardMessage.Descriptor) ? mail.Unpack<RewardMessage>().Info.Title : mail.Unpack<CmClanInviteMessage>().Info.Title);

    /// <summary>
    /// Lists the mails anew at each call, so a test sees the state after its last request and not a
    /// copy from before.
    /// </summary>
    private IEnumerable<CmClanInviteMessage> Invitations() =>
        Mails().Where(mail => mail.Is(CmClanInviteMessage.Descriptor)).Select(mail => mail.Unpack<CmClanInviteMessage>());

    private List<Any> Mails() => [.. Client.Call<InboxListResponseProto>("007001").Messages];

    /// <summary>A player made a little later, whose mails therefore carry other ids.</summary>
    private List<Any> OtherPlayersMails()
    {
        // The clock stays moved on, and the client stays logged in as the new player.
        Clock += TimeSpan.FromSeconds(1);
        Client.LogIn();
        return Mails();
    }

    /// <summary>
    /// Passes the ids on as given, repeats included, which the test of a doubled id relies on.
    /// </summary>
    private InboxCollectResponseProto Collect(params string[] ids) =>
        Client.Call<InboxCollectResponseProto>("007003", new InboxCollectRequestProto { Id = { ids } });
}
