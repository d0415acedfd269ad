using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// A row of up to five granted items in a list. One appear timeline animates the items of all rows: the item in column c
/// of row r plays on the track of item r x 5 + c.
/// </summary>
public sealed class PopupPurchaseConfirmItemRow : RecyclingCell
{
    public const string TrackName = "Item{0}";

    /// <summary>The room that a row of items takes across.</summary>
    public const float Width = PopupPurchaseSuccess.MAX_ITEM_PER_ROWS * ItemWidth + (PopupPurchaseSuccess.MAX_ITEM_PER_ROWS - 1) * Kit.Gap;

    private const float ItemWidth = 128;
    private const float ItemHeight = 168;

    internal List<PopupPurchaseConfirmItem> items = [];

    /// <summary>What each widget shows; -1 or less for nothing.</summary>
    internal List<int> data = [];

    public static string Track(int item) => string.Format(CultureInfo.InvariantCulture, TrackName, item);

    public void SetData(List<int> itemIds, ShopPackageData package)
    {
        data = itemIds;
        for (var i = 0; i < items.Count; i++)
        {
            var shown = i < itemIds.Count;
            items[i].Object.SetActive(shown);
            if (shown)
            {
                items[i].SetData(itemIds[i], package);
            }
        }
    }

    public void SetData(List<Rune> runes)
    {
        data = [.. runes.Select(rune => rune.Id)];
        for (var i = 0; i < items.Count; i++)
        {
            var shown = i < runes.Count;
            items[i].Object.SetActive(shown);
            if (shown)
            {
                items[i].SetData(runes[i]);
            }
        }
    }

    /// <summary>Granted resources; each shown one counts as a place to animate.</summary>
    public void SetData(List<IResourceItem> resources)
    {
        data.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var shown = i < resources.Count;
            items[i].Object.SetActive(shown);
            if (shown)
            {
                items[i].SetData(resources[i]);
                data.Add(1);
            }
        }
    }

    /// <summary>The timeline track of each shown item of the row, by its place among all rows.</summary>
    public static IEnumerable<(int Column, string Track)> Tracks(IReadOnlyList<int> data, int rowIndex) =>
        data.Select((id, column) => (id, column))
            .Where(entry => entry.id >= 0 && entry.column < PopupPurchaseSuccess.MAX_ITEM_PER_ROWS)
            .Select(entry => (entry.column, Track(rowIndex * PopupPurchaseSuccess.MAX_ITEM_PER_ROWS + entry.column)));

    public void BindAnimation(TimelinePlayer director, int rowIndex)
    {
        foreach (var (column, track) in Tracks(data, rowIndex))
        {
            if (column < items.Count)
            {
                director.Bind(track, items[column].Object);
            }
        }
    }

    internal static Node Layout(PopupPurchaseConfirmItemRow view) =>
        Kit.Row(Enumerable.Range(0, PopupPurchaseSuccess.MAX_ITEM_PER_ROWS)
                .Select(_ => Node.Of<PopupPurchaseConfirmItem>(PopupPurchaseConfirmItem.Layout).Size(ItemWidth, ItemHeight).Into(view.items)))
            .Named("ItemRow").Gap(Kit.Gap);
}
