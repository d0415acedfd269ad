/*
 * Base for the conditions that define a segment, and the factory that creates them from table
 * values. A static dictionary, built once by reflection, maps each kind to the class whose
 * SegmentConditionType attribute names it, and Create instantiates that class. Subclasses supply
 * CheckCondition and build it from the shared helpers, which parse the text value and compare it
 * with the player's data.
 */
using System.Globalization;
using System.Reflection;

namespace Vexhollow.Devevez;

public interface ISegmentCondition
{
    SegmentationConditionType ConditionType { get; }

    ConditionOperator ConditionOperator { get; }

    string ConditionValue { get; }

    int GetIntValue();

    Cost GetCostValue();

    /// <summary>Whether the player meets the condition now.</summary>
    bool CheckCondition();
}

[AttributeUsage(AttributeTargets.Class)]
public sealed class SegmentConditionTypeAttribute(SegmentationConditionType conditionType) : Attribute
{
    public SegmentationConditionType ConditionType => conditionType;
}

public abstract class SegmentCondition : ISegmentCondition
{
    /// <summary>
    /// Two classes with the same kind make ToDictionary throw, and then the whole type cannot be
    /// used. A class without the attribute is filed under None.
    /// </summary>
    private static readonly Dictionary<SegmentationConditionType, Type> Classes =
        Utils.GetAllTypes<SegmentCondition>().ToDictionary(KindOf);

    /// <summary>
    /// Create passes these two arguments by reflection, so each concrete class needs a public
    /// constructor taking them in this order; a mismatch shows only at run time.
    /// </summary>
    protected SegmentCondition(ConditionOperator conditionOperator, string conditionValue)
    {
        // GetType returns the concrete class even inside this base constructor, so the kind
        // matches its key in Classes.
        ConditionType = KindOf(GetType());
        ConditionOperator = conditionOperator;
        ConditionValue = conditionValue;
    }

    public SegmentationConditionType ConditionType { get; }

    public ConditionOperator ConditionOperator { get; }

    public string ConditionValue { get; }

    protected static PlayerGameDataMaster Master => ServiceLocator.Get<PlayerGameDataMaster>();

    /// <summary>Null for a kind that has no class.</summary>
    public static SegmentCondition? Create(
        SegmentationConditionType conditionType, ConditionOperator conditionOperator, string conditionValue) =>
        Classes.TryGetValue(conditionType, out var type)
            ? (SegmentCondition?)Activator.CreateInstance(type, conditionOperator, conditionValue)
            : null;

    /// <summary>
    /// Different whole numbers are at least 1 apart, so a tolerance of 0.5 keeps EQUAL exact.
    /// </summary>
    public static bool Compare(int value1, int value2, ConditionOperator o) => Compare(value1, value2, o, 0.5);

    public static bool Compare(float value1, float value2, ConditionOperator o) => Compare(value1, value2, o, 0.001);

    public static bool Compare(double value1, double value2, ConditionOperator o) => Compare(value1, value2, o, 0.00001);

    public virtual int GetIntValue()
    {
        if (!int.TryParse(ConditionValue, CultureInfo.InvariantCulture, out var value))
        {
            Log.Info($"Can't get int value from \"{ConditionValue}\"");
        }

        // Text that does not parse leaves 0 here, so the condition is then compared with 0.
        return value;
    }

    /// <summary>The value as a currency name, a comma and an amount.</summary>
    public virtual Cost GetCostValue()
    {
        var parts = ConditionValue.Split(',');
        // The parse stands first so that amount is assigned on every path. "gold,50" gives 50
        // gold; "gold" is logged and gives 0 gold; "gold,50,1" is logged but still gives 50.
        if (!int.TryParse(parts.ElementAtOrDefault(1), CultureInfo.InvariantCulture, out var amount) || parts.Length != 2)
        {
            Log.Info($"Can't get Cost value from \"{ConditionValue}\"");
        }

        return new Cost(amount, parts[0]);
    }

    public abstract bool CheckCondition();

    /// <summary>
    /// Any exception counts as the condition not being met, so one failing check does not stop the
    /// evaluation of a segment.
    /// </summary>
    protected static bool FalseOnError(Func<bool> check)
    {
        try
        {
            return check();
        }
        catch (Exception error)
        {
            Log.Info($"ERROR {error}");
            return false;
        }
    }

    /// <summary>
    /// The player's number stands on the left: LESS means that it is below the table's value.
    /// </summary>
    protected bool Holds(int actual) => Compare(actual, GetIntValue(), ConditionOperator);

    private static SegmentationConditionType KindOf(Type type) =>
        type.GetCustomAttribute<SegmentConditionTypeAttribute>()?.ConditionType ?? SegmentationConditionType.None;

    /// <summary>
    /// The tolerance affects only EQUAL. The floats 1 and 1.0005 are therefore both LESS and EQUAL
    /// at a tolerance of 0.001.
    /// </summary>
    private static bool Compare(double value1, double value2, ConditionOperator o, double tolerance) => o switch
    {
        ConditionOperator.LESS => value1 < value2,
        ConditionOperator.EQUAL => Math.Abs(value1 - value2) < tolerance,
        ConditionOperator.GREATER => value1 > value2,
        _ => throw new ArgumentOutOfRangeException(nameof(o)),
    };
}
