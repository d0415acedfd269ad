using Vexhollow.ChatServices;

namespace Vexhollow.Devevez;

/// <summary>
/// The clan's requests for hero shards: the other members' open requests, each with a give button, and above them the
/// player's own side, which is his open request, or the claim of what it collected, or the way to ask, or the time until
/// he may ask again. It follows the clan's donation channel through the clan's signals.
/// </summary>
public sealed partial class ClanDonationView : Component
{
    internal Button btnRequest = null!;
    internal Label requestDonationCoolDown = null!;
    internal Button btnClaim = null!;
    internal CurrencyView claimCurrency = null!;
    internal SceneObject claimAbleObj = null!;
    internal DonationRequestItemView playerDonationRequestView = null!;
    internal RecyclingList list = null!;
    internal DonationRequestItemView rowTemplate = null!;
    internal SceneObject empty = null!;

    private readonly List<IDonationRequest> arranged = [];
    private IDonationRequest? playerDonationRequest;
    private IDisposable? countdown;
    private bool _isPlayerReachLimitDonate;
    private IDisposable? _observableLimitDonate;

    public IReadOnlyList<IDonationRequest> Rows => arranged;

    private static ClanController Controller => ServiceLocator.Get<ClanController>();

    /// <summary>The player's own request takes no row; the others' take one while they may still take gifts.</summary>
    public void ArrangeListCellView(IEnumerable<IDonationRequest> requests)
    {
        playerDonationRequest = null;
        arranged.Clear();
        foreach (var request in requests)
        {
            if (request.IsPlayerOwner)
                playerDonationRequest = request;
            else if (request.CanDonate)
                arranged.Add(request);
        }
    }

    /// <summary>
    /// Greys the give buttons while the player's gifts of this window are used up, and makes them whole again when the
    /// next window opens, without the tab being opened again.
    /// </summary>
    public void CheckPlayerLimitDonate()
    {
        var limit = ServiceLocator.Find<ChatContext>()?.TryGetAction<LimitPlayerSendMessageAction>()
            .GetSendMessageLimitData(ChatContext.CHANNEL_CLAN_DONATION, ChatContext.EVENT_DONATE);
        if (limit is null || limit.CanSendNewMessage)
        {
            _isPlayerReachLimitDonate = false;
            return;
        }

        _observableLimitDonate?.Dispose();
        _isPlayerReachLimitDonate = true;
        var wait = Math.Max(0, limit.NextWindowStart - TimerManager.CurrentStamp);
        _observableLimitDonate = Observable.Timer(TimeSpan.FromSeconds(wait)).Subscribe(_ =>
        {
            _isPlayerReachLimitDonate = false;
            ShowRows(keepPosition: true);
        });
    }

    public void RefreshView()
    {
        ArrangeListCellView(Controller.GetCurrentDonationRequests.Values);
        ShowRows(keepPosition: false);
        RefreshTopArea();
    }

    public void RefreshTopArea()
    {
        claimAbleObj.SetActive(false);
        playerDonationRequestView.Object.SetActive(false);
        btnRequest.Object.SetActive(false);
        requestDonationCoolDown.Object.SetActive(false);
        countdown?.Dispose();
        if (playerDonationRequest is { CanDonate: true } open)
        {
            playerDonationRequestView.Object.SetActive(true);
            playerDonationRequestView.SetData(open);
        }
        else if (playerDonationRequest is { Current.Value: > 0 } done)
        {
            claimAbleObj.SetActive(true);
            claimCurrency.UpdateView(new Cost(done.Current.Value, done.Currency.name));
        }
        else if (ServiceLocator.Find<IClan>()?.Player is { CanRequestDonation: true })
        {
            btnRequest.Object.SetActive(true);
        }
        else
        {
            requestDonationCoolDown.Object.SetActive(true);
            var end = ServiceLocator.Find<IClan>()?.Player?.DonationExpiryTime ?? 0;
            countdown = Observable.Interval(TimeSpan.FromSeconds(1)).Prepend(Unit.Default).Subscribe(_ => Tick(end));
        }
    }

