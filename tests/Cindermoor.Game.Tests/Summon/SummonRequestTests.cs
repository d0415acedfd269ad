/*
 * Runs summon requests against a fake server and checks what the player sees and pays. Each test
 * sets the server's answer, sends through a handler's SendRaw, then calls Settle before asserting,
 * since the signals and balances are read only once the exchange is over. The constructor loads a
 * sample player and subscribes to the opened and failed signals, so a test reads its outcome from
 * opened, failures and the balances in master.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Model.Proto;
using Vexhollow.Devevez.Network.Proto;
using CurrencyResourceProto = Vexhollow.Platform.Model.Proto.CurrencyResourceProto;

namespace Cindermoor.Game.Tests;

public sealed class SummonRequestTests : GameTest
{
    private readonly PlayerGameDataMaster master;
    /// <summary>
    /// Holds the pull number from each opened signal, so both how many summons opened and which
    /// pull they carried can be checked. xUnit builds a new instance for each test case, so the
    /// list and the failure count start empty.
    /// </summary>
    private readonly List<int> opened = [];
    private int failures;

    public SummonRequestTests()
    {
        master = SamplePlayer.Load();
        ServiceLocator.Get<OpenGachaSignal>().AddListener((pull, _) => opened.Add(pull));
        ServiceLocator.Get<OpenGachaFailedSignal>().AddListener(() => failures++);
    }

    /// <summary>
    /// Two successes that lack a pull, one with no body and one whose Gacha is unset, and the same
    /// error code under status 200 and under the default status. A success status alone must
    /// therefore not count as a summon.
    /// </summary>
    public static TheoryData<Reply> Unanswered => new()
    {
        Reply.Ok(),
        Reply.Ok(new GachaOpenResponseProto()),
        Reply.Error(-1004, status: 200),
        Reply.Error(-1004),
    };

    [Theory]
    [MemberData(nameof(Unanswered))]
    public void ASummonWithoutItsPullsFailsOnceAndChargesNothing(Reply reply)
    {
        using var server = new FakeServer(Host);
        server.Answer = _ => reply;

        Send(false, new Cost(200, "Gold"));
        server.Settle();

        Assert.Equal((0, 1), (opened.Count, failures));
        // The price was 200, so a charge made before the pull is confirmed would leave 800 here.
        Assert.Equal(1000, master.playerData.GetResourceValue("Gold"));
    }

    [Fact]
    public void ARefusedSummonToastsItsResultCode()
    {
        using var server = new FakeServer(Host);
        server.Answer = _ => Reply.Error(-1004);
        var toasts = new List<string>();
        ServiceLocator.Get<ErrorSignal>().AddListener(toasts.Add);

        Send(false, new Cost(200, "Gold"));
        server.Settle();

        Assert.Equal(["-1004"], toasts);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void TheRequestListsThePaymentOnlyWhenThePlayerPickedIt(bool isPicked, int listed)
    {
        using var server = new FakeServer(Host);
        var gacha = new GachaResourceProto { Id = 1, Amount = 1 };
        gacha.Items.Add(Any.Pack(new CurrencyResourceProto { Name = "Knight_Fire_Shard", Amount = 5 }));
        server.Answer = _ => Reply.Ok(new GachaOpenResponseProto { Gacha = gacha });

        // Both rows pay the same two prices; only the list in the request differs. Gold goes from
        // 1000 to 850, and the 5 shards packed in the reply are added to the player.
        Send(isPicked, new Cost(150, "Gold"), new Cost(50, "Gem"));
        server.Settle();

        // Single also fails the test if the summon was sent twice or not at all.
        var sent = server.Requests.Single().Envelope.Data.Unpack<GachaOpenRequestProto>();
        Assert.Equal((listed, 1), (sent.Currency.Count, sent.Pull));
        Assert.Equal([1], opened);
        Assert.Equal((850, 50, 5), (master.playerData.GetResourceValue("Gold"), master.playerData.GetResourceValue("Gem"),
            master.playerData.GetResourceValue("Knight_Fire_Shard")));
    }

    // A training summon asked for again after a kill is answered with the pull that the login has already brought: it is
    // shown with the counts held now and given no second time. A refusal or no answer shows nothing it did not confirm.
    [Theory]
    [InlineData(FTUEOpenGachaAPIHandler.AlreadyTrained, 200, 1, 0)]
    [InlineData(-1004, 400, 0, 1)]
    [InlineData(-1004, 200, 0, 1)]
    public void ATrainingSummonShowsOnlyThePullThatTheServerGave(int code, int status, int shown, int failed)
    {
        using var server = new FakeServer(Host);
        var kept = new GachaResourceProto { Id = 100, Amount = 1 };
        kept.Items.Add(Any.Pack(new CurrencyResourceProto { Name = "Knight_Water_Shard", Amount = 20 }));
        // The same pull is attached in every row, so only the code decides whether it is shown:
        // the refusals carry it too and must ignore it.
        server.Answer = _ => Reply.Error(code, status, new GachaOpenResponseProto { Gacha = kept });
        // The 4 shards stand for what the player already holds. Giving the pull again would make
        // them 24, which the balance check below would catch.
        master.playerData.AddResources("Knight_Water_Shard", 4, true);
        GachaResourceItem? summon = null;
        ServiceLocator.Get<OpenGachaSignal>().AddListener((_, item) => summon = item);

        ServiceLocatorLazy.Instance.Resolve<FTUEOpenGachaAPIHandler>().SendRaw(100, 0, false, false, Array.Empty<Cost>());
        server.Settle();

        Assert.Equal((shown, failed), (opened.Count, failures));
        Assert.Equal(4, master.playerData.GetResourceValue("Knight_Water_Shard"));
        // In the refused rows summon stays null and this check is skipped. In the shown row the
        // item keeps the pull's amount of 20, while its after count is the 4 held now and its
        // before count is 0, not 4 - 20 = -16.
        if (summon?.gachaItems.Single() is CurrencyResourceItem shards)
            Assert.Equal((20, 0, 4), (shards.amount, shards.BeforeAmount, shards.AfterAmount));
    }

    private static void Send(bool isPicked, params Cost[] price) =>
        ServiceLocatorLazy.Instance.Resolve<GachaOpenAPIHandler>().SendRaw(1, 1, false, isPicked, price);
}
