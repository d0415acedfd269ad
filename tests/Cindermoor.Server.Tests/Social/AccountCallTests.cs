/*
 * Drives the account calls of a test server (names, avatars, public profiles, device codes,
 * sign-in links) and checks the answer codes and what a later log-in shows. Client acts as the
 * player it last logged in: LogIn() without an id brings a new player, LogIn(id) returns to an
 * earlier one, so the order of log-ins decides who sends each call. Tests about expiry move the
 * shared Clock instead of waiting. The hero power and address limit tests work on the server's
 * objects directly.
 */
using System.Globalization;
using System.Net;
using Vexhollow.Devevez.Network.Proto;
using Vexhollow.Platform.Network.Proto;
using UserConnectResponseProto = Vexhollow.Devevez.Network.Proto.UserConnectResponseProto;
using UserLinkReceiveResponseProto = Vexhollow.Devevez.Network.Proto.UserLinkReceiveResponseProto;

namespace Cindermoor.Server.Tests;

public sealed class AccountCallTests : ServerTest
{
    /// <summary>
    /// The balance the tests expect of a new player. A paid rename takes 100, so it covers one and
    /// leaves 50, too little for a second.
    /// </summary>
    private const int Gems = 150;

    /// <summary>
    /// An empty third value marks a refused name: the player then still goes by the id. Spaces
    /// around an accepted name are kept, not trimmed.
    /// </summary>
    [Theory]
    [InlineData("Brannoch", 0, "Brannoch")]
    [InlineData("Bo", 2, "")]
    [InlineData("Big ass", 2, "")]
    [InlineData("Bad<b>", 2, "")]
    [InlineData("  Ada  ", 0, "  Ada  ")]
    public void ANameIsCheckedOnTheServerToo(string name, int code, string kept)
    {
        var id = Client.LogIn().UserData.PlayerId;

        Assert.Equal(code, Client.Send("103001", new UserSetNameRequestProto { Name = name }).Code);
        Assert.Equal(kept == "" ? id : kept, Client.LogIn(id).UserData.PlayerName);
    }

    [Fact]
    public void AProfileShowsThePowerOfThePlayersBase()
    {
        var id = Client.LogIn().UserData.PlayerId;
        // A second client asks, so the profile is read by another player while the first stays as
        // it was.
        var stranger = new ProbeClient(Server);
        stranger.LogIn();

        var profile = stranger.ProfileOf(id);

        Assert.True(profile.BasePower > 0, "a new player's base has towers, so it has power");
    }

    [Fact]
    public void AProfileShowsTheCollectionsPowerAsThePlayerSeesItHimself()
    {
        var player = NewPlayer();
        var (roster, tables) = (player.State<Roster>(), player.World.Tables);
        roster.Unlock(102);
        roster.Unlock(103);
        var powers = roster.Heroes.Select(hero => HeroPower.Weigh(tables, hero.Key, hero.Value.Level, hero.Value.Star)).ToArray();
        var cutEach = powers.Sum(power => (int)power);
        // Guards the premise of the test. With powers of 10.6 and 10.6, cutting each gives 20 and
        // cutting the sum gives 21; if the fractions came to less than one, both ways would agree
        // and the last check could not hold.
        Assert.True(powers.Sum(power => power - (int)power) >= 1, "the heroes' fractions add up to a whole one");

        var shown = PublicProfile.Of(player).HeroPower;

        // Adds in single precision at each step, where LINQ's Sum over floats accumulates in
        // double and could round to the other side of a whole number.
        Assert.Equal((int)powers.Aggregate(0f, (sum, power) => sum + power), shown);
        Assert.True(shown > cutEach, $"{shown} counts the fractions that {cutEach} drops");
    }

