namespace Vexhollow.Devevez;

/// <summary>
/// A tab that lists the packages of one shop location in titled sections, highest priority first. A featured package
/// has a row of its own; single packages fill rows of three.
/// </summary>
public class ShopOfferTabView : View
{
    /// <summary>The height of a row of cards, and of a section's title, in the tab's list.</summary>
    public const float CardRowHeight = 214;
    public const float TitleRowHeight = 60;

    internal ShopLocation shopLocation;
    internal RectTransform content = null!;
    internal ShopItemsView shopItemsViewPrefab = null!;
    internal ShopItemsView shopItemsViewPrefab3 = null!;
    internal ShopSectionTitle titlePrefab = null!;

    private readonly List<SceneObject> rows = [];
    private readonly IDisposables subscriptions = new();

    public Dictionary<string, ShopSection> shopSections { get; private set; } = [];

    public bool IsFinishLoadData { get; private set; }

    public bool HasNewData { get; private set; }

    private static ShopController Controller => ServiceLocator.Get<ShopController>();

    /// <summary>The packages of a location that a player of that league sees, by section and in rows.</summary>
    public static Dictionary<string, ShopSection> Arrange(ShopLocation location, int highestLeague, Action<ShopPackageData>? track = null)
    {
        var sections = new Dictionary<string, ShopSection>();
        var candidates = ServiceLocator.Get<ShopPackageDatabase>().Values
            .Where(package => ValidToShowAtLocation(package, location, highestLeague))
            .OrderByDescending(package => package.DisplayedPriority);
        foreach (var package in candidates)
        {
            if (!sections.TryGetValue(package.SubLocation, out var section))
            {
                section = sections[package.SubLocation] = new ShopSection(package.SubLocation);
            }

            track?.Invoke(package);
            switch (package.ItemSize)
            {
                case ShopItemSize.FeaturedSmall or ShopItemSize.FeaturedLarge:
                    section.Arrangements.Add([package.Id]);
                    break;
                case ShopItemSize.SingleSmall or ShopItemSize.SingleLarge:
                    if (section.Arrangements.FirstOrDefault(row => row.Length == ShopItemsView.ITEMS_PER_ROW && row.Contains("")) is { } open)
                    {
                        open[Array.IndexOf(open, "")] = package.Id;
                    }
                    else
                    {
                        section.Arrangements.Add([package.Id, "", ""]);
                    }

                    break;
            }
        }

        return sections;
    }

    public static bool ValidToShowAtLocation(ShopPackageData package, ShopLocation location, int highestLeague) =>
        package.ShopLocation == location && highestLeague >= package.LeagueUnlocked;

    public void Init()
    {
        shopSections = Arrange(shopLocation, ServiceLocator.Get<PlayerGameDataMaster>().playerData.MaxLeague.Value, package => Controller.Track(package));
        HasNewData = true;
    }

    public virtual void Refresh()
    {
        rows.ForEach(row => Destroy(row));
        rows.Clear();
        foreach (var section in shopSections.Values)
        {
            var title = Instantiate(titlePrefab, content);
            title.SetData(SubLocationMarket.Heading(section.SectionName));
            Add(title.Object);

            foreach (var arrangement in section.Arrangements)
            {
                var row = Instantiate(arrangement.Length < 2 ? shopItemsViewPrefab : shopItemsViewPrefab3, content);
                Add(row.Object);
                row.SetData(arrangement);
            }
        }

        IsFinishLoadData = true;
        HasNewData = false;
        StartRoutine(PlayerItemEffect());
    }

    /// <summary>A second after the tab shows, each row's cards draw the eye to themselves.</summary>
    public IEnumerator PlayerItemEffect()
    {
        yield return Wait.Seconds(1);
        foreach (var row in GetComponentsInChildren<ShopItemsView>(true))
        {
            row.PlayShopItemsEffect();
        }
    }

    internal static Node Layout(ShopOfferTabView view, ShopLocation location)
    {
        view.shopLocation = location;
        return Kit.List($"{location}List",
                Node.Prototype<ShopSectionTitle>(title => ShopSectionTitle.Layout(title).Height(TitleRowHeight)).Inactive().Into(out view.titlePrefab),
                Node.Prototype<ShopItemsView>(ShopItemsView.OfferFeatured).Inactive().Into(out view.shopItemsViewPrefab),
                Node.Prototype<ShopItemsView>(ShopItemsView.OfferSingles).Inactive().Into(out view.shopItemsViewPrefab3))
            .ContentInto(out view.content).Named($"{location}Tab").Fill();
    }

    protected override void OnStart()
    {
        base.OnStart();
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        subscriptions.Add(master.playerData.MaxLeague.Subscribe(_ =>
        {
            Init();
            if (Object.ActiveInHierarchy)
            {
                Refresh();
            }
        }));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (IsFinishLoadData && !HasNewData)
        {
            StartRoutine(PlayerItemEffect());
        }

        if (HasNewData || !IsFinishLoadData)
        {
            if (shopSections.Count == 0)
            {
                Init();
            }

            Refresh();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        subscriptions.Dispose();
    }

    private void Add(SceneObject row)
    {
        row.SetActive(true);
        rows.Add(row);
    }
}

/// <summary>A titled part of a tab, and its rows of package ids; an empty id is a free place in a row of three.</summary>
public sealed class ShopSection(string sectionName)
{
    public string SectionName { get; } = sectionName;

    public List<string[]> Arrangements { get; } = [];
}
