/*
 * Sends the server requests that it must turn away, and checks the status, code and envelope that
 * come back, what the server logs or records of them, and which port answers. Tests of a bad
 * payload log in first, so that the refusal comes from the payload and not from a missing token.
 * Other tests spoil Client.Token or Client.SigningKey, which stay spoiled until they are set again
 * or, for the token, until a login replaces it. Two tests use RequestLog directly, and Padded
 * builds signed envelopes of an exact size for the test of the body limit.
 */
using System.Buffers.Text;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Text;
using Google.Protobuf;
using Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Server.Tests;

public sealed class RefusalTests : ServerTest
{
    /// <summary>
    /// One wrong key is seen three ways: Post shows the HTTP status, Send the code inside the
    /// envelope, and LogIn throws because a login is signed with the same key.
    /// </summary>
    [Fact]
    public void AWrongSignatureIsRefused()
    {
        Client.LogIn();
        Client.SigningKey = "guessed";

        Assert.Equal(HttpStatusCode.BadRequest, Client.Post("001003").StatusCode);
        Assert.Equal(ErrorCode.Unauthorised, Client.Send("001003").Code);
        Assert.Throws<HttpRequestException>(() => Client.LogIn());
    }

    [Fact]
    public void ATokenRewrittenForAnotherPlayerIsRefused()
    {
        // Each login without an id makes a new player, and the client keeps the token of the last,
        // so the token taken apart below is the thief's.
        var victim = Client.LogIn().UserData.PlayerId;
        var thief = Client.LogIn().UserData.PlayerId;
        var pieces = Client.Token!.Split('.');
        // The middle piece of the token is base64url text that names the player. Swapping the id
        // there leaves well-formed claims that the third piece, the signature, no longer covers.
        var claims = Encoding.UTF8.GetString(Base64Url.DecodeFromChars(pieces[1])).Replace(thief, victim);
        var forged = $"{pieces[0]}.{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(claims))}";

        // The four forms are the old signature over new claims, an empty signature, no signature
        // piece at all, and text that is no token, so neither a missing piece nor an empty one may
        // pass for a valid one.
        Assert.All([$"{forged}.{pieces[2]}", $"{forged}.", forged, "nonsense"], token =>
        {
            Client.Token = token;
            Assert.Equal(ErrorCode.Unauthorised, Client.Send("001003").Code);
        });
    }

    /// <summary>
    /// Nothing logs in here, so the call goes out with no token. After a login the same empty call
    /// gets InvalidInput instead, as the next test shows.
    /// </summary>
    [Fact]
    public void OnlyTheLoginWorksWithoutAToken() => Assert.Equal(ErrorCode.Unauthorised, Client.Send("001004").Code);

    [Fact]
    public void BadRequestsAreRefusedUnderTheirOwnId()
    {
        Client.LogIn();
        // In order: a code that no call has, a call without its payload, a payload of another
        // message type, and a blueprint request whose content is refused.
        BaseResponseProto[] replies =
        [
            Client.Send("999999"),
            Client.Send("001004"),
            Client.Send("001004", new CommonLoginRequestProto()),
            Client.Send("001004", new CommonBlueprintRequestProto { Blueprints = { "NewPlayer" } }),
        ];

        Assert.Equal(
            [ErrorCode.UnknownCall, ErrorCode.InvalidInput, ErrorCode.InvalidInput, ErrorCode.InvalidInput],
            replies.Select(reply => reply.Code));
        Assert.All(replies, reply => Assert.NotEmpty(reply.Id));
    }

    /// <summary>
    /// The limit is inclusive: a body of exactly LargestBody bytes is served, and one byte more is
    /// refused. The body of eight times the limit shows that a far larger one still gets an orderly
    /// answer.
    /// </summary>
    [Theory]
    [InlineData(CallEndpoint.LargestBody, 0)]
    [InlineData(CallEndpoint.LargestBody + 1, ErrorCode.InvalidInput)]
    [InlineData(8 * CallEndpoint.LargestBody, ErrorCode.InvalidInput)]
    public void ABodyOverTheLimitIsRefusedInAnEnvelopeUnderItsId(int size, int code)
    {
        Client.LogIn();
        var envelope = Padded(size);

        using var response = Client.PostBody("001005", envelope.ToByteArray());

        // The reply must parse as an envelope and carry the id of the request, so the server has
        // to learn the id even from a body that it refuses for its size.
        var reply = BaseResponseProto.Parser.ParseFrom(response.Content.ReadAsStream());
        var status = code == 0 ? HttpStatusCode.OK : HttpStatusCode.BadRequest;
        Assert.Equal((status, code, envelope.Id), (response.StatusCode, reply.Code, reply.Id));
    }

