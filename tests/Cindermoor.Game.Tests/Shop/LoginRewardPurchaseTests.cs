/*
 * Sends the purchase of one missed day through LoginRewardPurchaseAPIHandler and checks the day's
 * state and the player's gems after each kind of answer. Each test sets server.Answer first and
 * then calls Buy, which sends, settles the server and checks that the day turned Claimed on the
 * way. What a test asserts afterwards is therefore the state that the answer left behind.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>Buying back a missed day of a calendar: the day shows as claimed while the server is asked.</summary>
public sealed class LoginRewardPurchaseTests : GameTest
{
    private const int Price = 20;

    private readonly FakeServer server;
    private readonly PlayerData player;
    /// <summary>
    /// The 2 is the day's index counted from zero; the request must name it as day 3.
    /// </summary>
    private readonly LoginRewardPackageData day = new(
        "CAL_SAMPLE", 2, LoginRewardState.Purchasable, new LoginRewardPackageStaticData("DAY_3", "", [], new Cost(Price, "Gem")), false);

    public LoginRewardPurchaseTests()
    {
        server = new FakeServer(Host);
        player = SamplePlayer.Load().playerData;
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("refused inside a success")]
    [InlineData("answer without its payload")]
    public void AFailedPurchaseGivesTheDayBackAndChargesNothing(string reply)
    {
        // The second case has HTTP status 200 and a payload but still carries error 7, so neither
        // of those may pass for success. The last has no error but no payload either, and counts
        // as failed too.
        server.Answer = _ => reply switch
        {
            "refused" => Reply.Error(7),
            "refused inside a success" => Reply.Error(7, status: 200, new LoginRewardClaimResponseProto()),
            _ => Reply.Ok(),
        };
        var gems = player.GetResourceValue("Gem");

        Buy();

        Assert.Equal(LoginRewardState.Purchasable, day.CurrentState.Value);
        Assert.Equal(gems, player.GetResourceValue("Gem"));
    }

    // No reply could be read, so none tells what the server did: the purchase stays as it was made until the next start.
    [Fact]
    public void AnAnswerThatNeverReadsLeavesThePurchaseAsItWasMade()
    {
        server.Answer = _ => Reply.Text(200, "<html>Bad Gateway</html>");

        Buy();

        Assert.NotEqual(LoginRewardState.Purchasable, day.CurrentState.Value);
    }

    [Fact]
    public void AnAcceptedPurchaseKeepsTheDayClaimedAndChargesItsPriceOnce()
    {
        server.Answer = _ => Reply.Ok(new LoginRewardClaimResponseProto());
        var gems = player.GetResourceValue("Gem");

        Buy();

        Assert.Equal(LoginRewardState.Claimed, day.CurrentState.Value);
        Assert.Equal(gems - Price, player.GetResourceValue("Gem"));
        // Single also fails if the purchase was sent more than once.
        Assert.Equal(3, server.Requests.Single().Envelope.Data.Unpack<LoginRewardClaimRequestProto>().Day);
    }

    private void Buy()
    {
        var shown = new List<LoginRewardState>();
        // Subscribing reports the present state first, so shown starts with Purchasable and its
        // second entry is the first change. A refused purchase gives Purchasable, Claimed,
        // Purchasable.
        using var watch = day.CurrentState.Subscribe(shown.Add);
        ServiceLocatorLazy.Instance.Resolve<LoginRewardPurchaseAPIHandler>().SendRaw("CAL_SAMPLE", day);
        server.Settle();
        // Checked at index 1 and not at the end, since a failed purchase has taken the claim back
        // by now.
        Assert.Equal(LoginRewardState.Claimed, shown.ElementAtOrDefault(1));
    }
}
