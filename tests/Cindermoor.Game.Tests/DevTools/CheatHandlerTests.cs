namespace Cindermoor.Game.Tests;

public sealed class CheatHandlerTests : GameTest
{
    private readonly FakeServer server;
    private readonly ToastMessage toast;

    public CheatHandlerTests()
    {
        server = new FakeServer(Host);
        SamplePlayer.Load();
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out toast).Spawn();
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    // A refusal's code inside a successful answer is still a refusal.
    [Theory]
    [InlineData(200, 0, CheatRuneLevelAPIHandler.Succeeded)]
    [InlineData(200, -1001, CheatRuneLevelAPIHandler.Failed)]
    [InlineData(400, 404, CheatRuneLevelAPIHandler.Failed)]
    public void TheRuneCheatToastsItsOutcome(int status, int code, string shown)
    {
        server.Answer = _ => Reply.Error(code, status);
        ServiceLocatorLazy.Instance.Resolve<CheatRuneLevelAPIHandler>().SendRaw(7, 5);
        server.Settle();

        Assert.Equal(shown, toast.label.Text);
    }

    [Fact]
    public void AChestCheatWithEverySlotTakenSendsNothing()
    {
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        foreach (var slot in master.listChest.Where(slot => slot.Type.Value == ChestType.Battle))
            slot.Status.Value = ChestState.ReadyToOpen;

        ServiceLocatorLazy.Instance.Resolve<CheatAddChestAPIHandler>().SendRaw("Common");
        server.Settle();

        Assert.Empty(server.Requests);
        Assert.Equal("No slot to add chest", toast.label.Text);
    }

    [Fact]
    public void ARarityNameChoosesTheLeaguesBattleChestWhateverItsCase()
    {
        server.Answer = _ => Reply.Ok();
        var sent = new List<int>();
        foreach (var rarity in new[] { "epic", "Epic" })
        {
            ServiceLocatorLazy.Instance.Resolve<CheatAddChestAPIHandler>().SendRaw(rarity);
            server.Settle();
            sent.Add(server.Requests[^1].Envelope.Data.Unpack<Vexhollow.Devevez.Network.Proto.CheatChestAddRequestProto>().ChestId);
        }

        Assert.Equal(sent[0], sent[1]);
        Assert.Equal(RarityType.Epic, ServiceLocator.Get<ChestDatabase>()[sent[0]].ChestRarityType);
    }
}
