namespace Vexhollow.Devevez;

/// <summary>
/// A tab that lists the packages of one shop location in titled sections, highest priority first. A featured package
/// has a row of its own; single packages fill rows of three. Only the rows in view exist, and they are reused.
/// </summary>
public class ShopOfferTabView : Screen, IRecyclingListSource
{
    /// <summary>The height of a row of cards, and of a section's title, in the tab's list.</summary>
    public const float CardRowHeight = 214;
    public const float TitleRowHeight = 60;

    public const string SingleItemsTemplate = "Prefabs/UI/Shop/SingleLargeItems";
    public const string FeaturedItemTemplate = "Prefabs/UI/Shop/FeatureLargeItem";
    public const string SectionTitleTemplate = "Prefabs/UI/Shop/ShopSectionTitle";

    internal ShopLocation shopLocation;
    internal ShopView? shopView;
    internal RecyclingList scrollView = null!;
    internal ShopItemsView? shopItemsViewPrefab;
    internal ShopItemsView? shopItemsViewPrefab3;
    internal ShopSectionTitle? titlePrefab;

    private readonly IDisposables subscriptions = new();
    private PlayerGameDataMaster? master;

    public Dictionary<string, ShopSection> shopSections { get; private set; } = [];

    /// <summary>The list's rows in order: a title row carries its section's name, a card row its arrangement of ids.</summary>
    public List<(bool IsCardRow, object Payload)> shopRows { get; private set; } = [];

    public bool IsFinishLoadData { get; private set; }

    public bool HasNewData { get; private set; }

    /// <summary>The list's content, which holds its rows.</summary>
    public RectTransform content => scrollView.Container;

    private static ShopController Controller => ServiceLocator.Get<ShopController>();

    private PlayerGameDataMaster Master => master ??= ServiceLocator.Get<PlayerGameDataMaster>();

    /// <summary>The packages of a location that a player of that league sees, by section and in rows.</summary>
    public Dictionary<string, ShopSection> Arrange(ShopLocation location, Action<ShopPackageData>? track = null)
    {
        var sections = new Dictionary<string, ShopSection>();
        var candidates = ServiceLocator.Get<ShopPackageDatabase>().Values
            .Where(package => ValidToShowAtLocation(package, location))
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

    /// <summary>Whether a package belongs to a location and the player's highest league has reached it.</summary>
    public bool ValidToShowAtLocation(ShopPackageData package, ShopLocation location) =>
        package.ShopLocation == location && Master.playerData.MaxLeague.Value >= package.LeagueUnlocked;

    /// <summary>Builds the sections and the rows for the player's highest league; the list shows them at its next reload.</summary>
    public void Init()
    {
        shopSections = Arrange(shopLocation, package => Controller.Track(package));
        shopRows = [];
        foreach (var section in shopSections.Values)
        {
            shopRows.Add((false, section.SectionName));
            shopRows.AddRange(section.Arrangements.Select(arrangement => (true, (object)arrangement)));
        }

        HasNewData = true;
    }

    public virtual void Refresh()
    {
        scrollView.Delegate = this;
        scrollView.ReloadData(0);
        IsFinishLoadData = true;
        HasNewData = false;
        StartItemEffect();
    }

    public virtual int GetNumberOfCells(RecyclingList list) => shopRows.Count;

    public virtual float GetCellViewSize(RecyclingList list, int dataIndex) => shopRows[dataIndex].IsCardRow ? CardRowHeight : TitleRowHeight;

    public virtual RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        var (isCardRow, payload) = shopRows[dataIndex];
        if (isCardRow)
        {
            var arrangement = (string[])payload;
            var row = list.GetCellView(arrangement.Length < 2 ? shopItemsViewPrefab! : shopItemsViewPrefab3!);
            row.SetData(arrangement);
            return row;
        }

        var title = list.GetCellView(titlePrefab!);
        title.SetData((string)payload);
        return title;
    }

    /// <summary>A second after the tab shows, each row's cards draw the eye to themselves.</summary>
    public IEnumerator PlayerItemEffect()
    {
        yield return Wait.Seconds(1);
        if (!this.Exists())
        {
            yield break;
        }

        foreach (var row in GetComponentsInChildren<ShopItemsView>(true))
        {
            row.PlayShopItemsEffect();
        }
    }

    internal static Node Layout(ShopOfferTabView view, ShopLocation location)
    {
        view.shopLocation = location;
        return Kit.Recycler($"{location}List").Into(out view.scrollView).Named($"{location}Tab").Fill();
    }

    [Template(SingleItemsTemplate, GameBundles.Common)]
    internal static Node SinglesTemplate(ShopItemsView view) => ShopItemsView.OfferSingles(view);

    [Template(FeaturedItemTemplate, GameBundles.Common)]
    internal static Node FeaturedTemplate(ShopItemsView view) => ShopItemsView.OfferFeatured(view);

    [Template(SectionTitleTemplate, GameBundles.Common)]
    internal static Node TitleTemplate(ShopSectionTitle title) => ShopSectionTitle.Layout(title).Height(TitleRowHeight);

    protected override void OnCreate()
    {
        base.OnCreate();
        shopView = GetComponentInParent<ShopView>(includeInactive: true);
        if (ServiceLocator.Find<PlayerGameDataMaster>() is not { } found)
        {
            return;
        }

        master = found;
        if (found.IsGetAllUserDataAfterFirstTimeLogin.Value)
        {
            SubscribeLeague();
        }
        else
        {
            subscriptions.Add(found.IsGetAllUserDataAfterFirstTimeLogin.Where(hasArrived => hasArrived).Subscribe(_ => SubscribeLeague()));
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        scrollView.ClearAll();
        var assets = ServiceLocator.Get<AssetBundlesResourcesManager>();
        assets.LoadGameObject(GameBundles.Common, SingleItemsTemplate, false, template => Loaded(shopItemsViewPrefab3 = template?.GetComponent<ShopItemsView>()));
        assets.LoadGameObject(GameBundles.Common, FeaturedItemTemplate, false, template => Loaded(shopItemsViewPrefab = template?.GetComponent<ShopItemsView>()));
        assets.LoadGameObject(GameBundles.Common, SectionTitleTemplate, false, template => Loaded(titlePrefab = template?.GetComponent<ShopSectionTitle>()));
    }

    protected override void OnEnable()
    {
        if (shopView is { IsOpened: false })
        {
            return;
        }

        base.OnEnable();
        if (IsFinishLoadData)
        {
            StartItemEffect();
        }

        // Reloaded before its three templates have come, the list would make its rows from none and fail.
        if (HasNewData && IsFinishLoadData)
        {
            Refresh();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        subscriptions.Dispose();
    }

    private void StartItemEffect()
    {
        if (ServiceLocator.Find<IRoutineRunner>() is { } runner)
        {
            runner.StartCoroutine(PlayerItemEffect());
        }
        else
        {
            StartRoutine(PlayerItemEffect());
        }
    }

    private void SubscribeLeague() => subscriptions.Add(Master.playerData.MaxLeague.Subscribe(_ => Init()));

    private void Loaded(RecyclingCell? template)
    {
        if (template != null && shopItemsViewPrefab != null && shopItemsViewPrefab3 != null && titlePrefab != null && this.Exists())
        {
            Refresh();
        }
    }
}

/// <summary>A titled part of a tab, and its rows of package ids; an empty id is a free place in a row of three.</summary>
public sealed class ShopSection(string sectionName)
{
    public string SectionName { get; } = sectionName;

    public List<string[]> Arrangements { get; } = [];
}
