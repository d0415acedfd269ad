using Vexhollow.Devevez.Network.Proto;
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Cindermoor.Game.Tests;

/// <summary>
/// A sync that finds a chest's slot emptied after its answer went astray takes the server's gems in whole, and the answer
/// that a retry brings later pays nothing more; but a chest opened in that slot afterwards is paid for as any other.
/// </summary>
public sealed class ChestSyncTests : GameTest
{
    private const int ChestId = 2;
    private const int Price = 5;

    private readonly PlayerGameDataMaster master;

    public ChestSyncTests()
    {
        master = SamplePlayer.Load(state => state.UserData.ChestData.PvpChest[0] = Waiting());
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
    }

    private static FTUEOpenNowChestAPIHandler OpenNow => ServiceLocatorLazy.Instance.Resolve<FTUEOpenNowChestAPIHandler>();

    private long Gems => master.playerData.GetResourceValue("Gem");

    [Theory]
    [InlineData(true, false)] // the sync's answer comes after the request's own
    [InlineData(false, false)] // the sync's comes first, and then the request's
    [InlineData(false, true)] // the sync's comes first, and the request is then refused for good
    public void TheNextChestInASyncedSlotIsPaidFor(bool answeredFirst, bool refused)
    {
        using var server = new FakeServer(Host);
        server.Answer = _ => refused ? Reply.Error(1) : Reply.Ok(new ChestOpenNowResponseProto { Cost = Price, Chest = new() { Id = ChestId } });

        OpenNow.SendRaw(0, ChestId);
        if (answeredFirst)
            server.Settle();
        OpenNow.Sync(Synced(gems: 100 - Price));
        server.Settle();
        Assert.Equal(100 - Price, Gems);

        server.Answer = _ => Reply.Ok(new ChestOpenNowResponseProto { Cost = Price, Chest = new() { Id = ChestId } });
        (master.listChest[0].ChestId.Value, master.listChest[0].Status.Value) = (ChestId, ChestState.ReadyToOpen);
        OpenNow.SendRaw(0, ChestId);
        server.Settle();

        Assert.Equal(100 - (2 * Price), Gems);
        Assert.Equal(ChestState.Empty, master.listChest[0].Status.Value);
    }

    private static UserDataProto.Types.ChestProto.Types.PVPChestProto Waiting() => new() { Status = 3, ChestId = ChestId };

    private static CommonInitResponseProto Synced(int gems)
    {
        var state = SamplePlayer.State();
        state.UserResource.Single(resource => resource.Name == "Gem").Amount = gems;
        return state;
    }
}
