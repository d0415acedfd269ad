/*
 * Defines the kinds of building effect and the value each kind carries for a level: plain text, a
 * whole number, a percentage or a production rate. The classes differ mainly in how they describe
 * themselves to the player.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

public enum KingdomBuildingEffectType
{
    Produce,
    Storage,
    Boost,
}

public sealed class BuildingEffectStringData(KingdomBuildingEffectType type, ResourceType target, string value)
    : BaseBuildingEffectTypeData<string>(type, target, value);

public sealed class BuildingEffectFlatData(KingdomBuildingEffectType type, ResourceType target, int value)
    : BaseBuildingEffectTypeData<int>(type, target, value)
{
    public override string GetEffectDesc() => FormatNumberHelper.ConvertToCurrencyNumber(Value);
}

public sealed class BuildingEffectPercentData(KingdomBuildingEffectType type, ResourceType target, float value)
    : BaseBuildingEffectTypeData<float>(type, target, value)
{
    public override string GetEffectDesc() => string.Create(CultureInfo.InvariantCulture, $"{Value}%");
}

/// <summary>Read from "capacity-amount-unit", such as "500-20-Hour".</summary>
public sealed class BuildingEffectProduceData : BaseBuildingEffectTypeData<string>
{
    public BuildingEffectProduceData(KingdomBuildingEffectType type, ResourceType target, string value)
        : base(type, target, value)
    {
        // "500-20-Hour" gives capacity 500, amount 20 and unit Hour. Text with fewer than three
        // parts leaves all three at zero, and further parts are ignored.
        if (value.Split('-') is [var capacity, var amount, var unit, ..])
        {
            MaxCapacity = CsvRow.ParseFloat(capacity);
            OneTimeGenerateAmount = CsvRow.ParseFloat(amount);
            GenerateTimeUnit = CsvRow.ParseEnum<TimeUnit>(unit);
        }
    }

    public float MaxCapacity { get; }

    public float OneTimeGenerateAmount { get; }

    public TimeUnit GenerateTimeUnit { get; }

    /// <summary>
    /// The unit's numeric value is the divisor, so it has to be its length in seconds; a unit of 0
    /// gives 0 instead of dividing by zero.
    /// </summary>
    public float AmountPerSecond => GenerateTimeUnit == 0 ? 0 : OneTimeGenerateAmount / (int)GenerateTimeUnit;

    /// <summary>The amount for each unit of time, such as "20/Hour", in the player's language.</summary>
    public override string GetEffectDesc()
    {
        var amount = OneTimeGenerateAmount.ToString(CultureInfo.InvariantCulture);
        return Enum.IsDefined(GenerateTimeUnit)
            ? UIText.Get($"!!PER_{GenerateTimeUnit.ToString().ToUpperInvariant()}", amount)
            : $"{amount}/{GenerateTimeUnit}";
    }
}
