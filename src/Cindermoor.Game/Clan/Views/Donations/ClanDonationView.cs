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

    private readonly List<IDonationRequest> arranged = [];
    private IDonationRequest? playerDonationRequest;
    private IDisposable? countdown;
    private bool _isPlayerReachLimitDonate;
    private IDisposable? _observableLimitDonate;
    internal TimelinePlayer newDonationRequestTimeline = null!;
    private ChannelController? channels;
    private string donationChannel = "";

    public IReadOnlyList<IDonationRequest> Rows => arranged;

    private ClanController? _clanController;
    private BadgeNotificationsManager? _badgeNotificationsManager;

    private ClanController Controller => _clanController ??= ServiceLocator.Get<ClanController>();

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
            btnClaim.Clicked.RemoveListener(OnClickBtnClaim);
            btnClaim.Clicked.AddListener(OnClickBtnClaim);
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

    /// <summary>Another member's request slides in at the top of the list.</summary>
    public void OnHasNewRequest(IDonationRequest request)
    {
        if (request.IsPlayerOwner)
        {
            playerDonationRequest = request;
            RefreshTopArea();
            return;
        }

        arranged.Insert(0, request);
        ShowRows(keepPosition: false);
        PlayNewDonationRequestVFX(() =>
        {
            SetActiveScroll(true);
            ShowRows(keepPosition: false);
        });
    }

    /// <summary>
    /// The player's own gift plays on its row, which then slides away if the request is full; another's gift that fills
    /// a request slides it away; any other change is drawn at once.
    /// </summary>
    public void OnUpdateRequest(IDonationRequest request, bool isPlayerDonate)
    {
        if (request.IsPlayerOwner)
        {
            RefreshTopArea();
            return;
        }

        var row = GetDonationRequestCellView(request.Id);
        if (row is null || (!isPlayerDonate && request.CanDonate))
        {
            AfterChange(request);
            return;
        }

        SetActiveScroll(false);
        if (isPlayerDonate)
        {
            CheckPlayerLimitDonate();
            row.PlayUpdateShardVFX(() =>
            {
                if (request.CanDonate)
                    AfterChange(request);
                else
                    PlayRemoveDonationRequestVFX(row, () => AfterChange(request));
            });
        }
        else
        {
            PlayRemoveDonationRequestVFX(row, () => AfterChange(request));
        }
    }

    public void OnHasExpiredRequest(IDonationRequest request)
    {
        if (request.IsPlayerOwner)
        {
            RefreshTopArea();
            return;
        }

        if (GetDonationRequestCellView(request.Id) is { } row)
        {
            SetActiveScroll(false);
            PlayRemoveDonationRequestVFX(row, () => AfterChange(request, expired: true));
        }
        else
        {
            AfterChange(request, expired: true);
        }
    }

    /// <summary>Fills a row, and counts every request of the list that was not seen yet as seen, once.</summary>
    public void SetCellViewData(DonationRequestItemView row, IDonationRequest request)
    {
        row.SetData(request, _isPlayerReachLimitDonate);
        if (Controller.currentDonationRequestsIdList is not { } seen)
            return;

        var fresh = arranged.Where(each => seen.Add(each.Id)).ToList();
        if (fresh.Count == 0)
            return;

        Controller.SaveDataDonationListId(seen);

        // Requests of the channel's history were never counted, and a count below nothing would keep the next one's red dot dark.
        if (_badgeNotificationsManager is { } badges)
            badges.DonateRequestNotification.Value = Math.Max(0, badges.DonateRequestNotification.Value - fresh.Count);
    }

    /// <summary>A developer's request of a random member, which slides in as a new one does.</summary>
    public void AddTestDonationRequest()
    {
        if (ServiceLocator.Find<IClan>() is not { AllMembers.Count: > 0 } clan)
            return;

        var owner = clan.AllMembers.Values.ElementAt(Rng.Range(0, clan.AllMembers.Count));
        var id = "testId" + Rng.Range(0, 100_000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (new ClanContext().CreateDonationRequest(id, owner, "Healer_Light_Shard", 0, 0, 1598725719) is { } request)
            OnHasNewRequest(request);
    }

    /// <summary>A developer's expiry of the request of a random row on show.</summary>
    public void RemoveTestDonationRequest()
    {
        var rows = list.ActiveCellViews.OfType<DonationRequestItemView>().Where(row => row.RequestData is not null).ToList();
        if (rows.Count > 0)
            OnHasExpiredRequest(rows[Rng.Range(0, rows.Count)].RequestData!);
    }

    public void OnHasRemovedRequest() => RefreshView();

    public void OnFetchRequestDonation(List<IMessage> messages) => RefreshView();

    /// <summary>The first row on show that holds the request, or none.</summary>
    public DonationRequestItemView? GetDonationRequestCellView(string requestId) =>
        list.ActiveCellViews.OfType<DonationRequestItemView>().FirstOrDefault(row => row.RequestData?.Id == requestId);

    /// <summary>The list stops following the pointer while rows move of their own.</summary>
    public void SetActiveScroll(bool on)
    {
        list.ScrollView.Enabled = on;
        list.Enabled = on;
    }

    /// <summary>The first row grows in from nothing, and those under it drop into place: track i moves visible row i.</summary>
    public void PlayNewDonationRequestVFX(Action onComplete)
    {
        SetActiveScroll(false);
        HoldContentToWindow();
        var rows = list.ActiveCellViews.OrderBy(row => row.DataIndex).ToList();
        if (rows.Count == 0)
        {
            onComplete();
            return;
        }

        newDonationRequestTimeline.Stop();
        var tracks = newDonationRequestTimeline.Timeline?.OutputTracks.Count ?? 0;
        for (var i = 0; i < tracks; i++)
            newDonationRequestTimeline.Bind(i, i < rows.Count ? rows[i] : null);
        newDonationRequestTimeline.Stopped += Stopped;
        newDonationRequestTimeline.Play();

        void Stopped(TimelinePlayer player)
        {
            player.Stopped -= Stopped;
            onComplete();
        }
    }

    /// <summary>The row slides off to the right while those under it move up into its place.</summary>
    public void PlayRemoveDonationRequestVFX(DonationRequestItemView row, Action onComplete)
    {
        SetActiveScroll(false);
        HoldContentToWindow();
        var home = row.Transform.LocalPosition;
        var sequence = Tween.Sequence()
            .Append(row.Transform.TweenLocalMoveX(720, 0.33f).SetEase(Ease.InBack))
            .Join(row.Transform.TweenScale(new Vector3(1.1f, 0.9f, 1), 0.33f));
        var below = list.ActiveCellViews.Where(other => other.DataIndex > row.DataIndex).OrderBy(other => other.DataIndex).ToList();
        var coming = ComingRow(list.ActiveCellViews.MaxBy(other => other.DataIndex));
        if (coming is not null)
            below.Add(coming);
        var above = row.Transform.LocalPosition.Y;
        foreach (var (i, other) in below.Index())
        {
            var y = other.Transform.LocalPosition.Y;
            sequence.Insert(0.04f * (i + 1), other.Transform.TweenLocalMoveY(above, 0.5f).SetEase(Ease.InOutBack));
            above = y;
        }

        sequence.OnComplete(() =>
        {
            (row.Transform.LocalScale, row.Transform.LocalPosition) = (Vector3.One, home);
            if (coming is not null)
                Destroy(coming.Object);
            onComplete();
        }).SetTarget(this).Play();
    }

    /// <summary>The rows move on their own while the list's content is only as tall as the list; the redraw after measures it again.</summary>
    private void HoldContentToWindow() => list.Container.SizeDelta = list.Container.SizeDelta with { Y = list.WindowSize };

    /// <summary>
    /// The row of the request after the last one on show, under it by a row and ten units, to move up into the room that
    /// the removed row leaves; the redraw that follows shows the request in a row of the list's own.
    /// </summary>
    private DonationRequestItemView? ComingRow(RecyclingCell? last)
    {
        if (last is null || last.DataIndex + 1 >= arranged.Count)
            return null;

        var coming = list.GetCellView(rowTemplate);
        coming.SetData(arranged[last.DataIndex + 1], _isPlayerReachLimitDonate);
        coming.DataIndex = last.DataIndex + 1;
        var (from, to) = (last.RectTransform, coming.RectTransform);
        (to.AnchorMin, to.AnchorMax, to.Pivot, to.SizeDelta) = (from.AnchorMin, from.AnchorMax, from.Pivot, from.SizeDelta);
        to.AnchoredPosition = from.AnchoredPosition;
        coming.Transform.LocalScale = Vector3.One;
        coming.Transform.LocalPosition = last.Transform.LocalPosition with
        {
            Y = last.Transform.LocalPosition.Y - DonationRequestItemView.RowHeight - 10,
        };
        return coming;
    }

    protected override void OnCreate()
    {
        btnRequest.Clicked.AddListener(OnClickBtnRequest);
        _clanController = ServiceLocator.Find<ClanController>();
        _badgeNotificationsManager = ServiceLocator.Find<BadgeNotificationsManager>();
        playerDonationRequest = _clanController?.GetCurrentDonationRequests.Values.FirstOrDefault(request => request.IsPlayerOwner);
        RefreshTopArea();
    }

    protected override void OnEnable()
    {
        ServiceLocator.Find<ClanHasNewRequestDonationSignal>()?.AddListener(OnHasNewRequest);
        ServiceLocator.Find<ClanUpdateRequestDonationSignal>()?.AddListener(OnUpdateRequest);
        ServiceLocator.Find<ClanRequestDonationExpiredSignal>()?.AddListener(OnHasExpiredRequest);
        ServiceLocator.Find<ClanHasRemovedRequestDonationSignal>()?.AddListener(OnHasRemovedRequest);
        channels = ServiceLocatorLazy.Instance.Resolve<ChannelController>(onlyExisting: true);
        donationChannel = ChatContext.ChannelClanDonationFullName;
        channels?.AddChannelFetchListener(donationChannel, OnFetchRequestDonation);
        CheckPlayerLimitDonate();
        RefreshView();
    }

    /// <summary>Whatever the tab showed counts as seen.</summary>
    protected override void OnDisable()
    {
        ServiceLocator.Find<ClanHasNewRequestDonationSignal>()?.RemoveListener(OnHasNewRequest);
        ServiceLocator.Find<ClanUpdateRequestDonationSignal>()?.RemoveListener(OnUpdateRequest);
        ServiceLocator.Find<ClanRequestDonationExpiredSignal>()?.RemoveListener(OnHasExpiredRequest);
        ServiceLocator.Find<ClanHasRemovedRequestDonationSignal>()?.RemoveListener(OnHasRemovedRequest);
        channels?.RemoveChannelFetchListener(donationChannel, OnFetchRequestDonation);
        channels = null;
        countdown?.Dispose();
        _observableLimitDonate?.Dispose();
        if (Controller.currentDonationRequestsIdList is { } seen)
        {
            seen.UnionWith(arranged.Select(request => request.Id));
            Controller.SaveDataDonationListId(seen);
        }
    }

    protected override void OnDestroy() => btnRequest.Clicked.RemoveListener(OnClickBtnRequest);

    /// <summary>After a change has played: a request that takes no more gifts leaves the list, and the rows are drawn again.</summary>
    private void AfterChange(IDonationRequest request, bool expired = false)
    {
        SetActiveScroll(true);
        if (expired || !request.CanDonate)
            arranged.Remove(request);
        ShowRows(keepPosition: true);
    }

    private void Tick(long end)
    {
        var left = end - TimerManager.CurrentStamp;
        if (left < 1)
        {
            RefreshTopArea();
            return;
        }

        requestDonationCoolDown.Text = UIText.Get("!!REQUEST_DONATION_COOLDOWN", ClanViews.TimeLeft(left));
    }

    private void ShowRows(bool keepPosition) =>
        list.Show(rowTemplate, arranged.Count, (row, index) => SetCellViewData(row, arranged[index]), keepPosition);
}
