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

/// <summary>One more item of a chest, for a video.</summary>
internal sealed record GiftOffer(int Pool, bool IsBoosted, bool IsAnswered = false, Cost? Given = null);

/// <summary>The four slots for chests won in battle, and the star chest.</summary>
internal sealed class ChestSlots : PlayerState
{
    public const int NoSlot = -1;

    public ChestSlot[] Slots { get; set; } = [new(), new(), new(), new()];
    public int Stars { get; set; }
    public int StarChests { get; set; }
    public long LastStarChestAt { get; set; }

    /// <summary>The slot of the chest that was won last, while a video can still upgrade it.</summary>
    public int UpgradableSlot { get; set; } = NoSlot;

    public bool IsUpgraded { get; set; }

    /// <summary>Goes with the chest opened last, if that has one.</summary>
    public GiftOffer? Gift { get; set; }

    private int RestockSeconds => Tables.Tuning.Ints("StarChestGetCycle", '-')[0];

    /// <summary>Puts a chest into the first empty slot and returns that, or <see cref="NoSlot"/>.</summary>
    public int Place(int chestId)
    {
        (UpgradableSlot, IsUpgraded) = (Array.FindIndex(Slots, slot => slot.Status == ChestStatus.Empty), false);
        if (UpgradableSlot != NoSlot)
            Slots[UpgradableSlot] = new ChestSlot(ChestStatus.ReadyToOpen, chestId);

        return UpgradableSlot;
    }

    /// <summary>Refuses the call if the slot holds no chest.</summary>
    public ChestSlot Occupied(int position)
    {
        Refusal.Unless(Slots.ElementAtOrDefault(position) is { Status: not ChestStatus.Empty }, $"No chest in slot {position}.");
        return Slots[position];
    }

    public long SecondsLeft(ChestSlot slot) => slot.Status switch
    {
        ChestStatus.ReadyToOpen => UnlockSeconds(slot),
        ChestStatus.Opening => Math.Max(0, slot.OpenedAt + UnlockSeconds(slot) - Now),
        _ => 0,
    };

    public int UnlockSeconds(ChestSlot slot) => Tables["Chest"].Get("Id", slot.ChestId).Int("UnlockTime");

    /// <summary>Stars count only while a chest is in stock, and only until they pay for it.</summary>
    public void EarnStars(int stars)
    {
        Restock();
        if (StarChests > 0)
            Stars = Math.Min(Stars + stars, Tables.Tuning.Int("StarChestStarRequired"));
    }

    /// <summary>
    /// Spends stars on a chest of the stock and returns the count that it then holds. That takes in the refill that the
    /// room lets in at once when the stock stood full for a cycle or more, which only this side can tell: the client
    /// may have filled its stock a restock earlier than this side, which fills it only when it next looks.
    /// </summary>
    public int TakeStarChest()
    {
        Restock();
        var price = Tables.Tuning.Int("StarChestStarRequired");
        Refusal.Unless(StarChests > 0, "No star chest is in stock.");
        Refusal.Unless(Stars >= price, "Not enough stars.", ErrorCode.NotEnoughResources);
        Stars -= price;
        StarChests--;
        Restock();
        return StarChests;
    }

    /// <summary>
    /// The star chest as it stands, for an answer that moved it: the client takes it in place of its own, so it is told
    /// with the stock that its time has added, as a session's start tells it, even when the answer earned no stars.
    /// </summary>
    public BattleEndResponseProto.Types.StarChestProto DescribeStarChest()
    {
        Restock();
        return new() { Star = Stars, Amount = StarChests, Last = LastStarChestAt };
    }

    public override void Describe(CommonInitResponseProto session)
    {
        Restock();
        Realign();
        var chests = session.UserData.ChestData;
        foreach (var slot in Slots)
            chests.PvpChest.Add(new PVPChestProto { Status = (int)slot.Status, ChestId = slot.ChestId, OpenAt = slot.OpenedAt });
        chests.StarChest = new StarChestProto { Star = Stars, Amount = StarChests, Last = LastStarChestAt };
    }

    protected override void Begin() => (StarChests, LastStarChestAt) = (1, Now);

    /// <summary>
    /// A chest that began to unlock later than the clock now reads, which has moved back, begins again from now: its
    /// countdown and its price are then never more than its own time, and it opens no sooner than that time allows.
    /// </summary>
    private void Realign()
    {
        for (var i = 0; i < Slots.Length; i++)
        {
            if (Slots[i] is { Status: ChestStatus.Opening } slot && slot.OpenedAt > Now)
                Slots[i] = slot with { OpenedAt = Now };
        }
    }

    /// <summary>
    /// As on the client: a full stock waits, so its time refills it once when there is room; otherwise every cycle that
    /// is due is used up, including those that found the stock full by the time they were counted.
    /// </summary>
    private void Restock()
    {
        // A clock moved back before the last restock counts the next cycle from now, rather than from a time to come.
        LastStarChestAt = Math.Min(LastStarChestAt, Now);
        var room = Tables.Tuning.Int("StarChestMaximumAmount") - StarChests;
        var due = (Now - LastStarChestAt) / RestockSeconds;
        if (room <= 0 || due <= 0)
            return;

        LastStarChestAt += due * RestockSeconds;
        StarChests += (int)Math.Min(due, room);
    }
}
