/*
 * Measures hero and tower loading as two counters against two totals. A change to a counter runs
 * OnLoaded, which reports progress and raises that kind's flag once the count reaches its total;
 * IsEverythingLoaded is true while both flags are. Set each total before its counter moves,
 * because OnLoaded ignores a kind whose total is below 1.
 */
namespace Vexhollow.Devevez;

/// <summary>Counts the units of a battle whose assets have arrived, and fills the last tenth of the loading bar.</summary>
public sealed class InGameAssetTracker
{
    private const float ProgressBeforeUnits = 0.9f;
    private const float ShareOfEachKind = 0.05f;

    private readonly ReactiveProperty<bool> obsTower = new();
    private readonly ReactiveProperty<bool> obsHero = new();

    public InGameAssetTracker()
    {
        IsEverythingLoaded = obsHero.CombineLatest(obsTower, (heroes, towers) => heroes && towers).DistinctUntilChanged();
        // Subscribing delivers the current 0 at once; the totals are still 0 too, so OnLoaded
        // returns without completing anything.
        TotalTowersWereLoaded.Subscribe(loaded => OnLoaded(loaded, TotalTower, obsTower));
        TotalHeroesWereLoaded.Subscribe(loaded => OnLoaded(loaded, TotalHero, obsHero));
    }

    public ReactiveProperty<int> TotalTowersWereLoaded { get; } = new();
    public ReactiveProperty<int> TotalHeroesWereLoaded { get; } = new();
    public int TotalTower { get; private set; }
    public int TotalHero { get; private set; }
    public Observable<bool> IsEverythingLoaded { get; }

    public void SetTotalHero(int count)
    {
        TotalHero = count;
        // No asset will arrive to raise the flag for an empty kind, so it is raised here.
        if (count == 0)
            obsHero.Value = true;
    }

    public void SetTotalTower(int count)
    {
        TotalTower = count;
        if (count == 0)
            obsTower.Value = true;
    }

    /// <summary>
    /// The totals stay as they are, so set both again for the next battle: an empty kind is marked
    /// complete only by its SetTotal method.
    /// </summary>
    public void Reset()
    {
        obsTower.Value = false;
        obsHero.Value = false;
        TotalTowersWereLoaded.Value = 0;
        TotalHeroesWereLoaded.Value = 0;
    }

    private static float ShareOf(int loaded, int total) => total < 1 ? ShareOfEachKind : loaded * ShareOfEachKind / total;

    private void OnLoaded(int loaded, int total, ReactiveProperty<bool> complete)
    {
        if (total < 1)
            return;

        // With 2 of 4 towers and all heroes loaded, the share is 0.025 + 0.05 and the bar stands
        // at 0.975. An empty kind counts as its full 0.05, so the bar can still reach 1.
        var share = ShareOf(TotalTowersWereLoaded.Value, TotalTower) + ShareOf(TotalHeroesWereLoaded.Value, TotalHero);
        LoadingScreenView.OnLoadingProgress?.Invoke(ProgressBeforeUnits + share);
        if (loaded >= total)
            complete.Value = true;
    }
}
