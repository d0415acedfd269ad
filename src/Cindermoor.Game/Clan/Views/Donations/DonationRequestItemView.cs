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

    private CanvasGroup? grayScaleBtnGive;
    private IDisposable? countdown;
    private IDisposable? progress;

    public IDonationRequest? RequestData { get; private set; }

    /// <summary>The give button is greyed for a used-up window.</summary>
    public bool IsGiveGrey => grayScaleBtnGive?.Grey == true;

    /// <param name="isReachLimitDonate">The player has given all he may in this window: the button greys, and still answers.</param>
    public void SetData(IDonationRequest request, bool isReachLimitDonate = false)
    {
        RequestData = request;
        userAvatar.LoadAvatar(request.Owner.AvatarId);
        txtUserName.Text = request.Owner.PlayerName;
        countdown?.Dispose();
        countdown = Observable.Interval(TimeSpan.FromSeconds(1)).Prepend(Unit.Default).Subscribe(_ => ShowTimeLeft());
        shardProgressView.SetShardIcon(request.Currency.IconName);
        progress?.Dispose();
        progress = request.Current.Subscribe(current => shardProgressView.SetProgressValue(current, request.DonationAmountData.RequestAmount));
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
        else
        {
            donatedObj.SetActive(false);
            btnGive.Object.SetActive(false);
        }
    }

    public void OnClickBtnGive()
    {
        if (RequestData is { } request)
            ServiceLocator.Get<ClanController>().DonateToRequest(request);
    }

    protected override void OnDisable()
    {
        countdown?.Dispose();
        progress?.Dispose();
    }

    private void ShowTimeLeft()
    {
        if (RequestData is not { } request)
            return;

        var left = request.ExpireTime - TimerManager.CurrentStamp;
        txtExpireTime.Text = left > 0 ? $"{UIText.Get("!!END_IN")} {FormatNumberHelper.ConvertSecondToShortTime(left)}" : UIText.Get("!!CLAN_REQUEST_ENDED");
    }
}
