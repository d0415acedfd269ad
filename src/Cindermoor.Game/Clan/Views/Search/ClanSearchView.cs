/*
 * Sends clan searches and shows the answers as sorted cards. A click or an opening tab sends
 * SearchData, the one object that the text box writes to and the filter popup is given. The answer
 * comes back through ClanSearchSuccessSignal to OnSearchComplete, which keeps the cards, sorts a
 * copy and lets ShowRows fill the list. OnStart adds the listeners and OnDestroy takes them off,
 * so the two must change together.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Finds clans by name or id with the player's filter, one card a clan, and leads to founding a clan and to the player's
/// own applications. A player without a clan gets a search at once when the tab opens empty.
/// </summary>
public sealed partial class ClanSearchView : Component
{
    internal Button createClan = null!;
    internal Button btnFilter = null!;
    internal Button btnSearch = null!;
    internal Button btnClanApplication = null!;
    internal InputField txtSearchText = null!;
    internal SceneObject noSearch = null!;
    internal RecyclingList recyclingScroller = null!;
    internal ClanSearchInfoCardView cardTemplate = null!;
    internal BadgeNotification notification = null!;

    /// <summary>
    /// Stays null when no clan service is found at start, hence the null check on disposal.
    /// </summary>
    private BadgeNotifier? _notifier;
    private ClanSearchData? clanSearchData;
    private List<ClanSearchInfoCardData> clanSearchResultDatas = [];
    /// <summary>
    /// The cards in the order they came. OnEnable reads the count to see whether a search is
    /// needed, and OnClanApplySuccess finds its cards here.
    /// </summary>
    private List<ClanSearchInfoCardData> clanSearchDetailData = [];

    public IReadOnlyList<ClanSearchInfoCardData> Rows => clanSearchResultDatas;

    internal ClanSearchData SearchData => clanSearchData ??= new ClanSearchData();

    private static IClan? Clan => ServiceLocator.Find<IClan>();

    public void OnClickSearch() => ServiceLocatorLazy.Instance.Resolve<ClanSearchAPIHandler>().SendRaw(SearchData);

    public void OnSearchTextChange(string text) => SearchData.textSearch = text;

    public void OnClickFilter() => ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupClanSearchFilter>(SearchData);

    public void OnClickCreateClan()
    {
        if (!string.IsNullOrEmpty(Clan?.Id))
            ServiceLocator.Find<ToastMessage>()?.ShowMessage("!!ALREADY_IN_A_CLAN");
        else
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupClanCreate>();
    }

    public void OnOpenPlayerApplication()
    {
        if ((Clan?.ClanApplicationCount.Value ?? 0) < 1)
            ServiceLocator.Find<ToastMessage>()?.ShowMessage("!!YOU_HAVE_NO_APPLICATION");
        else
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupClanPlayerApplication>();
    }

    /// <summary>Sorts a copy by the filter's order; the sort is stable, so equal keys keep the server's order.</summary>
    public void OnSearchComplete(List<ClanSearchInfoCardData> cards)
    {
        clanSearchDetailData = cards;
        // The order is read when the answer arrives, not when the search was sent. Trophies of
        // 300, 500 and 400 become 500, 400, 300; a sort value without its own case sorts by name
        // under the current culture.
        clanSearchResultDatas = SearchData.sortBy switch
        {
            ClanSortBy.HighestTrophy => [.. cards.OrderByDescending(card => card.Trophy)],
            ClanSortBy.HighestDonation => [.. cards.OrderByDescending(card => card.Donation)],
            _ => [.. cards.OrderBy(card => card.ClanName, StringComparer.CurrentCulture)],
        };
        ShowRows(keepPosition: false);
    }

    public void OnClanApplySuccess(string clanId, IClanApplication? application, bool joined, string messageId)
    {
        if (joined)
            return;

        foreach (var card in clanSearchDetailData.Where(card => card.ClanId == clanId))
            card.Applied.Value = true;
    }

    /// <summary>
    /// Sends no search itself. It leaves the card list empty, so the next OnEnable of a player
    /// without a clan searches again.
    /// </summary>
    public void Refresh()
    {
        SearchData.Refresh();
        txtSearchText.Text = "";
        clanSearchDetailData = [];
        clanSearchResultDatas = [];
        ShowRows(keepPosition: false);
    }

    protected override void OnStart()
    {
        ServiceLocator.Find<ClanSearchSuccessSignal>()?.AddListener(OnSearchComplete);
        ServiceLocator.Find<ClanApplySuccessSignal>()?.AddListener(OnClanApplySuccess);
        createClan.Clicked.AddListener(OnClickCreateClan);
        btnFilter.Clicked.AddListener(OnClickFilter);
        btnSearch.Clicked.AddListener(OnClickSearch);
        btnClanApplication.Clicked.AddListener(OnOpenPlayerApplication);
        txtSearchText.ValueChanged.AddListener(OnSearchTextChange);
        if (Clan is { } clan)
            _notifier = new BadgeNotifier(notification, clan.ClanApplicationCount);
    }

    protected override void OnEnable()
    {
        // A search that found nothing leaves the count at 0, so it runs again at the next enable.
        // A player with a clan id gets no automatic search.
        if (clanSearchDetailData.Count > 0 || !string.IsNullOrEmpty(Clan?.Id))
        {
            noSearch.SetActive(clanSearchResultDatas.Count == 0);
            return;
        }

        // Hides the message while the answer is awaited. It comes before the search, so that it
        // cannot undo what ShowRows sets if the answer arrives at once.
        noSearch.SetActive(false);
        OnClickSearch();
    }

    protected override void OnDestroy()
    {
        createClan.Clicked.RemoveListener(OnClickCreateClan);
        btnFilter.Clicked.RemoveListener(OnClickFilter);
        btnSearch.Clicked.RemoveListener(OnClickSearch);
        btnClanApplication.Clicked.RemoveListener(OnOpenPlayerApplication);
        txtSearchText.ValueChanged.RemoveListener(OnSearchTextChange);
        ServiceLocator.Find<ClanSearchSuccessSignal>()?.RemoveListener(OnSearchComplete);
        ServiceLocator.Find<ClanApplySuccessSignal>()?.RemoveListener(OnClanApplySuccess);
        _notifier?.Dispose();
    }

    private void ShowRows(bool keepPosition)
    {
        // The callback holds on to this list, so rows drawn later still match the count given here
        // after the field gets a new list. Each card also gets the next row's data; the last of
        // three rows, index 2, gets the default value instead.
        var rows = clanSearchResultDatas;
        recyclingScroller.Show(cardTemplate, rows.Count, (card, index) => card.SetData(rows[index], rows.ElementAtOrDefault(index + 1)), keepPosition);
        noSearch.SetActive(rows.Count == 0);
    }
}
