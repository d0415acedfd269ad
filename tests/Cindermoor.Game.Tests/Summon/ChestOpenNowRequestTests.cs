using Vexhollow.Devevez.Network.Proto;
using ChestResourceProto = Vexhollow.Devevez.Model.Proto.ChestResourceProto;

namespace Cindermoor.Game.Tests;

public sealed class ChestOpenNowRequestTests : GameTest
{
    // The gems of an opened chest are paid before the slot views hear that it was collected, so that they show the purse
    // that the server holds.
    [Fact]
    public void AChestOpenedNowIsPaidForBeforeItsSlotIsToldOfIt()
    {
        var master = SamplePlayer.Load();
        using var server = new FakeServer(Host)
        {
            Answer = _ => Reply.Ok(new ChestOpenNowResponseProto { Cost = 10, Chest = new ChestResourceProto { Id = 101 } }),
        };
        master.listChest[0].ChestId.Value = 101;
        master.listChest[0].Status.Value = ChestState.ReadyToOpen;
        var heard = new List<(int Slot, int Gems)>();
        ServiceLocator.Set(new CollectChestSuccessSignal());
        ServiceLocator.Get<CollectChestSuccessSignal>().AddListener(slot => heard.Add((slot, master.playerData.GetResourceValue("Gem"))));

        ServiceLocatorLazy.Instance.Resolve<ChestOpenNowAPIHandler>().SendRaw(0, 101);
        server.Settle();

        Assert.Equal([(0, 90)], heard);
        Assert.Equal((ChestState.Empty, 90), (master.listChest[0].Status.Value, master.playerData.GetResourceValue("Gem")));
    }
}
