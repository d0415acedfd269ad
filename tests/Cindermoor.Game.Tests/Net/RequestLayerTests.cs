/*
 * Drives the request layer against a fake server, from the signing of the login to retries,
 * undoing and maintenance. Most tests set the server's Answer, send through SpendHandler and let
 * the server settle, then compare the requests received, the failure codes heard and the amount
 * still spent. SpendHandler applies its amount at once and takes it back on rollback, so Spent
 * tells whether a change was kept. Answer must be set before the request that it is to serve.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Model.Proto;
using Vexhollow.Game.Connection;
using Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class RequestLayerTests : GameTest
{
    private readonly FakeServer server;
    private readonly SpendHandler handler = new();
    private readonly List<int> failures = [];

    public RequestLayerTests()
    {
        server = new FakeServer(Host);
        handler.OnRequestFailedListener((_, code) => failures.Add(code));
    }

    /// <summary>
    /// A fresh success reply for each use, with the payload type that SpendHandler unpacks.
    /// </summary>
    private static Reply Receipt => Reply.Ok(new Int32Value());

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void LoginIsSignedWithTheBareKeyAndWhatFollowsWithTheSessionToo()
    {
        // Both requests come from the setup, before the test's own code. The first carries no
        // token; the second carries the one handed out at login.
        Assert.Equal([("001002", null), ("001003", FakeServer.Token)],
            server.LoginRequests.Select(sent => (sent.Code, sent.Auth)));
        // Zip pairs these with the login requests by position, so their order must be the order of
        // sending.
        string[] keys = [FakeServer.SigningKey, FakeServer.SigningKey + FakeServer.SessionId];
        foreach (var (sent, key) in server.LoginRequests.Zip(keys))
        {
            // The signature covers the envelope as it is without one. Clearing Sign on a copy
            // leaves the received signature in place for the comparison.
            var unsigned = new BaseRequestProto(sent.Envelope) { Sign = ByteString.Empty }.ToByteArray();
            Assert.Equal(HMACMD5.HashData(Encoding.ASCII.GetBytes(key), unsigned), sent.Envelope.Sign);
        }

        // The session's start has no payload: its envelope is the id, the time and the signature alone.
        var start = server.LoginRequests[1].Envelope;
        Assert.Null(start.Data);
        // The round trip through Guid accepts only the lower-case form with hyphens.
        Assert.Equal(Guid.Parse(start.Id).ToString(), start.Id);
        // The stamp is a Windows file time while Now counts seconds from 1970. Only the day is
        // compared, so time passing during the run does not matter.
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(Now).Date, DateTime.FromFileTimeUtc(start.Time).Date);

        Assert.Equal("player-1", SaveData.Get<string>("userId"));
        Assert.DoesNotContain(Logged, line => line.Contains(FakeServer.Token));
    }

    [Fact]
    public void ANewPlayersSecretIsKeptWithTheIdAndSentAtTheNextLoginButNeverLogged()
    {
        const string Secret = "secret-of-player-1";
        // Only the login call hands out the secret; whatever follows it gets the sample player's
        // state.
        server.Answer = request => request.Code == "001002"
            ? Reply.Ok(new CommonLoginResponseProto { Secret = Secret }).WithHeader("Auth", FakeServer.Token)
            : Reply.Ok(SamplePlayer.State());
        ServiceLocatorLazy.Instance.Resolve<LoginApiHandler>().SendRaw("1.0", "Desktop", "device", "EN", "");
        server.Settle();

        // A second save object over the same files finds the secret only if it was written out,
        // not just held in memory.
        var restarted = new QVSaveData(SaveFiles);
        Assert.Equal(Secret, restarted.Get(SaveKeys.UserSecret, ""));
        Register<ServerTimeoutSignal>();
        Register<ServerReponseSignal>();
        using var login = new LoginHandler();
        login.Login();
        server.Settle();

        // Two logins have been received by now, and Last picks the one made by LoginHandler after
        // the secret was saved.
        var sent = server.Requests.Last(request => request.Code == "001002").Envelope.Data.Unpack<CommonLoginRequestProto>();
        Assert.Equal(("player-1", Secret), (sent.Id, sent.Secret));
        Assert.DoesNotContain(Logged, line => line.Contains(Secret));
    }

    /// <summary>
    /// What each kind of reply leaves: the failure codes heard, whether the change was undone, how many requests went
    /// out, and whether the request's arguments were forgotten.
    /// </summary>
    [Theory]
    [InlineData("refusal", new[] { 7 }, true, 1, true)]
    [InlineData("server error", new[] { 500 }, true, 6, true)]
    [InlineData("empty 500", new[] { 100 }, true, 6, true)]
    [InlineData("empty 502", new[] { 100 }, true, 1, true)]
    [InlineData("error page", new[] { 100 }, false, 6, true)]
    [InlineData("bare number", new int[0], false, 1, true)]
    [InlineData("foreign payload", new[] { 100 }, true, 1, true)]
    [InlineData("no payload", new[] { 100 }, true, 1, true)]
    [InlineData("damaged compression", new[] { 100 }, false, 6, true)]
    [InlineData("compression beyond the largest answer", new[] { 100 }, false, 6, true)]
    public void EachKindOfReplyEndsTheRequestItsOwnWay(string reply, int[] codes, bool isUndone, int sends, bool isForgotten)
    {
        // The value alone is as long as the largest answer allowed, so the message around it goes
        // over the limit once inflated, while its repeated zeros deflate to little.
        var overgrown = reply == "compression beyond the largest answer" ? Deflated(Reply.Ok(new BytesValue
        {
            Value = ByteString.CopyFrom(new byte[Http.LargestAnswer]),
        }).Body) : [];
        // The last arm serves "damaged compression": its header claims a deflated body, but the
        // body is plain.
        server.Answer = _ => reply switch
        {
            "refusal" => Reply.Error(7),
            "server error" => Reply.Error(500, status: 500),
            "empty 500" => Reply.Text(500, ""),
            "empty 502" => Reply.Text(502, ""),
            "error page" => Reply.Text(502, "<html>Bad Gateway</html>"),
            "bare number" => Reply.Text(200, "1700000000"),
            "foreign payload" => Reply.Ok(new StringValue()),
            "no payload" => Reply.Ok(),
            "compression beyond the largest answer" => new Reply(200, overgrown).WithHeader("Compress", "1"),
            _ => Receipt.WithHeader("Compress", "1"),
        };

        handler.SendRaw(30);
        // The amount counts before any answer has come, which gives a later rollback something to
        // undo.
        Assert.Equal(30, handler.Spent);
        server.Settle();

        Assert.Equal(codes, failures);
        Assert.Equal(isUndone ? 0 : 30, handler.Spent);
        // Each try has an envelope id of its own, so distinct ids count tries and leave out a
        // repeated delivery of one envelope.
        Assert.Equal(sends, server.Requests.DistinctBy(sent => sent.Envelope.Id).Count());
        Assert.Equal(isForgotten, handler.RequestDatas.Count == 0);
        // The error line is expected just where a failure leaves the change standing. "error page"
        // gives code 100 with 30 still spent, so it is logged; "refusal" is undone, so it is not.
        Assert.Equal(codes.Length > 0 && !isUndone, Logged.Any(line => line.Contains($"[ERROR] {handler} : 100")));
    }

    [Fact]
    public void ARequestLeftWithoutAResponseIsRetriedAsAServerErrorAndFailsWithoutBeingUndone()
    {
        server.Answer = _ => Reply.Text(502, "<html>Bad Gateway</html>");
        handler.SendRaw(30);
        var first = handler.Id;

        // Reports the first request as finished with no response at all, by its id, while the
        // server answers the others with an unreadable page.
        handler.OnRequestFinishedHandler(new HttpCall("http://127.0.0.1/999001", "POST") { RequestId = first }, null);
        server.Settle();

        Assert.Contains(Logged, line => line.Contains("code response_null"));
        Assert.DoesNotContain(first, handler.RequestDatas.Keys);
        Assert.All(failures, code => Assert.Equal(100, code));
        // Assert.All passes on an empty list, so this line is what proves that a failure was
        // heard.
        Assert.NotEmpty(failures);
        Assert.Equal(30, handler.Spent);
    }

    /// <summary>The call may have been carried out before its answer was spoilt, and a retry is answered as the first was.</summary>
    [Theory]
    [InlineData(200)]
    [InlineData(502)]
    public void AnAnswerThatCannotBeReadIsAskedForAgainAndItsRetryKeepsTheCall(int status)
    {
        // The request being answered is already in the list, so a count of 1 means the first try.
        server.Answer = _ => server.Requests.Count == 1 ? Reply.Text(status, "\u0007 garbled") : Receipt;

        handler.SendRaw(30);
        server.Settle();

        Assert.Empty(failures);
        Assert.Equal(30, handler.Spent);
        // Two ids but one time: the retry is a new envelope that keeps the stamp of the first.
        Assert.Equal(2, server.Requests.DistinctBy(sent => sent.Envelope.Id).Count());
        Assert.Single(server.Requests.DistinctBy(sent => sent.Envelope.Time));
        Assert.Empty(handler.RequestDatas);
    }

    [Fact]
    public void ACompressedReplyBringsItsResourcesToThePlayer()
    {
        var player = SamplePlayer.Load().playerData;
        var packed = Deflated(Reply.Ok(new Int32Value(), new CurrencyResourceProto { Name = "Gem", Amount = 5 }).Body);

        server.Answer = _ => new Reply(200, packed) { Headers = { ["Compress"] = "1" } };
        handler.SendRaw(30);
        server.Settle();

        // The 30 was spent by the handler; 105 is the player's Gem balance with the reply's 5
        // added.
        Assert.Equal((30, 105), (handler.Spent, player.GetResourceValue("Gem")));
    }

    [Fact]
    public void ALostRequestIsResentItselfUnderItsFirstStampAndNotTheOneAfterIt()
    {
        handler.IsAttemptRetryWhenDisconnected = true;
        handler.Retries = 1;
        // Drops amount 1 the first time it arrives and accepts its second arrival, along with
        // amount 2.
        server.Answer = sent =>
            Amount(sent) == 1 && server.Requests.Count(other => Amount(other) == 1) == 1 ? Reply.Dropped : Receipt;

        handler.SendRaw(1);
        handler.SendRaw(2);
        server.Settle();

        Assert.Equal([1, 1, 2], server.Requests.Select(Amount).Order());
        // 1 + 2, not 1 + 1 + 2: the retry does not apply its amount a second time.
        Assert.Equal(3, handler.Spent);

        // The two were sent in one frame; only the retry, under an id of its own, tells the server that it repeats.
        Assert.Equal(3, server.Requests.DistinctBy(sent => sent.Envelope.Id).Count());
        Assert.Equal([1, 2], server.Requests.DistinctBy(sent => sent.Envelope.Time).Select(Amount).Order());
    }

    [Fact]
    public void ALostRequestWithoutRetriesWaitsForThePlayerAndStaysApplied()
    {
        var lost = new List<string>();
        ServiceLocator.Get<NetworkDisconnectedSignal>().AddListener((id, _) => lost.Add(id));
        server.Answer = _ => Reply.Dropped;

        handler.SendRaw(30);
        server.Settle();

        // The signal names the request that is still held, so its arguments remain available for
        // sending it again.
        Assert.Equal(handler.RequestDatas.Keys, lost);
        Assert.Equal(30, handler.Spent);
    }

    // Fetches made in the background tell their senders of a lost answer too, and wait behind the connection's dialog.
    [Theory]
    [InlineData(typeof(ShopLoadDataAPIHandler))]
    [InlineData(typeof(LimitedOfferGetAPIHandler))]
    [InlineData(typeof(LoginRewardFetchAPIHandler))]
    public void AFetchWhoseAnswerIsLostTellsItsSendersAndWaitsForThePlayer(System.Type type)
    {
        var fetch = (BasePlatformAPIHandler)Activator.CreateInstance(type)!;
        var heard = 0;
        // Counts how often the sender is told, apart from the signal below, which hands over the
        // handler itself.
        fetch.OnRequestWhenDisconnectedListener(() => heard++);
        var lost = new List<BasePlatformAPIHandler>();
        ServiceLocator.Get<NetworkDisconnectedSignal>().AddListener((_, handler) => lost.Add(handler));
        server.Answer = _ => Reply.Dropped;

        fetch.SendRaw();
        server.Settle();

        Assert.Equal((1, false), (heard, fetch.HasOwnRetryDialog));
        Assert.Equal([fetch], lost);
    }

    [Fact]
    public void ARequestRefusedForMaintenanceCanBeRetriedOrGivenUp()
    {
        server.Answer = _ => Reply.Error(503, status: 503, new MaintenanceErrorProto());
        handler.SendRaw(30);
        server.Settle();
        // Retrying gets the same refusal, so the request is held again: two sends, 30 still spent
        // and no failure heard until FailAll.
        ServiceLocatorLazy.Instance.Resolve<OnRequestRetrySignal>().Dispatch();
        server.Settle();
        Assert.Equal((2, 30, 0), (server.Requests.Count, handler.Spent, failures.Count));

        ServiceLocatorLazy.Instance.Resolve<RefusedRequests>().FailAll();

        // Giving up reports one failure although the server refused twice, and only then is the 30
        // taken back.
        Assert.Equal([503], failures);
        Assert.Equal(0, handler.Spent);
    }

    [Fact]
    public void TapsWhileASendWaitsForAnEarlierOneAreDropped()
    {
        // With a delay set, amount 1 goes out, 2 waits for its turn and 4 arrives during that
        // wait, so 4 never reaches the server.
        handler.Delay = 1;
        server.Answer = _ => Receipt;

        handler.SendRaw(1);
        handler.SendRaw(2);
        handler.SendRaw(4);
        server.Settle();

        Assert.Equal([1, 2], server.Requests.Select(Amount));
    }

    [Fact]
    public void TheBareNumberOfTheTimeCallSetsTheClock()
    {
        ServiceLocator.Get<ServerTimeSignal>().BindSignalCommand(new ServerTimeCommand());
        server.Answer = _ => Reply.Text(200, "1800000000");

        ServiceLocatorLazy.Instance.Resolve<UpdateServerTimeAPIHandler>().SendRaw();
        server.Settle();

        Assert.Equal(1_800_000_000, TimerManager.CurrentStamp);
    }

    private static int Amount(ReceivedRequest sent) => sent.Envelope.Data.Unpack<Int32Value>().Value;

    /// <summary>
    /// Compresses in the zlib format. The inner using must end before ToArray, since disposing the
    /// deflater writes the last block and checksum; ToArray still works on the closed MemoryStream.
    /// </summary>
    private static byte[] Deflated(byte[] body)
    {
        using var packed = new MemoryStream();
        using (var deflater = new ZLibStream(packed, CompressionMode.Compress))
        {
            deflater.Write(body);
        }

        return packed.ToArray();
    }

    /// <summary>
    /// The smallest handler whose change can be undone. Sending adds the amount to Spent, a
    /// rollback subtracts the same argument, and success only unpacks the payload, so a reply
    /// without an Int32Value does not pass as one.
    /// </summary>
    [GameAPI("999001")]
    private sealed class SpendHandler : BaseAPIRollbackableHandler
    {
        public int Spent { get; private set; }

        /// <summary>
        /// Stays 0 unless a test sets it. The unreadable answers above are sent six times even so,
        /// which means this does not bound those retries.
        /// </summary>
        public int Retries { get; set; }

        public float Delay { get; set; }

        public override int TotalRetry => Retries;

        protected override float delayTimeToNextRequest => Delay;

        protected override Any PackRequestProtoData(object[] requestData) =>
            Any.Pack(new Int32Value { Value = (int)requestData[0] });

        protected override void UpdateDataImmediately(object[] requestData) => Spent += (int)requestData[0];

        protected override void OnRollbackData(string requestId, object[] requestData) => Spent -= (int)requestData[0];

        protected override void OnRequestSuccess(BaseResponseProto response, object[] requestData) =>
            response.Unpack<Int32Value>();
    }
}
