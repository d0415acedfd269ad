namespace Vexhollow.Devevez;

/// <summary>An offer that pops up when the player arrives at a screen.</summary>
public sealed class InterstitialOffer
{
    public int Id;
    public string ShopPackageId = "";
    public string Title = "";
    public string Description = "";

    /// <summary>Seconds until the popup closes itself; below 1 it stays.</summary>
    public int DisplayTime;

    /// <summary>How often it may pop up in one run of the game.</summary>
    public int SessionDisplayTime;

    public string FeaturedImage = "";

    /// <summary>A screen id, such as "Base:Main".</summary>
    public string Location = "";

    public string DeepLink = "";

    /// <summary>Segment ids, of which the first must match.</summary>
    public int[] ConditionId = [];

    public DateTime StartDate = DateTime.MinValue;
    public DateTime EndDate = DateTime.MaxValue;

    private ShopPackageData? linkedShopPackage;

    /// <summary>A limited-time shop package of the offer brings its own sale window, which replaces these dates.</summary>
    public bool IsLimitedTime =>
        GetShopPackageData() is { IsLimitedTime: true } || (StartDate != DateTime.MinValue && EndDate != DateTime.MaxValue);

    public bool HasStarted => GetShopPackageData() is { IsLimitedTime: true } package ? package.HasStarted : SecondsUntil(StartDate) < 1;

    public bool HasEnded => GetShopPackageData() is { IsLimitedTime: true } package ? package.HasEnded : SecondsUntil(EndDate) < 1;

    public ShopPackageData? GetShopPackageData() =>
        linkedShopPackage ??= ShopPackageId == "" ? null : ServiceLocator.Find<ShopPackageDatabase>()?.GetDataById(ShopPackageId);

    private static double SecondsUntil(DateTime date) => (date - DateTime.UnixEpoch).TotalSeconds - TimerManager.CurrentStamp;
}
