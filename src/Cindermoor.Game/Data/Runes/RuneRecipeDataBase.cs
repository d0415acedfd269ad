/*
 * Finds the rune effect for a combination of three elements. Loading and lookup both turn the
 * elements into one number through FlattenRuneCombine, so the two sides agree as long as neither
 * builds the key in another way.
 */
namespace Vexhollow.Devevez;

/// <summary>The effect that three secondary runes give together, keyed by their elements in any order.</summary>
[BlueprintReader("RuneRecipe")]
public sealed class RuneRecipeDataBase : GenericDatabase<int, RuneRecipeData>
{
    /// <summary>
    /// Part of every key, so adding an element changes the keys; they are not fit for storing.
    /// </summary>
    private static readonly int ElementCount = Enum.GetValues<ElementType>().Length;

    /// <summary>
    /// Element number n adds n * count^(n-1), and a sum ignores order. If there were 7 elements,
    /// numbers 1, 2 and 2 would give 1 + 14 + 14 = 29 in any order.
    /// </summary>
    public static int FlattenRuneCombine(params IEnumerable<ElementType> elements) =>
        elements.Select(element => (int)element % ElementCount).Sum(number => number * (int)MathF.Pow(ElementCount, number - 1));

    public RuneRecipeData? GetRecipeData(ElementType first, ElementType second, ElementType third) =>
        GetDataById(FlattenRuneCombine(first, second, third));

    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        foreach (var row in Csv.RowsWith(csvContent, "RuneCombine"))
        {
            var recipe = new RuneRecipeData(row["Description"], row.Int("RuneEffectId"));
            Add(FlattenRuneCombine(row.List("RuneCombine", name => Utils.ToEnum<ElementType>(name, false))), recipe);
        }
    }
}

public sealed record RuneRecipeData(string description, int runeEffectId);
