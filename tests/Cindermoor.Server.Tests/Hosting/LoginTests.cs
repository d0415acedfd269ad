using System.Net;
using Vexhollow.Devevez.Blueprint.Proto;
using Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Server.Tests;

public sealed class LoginTests : ServerTest
{
    [Fact]
    public void APlayerIsTheSameInTheNextRunWithTheSecretOfTheirFirstLogin()
    {
        var first = Client.LogIn();
        Restart();

        Assert.Equal(first, Client.LogIn(first.UserData.PlayerId));
    }

    [Theory]
    [InlineData("known", "guessed", ErrorCode.WrongSecret)]
    [InlineData("known", "", ErrorCode.WrongSecret)]
    [InlineData("known", "own", ErrorCode.WrongSecret)]
    [InlineData("Keeper12345", "", ErrorCode.WrongSecret)]
    [InlineData("Keeper12345", "known", ErrorCode.WrongSecret)]
    public void ALoginWithoutTheSecretOfAKnownIdIsRefusedAndMakesNobody(string id, string secret, int code)
    {
        var own = Client.LogIn().UserData.PlayerId;
        var player = Client.LogIn();
        var known = player.UserData.PlayerId;
        var sent = secret switch
        {
            "known" => Client.Secrets[known],
            "own" => Client.Secrets[own],
            _ => secret,
        };

        var refused = Client.TryLogIn(id == "known" ? known : id, sent);

        Assert.Equal(code, refused.Code);
        Assert.Null(Client.Token);
        Assert.Equal(ErrorCode.WrongSecret, Client.TryLogIn("Keeper12345", "").Code);
        Assert.Equal(player, Client.LogIn(known));
    }

    [Fact]
    public void SecretsTriedInARowPauseTheLoginsOfThatIdAloneEvenWithTheRightSecret()
    {
        var (known, other) = (Client.LogIn().UserData.PlayerId, Client.LogIn().UserData.PlayerId);
        for (var guess = 0; guess < LoginTries.TriesInARow; guess++)
            Assert.Equal(ErrorCode.WrongSecret, Client.TryLogIn(known, $"guess{guess}").Code);

        Assert.Equal(ErrorCode.TooManyTries, Client.TryLogIn(known, Client.Secrets[known]).Code);
        Assert.Equal(other, Client.LogIn(other).UserData.PlayerId);
        Assert.NotEqual(known, Client.LogIn().UserData.PlayerId);

        Clock += LoginTries.Pause;
        Assert.Equal(known, Client.LogIn(known).UserData.PlayerId);
    }

    [Fact]
    public void UnknownIdsTriedInARowPauseTheWrongLoginsOfTheirAddressAloneAndAllAlike()
    {
        var known = Client.LogIn().UserData.PlayerId;
        for (var guess = 0; guess < LoginTries.TriesInARow; guess++)
            Assert.Equal(ErrorCode.WrongSecret, Client.TryLogIn($"Keeper{guess}", "").Code);

        Assert.Equal(ErrorCode.TooManyTries, Client.TryLogIn("Keeper12345", "").Code);
        Assert.Equal(ErrorCode.TooManyTries, Client.TryLogIn(known, "guess").Code);
        Assert.Equal(known, Client.LogIn(known).UserData.PlayerId);

        Clock += LoginTries.Pause;
        Assert.Equal(ErrorCode.WrongSecret, Client.TryLogIn("Keeper12345", "").Code);
    }

    [Fact]
    public void AnAddressMakesOnlySoManyNewPlayersAnHourAndItsPlayersStillLogIn()
    {
        var known = Client.LogIn().UserData.PlayerId;
        for (var player = 1; player < LoginCall.NewPlayersPerAddress; player++)
            Client.LogIn();

        Assert.Equal(ErrorCode.TooManyTries, Client.TryLogIn("", "").Code);
        Assert.Equal(known, Client.LogIn(known).UserData.PlayerId);
        Assert.Equal(ErrorCode.TooManyTries, Client.TryLogIn("", "").Code);

        Clock += TimeSpan.FromSeconds(LoginCall.NewPlayerWindow);
        Assert.NotEqual(known, Client.LogIn().UserData.PlayerId);
    }

    [Fact]
    public void WrongLoginsFromTheAddressesOfOneIPv6NetworkPauseThatNetworkAlone()
    {
        var tries = new LoginTries();
        for (var guesser = 1; guesser <= LoginTries.TriesInARow; guesser++)
            tries.Unknown(IPAddress.Parse($"2001:db8:0:5::{guesser:x}"), $"Keeper{guesser}", Now);

        Assert.True(tries.IsPaused(IPAddress.Parse("2001:db8:0:5:ffff::"), Now));
        Assert.False(tries.IsPaused(IPAddress.Parse("2001:db8:0:6::1"), Now));
    }