    [Fact]
    public void TheBotsOfTheChatRoomsOpenAProfileOfTheNameAndAvatarThatTheyChatUnder()
    {
        Client.LogIn();
        var world = NewPlayer().World;
        // The message is built straight from the world, but the profile is fetched by a call, so
        // the sender's id has to lead to the same name and avatar on both paths.
        var sender = ChatBots.Say(world, ChatRooms.All(world.Tables)[0], "Hello")["data"]!;
        var profile = Client.ProfileOf((string)sender["id"]!);

        Assert.Equal(((string)sender["name"]!, (int)sender["avatar"]!), (profile.Name, profile.Avatar));
    }

    [Fact]
    public void TheFirstNameIsFreeLaterOnesCostAndATakenNameIsRefusedInAnyCase()
    {
        var other = Client.LogIn().UserData.PlayerId;
        Client.Send("103001", new UserSetNameRequestProto { Name = "Aurelia" });
        var id = Client.LogIn().UserData.PlayerId;

        // The refusal must not use up the free rename: Corvane, the next name, still leaves all
        // 150 gems.
        Assert.Equal(1, Client.Send("103001", new UserSetNameRequestProto { Name = "aurelia" }).Code);
        Assert.Equal(0, Client.Send("103001", new UserSetNameRequestProto { Name = "Corvane" }).Code);
        // Crediting zero changes nothing and returns the balance, which is how these tests read
        // it.
        Assert.Equal(Gems, Server.Credit(id, "Gem", 0));
        Assert.Equal(0, Client.Send("103001", new UserSetNameRequestProto { Name = "Osric" }).Code);
        Assert.Equal(Gems - 100, Server.Credit(id, "Gem", 0));
        Assert.Equal(ErrorCode.NotEnoughResources, Client.Send("103001", new UserSetNameRequestProto { Name = "Maren" }).Code);
        Assert.NotEqual(other, id);
    }

    /// <summary>
    /// The setup spends the free rename and a paid one, leaving 50 gems. The answer still names the
    /// fault of the name, 1 for taken or 2 for not allowed, rather than the lack of gems.
    /// </summary>
    [Theory]
    [InlineData("aurelia", 1)]
    [InlineData("Big ass", 2)]
    public void ARenameShortOfGemsChargesNothingWhateverTheName(string name, int code)
    {
        Client.LogIn();
        Client.Send("103001", new UserSetNameRequestProto { Name = "Aurelia" });
        var id = Client.LogIn().UserData.PlayerId;
        Client.Send("103001", new UserSetNameRequestProto { Name = "Corvane" });
        Client.Send("103001", new UserSetNameRequestProto { Name = "Osric" });

        Assert.Equal(code, Client.Send("103001", new UserSetNameRequestProto { Name = name }).Code);
        Assert.Equal(("Osric", Gems - 100), (Client.LogIn(id).UserData.PlayerName, Server.Credit(id, "Gem", 0)));
    }

    [Fact]
    public void OnlyAnAvatarThatThePlayerHasCanBeChosen()
    {
        var id = Client.LogIn().UserData.PlayerId;

        Assert.Equal(0, Client.Send("103006", new UserSetAvatarRequestProto { Id = 2 }).Code);
        Assert.Equal(ErrorCode.InvalidInput, Client.Send("103006", new UserSetAvatarRequestProto { Id = 8 }).Code);
        // The refused avatar leaves the earlier choice in place.
        Assert.Equal(2, Client.LogIn(id).UserData.ActiveAvatar);
    }

    [Fact]
    public void ADeviceCodeGivesAnotherDeviceTheAccountOnceAndTheFirstDeviceMustAskAgain()
    {
        var source = Client.LogIn().UserData.PlayerId;
        // Read before the link is used, because logging in with the ticket replaces the secret
        // held in Client.Secrets.
        var oldSecret = Client.Secrets[source];
        var code = Client.Call<UserLinkCreateResponseProto>("006002").Code;
        var target = Client.LogIn().UserData.PlayerId;

        var found = Client.Call<UserLinkReceiveResponseProto>("006004", new UserLinkReceiveRequestProto { Code = code, Device = "Tablet" });
        Assert.Equal(1, Client.Send("006004", new UserLinkReceiveRequestProto { Code = code }).Code);

        Assert.Equal(source, found.Id);
        // The ticket takes the place of the secret here, and works once: the same ticket is
        // refused below, as is the old secret.
        Assert.Equal(0, Client.TryLogIn(source, "", found.Ticket).Code);
        Assert.NotEqual(oldSecret, Client.Secrets[source]);
        Assert.Equal(ErrorCode.WrongSecret, Client.TryLogIn(source, oldSecret).Code);
        Assert.Equal(ErrorCode.WrongSecret, Client.TryLogIn(source, "", found.Ticket).Code);
        Assert.NotEqual(source, target);
    }

