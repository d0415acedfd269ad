/*
 * Signs calls once, delivers them again in various forms, and judges each by its code and by the
 * player's Energy, which a refused or remembered start must leave alone. Deliver sends a finished
 * envelope as it stands, which makes a replay. Send with an earlier stamp makes a new envelope
 * under a new id, which the server takes as a retry and answers from memory while it still holds
 * the answer. The constructor logs a new player in and credits Energy for the starts, and tests
 * move Clock or use up the server's limits to reach the edges.
 */
using Google.Protobuf;
using Vexhollow.Devevez.Network.Proto;
using Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Server.Tests;

/// <summary>Requests that were sent once already, as someone who caught them on the way would send them again.</summary>
public sealed class ReplayTests : ServerTest
{
    private const string Start = "120004";
    private const string Ping = "001005";
    private const string Login = LoginCall.Code;

    /// <summary>
    /// Shared by the tests of this class, so none may change it. Resigned alters the envelope
    /// around it, not this message.
    /// </summary>
    private static readonly CampaignStartRequestProto Forest = new() { Chapter = "Forest", Level = 1, Difficulty = "Normal" };

    private readonly string playerId;

    public ReplayTests()
    {
        // xUnit builds a new instance for each test case, so each begins with its own player,
        // session and Energy.
        playerId = Client.LogIn().UserData.PlayerId;
        Server.Credit(playerId, "Energy", 100);
    }

    /// <summary>
    /// Within the session that first sent it, a repeat is InconsistentData. In another session it
    /// is Unauthorised, because the signature is keyed with the session, as Resigned shows, and no
    /// longer fits.
    /// </summary>
    public static TheoryData<string, int> Replays => new()
    {
        { "same bytes", ErrorCode.InconsistentData },
        { "same bytes after a later start", ErrorCode.InconsistentData },
        { "same id, new stamp", ErrorCode.InconsistentData },
        { "same bytes to another call", ErrorCode.InconsistentData },
        { "same bytes in the player's next session", ErrorCode.Unauthorised },
        { "same bytes in another player's session", ErrorCode.Unauthorised },
    };

    [Theory]
    [MemberData(nameof(Replays))]
    public void AReplayIsRefusedAndChargesNothing(string replay, int code)
    {
        var first = Client.Sign(Forest);
        Assert.Equal(0, Client.Deliver(Start, first).Code);
        if (replay.EndsWith("after a later start", StringComparison.Ordinal))
            Assert.Equal(0, Client.Send(Start, Forest).Code);
        if (replay.EndsWith("next session", StringComparison.Ordinal))
            Client.LogIn(playerId);
        // A second client with a player of its own, whose Energy is watched too, so that a replay
        // cannot charge the player whose session carries it.
        using var other = new ProbeClient(Server);
        var otherId = other.LogIn().UserData.PlayerId;
        var sender = replay.EndsWith("another player's session", StringComparison.Ordinal) ? other : Client;
        // Read after the accepted starts, so that any difference at the end comes from the replay
        // alone.
        var energy = (Energy(), Server.Credit(otherId, "Energy", 0));

        // The new stamp comes from signing afresh and the old id is then put in. Without a new
        // signature the refusal would be for the signature and would say nothing about the id.
        var again = replay == "same id, new stamp" ? Resigned(Client.Sign(Forest), first.Id) : first;
        var path = replay.EndsWith("another call", StringComparison.Ordinal) ? Ping : Start;

        Assert.Equal(code, sender.Deliver(path, again).Code);
        Assert.Equal(energy, (Energy(), Server.Credit(otherId, "Energy", 0)));
    }

