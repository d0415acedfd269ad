namespace Vexhollow.Devevez;

/// <summary>The limited offers that the home screen shows, in three display positions.</summary>
public interface ILimitedOfferSlotsData
{
    ReactiveProperty<bool> FirstLimitedOfferLoaded { get; set; }

    /// <summary>The offers that the home screen has popped up since the game loaded.</summary>
    HashSet<string> shownLimitedOfferData { get; set; }

    ReactiveProperty<LimitedOfferData?>? GetActiveOfferInSlot(int slot);

    IReadOnlyList<ReactiveProperty<LimitedOfferData?>> GetDisplayingLimitedOfferData();

    void LoadLimitedOffer(List<LimitedOfferData> offers);

    void ExpiredOfferInSlot(int slot);
}

/// <summary>
/// Sorts the granted offers into three positions by their slot and priority. A slot's number orders the positions
/// rather than fixing one: offers of slots 2 and 3 alone show at the first two. The first position lends its second
/// offer to an empty second position.
/// </summary>
public sealed class LimitedOfferSlotsData : ILimitedOfferSlotsData, IDisposable
{
    public const int MaxSlotCount = 3;
    public const int LEAGUE_SLOT = 2;

    private const int EmptyListKey = 100;

    private readonly List<List<LimitedOfferData>> activeLists = [[], [], []];
    private readonly List<ReactiveProperty<LimitedOfferData?>> displayed = [new(null), new(null), new(null)];
    private readonly LimitedOfferLoadDataSignal purchased = ServiceLocator.Get<LimitedOfferLoadDataSignal>();

    public LimitedOfferSlotsData() => purchased.AddListener(OnPurchased);

    public ReactiveProperty<bool> FirstLimitedOfferLoaded { get; set; } = new(false);

    public HashSet<string> shownLimitedOfferData { get; set; } = [];

    private static LimitedOfferDataBase Table => ServiceLocator.Get<LimitedOfferDataBase>();

    public ReactiveProperty<LimitedOfferData?>? GetActiveOfferInSlot(int slot) =>
        slot is >= 1 and <= MaxSlotCount ? displayed[slot - 1] : null;

    public IReadOnlyList<ReactiveProperty<LimitedOfferData?>> GetDisplayingLimitedOfferData() => displayed;

    public void LoadLimitedOffer(List<LimitedOfferData> offers)
    {
        activeLists.ForEach(list => list.Clear());
        foreach (var offer in offers.Where(offer => !IsSoldOut(offer)))
        {
            // A row of a slot outside 1 to 3 would index past the three lists and end the load with an error.
            if (Table.GetDataById(offer.Id) is { Slot: >= 1 and <= MaxSlotCount } row)
            {
                activeLists[row.Slot - 1].Add(offer);
            }
        }

        activeLists.ForEach(SortOffers);
        Arrange();
        FirstLimitedOfferLoaded.Value = true;
    }

    public void ExpiredOfferInSlot(int slot)
    {
        activeLists[slot - 1].RemoveAll(offer => offer.ExpireTime <= TimerManager.CurrentStamp);
        Arrange();
    }

    /// <summary>Puts offers in the order that a position shows them; offers that compare equal keep their order.</summary>
    public void TestSortOfferdata(List<LimitedOfferData> offers) => SortOffers(offers);

    /// <summary>The higher priority first, then the earlier expiry.</summary>
    public int Compare(LimitedOfferData one, LimitedOfferData other)
    {
        var byPriority = PriorityOf(other).CompareTo(PriorityOf(one));
        return byPriority != 0 ? byPriority : one.ExpireTime.CompareTo(other.ExpireTime);
    }

    public void Dispose() => purchased.RemoveListener(OnPurchased);

    private void SortOffers(List<LimitedOfferData> offers)
    {
        var sorted = offers.Order(Comparer<LimitedOfferData>.Create(Compare)).ToList();
        offers.Clear();
        offers.AddRange(sorted);
    }

    private static int PriorityOf(LimitedOfferData offer) => Table.GetDataById(offer.Id)?.Priority ?? 0;

    private static bool IsSoldOut(LimitedOfferData offer) =>
        Table.GetDataById(offer.Id) is { } row
        && ServiceLocator.Find<ShopController>()?.Packages.GetValueOrDefault(row.ShopPackageId) is { OutOfStock: true };

    private void OnPurchased()
    {
        activeLists.ForEach(list => list.RemoveAll(IsSoldOut));
        Arrange();
    }

    private void Arrange()
    {
        var ordered = activeLists
            .OrderBy(list => list.Count == 0 ? EmptyListKey : Table.GetDataById(list[0].Id)?.Slot ?? EmptyListKey)
            .ToList();
        activeLists.Clear();
        activeLists.AddRange(ordered);
        if (activeLists[LEAGUE_SLOT - 1].Count == 0 && activeLists[0].Count >= 2)
        {
            activeLists[LEAGUE_SLOT - 1].Add(activeLists[0][1]);
            activeLists[0].RemoveAt(1);
        }

        for (var i = 0; i < MaxSlotCount; i++)
        {
            displayed[i].Value = activeLists[i].FirstOrDefault();
        }
    }
}
