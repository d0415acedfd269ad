/*
 * Reads the RuneData table into one record per element. Rune looks up its element's record here
 * and pairs the currency names with amounts to form its costs.
 */
namespace Vexhollow.Devevez;

/// <summary>The currencies that the runes of each element use.</summary>
[BlueprintReader("RuneData", isNeeded: true)]
public sealed class RuneDatabase : GenericDatabase<ElementType, RuneStaticData>
{
    public RuneStaticData? GetRuneStaticData(ElementType element) => GetDataById(element);

    public override void DeserializeFromCSV(string csvContent)
    {
        foreach (var row in Csv.RowsWith(csvContent, "Element"))
        {
            var element = Utils.ToEnum<ElementType>(row["Element"], false);
            // The four arguments are strings matched by position, so swapping two still compiles
            // but makes runes use the wrong currency.
            var currencies = new RuneStaticData(
                row["LevelUpCurrency"], row["RecycleCurrency"], row["RerollCurrency"], row["AltRerollCurrency"])
            {
                Id = element,
            };
            Add(element, currencies);
        }
    }
}

public sealed record RuneStaticData(
    string LevelUpCurrency, string RecycleCurrency, string RerollCurrency, string AltRerollCurrency)
{
    /// <summary>The element that keys this row in the table.</summary>
    public ElementType Id { get; init; }
}
