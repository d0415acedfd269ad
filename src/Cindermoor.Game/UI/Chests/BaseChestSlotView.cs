/*
 * Keeps a chest slot's view in step with its data. Init subscribes to the slot's chest id and
 * status, and each change leads to SetState, which calls the subclass method for the current
 * state. An opening chest also listens to the one-second timer, and OnCountDownTime moves it to
 * ReadyToCollect when its time is up. That status change comes back through the subscription and
 * ends the counting. StopFollowing undoes the subscriptions, both before a new Init and on
 * destruction.
 */
namespace Vexhollow.Devevez;

/// <summary>Follows one of the player's chest slots and its countdown; subclasses decide what each state looks like.</summary>
public abstract class BaseChestSlotView : View
{
    /// <summary>Assigned by the owner before <see cref="Init"/>.</summary>
    public ChestSlotData chestSlotData = null!;
    /// <summary>
    /// Starts as an empty object, so that subclasses can read it before a chest is known.
    /// </summary>
    public ChestData chestData = new();

    /// <summary>Gets the previous state and the new one.</summary>
    public Action<ChestState, ChestState>? onChestStateChange;

    internal Button btnChest = null!;
    internal ChestType chestType;
    internal SceneObject goEmpty = null!;
    internal Image imgBgChestEmpty = null!;
    internal Label textChestEmptyType = null!;
    internal SceneObject goHasChest = null!;
    internal Image imgBgChest = null!;
    internal Image imgChestIcon = null!;
    internal Label textChestType = null!;
    internal Label textCountDown = null!;
    internal SceneObject goTapToUnlock = null!;
    internal SceneObject goTopClock = null!;
    internal Label textUnlockState = null!;
    internal SceneObject goUnlockWithGem = null!;
    internal SceneObject goUnlockProgress = null!;
    internal Slider starUnlockProgress = null!;
    internal Label textProgress = null!;
    internal CurrencyView openNowCurrency = null!;

    protected bool isShown;
    /// <summary>
    /// Seconds left when last read from the slot, not a counter that is lowered here.
    /// </summary>
    protected long countdownTime;

    /// <summary>Seconds of opening time that one unit of the chest's speed-up currency buys.</summary>
    protected float OpenNowConversionRate;

    private static readonly Color CountdownColor = Color.Hex(0x6B5A10);

    private readonly CountdownText unlockIn = new();
    private IDisposable? statusDisposable;
    private IDisposable? chestIDisposable;

    public ChestType ChestType => chestType;

    public SceneObject ChestIcon => imgChestIcon.Object;

    public SceneObject TapToUnlock => goTapToUnlock;

    public SceneObject UnlockState => textUnlockState.Object;

    protected static ILocalizationManager LocalizationManager => ServiceLocator.Get<ILocalizationManager>();

    protected static PlayerGameDataMaster PlayerGameDataMaster => ServiceLocator.Get<PlayerGameDataMaster>();

    /// <summary>
    /// Can be called again, for instance after another slot was assigned, as it first drops what it
    /// followed before.
    /// </summary>
    public virtual void Init()
    {
        StopFollowing();
        OpenNowConversionRate = MiscParams.GetFloat(MiscParams.TIME_CONVERSION_RATE, 0);
        chestData = new ChestData();
        chestIDisposable = chestSlotData.ChestId.Subscribe(id =>
        {
            // Id 0 keeps the current chest data and only redraws; an id that the database does not
            // know gives an empty ChestData.
            if (id != 0)
            {
                chestData = ServiceLocator.Get<ChestDatabase>().GetDataById(id) ?? new ChestData();
            }

            SetState();
        });

        // Captured by the handler below and moved on after each notice, so that listeners get the
        // state before the change along with the new one.
        var previous = chestSlotData.Status.Value;
        statusDisposable = chestSlotData.Status.Subscribe(state =>
        {
            onChestStateChange?.Invoke(previous, state);
            previous = state;
            SetState();
        });
        SetState();
        ServiceLocator.Find<UpdateTimeAfterAppFocusSignal>()?.AddListener(UpdateCountdownTime);
    }

