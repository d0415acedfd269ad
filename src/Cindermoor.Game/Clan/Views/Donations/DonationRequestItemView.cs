namespace Vexhollow.Devevez;

/// <summary>One request for shards: its owner, the time left, the shards collected of those asked and the give button.</summary>
public sealed partial class DonationRequestItemView : RecyclingCell
{
    internal UserAvatar userAvatar = null!;
    internal Label txtUserName = null!;
    internal Label txtExpireTime = null!;
    internal ShardProgressView shardProgressView = null!;
    internal Button btnGive = null!;
    internal SceneObject donatedObj = null!;
    internal CurrencyView giveCurrencyView = null!;
    internal SceneObject rewardHolder = null!;
    internal readonly List<SceneObject> rarityFX = [];

    internal TimelinePlayer updateShardTimeline = null!;

    private CanvasGroup? grayScaleBtnGive;
    private IDisposable? countdown;

    // A row may be given its request while hidden, and go with its list without being shown again.
    public DonationRequestItemView() => Destroyed += EndSubscriptions;

    public IDonationRequest? RequestData { get; private set; }

    /// <summary>What goes before the time left of a request.</summary>
    public static string REQUEST_END => UIText.Get("!!END_IN") + " ";

    /// <summary>A gift's animation is running on this row.</summary>
    public bool IsPlayingGift => updateShardTimeline.IsPlaying;

    /// <summary>The give button is greyed for a used-up window.</summary>
    public bool IsGiveGrey => grayScaleBtnGive?.Grey == true;

    /// <param name="isReachLimitDonate">The player has given all he may in this window: the button greys, and still answers.</param>
    public void SetData(IDonationRequest request, bool isReachLimitDonate = false)
    {
        RequestData = request;
        userAvatar.LoadAvatar(request.Owner.AvatarId);
        txtUserName.Text = request.Owner.PlayerName;
        countdown?.Dispose();
        countdown = null;
        if (request.ExpireTime > TimerManager.CurrentStamp)
            countdown = Observable.Interval(TimeSpan.FromSeconds(1)).Prepend(Unit.Default).Subscribe(_ => ShowTimeLeft());
        shardProgressView.SetShardIcon(request.Currency.IconName);
        shardProgressView.SetProgressValue(request.Current.Value, request.DonationAmountData.RequestAmount);
        giveCurrencyView.UpdateView(new Cost(request.DonationAmountData.DonateAmount, request.Currency.name));
        if (request.CanPlayerDonate)
        {
            donatedObj.SetActive(false);
            btnGive.Object.SetActive(true);
            grayScaleBtnGive ??= btnGive.Object.GetOrAddComponent<CanvasGroup>();
            (grayScaleBtnGive.Alpha, grayScaleBtnGive.Grey) = (1, isReachLimitDonate);
        }
        else if (!request.IsPlayerOwner)
        {
            donatedObj.SetActive(true);
            btnGive.Object.SetActive(false);
        }
    }

    public void OnClickBtnGive()
    {
        if (RequestData is { } request)
            ServiceLocator.Get<ClanController>().DonateToRequest(request);
    }

    /// <summary>Shows what the giver earned for one gift, an amount of each currency.</summary>
    public void UpdateDonationReward(IReadOnlyDictionary<string, int>? reward)
    {
        foreach (var child in rewardHolder.Transform.Children.ToArray())
            Destroy(child.Object);
        foreach (var (currency, amount) in reward ?? new Dictionary<string, int>())
        {
            CurrencyView.Amount(22).Into(out CurrencyView view).Spawn(rewardHolder.Transform);
            view.UpdateView(new Cost(amount, currency));
        }
    }

    /// <summary>
    /// After the player's gift: his reward shows over the row, the bar and its count run from the total before the gift
    /// to the total now, and the light of the hero's rarity flares; then <paramref name="onComplete"/> runs once.
    /// </summary>
    public void PlayUpdateShardVFX(Action onComplete)
    {
        if (RequestData is not { } request)
        {
            onComplete();
            return;
        }

        UpdateDonationReward(request.DonationAmountData.Reward);
        var asked = Math.Max(1, request.DonationAmountData.RequestAmount);
        var to = request.Current.Value;
        var from = to - request.DonationAmountData.DonateAmount;
        updateShardTimeline.Stop();
        updateShardTimeline
            .SetSlider("ShardProgress", (float)from / asked, (float)to / asked)
            .SetTMPUICounter("ShardCounter", from, to, "{0}/" + request.DonationAmountData.RequestAmount);
        updateShardTimeline.Bind("RarityFXTrack", rarityFX.ElementAtOrDefault((int)request.Rarity));
        updateShardTimeline.Stopped += Stopped;
        updateShardTimeline.Play();

        void Stopped(TimelinePlayer player)
        {
            player.Stopped -= Stopped;
            shardProgressView.SetProgressValue(request.Current.Value, request.DonationAmountData.RequestAmount);
            onComplete();
        }
    }

    protected override void OnDisable() => EndSubscriptions();

    private void EndSubscriptions() => countdown?.Dispose();

    private void ShowTimeLeft()
    {
        if (RequestData is not { } request)
            return;

        var left = request.ExpireTime - TimerManager.CurrentStamp;
        if (left > 0)
        {
            txtExpireTime.Text = REQUEST_END + FormatNumberHelper.ConvertSecondToShortTime(left);
            return;
        }

        countdown?.Dispose();
        countdown = null;
    }
}