    /// <summary>
    /// Only a stamp above zero counts as one. long.MinValue is the value at which careless
    /// subtraction would overflow.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(long.MinValue)]
    public void ARequestWithoutAStampIsRefused(long stamp)
    {
        var energy = Energy();

        Assert.Equal(ErrorCode.InvalidInput, Client.Send(Start, Forest, stamp: stamp).Code);
        Assert.Equal(energy, Energy());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, ErrorCode.InconsistentData)]
    [InlineData(long.MaxValue / 2, ErrorCode.InconsistentData)]
    public void AStampFurtherAheadOfTheServersClockThanTheSkewAllowsIsRefused(long ticksPastSkew, int code)
    {
        var energy = Energy();
        // File times and TimeSpan ticks are both units of 100 nanoseconds, so they add directly.
        // Half of long.MaxValue is far ahead, yet leaves room to add the present time without
        // overflow.
        var latest = Clock.ToFileTimeUtc() + ReplayGuard.AllowedSkew.Ticks;

        Assert.Equal(code, Client.Send(Start, Forest, stamp: latest + ticksPastSkew).Code);
        // Energy must fall exactly when the start is accepted.
        Assert.Equal(code == 0, Energy() < energy);
        // A stamp right at the limit still works afterwards, so a refused one has not spoiled the
        // session, and an accepted one does not bar the same stamp on another call.
        Assert.Equal(0, Client.Send(Ping, stamp: latest).Code);
    }

    public static TheoryData<string, int> EarlyStamps => new()
    {
        { "the first tick of the calendar", ErrorCode.InconsistentData },
        { "a day before the login", ErrorCode.InconsistentData },
        { "the skew before the login, and a tick", ErrorCode.InconsistentData },
        { "the skew before the login", 0 },
    };

    [Theory]
    [MemberData(nameof(EarlyStamps))]
    public void AStampOlderThanTheSessionByMoreThanTheSkewIsRefused(string stamp, int code)
    {
        // Clock has not moved since the constructor logged in, so its present reading is also the
        // time of the login.
        var login = Clock.ToFileTimeUtc();
        // The earliest stamp accepted is the login less the skew, inclusive. A stamp of 1 passes
        // as a stamp, unlike 0, but is refused as too old, hence the different code.
        var time = stamp switch
        {
            "the first tick of the calendar" => 1,
            "a day before the login" => login - TimeSpan.FromDays(1).Ticks,
            "the skew before the login, and a tick" => login - ReplayGuard.AllowedSkew.Ticks - 1,
            _ => login - ReplayGuard.AllowedSkew.Ticks,
        };
        var energy = Energy();

        Assert.Equal(code, Client.Send(Start, Forest, time).Code);
        Assert.Equal(code == 0, Energy() < energy);
    }

    [Fact]
    public void ARetryAnHourAfterItsFirstSendIsAnsweredFromMemory()
    {
        var first = Client.Sign(Forest);
        var answer = Client.Deliver(Start, first);
        var energy = Energy();
        // The skew is under ten minutes, as the login stamps below show, so this stamp is now far
        // behind the clock. It still counts because the age of a stamp is measured from the
        // session's login.
        Clock = Clock.AddHours(1);

        Assert.Equal(answer.Data, Client.Send(Start, Forest, first.Time).Data);
        Assert.Equal(energy, Energy());
    }

    [Fact]
    public void ARetryOfAnOlderStartIsAnsweredFromMemory()
    {
        var full = Energy();
        var first = Client.Sign(Forest);
        var answer = Client.Deliver(Start, first);
        Assert.Equal(0, Client.Send(Start, Forest).Code);
        // Two starts have been paid for, so half of what was spent is the price of one. If 100
        // fell to 88, the price is 6, and the retry must leave 88. The last check rules out a
        // price of 0, with which the rest would hold for nothing.
        var price = (full - Energy()) / 2;

        var retry = Client.Send(Start, Forest, first.Time);

        Assert.Equal(answer.Data, retry.Data);
        Assert.Equal(full - (2 * price), Energy());
        Assert.True(price > 0);
    }

    [Fact]
    public void ARetryOlderThanTheAnswersKeptIsRefusedRatherThanChargedAgain()
    {
        var first = Client.Sign(Forest);
        Assert.Equal(0, Client.Deliver(Start, first).Code);
        // As many new starts as there are answers kept push out the first one. With its answer
        // gone the retry can be neither repeated nor told from a new start, so it is refused.
        for (var start = 0; start < AnsweredCalls.KeptOfEachCode; start++)
            Assert.Equal(0, Client.Send(Start, Forest).Code);
        var energy = Energy();

        Assert.Equal(ErrorCode.InconsistentData, Client.Send(Start, Forest, first.Time).Code);
        Assert.Equal(energy, Energy());
    }

    [Fact]
    public void AStampOlderThanAllThatTheSessionRemembersIsRefused()
    {
        var first = Client.Sign();
        Assert.Equal(0, Client.Deliver(Ping, first).Code);
        // While the session still remembers this stamp, a ping that repeats it is answered. After
        // RequestsKept further pings the same stamp is refused, though a new one still works.
        Assert.Equal(0, Client.Send(Ping, stamp: first.Time).Code);
        for (var ping = 0; ping < ReplayGuard.RequestsKept; ping++)
            Client.Send(Ping);

        Assert.Equal(ErrorCode.InconsistentData, Client.Send(Ping, stamp: first.Time).Code);
        Assert.Equal(0, Client.Send(Ping).Code);
    }

    [Fact]
    public void RequestsThatArriveOutOfOrderAreServed()
    {
        // Signed in one order and delivered in the other. A rule that each stamp must exceed the
        // last one seen would refuse the second.
        var (earlier, later) = (Client.Sign(Forest), Client.Sign(Forest));

        Assert.Equal([0, 0], new[] { Client.Deliver(Start, later).Code, Client.Deliver(Start, earlier).Code });
    }

    // As when many heroes are unlocked at once: the answers kept of the call are let go before its first requests arrive.
    [Fact]
    public void MoreRequestsSentTogetherThanTheAnswersKeptAreServedInWhateverOrderTheyArrive()
    {
        // Three more than the answers kept. They arrive last to first, so the answer to sent[^1]
        // is the first to be let go, and a later retry of it is refused, not charged again.
        var sent = Enumerable.Range(0, AnsweredCalls.KeptOfEachCode + 3).Select(_ => Client.Sign(Forest)).ToList();

        Assert.All(Enumerable.Reverse(sent), envelope => Assert.Equal(0, Client.Deliver(Start, envelope).Code));
        var energy = Energy();
        Assert.Equal(ErrorCode.InconsistentData, Client.Send(Start, Forest, sent[^1].Time).Code);
        Assert.Equal(energy, Energy());
    }

    [Fact]
    public void TheSessionUnusedForLongestIsForgottenAndItsRequestsRefused()
    {
        // The token and an envelope signed under it are kept, because the logins below replace
        // Client.Token. Both belong to the old session, so only its being forgotten can explain
        // the refusal.
        var (token, first) = (Client.Token, Client.Sign());
        for (var login = 0; login < ReplayGuard.SessionsKept; login++)
            Client.LogIn(playerId);

        Client.Token = token;
        Assert.Equal(ErrorCode.Unauthorised, Client.Deliver(Ping, first).Code);
    }

    [Theory]
    [InlineData("a new player")]
    [InlineData("a known player")]
    public void ALoginSentAgainOpensNoSessionAndMakesNoPlayer(string whose)
    {
        // A separate client that has not logged in, so the login caught here is its first.
        using var caught = new ProbeClient(Server);
        var login = caught.Sign(whose == "a new player"
            ? new CommonLoginRequestProto { Client = new() }
            : new CommonLoginRequestProto { Id = playerId, Secret = Client.Secrets[playerId], Client = new() });
        using (var first = caught.PostBody(Login, login.ToByteArray()))
            Assert.True(first.Headers.Contains("Auth"));

        // Repeated as often as one address may make players, so that replays counted against the
        // quota would use it up and the new logins below would fail. The Auth header, which
        // carries a new session, must be missing each time.
        for (var again = 0; again < LoginCall.NewPlayersPerAddress; again++)
        {
            using var replay = caught.PostBody(Login, login.ToByteArray());
            Assert.False(replay.Headers.Contains("Auth"));
            Assert.Equal(ErrorCode.InconsistentData, BaseResponseProto.Parser.ParseFrom(replay.Content.ReadAsStream()).Code);
        }

        // Two players are made in all (the test's own and the first send's), so replays spent none of the hour's quota.
        for (var player = whose == "a new player" ? 2 : 1; player < LoginCall.NewPlayersPerAddress; player++)
            Assert.Equal(0, caught.TryLogIn("", "").Code);
    }

    /// <summary>
    /// A login has no session to be measured from, so its stamp is held against the server's clock,
    /// with the same skew allowed both ways and the limit itself included.
    /// </summary>
    public static TheoryData<string, int> LoginStamps => new()
    {
        { "half an hour back", ErrorCode.InconsistentData },
        { "ten minutes ahead", ErrorCode.InconsistentData },
        { "the skew back, and a tick", ErrorCode.InconsistentData },
        { "the skew ahead, and a tick", ErrorCode.InconsistentData },
        { "the skew back", 0 },
        { "the skew ahead", 0 },
        { "none", ErrorCode.InvalidInput },
    };

    [Theory]
    [MemberData(nameof(LoginStamps))]
    public void ALoginStampedFurtherFromTheServersClockThanTheSkewIsRefused(string stamp, int code)
    {
        var now = Clock.ToFileTimeUtc();
        var skew = ReplayGuard.AllowedSkew.Ticks;
        var time = stamp switch
        {
            "half an hour back" => now - TimeSpan.FromMinutes(30).Ticks,
            "ten minutes ahead" => now + TimeSpan.FromMinutes(10).Ticks,
            "the skew back, and a tick" => now - skew - 1,
            "the skew ahead, and a tick" => now + skew + 1,
            "the skew back" => now - skew,
            "the skew ahead" => now + skew,
            _ => 0,
        };
        using var sender = new ProbeClient(Server);

        // Post rather than Send, because the test needs the response headers: Auth must be there
        // exactly when the login is accepted.
        using var answer = sender.Post(Login, new CommonLoginRequestProto { Id = playerId, Secret = Client.Secrets[playerId], Client = new() }, time);

        Assert.Equal(code, BaseResponseProto.Parser.ParseFrom(answer.Content.ReadAsStream()).Code);
        Assert.Equal(code == 0, answer.Headers.Contains("Auth"));
    }

    [Fact]
    public void ALoginAgainAfterItsAnswerWasLostAndInARunUnderAClockSetBackGetsIn()
    {
        // The server loses the answer and the client throws, but the login may have been taken in.
        // The next one, with the same id and secret, must not be mistaken for a replay.
        Server.Switches.LoseNextAnswer(Login);
        Assert.ThrowsAny<Exception>(() => Client.TryLogIn(playerId, Client.Secrets[playerId]));

        Assert.Equal(0, Client.TryLogIn(playerId, Client.Secrets[playerId]).Code);
        Restart();
        // Stamps made from here on are an hour older than those of the earlier run, so a restarted
        // server that held new logins against the old stamps would lock the player out.
        Clock -= TimeSpan.FromHours(1);
        Assert.Equal(playerId, Client.LogIn(playerId).UserData.PlayerId);
    }

    private BaseRequestProto Resigned(BaseRequestProto envelope, string id)
    {
        // Changes the envelope it is given and returns the same one. The signature is emptied
        // before the new one is worked out, so that the old one is not part of what is signed.
        envelope.Id = id;
        envelope.Sign = ByteString.Empty;
        var session = SessionClaims.Of(Client.Token!).Session;
        envelope.Sign = ByteString.CopyFrom(Credentials.SignatureOf(envelope, Client.SigningKey + session));
        return envelope;
    }

    /// <summary>
    /// Crediting nothing leaves the balance as it is and returns it.
    /// </summary>
    private int Energy() => Server.Credit(playerId, "Energy", 0);
}
