/*
 * Pairs an amount with the name of what it counts, and compares and scales such pairs. Scaling
 * returns a new cost, while AddValue changes the one it is called on.
 */
using System.Globalization;

namespace Vexhollow.Model;

/// <summary>An amount of a currency or item: the unit of every price and reward.</summary>
public struct Cost(int value, string name) : IEquatable<Cost>
{
    /// <summary>Reads a text such as "100:Gem": the amount comes first.</summary>
    public Cost(string costString, char splitter) : this(0, "")
    {
        // Parts after the second are ignored. Without a splitter the error is logged and the cost
        // stays 0 of an empty name, as set by the chained constructor.
        var parts = costString.Split(splitter);
        if (parts.Length < 2)
        {
            Log.Error("[ERROR] Can't get cost string from " + costString);
            return;
        }

        // A malformed amount throws here instead of being logged.
        Value = int.Parse(parts[0], CultureInfo.InvariantCulture);
        Name = parts[1];
    }

    public string Name { get; } = name;

    public int Value { readonly get; set; } = value;

    public static bool operator ==(Cost left, Cost right) => left.Equals(right);

    public static bool operator !=(Cost left, Cost right) => !left.Equals(right);

    /// <summary>
    /// Amounts of different names have no order: for 5 Gold and 3 Gem both &gt;= and &lt;= are
    /// false.
    /// </summary>
    public static bool operator >=(Cost left, Cost right) => left.Name == right.Name && left.Value >= right.Value;

    public static bool operator <=(Cost left, Cost right) => left.Name == right.Name && left.Value <= right.Value;

    /// <summary>Rounds to the nearest amount, halves to even.</summary>
    public static Cost operator *(Cost cost, float factor) => new((int)MathF.Round(cost.Value * factor), cost.Name);

    /// <summary>Drops the fraction.</summary>
    public static Cost operator *(Cost cost, double factor) => new((int)(cost.Value * factor), cost.Name);

    public static Cost operator *(Cost cost, int factor) => new(cost.Value * factor, cost.Name);

    /// <summary>
    /// On a copy, such as one read from a list, the change does not reach the stored cost.
    /// </summary>
    public void AddValue(int amount) => Value += amount;

    public readonly bool Equals(Cost other) => Name == other.Name && Value == other.Value;

    public override readonly bool Equals(object? obj) => obj is Cost other && Equals(other);

    /// <summary>
    /// A default Cost skips the constructors, so its name is null.
    /// </summary>
    public override readonly int GetHashCode() => Name == null ? Value : (Name.GetHashCode() * 397) ^ Value;

    public override readonly string ToString() => $"{Value} {Name}";
}
