/*
 * Shows one of two leaderboards, chosen by tab, first from the table the controller holds and
 * again when a response arrives. Turning on a tab or enabling the view leads to RequestData, which
 * draws the held table and asks for the region, the empty string meaning the whole world.
 * OnGetGlobalLeaderBoard redraws once the success signal comes. Both draw through UpdateData,
 * which replaces the list that the cells are bound from.
 */
namespace Vexhollow.Devevez;

/// <summary>The clans with the most trophies, of the world or of the player's clan's region; the held rows show at once.</summary>
public sealed partial class ClanLeaderBoardView : Component
{
    internal RecyclingList simpleController = null!;
    internal ClanLeaderBoardCellView rowTemplate = null!;
    internal Tab globalTab = null!;
    internal Tab localTab = null!;
    internal Label localText = null!;
    internal SceneObject loadingAnimation = null!;

    private List<ClanLeaderBoardData> rows = [];
    private ClanGetLeaderBoardStartSignal? _clanGetLeaderBoardStartSignal;

    public IReadOnlyList<ClanLeaderBoardData> Rows => rows;

    private static ClanController Controller => ServiceLocator.Get<ClanController>();

    private static string Country => ServiceLocator.Find<IClan>()?.Country.Value ?? "";

    public void RequestData(ListLeaderBoardClanData table, string region)
    {
        // A table that is not loaded is passed as null, which empties the list, so the other tab's
        // rows do not stand under this one during the wait.
        UpdateData(table.IsLoaded ? table : null);
        // Set after the call returns, so its result overrides whatever OnGetLeaderBoard set while
        // the call ran.
        loadingAnimation.SetActive(Controller.GetLeaderBoard(region));
    }

    public void OnGlobal(bool on)
    {
        if (on)
            RequestData(Controller.GlobalLeaderBoardClanData, "");
    }

    public void OnLocal(bool on)
    {
        if (on)
            RequestData(Controller.RegionLeaderBoardClanData, Country);
    }

    public void OnGetLeaderBoard() => loadingAnimation.SetActive(true);

    public void OnGetGlobalLeaderBoard(string region, Vexhollow.Devevez.Network.Proto.ClanLeaderboardResponseProto? response)
    {
        loadingAnimation.SetActive(false);
        // The rows are taken from the controller's table, not from the response, and only for the
        // tab that is on; an answer for the other one leaves the list alone.
        if (region == "" && globalTab.IsOn)
            UpdateData(Controller.GlobalLeaderBoardClanData);
        else if (region != "" && localTab.IsOn)
            UpdateData(Controller.RegionLeaderBoardClanData);
    }

    public void UpdateData(ListLeaderBoardClanData? table)
    {
        // Read before rows is replaced: the scroll position is kept only if something was listed
        // already.
        var keep = rows.Count > 0;
        rows = table?.datas is { } held ? [.. held] : [];
        // The last row has no successor, and ElementAtOrDefault then gives a default where an
        // index would throw.
        simpleController.Show(rowTemplate, rows.Count, (row, index) => row.SetData(rows[index], rows.ElementAtOrDefault(index + 1)), keep);
    }

    protected override void OnCreate()
    {
        _clanGetLeaderBoardStartSignal = ServiceLocator.Find<ClanGetLeaderBoardStartSignal>();
        _clanGetLeaderBoardStartSignal?.AddListener(OnGetLeaderBoard);
    }

    protected override void OnStart()
    {
        ServiceLocator.Find<ClanGetLeaderBoardSuccessSignal>()?.AddListener(OnGetGlobalLeaderBoard);
        globalTab.ValueChanged.AddListener(OnGlobal);
        localTab.ValueChanged.AddListener(OnLocal);
    }

    protected override void OnEnable()
    {
        localText.Text = $"{UIText.Get("!!LOCAL")}: {ClanViews.RegionName(Country)}";
        if (localTab.IsOn)
            OnLocal(true);
        else
            OnGlobal(true);
    }

    protected override void OnDestroy()
    {
        _clanGetLeaderBoardStartSignal?.RemoveListener(OnGetLeaderBoard);
        ServiceLocator.Find<ClanGetLeaderBoardSuccessSignal>()?.RemoveListener(OnGetGlobalLeaderBoard);
        globalTab.ValueChanged.RemoveListener(OnGlobal);
        localTab.ValueChanged.RemoveListener(OnLocal);
    }
}

/// <summary>One clan of the leaderboard: rank, banner, name, region and trophies; the player's own clan glows.</summary>
public sealed partial class ClanLeaderBoardCellView : CellView
{
    internal Label clanName = null!;
    internal RankFlagView rankFlagView = null!;
    internal LoadODLImage clanBanner = null!;
    internal Image flag = null!;
    internal Label trophies = null!;
    internal SceneObject glow = null!;

    /// <summary>
    /// Filled by the callback in SetData once the atlas has loaded; later rows shown in this cell
    /// take their flag from it at once.
    /// </summary>
    internal SpriteAtlas? atlases;
    private int lastBanner;

    public ClanLeaderBoardData? cellData { get; private set; }

    public override void SetData(IData data, IData? nextData)
    {
        this.data = data;
        var row = (ClanLeaderBoardData)data;
        cellData = row;
        SetData(row);
    }

    private void SetData(ClanLeaderBoardData data)
    {
        clanName.Text = data.ClanName;
        rankFlagView.SetRank(data.Rank);
        trophies.Text = FormatNumberHelper.ConvertToCurrencyNumber(data.Trophy);
        ClanViews.ShowFlag(flag, data.Region, atlases, atlas => atlases = atlas);
        // Without a clan the right side is null, so a row that has an id does not glow.
        glow.SetActive(data.ClanId == ServiceLocator.Find<IClan>()?.Id);
        ClanHelper.LoadBanner(clanBanner, data.Banner, ref lastBanner);
    }
}
