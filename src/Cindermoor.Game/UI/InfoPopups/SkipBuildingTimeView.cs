/*
 * Counts down the seconds of a construction and keeps the price of finishing it in step with them.
 * SetData stores the worker, the callback and the remaining time; while the view is enabled, each
 * one-second tick lowers the time and redraws both values. The callback runs when the time is up
 * and on either button, and the finish button then also starts the request.
 */
namespace Vexhollow.Devevez;

/// <summary>The time left on a construction, and the price of finishing it at once.</summary>
public sealed class SkipBuildingTimeView : Component
{
    internal Label txtDesc = null!;
    internal Label txtCountDownTime = null!;
    internal CurrencyView _finishNowCurrency = null!;
    internal Button btnKeepWaiting = null!;
    internal Button btnFinishNow = null!;

    private KingdomBuildingWorker? workerData;
    private Action? keepWaitingAction;
    private long countdownTime;

    /// <summary>The price shown last.</summary>
    internal long speedUpGem;

    public void SetData(string description, KingdomBuildingWorker worker, Action? cancelAction)
    {
        (workerData, keepWaitingAction, countdownTime) = (worker, cancelAction, worker.RemainConstructionTime);
        txtDesc.Text = description;
        _finishNowCurrency.UpdateCurrency(worker.FinishNowCurrency);
        UpdateView(countdownTime);
    }

    /// <summary>
    /// Needs the worker for its rate, so SetData must have run.
    /// </summary>
    public void UpdateView(long seconds)
    {
        txtCountDownTime.Text = Utils.TimeStringFromSeconds2(seconds);
        // Rounded up, so a started unit costs a whole one: at a rate of 60, 60 seconds cost 1 and
        // 61 cost 2.
        speedUpGem = (long)Math.Ceiling(seconds / workerData!.ConversionRate);
        _finishNowCurrency.UpdateValue(speedUpGem);
    }

    public void OnClickBtnKeepWaiting() => keepWaitingAction?.Invoke();

    public void OnClickBtnFinishNow()
    {
        keepWaitingAction?.Invoke();
        if (workerData is { } worker)
        {
            // The request is sent only if the slot check calls back. The lambda holds the local,
            // so it sends this worker even if SetData has brought another by then.
            KingdomConstructionServices.Instance.CheckKingdomSlotCanFinishNow(
                worker, () => ServiceLocatorLazy.Instance.Resolve<KingdomBuildingFinishNowConstructingAPIHandler>().SendRaw(worker));
        }
    }

    internal static Node Layout(SkipBuildingTimeView view) =>
        Kit.Column(
            Kit.Body().Into(out view.txtDesc),
            Kit.Pill(Kit.Amount(Icons.Clock, size: 22).Into(out view.txtCountDownTime)),
            Kit.Row(
                Kit.Button("KeepWaiting", "!!KEEP_WAITING", Tone.Neutral).Into(out view.btnKeepWaiting),
                Kit.Button("FinishNow", Tone.Main, Kit.ButtonText("!!FINISH_NOW", 26),
                    CurrencyView.Price().Into(out view._finishNowCurrency))
                    .Into(out view.btnFinishNow))).Named("SkipTime");

    protected override void OnCreate()
    {
        btnFinishNow.Clicked.AddListener(OnClickBtnFinishNow);
        btnKeepWaiting.Clicked.AddListener(OnClickBtnKeepWaiting);
    }

    /// <summary>
    /// Tied to being enabled: the static event would otherwise go on ticking a hidden view and keep
    /// it in memory.
    /// </summary>
    protected override void OnEnable() => TimerManager.EveryOneSecond += OnCountDownTime;

    protected override void OnDisable() => TimerManager.EveryOneSecond -= OnCountDownTime;

    private void OnCountDownTime()
    {
        // Counted here, not read from the worker again. Before SetData the count drops below zero
        // and the callback is null, so a tick changes nothing on screen.
        if (--countdownTime > 0)
        {
            UpdateView(countdownTime);
        }
        else
        {
            keepWaitingAction?.Invoke();
        }
    }
}