    /// <summary>
    /// The attribute is there because File.GetUnixFileMode is not supported on Windows. It informs
    /// the platform analyser and does not make xUnit skip the test.
    /// </summary>
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void NeitherTheRefusalsThatTheServerLogsNorTheFilesThatItWritesHoldASecretThatCameWithARequest()
    {
        var holder = Client.LogIn().UserData.PlayerId;
        var code = Client.Call<UserLinkCreateResponseProto>("006002").Code;
        var stranger = Client.LogIn().UserData.PlayerId;
        // Taken now, while the stranger's session is the current one, because the logins below
        // replace Client.Token.
        var (token, session) = (Client.Token!, SessionClaims.Of(Client.Token!).Session);
        var ticket = Client.Call<Vexhollow.Devevez.Network.Proto.UserLinkReceiveResponseProto>(
            "006004", new UserLinkReceiveRequestProto { Code = code }).Ticket;
        // The ticket works once. This login spends it, so that the same login in the list below is
        // refused.
        Assert.Equal(0, Client.TryLogIn(holder, "", ticket).Code);
        var signIn = SignInToken("Facebook-phone");
        var receipt = """{"orderId":"GPA.1","productId":"nothing","purchaseState":0}""";
        var signature = Convert.ToBase64String(System.Security.Cryptography.HMACSHA256.HashData(
            Encoding.UTF8.GetBytes(StoreKey), Encoding.UTF8.GetBytes(receipt)));
        var purchase = new ShopIapRequestProto { IapPackage = "2", ShopPackage = "GEM_2", Receipt = receipt, Signature = signature };

        // Six refusals are gathered: another player's secret, a spent ticket, a sign-in token
        // under another account, a purchase, a shortened token and a wrong signing key. Between
        // them they put the secrets listed below into requests.
        List<int> refused = [Client.TryLogIn(holder, Client.Secrets[stranger]).Code, Client.TryLogIn(holder, "", ticket).Code];
        Client.LogIn(stranger);
        refused.Add(Client.Send("006001", new UserConnectRequestProto { Type = 1, Account = "Google-tablet", Token = signIn }).Code);
        refused.Add(Client.Send("002001", new Vexhollow.Devevez.Network.Proto.ShopIapRequestProto { Request = purchase }).Code);
        refused.Add(Resent(() => Client.Token = Client.Token![..^2]));
        refused.Add(Resent(() => Client.SigningKey = session));

        Assert.All(refused, each => Assert.NotEqual(0, each));
        // One log entry for each refusal. Without this count the search below would also pass if
        // nothing had been logged.
        Assert.Equal(refused.Count, LoggedRefusals.Count);
        string[] secrets =
        [
            Server.SigningKey, StoreKey, SignInKey, Client.Secrets[holder], Client.Secrets[stranger], ticket, token, session, signIn,
            signature,
        ];
        // The files are joined into one string and searched along with the log entries, so a
        // secret found in either place fails the test.
        var files = Directory.GetFiles(Path.GetDirectoryName(RecordsFile)!, "*", SearchOption.AllDirectories);
        Assert.All(secrets, secret => Assert.All(LoggedRefusals.Append(string.Concat(files.Select(File.ReadAllText))), held =>
            Assert.DoesNotContain(secret, held, StringComparison.Ordinal)));
        // Clearing the owner's bits must leave nothing: mode 600 gives 0 and passes, while 644
        // leaves 044, read access for group and others, and fails.
        Assert.All(files, file => Assert.Equal(
            UnixFileMode.None,
            File.GetUnixFileMode(file) & ~(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute)));

        // Logs in afresh so that the only thing wrong is what spoil changes, and puts the signing
        // key back afterwards, since the next login would otherwise be signed with the spoiled
        // one.
        int Resent(Action spoil)
        {
            Client.LogIn(stranger);
            spoil();
            var answer = Client.Send("001003").Code;
            Client.SigningKey = Server.SigningKey;
            return answer;
        }
    }

    [Fact]
    public void OnlyRequestsThatAreTakenInAreRecorded()
    {
        // The long path makes a record of these requests costly as well as wrong. The body that
        // does not parse, the missing bundle and the badly signed login must all leave the list
        // empty.
        var path = new string('7', 4000);
        Assert.Equal(HttpStatusCode.BadRequest, Client.PostBody(path, "nonsense"u8.ToArray()).StatusCode);
        using var http = new HttpClient();
        using var bundle = new HttpRequestMessage(HttpMethod.Get, $"{Server.Address}/bundles/ab/{path}");
        Assert.Equal(HttpStatusCode.NotFound, http.Send(bundle).StatusCode);
        Client.SigningKey = "guessed";
        Assert.Equal(ErrorCode.Unauthorised, Client.Send("001002", new CommonLoginRequestProto()).Code);
        Assert.Empty(Server.Switches.Requests);

        Client.SigningKey = Server.SigningKey;
        Client.LogIn();
        // One LogIn makes two calls, so two codes are recorded, in the order in which they were
        // sent.
        Assert.Equal(["001002", "001003"], Server.Switches.Requests);
    }

