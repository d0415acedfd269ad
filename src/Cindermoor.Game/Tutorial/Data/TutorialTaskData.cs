using System.Globalization;

namespace Vexhollow.TutorialSystem;

/// <summary>A sequence of steps that teaches one thing.</summary>
public sealed class TutorialTaskData
{
    public int ID;
    public string name = "";

    /// <summary>The tasks that must be completed first.</summary>
    public List<int> preStepIDs = [];
    public List<int> sequenceStepIDs = [];
    public List<int> breakSequenceStepIDs = [];

    /// <summary>The steps that complete the task. With -1 among them, they do so even if it has a finish requirement.</summary>
    public List<int>? RequiredStepID;

    /// <summary>The smaller number wins when two tasks offer a step on the same screen.</summary>
    public int priority;
    public string LockFeature = "";
    public List<ITutorialRequire>? UnlockTaskRequire;
    public List<ITutorialRequire>? FinishTaskRequire;

    /// <summary>Reads a cell such as "PlayerLevel:5&amp;FinishFTUE:true". An empty one gives null.</summary>
    public static List<ITutorialRequire>? InitTutorialRequire(RequireType type, string rawData) =>
        rawData.Length == 0 ? null : [.. rawData.Split('&').Select(item => ParseRequirement(type, item))];

    private static ITutorialRequire ParseRequirement(RequireType type, string item)
    {
        if (item.Split(':') is not [var conditionName, var value, ..])
        {
            throw new FormatException($"The requirement \"{item}\" has no value");
        }

        var condition = CsvRow.ParseEnum<ConditionType>(conditionName);
        if (int.TryParse(value, CultureInfo.InvariantCulture, out var amount))
        {
            return new TutorialCheckAmountRequire(type, condition, amount);
        }

        if (bool.TryParse(value, out var flag))
        {
            return new TutorialCheckBoolRequire(type, condition, flag);
        }

        return value.Split(',') is [var currency, var count] && int.TryParse(count, CultureInfo.InvariantCulture, out amount)
            ? new TutorialCheckCurrencyRequire(type, condition, new Cost(amount, currency))
            : new TutorialCheckStringRequire(type, condition, value);
    }
}
