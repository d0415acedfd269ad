using Vexhollow.Devevez.Blueprint.Proto;
using Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Server.Tests;

public sealed class LoginTests : ServerTest
{
    [Fact]
    public void APlayerIsTheSameInTheNextRunAndAnUnknownIdMakesAnother()
    {
        var first = Client.LogIn();
        Restart();

        Assert.Equal(first, Client.LogIn(first.UserData.PlayerId));
        Assert.DoesNotContain(Client.LogIn("nobody").UserData.PlayerId, new[] { "nobody", first.UserData.PlayerId });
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