    public void SetState()
    {
        // Stops the ticking for whichever state comes next; only ShowOpening starts it again. This
        // also keeps repeated calls during opening from adding the listener twice.
        TimerManager.EveryOneSecond -= OnCountDownTime;
        // A state outside this list leaves the look as it was, but the signal below is still sent.
        Action? show = chestSlotData.Status.Value switch
        {
            ChestState.Empty => OnChestEmpty,
            ChestState.ReadyToCollect => OnChestReadyToCollect,
            ChestState.ReadyToOpen => OnChestReadyToOpen,
            ChestState.RequiredKeys => OnChestRequireKey,
            ChestState.Opening => ShowOpening,
            _ => null,
        };
        show?.Invoke();
        ServiceLocator.Find<ChestStateChangeSignal>()?.Dispatch();
    }

    public virtual void OnShow() => isShown = true;

    public virtual void OnHide() => isShown = false;

    public void OnCountDownTime()
    {
        countdownTime = chestSlotData.CountDownTime;
        if (countdownTime > 0)
        {
            textCountDown.Text = unlockIn.Seconds(countdownTime, Utils.TimeStringFromSeconds);
            // Rounded up, so a started unit is paid in full: 90 seconds at a rate of 60 cost 2.
            openNowCurrency.UpdateValue((int)MathF.Ceiling(countdownTime / OpenNowConversionRate));
        }
        else if (chestSlotData.Status.Value == ChestState.Opening)
        {
            // Setting the status runs SetState through the subscription, which removes this method
            // from the timer. Checking for Opening first keeps a late tick from changing a slot
            // that has already moved on.
            chestSlotData.Status.Value = ChestState.ReadyToCollect;
            ServiceLocator.Find<UpdateChestSignal>()?.Dispatch(chestSlotData, null);
        }
    }

    public virtual void UpdateCountdownTime()
    {
        // Refreshes only a countdown that is running, so a view that has not counted yet stays at
        // 0.
        if (countdownTime > 0)
        {
            countdownTime = chestSlotData.CountDownTime;
        }
    }

    public void OnBtnChestClicked() =>
        ServiceLocator.Get<OpenChestSignal>().Dispatch(chestSlotData);

    protected abstract void OnChestEmpty();

    protected abstract void OnChestReadyToOpen();

    protected abstract void OnChestReadyToCollect();

    /// <summary>
    /// Runs before the first count is shown, and a colour given to textCountDown here is replaced
    /// right after.
    /// </summary>
    protected abstract void OnChestOpening();

    protected abstract void OnChestRequireKey();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopFollowing();
    }

    private void ShowOpening()
    {
        openNowCurrency.neadToCheckEnough = true;
        openNowCurrency.UpdateCurrency(chestData.SpeedUpCurrency);
        OnChestOpening();

        // Counting before listening would leave a chest whose time had already run out listening every second once ready.
        TimerManager.EveryOneSecond += OnCountDownTime;
        OnCountDownTime();
        // Without a boost manager the comparison with true fails, and the usual colour is used.
        textCountDown.Color = ServiceLocator.Find<BoostManager>()?.IsChestBoosting(chestSlotData.BoostId) == true ? Color.Blue : CountdownColor;
    }

    /// <summary>
    /// On the first Init there are no subscriptions yet and the calls have nothing to remove. Left
    /// out on destruction, timer and signals would go on calling a view that is gone.
    /// </summary>
    private void StopFollowing()
    {
        TimerManager.EveryOneSecond -= OnCountDownTime;
        ServiceLocator.Find<UpdateTimeAfterAppFocusSignal>()?.RemoveListener(UpdateCountdownTime);
        statusDisposable?.Dispose();
        chestIDisposable?.Dispose();
    }
}
