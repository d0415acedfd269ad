/*
 * Keeps a list of costs merged by currency name and mirrors it in a fixed row of views. The adding
 * overloads all end in AddCrystals for a single cost, and each change to the list is followed by
 * RefreshView, which matches entries to views by index.
 */
namespace Vexhollow.Devevez;

/// <summary>A running total of crystals, one entry for each currency in the order of their first arrival.</summary>
public sealed class ListElementCrystalView : Component
{
    private const int ViewCount = 5;

    internal List<CurrencyView> listCrystalViews = [];

    public List<Cost> ListElementCrystalData { get; } = [];

    public int CrystalCount => ListElementCrystalData.Count;

    public void AddCrystals(Cost cost)
    {
        // A known currency keeps its place in the list, and its entry is replaced by one holding
        // the sum: 3 and then 4 of the same name become a single 7.
        if (IndexOf(cost) is >= 0 and var index)
            ListElementCrystalData[index] = new Cost(ListElementCrystalData[index].Value + cost.Value, cost.Name);
        else
            ListElementCrystalData.Add(cost);
        RefreshView();
    }

    public void AddCrystals(IEnumerable<Cost> costs)
    {
        foreach (var cost in costs)
            AddCrystals(cost);
    }

    /// <summary>
    /// The ids serve as keys into the player's runes, and what is added is each rune's recycle
    /// cost.
    /// </summary>
    public void AddCrystals(IEnumerable<int> runeIds) =>
        AddCrystals(runeIds.Select(id => ServiceLocator.Get<PlayerGameDataMaster>().listRunes[id].GetRecycleCost()));

    public void SubCrystal(Cost cost)
    {
        if (IndexOf(cost) is >= 0 and var index)
        {
            ListElementCrystalData[index] = new Cost(ListElementCrystalData[index].Value - cost.Value, cost.Name);
            // An entry that falls below 1 is dropped, so 5 less 5 removes the currency and the
            // later ones move up. Subtracting a currency that is not listed changes nothing.
            if (ListElementCrystalData[index].Value < 1)
                ListElementCrystalData.RemoveAt(index);
        }

        RefreshView();
    }

    public void RefreshData()
    {
        ListElementCrystalData.Clear();
        listCrystalViews.ForEach(view => view.SetFormatValue("x{0}"));
        RefreshView();
    }

    public void RefreshView()
    {
        foreach (var (i, view) in listCrystalViews.Index())
        {
            // Views beyond the last entry are hidden, which also clears the place freed by a
            // removed currency.
            view.Object.SetActive(i < CrystalCount);
            if (i < CrystalCount)
                view.UpdateView(ListElementCrystalData[i]);
        }
    }

    internal static Node Layout(ListElementCrystalView view) =>
        Kit.Row(Enumerable.Range(0, ViewCount)
            .Select(_ => CurrencyView.Amount().Inactive().Configure<CurrencyView>(view.listCrystalViews.Add))).Named("Crystals");

    private int IndexOf(Cost cost) => ListElementCrystalData.FindIndex(entry => entry.Name == cost.Name);
}