    [Fact]
    public void WrongLoginsAreCountedInMemoryOfAFixedSizeHoweverLongTheirIds()
    {
        const int logins = 256;
        var tries = new LoginTries();
        var before = GC.GetTotalMemory(forceFullCollection: true);
        for (var guess = 0; guess < logins; guess++)
        {
            var id = new string('K', 1 << 20) + guess;
            tries.Unknown(IPAddress.Loopback, id, Now);
            tries.Wrong(id, Now);
        }

        var growth = GC.GetTotalMemory(forceFullCollection: true) - before;
        GC.KeepAlive(tries);
        Assert.True(growth < 64 << 20, $"{logins} ids of a million letters each left the counts {growth >> 20} MB larger.");
    }

    [Fact]
    public void AGoodLoginClearsTheWrongOnesBeforeIt()
    {
        var known = Client.LogIn().UserData.PlayerId;
        for (var round = 0; round < 2; round++)
        {
            for (var guess = 1; guess < LoginTries.TriesInARow; guess++)
                Assert.Equal(ErrorCode.WrongSecret, Client.TryLogIn(known, $"guess{guess}").Code);
            Assert.Equal(0, Client.TryLogIn(known, Client.Secrets[known]).Code);
        }
    }

    [Fact]
    public void APlayerFromBeforeSecretsGetsOneAtTheNextLoginAndNeedsItAfterwards()
    {
        var id = Client.LogIn().UserData.PlayerId;
        using (var records = new Database(Path.GetDirectoryName(RecordsFile)!))
            records.InTransaction(() => Later(records, id));
        Client.Secrets.Clear();

        Client.LogIn(id);

        Assert.NotEmpty(Client.Secrets[id]);
        Assert.Equal(ErrorCode.WrongSecret, Client.TryLogIn(id, "").Code);
        Assert.Equal(id, Client.LogIn(id).UserData.PlayerId);

        static bool Later(Database records, string id)
        {
            records.Write(id, nameof(LoginSecret), "{}");
            return true;
        }
    }

    [Fact]
    public void TheSecretIsKeptOnlyAsAHash()
    {
        var id = Client.LogIn().UserData.PlayerId;
        Restart();

        var secret = Client.Secrets[id];
        var held = string.Concat(Directory.GetFiles(Path.GetDirectoryName(RecordsFile)!).Select(ReadIfStillThere));
        Assert.DoesNotContain(secret, held);
        Assert.Contains(id, held);
    }

    // The backup that a start makes writes a journal of its own beside the records, which may be gone when it is read.
    private static string ReadIfStillThere(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (FileNotFoundException)
        {
            return "";
        }
    }

    [Fact]
    public void ATokenSurvivesAStopAndALostAnswer()
    {
        Client.LogIn();
        Server.Stop();
        Assert.Throws<HttpRequestException>(() => Client.Send("001005"));

        Server.Start();
        Server.Switches.LoseNextAnswer("001003");
        Assert.Throws<HttpRequestException>(() => Client.Send("001003"));

        Assert.Equal($"{Now}", new StreamReader(Client.Post("001001").Content.ReadAsStream()).ReadToEnd());
    }

    [Fact]
    public void TheTextsOfAllFeaturesArriveAsOneTable()
    {
        Client.LogIn();
        var request = new CommonBlueprintRequestProto { Blueprints = { "Localization" } };

        var reply = Client.Call<CommonBlueprintResponseProto>("001004", request);

        var texts = new Table("texts", Assert.Single(reply.Blueprints).Value.Unpack<DumpBlueprintData>().Raw);
        Assert.Equal("second", texts.Get("Key", "!!SECOND_LOW")["EN"]);
        Assert.NotNull(texts.Find("Key", "!!H_KNIGHT_FIRE_DNAME"));
        Assert.Null(texts.Find("Key", "Key"));
    }

    [Fact]
    public void TheTextsComeInTheLanguageAskedForAndInEnglishWhereItHasNone()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Folder, "texts", "vi")).Parent!.FullName;
        File.WriteAllText(Path.Combine(folder, "a.csv"), "Key,EN\n!!HELLO,\"Hello, you\"\n!!BYE,Bye\n");
        File.WriteAllText(Path.Combine(folder, "vi", "a.csv"), "Key,VI\n!!HELLO,\"Xin chào, bạn\"\n!!BYE,\n!!GONE,Đi rồi\n");

        var texts = new Texts(folder);

        var vietnamese = new Table("vi", texts.Of("VI"));
        Assert.Equal(["Xin chào, bạn", "Bye"], vietnamese.Select(row => row["EN"]));
        Assert.Equal(texts.Of("EN"), texts.Of("XX"));
        Assert.NotEqual(texts.VersionOf("EN"), texts.VersionOf("VI"));
    }

    [Fact]
    public void ARefusedTransactionKeepsNothing()
    {
        using var database = new Database(Path.Combine(Folder, "other"));

        Assert.Throws<Refusal>(() => database.InTransaction<int>(() =>
        {
            database.Write("player", "Wallet", "{}");
            throw new Refusal(ErrorCode.InvalidInput, "Too late.");
        }));

        Assert.Empty(database.Read("player"));
    }
}
