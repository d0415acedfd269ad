/*
 * Pairs a condition and the moment it applies to (start or end of a task) with the value wanted
 * and the test for it. Listeners pass their latest value to IsMeetRequirement through the base
 * listener's Meets, which needs T to match the listener's own type.
 */
namespace Vexhollow.TutorialSystem;

/// <summary>Something about the player's progress that a task waits for.</summary>
public interface ITutorialRequire
{
    RequireType RequireType { get; }

    ConditionType ConditionType { get; }
}

public abstract class BaseTutorialRequire<T>(RequireType requireType, ConditionType conditionType, T value) : ITutorialRequire
{
    public RequireType RequireType => requireType;

    public ConditionType ConditionType => conditionType;

    public T requireValue { get; } = value;

    public abstract bool IsMeetRequirement(T value);
}

public sealed class TutorialCheckAmountRequire(RequireType type, ConditionType condition, int amount)
    : BaseTutorialRequire<int>(type, condition, amount)
{
    /// <summary>
    /// An amount of 5 is met by 5 or 6 but not by 4. The lower-level listeners skip this test and
    /// compare requireValue the other way round.
    /// </summary>
    public override bool IsMeetRequirement(int value) => value >= requireValue;
}

public sealed class TutorialCheckBoolRequire(RequireType type, ConditionType condition, bool flag)
    : BaseTutorialRequire<bool>(type, condition, flag)
{
    /// <summary>
    /// A flag of false is met by false.
    /// </summary>
    public override bool IsMeetRequirement(bool value) => value == requireValue;
}

public sealed class TutorialCheckCurrencyRequire(RequireType type, ConditionType condition, Cost cost)
    : BaseTutorialRequire<Cost>(type, condition, cost)
{
    /// <summary>
    /// Names must match in case too.
    /// </summary>
    public override bool IsMeetRequirement(Cost value) => value.Name == requireValue.Name && value.Value >= requireValue.Value;
}

public sealed class TutorialCheckStringRequire(RequireType type, ConditionType condition, string text)
    : BaseTutorialRequire<string>(type, condition, text)
{
    public override bool IsMeetRequirement(string value) => value == requireValue;
}
