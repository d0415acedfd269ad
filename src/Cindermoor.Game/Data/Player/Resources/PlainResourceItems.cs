using Vexhollow.Platform.Model.Proto;

namespace Vexhollow.Devevez;

public sealed class CurrencyResourceItem(string currencyName, int amount) : ResourceItem(ResourceItemType.currency)
{
    public string currencyName = currencyName;
    public int amount = amount;

    /// <summary>The server's time when it made the gain, or 0 where it was not told.</summary>
    // Without it a unit that the server counted just before the gain would be lost to the capacity that the gain passes.
    public long ServerTime { get; init; }

    /// <summary>Set, like <see cref="AfterAmount"/>, when the item is collected; views count from one to the other.</summary>
    public int BeforeAmount { get; set; }

    public int AfterAmount { get; set; }

    /// <summary>For a hero's shards, set when they are collected: where the hero stood before they came.</summary>
    // Read after collection instead, a hero that these shards unlocked would show them spent and never "UNLOCK".
    public ShardGoal? Goal { get; set; }

    public override string GetName() => currencyName;

    public override int GetValue() => amount;

    public override void AddValue(int value) => amount += value;
}

public sealed class XPResourceItem(int xpAmount) : ResourceItem(ResourceItemType.xp)
{
    public int xpAmount = xpAmount;

    public XPResourceItem(XpResourceProto xpResourceProto) : this(xpResourceProto.Amount)
    {
    }

    public int BeforeAmount { get; set; }

    public int AfterAmount { get; set; }

    public override string GetName() => CurrencyData.EXP;

    public override int GetValue() => xpAmount;

    public override void AddValue(int value) => xpAmount += value;
}

public sealed class BoostResourceItem(int boostId, long endTime) : ResourceItem(ResourceItemType.boost)
{
    public int boostID = boostId;
    public long endTime = endTime;

    public override string GetName() => $"Boost_{boostID}";

    public override int GetValue() => unchecked((int)endTime);

    public override void GetListCost(ref List<Cost> listCost)
    {
    }
}

public sealed class RuneResourceItem(int runeStaticId, int userRuneId, int stat, int trigger)
    : ResourceItem(ResourceItemType.rune)
{
    public int runeStaticId = runeStaticId;
    public int userRuneId = userRuneId;
    public int stat = stat;
    public int trigger = trigger;

    public override string GetName() => $"Rune_{runeStaticId}";
}
