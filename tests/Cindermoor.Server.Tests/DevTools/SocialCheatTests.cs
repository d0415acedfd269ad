/*
 * Checks three cheats over the wire: an invitation to a clan, the making of a bot account, and the
 * answer with the server's own figures for power. Each test sends the cheat and then looks for its
 * effect through ordinary calls, such as the inbox list or a login, so a code of 0 alone never
 * passes. Refused calls are also checked for leaving nothing behind.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using Vexhollow.Platform.Network.Proto;
using ClanApplyRequestProto = Vexhollow.Devevez.Network.Proto.ClanApplyRequestProto;
using CmClanInviteMessage = Vexhollow.Devevez.Model.Proto.CmClanInviteMessage;

namespace Cindermoor.Server.Tests;

/// <summary>The cheats that invite the player to a clan, make bot accounts and answer the server's powers.</summary>
public sealed class SocialCheatTests : ServerTest
{
    // Players whose lessons have opened clans.
    protected override bool TutorialDone => true;

    /// <summary>
    /// The power test builds on this cell and also asks about the next one, 1344, where it has
    /// built nothing.
    /// </summary>
    private const int TowerCell = 1343;
    private const int Sniper = 1;

    private readonly string playerId;

    public SocialCheatTests() => playerId = Client.LogIn().UserData.PlayerId;

    protected override bool Cheats => true;

    [Fact]
    public void AClanInvitationArrivesFromTheNamedClanAndItsLeader()
    {
        Assert.Equal(0, Client.Send("c008022", new CheatClanInviteRequestProto { ClanId = "moorwardens" }).Code);

        var invitation = Assert.Single(Invitations());
        Assert.Equal("moorwardens", invitation.ClanId);
        Assert.NotEqual("", invitation.InviterName);
        Assert.False(invitation.Decided || invitation.Joined);
    }

    [Fact]
    public void AnInvitationFromNoClanOrToAPlayerInAClanIsRefusedAndAddsNoMail()
    {
        Assert.Equal(ErrorCode.InvalidInput, Client.Send("c008022", new CheatClanInviteRequestProto { ClanId = "nowhere" }).Code);
        Assert.Empty(Invitations());

        // Joining a clan first changes the reason for refusal: from here on it is the player's
        // membership that counts, and the inbox must still hold no invitation.
        Client.Send("008009", new ClanApplyRequestProto { Id = "moorwardens" });
        Assert.Equal(ErrorCode.InvalidInput, Client.Send("c008022", new CheatClanInviteRequestProto { ClanId = "emberguard" }).Code);
        Assert.Empty(Invitations());
    }

    [Fact]
    public void ABotAccountIsMadeOnceUnderItsIdAndCanBeLoggedInto()
    {
        Assert.Equal(0, Client.Send("c105001", new BotCreateRequestProto { Id = "BOT_Tester" }).Code);
        // The same request again is refused, so an existing account is not made anew or replaced.
        Assert.Equal(ErrorCode.InvalidInput, Client.Send("c105001", new BotCreateRequestProto { Id = "BOT_Tester" }).Code);

        // A second client logs in as the bot, which leaves the first client to show below that its
        // own player is still there under the old id.
        using var developer = new ProbeClient(Server);
        var bot = developer.LogIn("BOT_Tester").UserData;
        Assert.Equal(("BOT_Tester", "BOT_Tester"), (bot.PlayerId, bot.PlayerName));
        Assert.Equal(playerId, Client.LogIn(playerId).UserData.PlayerId);
    }

    // The id becomes a key of the records, so only a short word is taken.
    [Theory]
    [InlineData("")]
    [InlineData("BOT_two words")]
    [InlineData("BOT_../../x")]
    [InlineData("BOT_aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa")]
    public void ABotIdThatIsNoShortWordIsRefused(string id)
    {
        Assert.Equal(ErrorCode.InvalidInput, Client.Send("c105001", new BotCreateRequestProto { Id = id }).Code);
        // A refusal must also leave no account behind, so a login under the refused id has to
        // fail. The empty id is left out of this check.
        if (id != "")
            Assert.Equal(ErrorCode.WrongSecret, new ProbeClient(Server).TryLogIn(id, "").Code);
    }

    [Fact]
    public void PowersAreAnsweredForOwnedHeroesAndBuiltCellsOnly()
    {
        var hero = Client.LogIn(playerId).UserData.Heroes[0].StaticId;
        Assert.Equal(0, Client.Send("101001", new BuildingConstructRequestProto { Position = TowerCell, Id = Sniper }).Code);
        // Each list pairs something the player has with something he lacks: an owned hero with
        // 999999, a built cell with an empty one. The call must answer with the known half and
        // leave out the rest, without refusing the whole request.
        var request = new CheatPowerCrossCheckRequestProto { Hero = { hero, 999999 }, Building = { TowerCell, TowerCell + 1 } };

        var before = Client.Call<CheatPowerCrossCheckResponseProto>("c107001", request);
        Assert.Equal([hero], before.Hero.Keys);
        Assert.Equal([TowerCell], before.Building.Keys);
        Assert.True(before.Hero[hero] > 0 && before.Building[TowerCell] > 0, "a hero or building has no power");
        // The base total has to cover at least the one tower, whatever else stands in the base.
        Assert.True(before.Base >= before.Building[TowerCell], "the base counts less than one of its buildings");

        Client.Send("c106001", new CheatHeroLevelRequestProto { Ids = { hero }, Level = 20 });
        // The same request is sent again after the hero is raised to level 20. A strictly higher
        // figure shows that the power follows the hero's present level.
        Assert.True(Client.Call<CheatPowerCrossCheckResponseProto>("c107001", request).Hero[hero] > before.Hero[hero]);
    }

    /// <summary>
    /// Other kinds of mail are filtered out before unpacking, so an empty list means no invitation,
    /// not an empty inbox.
    /// </summary>
    private List<CmClanInviteMessage> Invitations() =>
    [
        .. Client.Call<InboxListResponseProto>("007001").Messages
            .Where(mail => mail.Is(CmClanInviteMessage.Descriptor)).Select(mail => mail.Unpack<CmClanInviteMessage>()),
    ];
}
