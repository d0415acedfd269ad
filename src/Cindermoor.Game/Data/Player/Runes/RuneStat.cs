/*
 * Holds one rune stat: its table id, kind, roll count and modifier. Server lines go through the
 * constructor that looks up the kind by index, while an outline sets only the kinds and leaves the
 * value at 0.
 */
using Vexhollow.Devevez.Model.Proto;
using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>One stat line of a rune.</summary>
public sealed class RuneStat(StatsType statType = StatsType.None, StatModType modType = StatModType.None) : ICloneable
{
    /// <summary>
    /// Throws when the index has no table row. The value is rounded to two decimals, exact halves
    /// going to the even digit, so 0.125 becomes 0.12.
    /// </summary>
    public RuneStat(int statIndex, int amount, float value) : this()
    {
        var row = ServiceLocator.Get<RuneStatDatabase>().GetDataById(statIndex)
            ?? throw new ArgumentOutOfRangeException(nameof(statIndex), statIndex, "No such rune stat.");
        staticID = row.Id;
        StatType = row.StatType;
        Amount = amount;
        Modifier = new StatModifier((float)Math.Round(value, 2), row.ModType);
        IsSelected = true;
    }

    public RuneStat(RuneResourceProto.Types.StatProto stat) : this(stat.Stat, stat.Amount, stat.Value)
    {
    }

    public RuneStat(RuneRerollResponseProto.Types.RuneStatProto stat) : this(stat.Index, stat.Amount, stat.Value)
    {
    }

    public int staticID { get; set; }

    public StatsType StatType { get; set; } = statType;

    /// <summary>How many times the line has been rolled or raised.</summary>
    public int Amount { get; set; }

    public StatModifier Modifier { get; set; } = new(0, modType);

    /// <summary>Whether the next reroll replaces the line.</summary>
    public bool IsSelected { get; set; }

    public bool IsNewUpdate { get; set; }

    /// <summary>
    /// The copy gets its own modifier, because PowerUp changes Modifier.Value in place. IsNewUpdate
    /// is not carried over and starts false.
    /// </summary>
    public RuneStat Clone() => new(StatType)
    {
        staticID = staticID,
        Amount = Amount,
        IsSelected = IsSelected,
        Modifier = new StatModifier(Modifier.Value, Modifier.Type),
    };

    object ICloneable.Clone() => Clone();
}
