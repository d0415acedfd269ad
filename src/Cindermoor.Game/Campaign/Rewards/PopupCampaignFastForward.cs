namespace Vexhollow.Devevez;

/// <summary>Sells a level's rewards for its entry cost, a few times in each cycle. Data: level, cost of one run.</summary>
public sealed class PopupCampaignFastForward : BasePopupView
{
    internal CampaignRewardListView campaignRewardListView = null!;
    internal Label txtRemainingAmount = null!;
    internal ButtonEnergyView btnFastForwardOpt1 = null!;
    internal ButtonEnergyView btnFastForwardOptMax = null!;
    internal Button btnRefill = null!;
    internal CurrencyView refillCost = null!;
    internal Label refillFastForwardText = null!;

    private int currentLevel;
    private Cost currentFastForwardCost;
    private IDisposable? _observableResetFastForward;
    private bool IsGetFastForwardReward;

    private static CampaignController Controller => ServiceLocator.Get<CampaignController>();

    private static CampaignFastForwardLimitData Limit => Controller.CampaignFastForwardLimitData;

    private bool CanFastForward =>
        Limit.CanFastForward(Controller.CurrentSelectedChapter, Controller.DifficultySelecting.Value, currentLevel);

    public override void FillData(object data)
    {
        var arguments = (object[])data;
        (currentLevel, currentFastForwardCost) = ((int)arguments[0], (Cost)arguments[1]);
        IsGetFastForwardReward = false;
        CheckRemainingTimeToReset();
        RefreshView(currentFastForwardCost);
    }

    public override void Open()
    {
        base.Open();
        ServiceLocator.Get<CampaignFastForwardSuccessSignal>().AddListener(OnFastForwardSuccess);
        ServiceLocator.Get<CampaignRefillSuccessSignal>().AddListener(OnRefillSuccess);
    }

    public override void Close()
    {
        base.Close();
        StopListening();
        if (IsGetFastForwardReward)
        {
            IsGetFastForwardReward = false;
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!REWARD_CLAIMED");
        }
    }

    /// <summary>With no runs left, redraws when the next cycle begins.</summary>
    public void CheckRemainingTimeToReset()
    {
        if (CanFastForward)
        {
            return;
        }

        var nextCycle = Limit.IntervalToReset * ((Limit.LastFastForwardTime / Limit.IntervalToReset) + 1);
        _observableResetFastForward?.Dispose();
        _observableResetFastForward = ServerClock.Ticks.Where(_ => TimerManager.CurrentStamp >= nextCycle).Take(1)
            .Subscribe(_ => RefreshView(currentFastForwardCost));
    }

    public void RefreshView(Cost oneTimesCost)
    {
        // Asked first, because the question may start a new cycle.
        var canRun = CanFastForward;
        var remaining =
            Limit.GetRemainingTime(Controller.CurrentSelectedChapter, Controller.DifficultySelecting.Value, currentLevel);
        btnFastForwardOpt1.Object.SetActive(canRun);
        btnFastForwardOpt1.SetData(oneTimesCost, 1);
        btnFastForwardOptMax.Object.SetActive(canRun && remaining > 1);
        btnFastForwardOptMax.SetData(oneTimesCost, remaining);

        var refill = Controller.CampaignRefillFastForwardData;
        btnRefill.Object.SetActive(!canRun);
        refillCost.UpdateView(refill.GetCurrentRefillCost(), refill.RefillCurrency);
        txtRemainingAmount.Text = $"{UIText.Get("!!REMAINING")}: <color={(canRun ? "green" : "red")}>{remaining}</color>";
    }

    public void OnClickBtnRefill() => Controller.RequestRefillFastForwardCurrentChapter(currentLevel);

    public void OnClickBtnFastForward(int times) =>
        Controller.RequestFastForwardCurrentChapter(currentLevel, times, currentFastForwardCost);

    public void OnFastForwardSuccess(List<Cost> listReward)
    {
        CheckRemainingTimeToReset();
        RefreshView(currentFastForwardCost);
        campaignRewardListView.SetData(listReward);
        IsGetFastForwardReward = true;
    }

    public void OnRefillSuccess() => RefreshView(currentFastForwardCost);

    [Popup]
    internal static Node Layout(PopupCampaignFastForward view) =>
        Kit.Dialog(view, "!!FAST_FORWARD",
                Kit.Close().OnClick(view.CloseMe),
                Node.Of<CampaignRewardListView>(CampaignRewardListView.Layout).Into(out view.campaignRewardListView),
                Kit.Title("", 26).Named("Remaining").Into(out view.txtRemainingAmount),
                Kit.Row(
                    ButtonEnergyView.Create("ButtonOnce", null, Tone.Confirm).Into(out view.btnFastForwardOpt1),
                    ButtonEnergyView.Create("ButtonAll", null, Tone.Main).Into(out view.btnFastForwardOptMax),
                    Kit.Button("ButtonRefill", "", Tone.Magic).Into(out view.btnRefill).Into(out view.refillFastForwardText)
                        .Children(CurrencyView.Price().Into(out view.refillCost))))
            .RibbonTone(Tone.Neutral);

    protected override void OnStart()
    {
        base.OnStart();
        btnRefill.Clicked.AddListener(OnClickBtnRefill);
        btnFastForwardOpt1.AddListener(OnClickBtnFastForward);
        btnFastForwardOptMax.AddListener(OnClickBtnFastForward);
        refillFastForwardText.Text = UIText.Get("!!REFILL_FAST_FORWARD", Limit.MaxAmount);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _observableResetFastForward?.Dispose();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopListening();
    }

    private void StopListening()
    {
        ServiceLocator.Find<CampaignFastForwardSuccessSignal>()?.RemoveListener(OnFastForwardSuccess);
        ServiceLocator.Find<CampaignRefillSuccessSignal>()?.RemoveListener(OnRefillSuccess);
    }
}