    public void OnClickBtnRequest() => ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupDonationRequest>();

    public void OnClickBtnClaim()
    {
        if (playerDonationRequest is { } request)
            Controller.ClaimDonation(request);
    }

    public void OnHasNewRequest(IDonationRequest request)
    {
        if (request.IsPlayerOwner)
        {
            playerDonationRequest = request;
            RefreshTopArea();
            return;
        }

        arranged.Remove(request);
        arranged.Insert(0, request);
        ShowRows(keepPosition: false);
    }

    public void OnUpdateRequest(IDonationRequest request, bool isPlayerDonate)
    {
        if (request.IsPlayerOwner)
        {
            RefreshTopArea();
            return;
        }

        if (isPlayerDonate)
            CheckPlayerLimitDonate();
        if (!request.CanDonate)
            arranged.Remove(request);
        ShowRows(keepPosition: true);
    }

    public void OnHasExpiredRequest(IDonationRequest request)
    {
        if (request.IsPlayerOwner)
        {
            RefreshTopArea();
            return;
        }

        arranged.Remove(request);
        ShowRows(keepPosition: true);
    }

    protected override void OnCreate()
    {
        btnRequest.Clicked.AddListener(OnClickBtnRequest);
        btnClaim.Clicked.AddListener(OnClickBtnClaim);
    }

    protected override void OnEnable()
    {
        ServiceLocator.Find<ClanHasNewRequestDonationSignal>()?.AddListener(OnHasNewRequest);
        ServiceLocator.Find<ClanUpdateRequestDonationSignal>()?.AddListener(OnUpdateRequest);
        ServiceLocator.Find<ClanRequestDonationExpiredSignal>()?.AddListener(OnHasExpiredRequest);
        ServiceLocator.Find<ClanHasRemovedRequestDonationSignal>()?.AddListener(RefreshView);
        CheckPlayerLimitDonate();
        RefreshView();
    }

    /// <summary>Whatever the tab showed counts as seen.</summary>
    protected override void OnDisable()
    {
        ServiceLocator.Find<ClanHasNewRequestDonationSignal>()?.RemoveListener(OnHasNewRequest);
        ServiceLocator.Find<ClanUpdateRequestDonationSignal>()?.RemoveListener(OnUpdateRequest);
        ServiceLocator.Find<ClanRequestDonationExpiredSignal>()?.RemoveListener(OnHasExpiredRequest);
        ServiceLocator.Find<ClanHasRemovedRequestDonationSignal>()?.RemoveListener(RefreshView);
        countdown?.Dispose();
        _observableLimitDonate?.Dispose();
        if (Controller.currentDonationRequestsIdList is { } seen)
        {
            seen.UnionWith(arranged.Select(request => request.Id));
            Controller.SaveDataDonationListId(seen);
        }
    }

    protected override void OnDestroy()
    {
        btnRequest.Clicked.RemoveListener(OnClickBtnRequest);
        btnClaim.Clicked.RemoveListener(OnClickBtnClaim);
    }

    private void Tick(long end)
    {
        var left = end - TimerManager.CurrentStamp;
        if (left < 1)
        {
            RefreshTopArea();
            return;
        }

        requestDonationCoolDown.Text = UIText.Get("!!REQUEST_DONATION_COOLDOWN", FormatNumberHelper.ConvertSecondToTime2(left, space: true));
    }

    /// <summary>Each request counts as seen once, on the first showing after it came.</summary>
    private void ShowRows(bool keepPosition)
    {
        list.Show(rowTemplate, arranged.Count, (row, index) => row.SetData(arranged[index], _isPlayerReachLimitDonate), keepPosition);
        empty.SetActive(arranged.Count == 0);
        if (Controller.currentDonationRequestsIdList is not { } seen)
            return;

        var fresh = arranged.Where(request => seen.Add(request.Id)).ToList();
        if (fresh.Count == 0)
            return;

        Controller.SaveDataDonationListId(seen);
        if (ServiceLocator.Find<BadgeNotificationsManager>() is { } badges)
            badges.DonateRequestNotification.Value -= fresh.Count;
    }
}
