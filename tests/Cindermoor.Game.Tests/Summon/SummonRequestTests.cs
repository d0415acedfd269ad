using Vexhollow.Analytics;
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Model.Proto;
using Vexhollow.Devevez.Network.Proto;
using CurrencyResourceProto = Vexhollow.Platform.Model.Proto.CurrencyResourceProto;

namespace Cindermoor.Game.Tests;

public sealed class SummonRequestTests : GameTest
{
    private readonly PlayerGameDataMaster master;
    private readonly List<int> opened = [];
    private int failures;

    public SummonRequestTests()
    {
        master = SamplePlayer.Load();
        ServiceLocator.Get<OpenGachaSignal>().AddListener((pull, _) => opened.Add(pull));
        ServiceLocator.Get<OpenGachaFailedSignal>().AddListener(() => failures++);
    }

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
        Assert.Equal(1000, master.playerData.GetResourceValue("Gold"));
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

        Send(isPicked, new Cost(150, "Gold"), new Cost(50, "Gem"));
        server.Settle();

        var sent = server.Requests.Single().Envelope.Data.Unpack<GachaOpenRequestProto>();
        Assert.Equal((listed, 1), (sent.Currency.Count, sent.Pull));
        Assert.Equal([1], opened);
        Assert.Equal((850, 50, 5), (master.playerData.GetResourceValue("Gold"), master.playerData.GetResourceValue("Gem"),
            master.playerData.GetResourceValue("Knight_Fire_Shard")));
    }

    [Fact]
    public void AFailedTrainingSummonGivesItsPrizeAndReportsTheTrainingBanner()
    {
        using var server = new FakeServer(Host);
        server.Answer = _ => Reply.Error(-1004, status: 200);
        var analytics = new RecordingAnalytics();
        ServiceLocator.Set<IAnalyticServices>(analytics);

        ServiceLocatorLazy.Instance.Resolve<FTUEOpenGachaAPIHandler>().SendRaw(100, 0, false, false, Array.Empty<Cost>());
        server.Settle();

        Assert.Equal((1, 0), (opened.Count, failures));
        Assert.Equal(20, master.playerData.GetResourceValue("Knight_Water_Shard"));
        var (name, parameters) = Assert.Single(analytics.Events, tracked => tracked.Name == "gacha_open");
        Assert.Equal(("TRAINING_SUMMON", 0), (parameters!["gacha_name"], parameters["cost"]));
    }

    private sealed class RecordingAnalytics : IAnalyticServices
    {
        public List<(string Name, Dictionary<string, object>? Parameters)> Events { get; } = [];

        public string? UserID => null;

        public void TrackCustomEvent(string eventName, Dictionary<string, object>? parameters = null) => Events.Add((eventName, parameters));

        public void SetUserID(string user_id)
        {
        }

        public void SetScreenView(string screenName, Dictionary<string, object>? param = null)
        {
        }

        public void TutorialComplete(string name, object property)
        {
        }

        public void TrackUserProperties(string name, string value)
        {
        }
    }

    private static void Send(bool isPicked, params Cost[] price) =>
        ServiceLocatorLazy.Instance.Resolve<GachaOpenAPIHandler>().SendRaw(1, 1, false, isPicked, price);
}
