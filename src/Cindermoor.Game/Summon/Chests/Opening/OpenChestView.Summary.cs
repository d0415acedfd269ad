namespace Vexhollow.Devevez;

public sealed partial class OpenChestView
{
    internal CanvasGroup summaryArea = null!;
    internal TimelinePlayer summaryTimeline = null!;
    internal Label txtChestName = null!;
    internal readonly List<SceneObject> openedItemsRow = [];
    internal readonly List<OpenChestItemView> openedItems = [];

    /// <summary>The most cells that the summary shows.</summary>
    public const int SummaryCells = 6;

    /// <summary>The sizes of the summary's rows: one row up to four, then two of three at most, the first the longer.</summary>
    public static List<int> GetItemArrangement(int count)
    {
        if (count > SummaryCells)
            Log.Warning($"Can display {SummaryCells} items only ???");

        var shown = Math.Min(count, SummaryCells);
        return shown <= 4 ? [shown] : [shown - (shown / 2), shown / 2];
    }

    private void UpdateData()
    {
        if (!HasResult)
            return;

        var totals = SubDataOriginal[currentChestIndex].chestItem.GroupBy(item => item.GetName())
            .Select(same => (Name: same.Key, Amount: same.Sum(item => item.GetValue()), Rune: same.First() as Rune))
            .Where(total => total.Amount > 0 || Master.playerData.IsCurrencyFull(total.Name))
            .ToList();
        var rows = GetItemArrangement(totals.Count);
        foreach (var (index, row) in openedItemsRow.Index())
            row.SetActive(index < rows.Count);

        foreach (var (index, cell) in openedItems.Index())
        {
            cell.Object.SetActive(index < totals.Count);
            cell.Transform.SetParent(openedItemsRow[index < rows[0] ? 0 : 1].Transform, worldPositionStays: false);
            cell.Transform.SetAsLastSibling();
        }

        foreach (var (cell, total) in openedItems.Zip(totals))
        {
            // A rune's name is in no currency row: its cell would keep the picture and count of an earlier chest's reward.
            if (total.Rune is { } rune)
                cell.SetData(rune.Icon, total.Amount);
            else
                Currencies.GetValueOrDefault(total.Name)?.LoadIconSprite(icon => cell.OrNull()?.SetData(icon, total.Amount));
        }

        ShowItemsToCome(ItemsToCome);
    }

    private void PlaySummary()
    {
        currentState = OpenChestState.Summary;
        try
        {
            if (currentTimeline is { IsPlaying: true })
                currentTimeline.End();

            summaryArea.Alpha = 1;
            summaryTimeline.Play();
        }
        catch (Exception error)
        {
            Log.Error("Error: OpenChestView - " + error);
        }
    }
}
