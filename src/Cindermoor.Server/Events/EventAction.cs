namespace Cindermoor.Server;

/// <summary>
/// Something the player did that tasks may count: its action, the facts that the rules of an item test (such as the
/// battle's MODE and RESULT), how much of it there was, and for a battle its statistics.
/// </summary>
internal sealed record EventAction(string Action, IReadOnlyDictionary<string, string> Facts, int Amount = 1)
{
    public BattleEndRequestProto.Types.EventProto? Battle { get; init; }

    /// <summary>Stars that the battle earned.</summary>
    public int Stars { get; init; }

    /// <summary>The enemies that a battle without statistics is known to have defeated, as a won level all of its waves'.</summary>
    public int Defeated { get; init; }

    /// <summary>A purchase in the shop: tasks of PURCHASE count the packages, and tasks of SPEND what was paid.</summary>
    public static IEnumerable<EventAction> Purchase(string currency, int paid, int packages)
    {
        var facts = new Dictionary<string, string> { ["CURRENCY_IN"] = currency };
        return [new EventAction("PURCHASE", facts, packages), new EventAction("SPEND", facts, paid)];
    }

    /// <summary>A battle's end, for tasks of the action BATTLE.</summary>
    public static EventAction BattleEnd(string mode, bool win, BattleEndRequestProto.Types.EventProto? statistics, int stars) =>
        new("BATTLE", new Dictionary<string, string> { ["MODE"] = mode, ["RESULT"] = win ? "WIN" : "LOSE" })
        {
            Battle = statistics,
            Stars = stars,
        };
}