    [Fact]
    public void CodesExpireAndWrongOnesAreLimited()
    {
        Client.LogIn();
        var code = Client.Call<UserLinkCreateResponseProto>("006002").Code;
        // Lands exactly on the end of the code's life, so a code is already dead at that moment.
        Clock += TimeSpan.FromSeconds(DeviceLink.CodeSeconds);
        Client.LogIn();

        Assert.Equal(1, Client.Send("006004", new UserLinkReceiveRequestProto { Code = code }).Code);
        // Assert.All serves as a loop. With the expired code before it, this makes five wrong
        // tries, and the next is answered 2 (barred) instead of 1 (wrong code).
        Assert.All(Enumerable.Range(0, 4), _ => Client.Send("006004", new UserLinkReceiveRequestProto { Code = "12345678" }));
        Assert.Equal(2, Client.Send("006004", new UserLinkReceiveRequestProto { Code = code }).Code);
    }

    /// <summary>Wrong codes entered while the clock read a week ahead bar the player no longer than their own window once it is back.</summary>
    [Fact]
    public void WrongCodesEnteredAheadOfTheClockBarNoLongerThanTheirWindow()
    {
        var holder = Client.LogIn().UserData.PlayerId;
        var today = Clock;
        Clock = today.AddDays(7);
        var guesser = Client.LogIn().UserData.PlayerId;
        Assert.All(Enumerable.Range(0, DeviceLink.WrongCodesAllowed), _ => Client.Send("006004", new UserLinkReceiveRequestProto { Code = "12345678" }));

        Clock = today;
        Restart();
        Client.LogIn(guesser);
        // The bar outlasts the restart and the clock's return, so the wait that follows starts
        // from the corrected time.
        Assert.Equal(2, Client.Send("006004", new UserLinkReceiveRequestProto { Code = "12345678" }).Code);
        Clock += TimeSpan.FromSeconds(DeviceLink.WrongCodeWindow);
        Client.LogIn(holder);
        // Made only after the wait, since a code ages with the same clock.
        var code = Client.Call<UserLinkCreateResponseProto>("006002").Code;
        Client.LogIn(guesser);
        Assert.Equal(holder, Client.Call<UserLinkReceiveResponseProto>("006004", new UserLinkReceiveRequestProto { Code = code }).Id);
    }

    [Fact]
    public void CodesGuessedFromANewPlayerEachFewTriesAreLimitedByWhereTheyComeFrom()
    {
        var holder = Client.LogIn().UserData.PlayerId;
        var code = Client.Call<UserLinkCreateResponseProto>("006002").Code;
        // Keeps the guess wrong even if the server happens to hand out 12345678.
        var wrong = code == "12345678" ? "87654321" : "12345678";
        var answers = new List<int>();
        // Each new player uses up a full allowance of his own. The per-address limit must be a
        // multiple of that allowance, or the division rounds down and the loop stops short of the
        // limit.
        for (var guesser = 0; guesser < DeviceLink.WrongCodesPerAddress / DeviceLink.WrongCodesAllowed; guesser++)
        {
            Client.LogIn();
            answers.AddRange(Enumerable.Range(0, DeviceLink.WrongCodesAllowed)
                .Select(_ => Client.Send("006004", new UserLinkReceiveRequestProto { Code = wrong }).Code));
        }

        Client.LogIn();
        Assert.All(answers, answer => Assert.Equal(1, answer));
        // Even the right code from a player with no wrong tries is refused, as the address has
        // used up its share.
        Assert.Equal(2, Client.Send("006004", new UserLinkReceiveRequestProto { Code = code }).Code);

        Clock += TimeSpan.FromSeconds(DeviceLink.WrongCodeWindow);
        Client.LogIn(holder);
        code = Client.Call<UserLinkCreateResponseProto>("006002").Code;
        Client.LogIn();
        Assert.Equal(holder, Client.Call<UserLinkReceiveResponseProto>("006004", new UserLinkReceiveRequestProto { Code = code }).Id);
    }