    [Fact]
    public void TheRecordOfRequestsKeepsTheLatest()
    {
        // Capacity + 3 entries are added, numbered from 0. The oldest three, 0 to 2, drop out, so
        // the first one left is "3", while Total still counts those that were dropped.
        var log = new RequestLog();
        foreach (var request in Enumerable.Range(0, RequestLog.Capacity + 3))
            log.Add($"{request}");

        Assert.Equal((RequestLog.Capacity, RequestLog.Capacity + 3, "3"), (log.Count, log.Total, log.First()));
    }

    [Fact]
    public void TheRecordOfRequestsKeepsOneCopyOfACodeThatComesAgain()
    {
        var log = new RequestLog();
        // The string is built anew in each round because a literal would be the same object every
        // time, and the comparison by reference would then prove nothing.
        for (var round = 0; round < 3; round++)
            log.Add(new string("004003".AsSpan()));

        Assert.Single(log.Distinct(ReferenceEqualityComparer.Instance));
    }

    /// <summary>
    /// The refused paths climb with plain or percent-encoded dots, hide the slash, or put an
    /// absolute path after the prefix, which Path.Combine would take in place of the folder. The
    /// last names a sibling, bundles-private, which a bare check for a path starting with "bundles"
    /// would let through.
    /// </summary>
    [Theory]
    [InlineData("/bundles/ab/art", true)]
    [InlineData("/bundles/../secret", false)]
    [InlineData("/bundles/ab/%2e%2e/%2e%2e/secret", false)]
    [InlineData("/bundles/..%2fsecret", false)]
    [InlineData("/bundles/{folder}/secret", false)]
    [InlineData("/bundles/{folder}/bundles-private/secret", false)]
    public void OnlyFilesInsideTheBundleFolderAreServed(string path, bool isServed)
    {
        // The files outside the folder really exist, so a refusal cannot be put down to a missing
        // file.
        foreach (var file in new[] { "bundles/ab/art", "bundles-private/secret", "secret" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(Folder, file))!);
            File.WriteAllText(Path.Combine(Folder, file), "contents");
        }

        // Over a bare socket, because an HTTP client would tidy the path.
        using var socket = new TcpClient("127.0.0.1", new Uri(Server.Address).Port);
        // HTTP/1.0 has the server close the connection after its answer, which is what lets
        // ReadToEnd below return.
        socket.Client.Send(Encoding.ASCII.GetBytes($"GET {path.Replace("{folder}", Folder)} HTTP/1.0\r\n\r\n"));

        Assert.Equal(isServed, new StreamReader(socket.GetStream()).ReadToEnd().EndsWith("contents"));
    }

    [Fact]
    public void ItListensOnLoopbackOnly()
    {
        var listeners = IPGlobalProperties.GetIPGlobalProperties().GetActiveTcpListeners();

        Assert.All([Server.Address, Server.ChannelAddress], address =>
        {
            var port = new Uri(address).Port;
            // Single fails if the port has a second listener, such as one on IPv6, and the
            // comparison fails if the only one is bound to all addresses.
            Assert.Equal(IPAddress.Loopback, Assert.Single(listeners, listener => listener.Port == port).Address);
        });
    }

    [Fact]
    public async Task EachPortServesOnlyItsOwnRequests()
    {
        // The bundle exists and is fetched from the main port first, so the 404 from the other
        // port comes from the port and not from the path.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(Folder, "bundles/ab")).FullName, "art"), "x");
        using var http = new HttpClient();
        var channelPort = new Uri(Server.ChannelAddress).Port;

        Assert.NotEqual(new Uri(Server.Address).Port, channelPort);
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync($"{Server.Address}/bundles/ab/art")).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync($"http://127.0.0.1:{channelPort}/bundles/ab/art")).StatusCode);
        using var wrongPort = new System.Net.WebSockets.ClientWebSocket();
        await Assert.ThrowsAnyAsync<System.Net.WebSockets.WebSocketException>(() =>
            wrongPort.ConnectAsync(new Uri($"ws://{new Uri(Server.Address).Authority}/app/{Server.ChatKey}"), default));
    }

    /// <summary>A signed envelope of exactly this many bytes, its payload swollen by a name that no call reads.</summary>
    private BaseRequestProto Padded(int size)
    {
        // The first try is too long by whatever the envelope adds, and the excess is then taken
        // off. For a size of 1000 and 150 bytes around the name, the tries are 1150 and then, with
        // 850 letters, 1000. A further try is needed when the shorter name also shortens a
        // protobuf length prefix, which takes one byte up to 127 and two up to 16383.
        var filler = size;
        for (var attempt = 0; attempt < 5; attempt++)
        {
            var envelope = Client.Sign(new CommonBlueprintRequestProto { Blueprints = { new string('x', filler) } });
            if (envelope.CalculateSize() == size)
                return envelope;
            filler += size - envelope.CalculateSize();
        }

        throw new InvalidOperationException($"No envelope comes to {size} bytes.");
    }
}
