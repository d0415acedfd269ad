using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types.UserDataProto.Types.ChestProto.Types;

namespace Cindermoor.Server;

internal enum ChestStatus
{
    Empty,
    ReadyToCollect,
    Opening,
    ReadyToOpen,
}

internal sealed record ChestSlot(ChestStatus Status = ChestStatus.Empty, int ChestId = 0, long OpenedAt = 0);

/// <summary>The four slots for chests won in battle, and the star chest.</summary>
internal sealed class ChestSlots : PlayerState
{
    public ChestSlot[] Slots { get; set; } = [new(), new(), new(), new()];
    public int Stars { get; set; }
    public int StarChests { get; set; }
    public long LastStarChestAt { get; set; }

    public override void Describe(CommonInitResponseProto session)
    {
        var chests = session.UserData.ChestData;
        foreach (var slot in Slots)
            chests.PvpChest.Add(new PVPChestProto { Status = (int)slot.Status, ChestId = slot.ChestId, OpenAt = slot.OpenedAt });
        chests.StarChest = new StarChestProto { Star = Stars, Amount = StarChests, Last = LastStarChestAt };
    }

    protected override void Begin() => (StarChests, LastStarChestAt) = (1, Now);
}