    /// <summary>
    /// The IPv6 guessers differ only in the last 64 bits, so they fill one count, which a neighbour
    /// in 1:2 shares and one in 1:3 does not. An IPv4 address and its IPv6-mapped form are one
    /// sender, while separate IPv4 addresses count apart.
    /// </summary>
    [Theory]
    [InlineData("2001:db8:1:2::{0:x}:1", "2001:db8:1:2:ffff::1", false)]
    [InlineData("2001:db8:1:2::{0:x}:1", "2001:db8:1:3::1", true)]
    [InlineData("192.0.2.7", "::ffff:192.0.2.7", false)]
    [InlineData("192.0.2.{0}", "192.0.2.99", true)]
    public void WrongCodesCountByAddressAndThoseOfOneIPv6NetworkAsOne(string guessers, string next, bool mayTry)
    {
        var guesses = new SenderLimit(DeviceLink.WrongCodesPerAddress, DeviceLink.WrongCodeWindow);
        for (var guesser = 1; guesser <= DeviceLink.WrongCodesPerAddress; guesser++)
        {
            // A pattern without a placeholder gives the same address each time. The last pattern
            // puts the number in an IPv4 octet, so a limit above 255 would make Parse throw.
            var address = IPAddress.Parse(string.Format(CultureInfo.InvariantCulture, guessers, guesser));
            Assert.True(guesses.Admits(address, Now));
            guesses.Count(address, Now);
        }

        Assert.Equal(mayTry, guesses.Admits(IPAddress.Parse(next), Now));
        // The count has lapsed exactly one window later, not just after it.
        Assert.True(guesses.Admits(IPAddress.Parse(next), Now + DeviceLink.WrongCodeWindow));
    }

    [Fact]
    public void ASignInAccountIsLinkedOnceAndAnotherPlayerMayTakeItOverOrSwitchToItsHolder()
    {
        var first = Client.LogIn().UserData.PlayerId;
        var token = SignInToken("Facebook-phone");

        Assert.Equal(ErrorCode.InvalidInput, Connect("Facebook-phone", SignInToken("Facebook-phone", "forged")).Code);
        Assert.Equal(0, Connect("Facebook-phone", token).Code);
        Assert.Equal(2, Connect("Facebook-phone", token).Code);

        var second = Client.LogIn().UserData.PlayerId;
        var held = Connect("Facebook-phone", token);
        // Code 3 means another player holds the account; the answer then carries the holder's id
        // and a ticket to log in as him.
        Assert.Equal((3, first), (held.Code, held.Data.Unpack<UserConnectResponseProto>().Id));
        Assert.Equal(4, Connect("Facebook-phone", token, force: true).Code);
        Assert.Equal(0, Client.TryLogIn(first, "", held.Data.Unpack<UserConnectResponseProto>().Ticket).Code);
        // Client is now the first player, and the forced link has moved the account to the second,
        // so the former holder is the one told that it is taken.
        Assert.Equal(3, Connect("Facebook-phone", token).Code);
        Assert.NotEqual(first, second);
    }

    /// <summary>
    /// Returns the whole answer, not its unpacked body, because the tests compare the codes of
    /// refusals as well.
    /// </summary>
    private BaseResponseProto Connect(string account, string token, bool force = false) =>
        Client.Send("006001", new UserConnectRequestProto { Type = 1, Account = account, Token = token, Force = force });
}
