/*
 * Lets the player run a level several times at once for its entry cost, and buy more runs when
 * none are left. FillData takes the level and cost and must come before any redraw, as RefreshView
 * reads the limit and refill data it stores. Clicks only send requests to the controller; the
 * popup changes when the success signals arrive, to which it listens from Open until Close or
 * OnDestroy. While no runs are left, a subscription to the server clock waits for the next cycle
 * and redraws.
 */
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

    private ILocalizationManager? _localizationManager;
    private CampaignController? _campaignController;
    private CampaignFastForwardLimitData _fastForwardData = null!;
    private CampaignRefillFastForwardData _refillFastForwardData = null!;
    private int currentLevel;
    private Cost currentFastForwardCost;
    /// <summary>
    /// The pending wait for the next cycle. It is disposed when a new wait replaces it and when the
    /// popup is disabled.
    /// </summary>
    private IDisposable? _observableResetFastForward;
    /// <summary>
    /// Set by a successful fast-forward and used up by Close, so the toast appears once, and only
    /// if something was gained.
    /// </summary>
    private bool IsGetFastForwardReward;

    /// <summary>Taken on first use, since the popup may be filled before it has ever been enabled.</summary>
    private CampaignController CampaignController => _campaignController ??= ServiceLocator.Get<CampaignController>();

    private ILocalizationManager LocalizationManager => _localizationManager ??= ServiceLocator.Get<ILocalizationManager>();

    /// <summary>
    /// Chapter and difficulty are read from the controller at each use, while the level and cost
    /// stay as FillData received them.
    /// </summary>
    private string Chapter => CampaignController.CurrentSelectedChapter;

    private CampaignDifficulty Difficulty => CampaignController.DifficultySelecting.Value;

    public override void FillData(object data)
    {
        // The argument must be an object array with an int first and a Cost second; any other
        // shape fails in these casts.
        var arguments = (object[])data;
        (currentLevel, currentFastForwardCost) = ((int)arguments[0], (Cost)arguments[1]);
        _fastForwardData = CampaignController.CampaignFastForwardLimitData;
        _refillFastForwardData = CampaignController.CampaignRefillFastForwardData;
        IsGetFastForwardReward = false;
        // Runs before the redraw because its test may start a new cycle, and RefreshView then
        // reads the count that results.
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
        if (_fastForwardData.CanFastForward(Chapter, Difficulty, currentLevel))
        {
            return;
        }

        var interval = _fastForwardData.IntervalToReset;
        // Cycles end at whole multiples of the interval, not one interval after the last run,
        // because the division drops the remainder. With an interval of 100 and a last run at 250,
        // the next cycle begins at 300; a last run at exactly 300 gives 400. The interval must not
        // be zero.
        var nextCycle = interval * ((_fastForwardData.LastFastForwardTime / interval) + 1);
        // FillData and each success can come here again, so the earlier wait is dropped to keep a
        // single redraw pending.
        _observableResetFastForward?.Dispose();
        // A delay counted from now would miss the cycle's end whenever the server's clock is set anew while it waits.
        _observableResetFastForward = ServerClock.Ticks.Where(_ => TimerManager.CurrentStamp >= nextCycle).Take(1)
            .Subscribe(_ => RefreshView(currentFastForwardCost));
    }

    /// <summary>
    /// Draws one of two states. With runs left it offers a single run, and a second button for all
    /// of them if there is more than one: 3 remaining gives buttons for 1 and 3, while 1 remaining
    /// gives the first alone. With none left it offers the refill. Both branches set all three
    /// buttons, since the same popup is redrawn from either state.
    /// </summary>
    public void RefreshView(Cost oneTimesCost)
    {
        // Read before the test below, which may start a new cycle: the label keeps the old count until the next redraw.
        var remaining = _fastForwardData.GetRemainingTime(Chapter, Difficulty, currentLevel);
        string colour;
        if (_fastForwardData.CanFastForward(Chapter, Difficulty, currentLevel))
        {
            btnFastForwardOpt1.Object.SetActive(true);
            btnFastForwardOpt1.SetData(oneTimesCost, 1);
            btnFastForwardOptMax.Object.SetActive(remaining > 1);
            if (remaining > 1)
            {
                btnFastForwardOptMax.SetData(oneTimesCost, remaining);
            }

            btnRefill.Object.SetActive(false);
            colour = "green";
        }
        else
        {
            btnFastForwardOpt1.Object.SetActive(false);
            btnFastForwardOptMax.Object.SetActive(false);
            btnRefill.Object.SetActive(true);
            // The cost is asked for at each redraw instead of being kept, so a change in it shows.
            refillCost.UpdateView(_refillFastForwardData.GetCurrentRefillCost(), _refillFastForwardData.RefillCurrency);
            colour = "red";
        }

        txtRemainingAmount.Text = $"{LocalizationManager.GetText("!!REMAINING")}: <color={colour}>{remaining}</color>";
    }

    public void OnClickBtnRefill() => CampaignController.RequestRefillFastForwardCurrentChapter(currentLevel);

    public void OnClickBtnFastForward(int times) =>
        CampaignController.RequestFastForwardCurrentChapter(currentLevel, times, currentFastForwardCost);

    /// <summary>
    /// The wait is set up first, in case this was the last run. The list then adds the new rewards
    /// to those it already shows.
    /// </summary>
    public void OnFastForwardSuccess(List<Cost> listReward)
    {
        CheckRemainingTimeToReset();
        RefreshView(currentFastForwardCost);
        campaignRewardListView.SetData(listReward);
        IsGetFastForwardReward = true;
    }

    /// <summary>
    /// A wait already pending is left alone here; it merely redraws once more when the cycle ends.
    /// </summary>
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
        // Read through the controller rather than the stored limit data, so this does not depend
        // on FillData having run.
        refillFastForwardText.Text =
            UIText.Get("!!REFILL_FAST_FORWARD", CampaignController.CampaignFastForwardLimitData.MaxAmount);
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
        // Close and OnDestroy both come here, so it can run twice for one popup. Find with a null
        // check lets it pass when a signal is no longer registered.
        ServiceLocator.Find<CampaignFastForwardSuccessSignal>()?.RemoveListener(OnFastForwardSuccess);
        ServiceLocator.Find<CampaignRefillSuccessSignal>()?.RemoveListener(OnRefillSuccess);
    }
}
