/*
 * Picks one chest slot, shows its time and price, and runs the requests that empty it and then
 * bring in the last battle's chest. FillData prepares the view for the slot's state; a press goes
 * to FreeUpAChestSlot, which collects, opens for currency, or first starts the unlock and then
 * opens. Once the slot is free, OnFreeUpSlot asks for the battle's chest and OnPromptChest places
 * it. A refused request ends in OnFailed. The request handlers are shared, so listeners go on
 * through Listen and have to come off through RemoveRequestListeners.
 */
using System.Collections;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>Offers to free a slot for the chest that the last battle had no room for.</summary>
public sealed partial class PopupFullChestPrompt : BasePopupView
{
    internal Image chestIcon = null!;
    internal Label timeCounter = null!;
    internal Label openNow = null!;
    internal Label openNowCost = null!;
    internal Button buttonOpenNow = null!;
    internal Button buttonClose = null!;
    internal Button buttonForfeitReward = null!;
    internal Image openNowCurrencyIcon = null!;
    internal SceneObject openNowCurrencyIconContainer = null!;
    internal string mainUIAtlas = SpriteAtlases.MAIN_ATLAS;
    internal string currencyIconAtlas = SpriteAtlases.CURRENCY_ATLAS;

    private static readonly string[] ClockUnits = ["!!HOUR_UPPER_SHORT", "!!MINUTE_UPPER_SHORT", "!!SECOND_UPPER_SHORT"];

    private PlayerGameDataMaster gameDataMaster = null!;

    /// <summary>The player's own record, not a copy.</summary>
    private ChestSlotData currentChestSlot = null!;

    private ChestData currentChest = new();
    private long countdownTime;
    private float openNowRate;
    /// <summary>
    /// The price last worked out for display, which the colour listener and CanPay also use, so
    /// that the player is checked against the price he sees.
    /// </summary>
    private long openNowPrice;
    private IDisposable? currencyColorListener;
    /// <summary>
    /// Set by FillData and cleared by Close, so that Open does not fill again what was filled with
    /// data, yet fills afresh at the next showing.
    /// </summary>
    private bool isFilled;
    private bool isTicking;

    /// <summary>The handlers that this popup listens to: they are shared, and outlive it.</summary>
    private readonly List<BasePlatformAPIHandler> listened = [];

    private ChestState State => currentChestSlot.Status.Value;

    private string ZeroTime => string.Join(' ', ClockUnits.Select(unit => "00" + UIText.Get(unit)));

    /// <summary>Chooses the slot to free. The data, if any, is not read.</summary>
    public override void FillData(object data)
    {
        isFilled = true;
        gameDataMaster = ServiceLocator.Get<PlayerGameDataMaster>();
        var slots = gameDataMaster.listChest;
        // The order of states counts before the order of slots: with an opening chest in the first
        // slot and a finished one in the second, the second is chosen. If no battle chest is in
        // any of these states the first slot is taken, so the list must not be empty.
        currentChestSlot = new[] { ChestState.ReadyToCollect, ChestState.Opening, ChestState.ReadyToOpen }
            .Select(state => slots.FirstOrDefault(slot => slot.Type.Value == ChestType.Battle && slot.Status.Value == state))
            .FirstOrDefault(slot => slot != null) ?? slots[0];
        currentChest = ServiceLocator.Get<ChestDatabase>().GetValueOrDefault(currentChestSlot.ChestId.Value) ?? new ChestData();
        openNowRate = MiscParams.GetFloat(MiscParams.TIME_CONVERSION_RATE, 0);

        Log.Info($"Prompt for chest {currentChestSlot.ChestId.Value} in slot {currentChestSlot.position} {currentChest.ChestSprite}");
        SpriteAtlases.GetSprite(chestIcon, mainUIAtlas, currentChest.ChestSprite);

        // The prompt can be filled more than once, and a listener added twice would answer one
        // press twice.
        buttonOpenNow.Clicked.RemoveAllListeners();
        buttonForfeitReward.Clicked.RemoveAllListeners();
        buttonOpenNow.Clicked.AddListener(FreeUpAChestSlot);
        // Forfeiting sends no request: it closes the prompt, and the battle's chest is not asked
        // for.
        buttonForfeitReward.Clicked.AddListener(CloseMe);
        StopTicking();
        openNowCurrencyIconContainer.SetActive(State != ChestState.ReadyToCollect);
        openNow.Text = State == ChestState.ReadyToCollect ? "!!COLLECT" : "!!OPEN";
        // The old subscription would go on colouring the price by the currency of the chest shown
        // before. A new one is made just for a chest not yet started, as a running one is
        // recoloured on every tick.
        currencyColorListener?.Dispose();
        currencyColorListener = null;
        Log.Info($"Chest Slot status {State}");

        switch (State)
        {
            case ChestState.ReadyToCollect:
                timeCounter.Text = ZeroTime;
                break;
            case ChestState.Opening:
                // A chest opened at 1000 with an unlock time of 3600 has 600 seconds left at 4000.
                countdownTime = currentChestSlot.openAt + currentChest.UnlockTime - TimerManager.CurrentStamp;
                LoadCurrencyIcon();
                // Called once by hand, so that time and price are shown before the first tick.
                OnEverySecond();
                StartTicking();
                break;
            case ChestState.ReadyToOpen:
                timeCounter.Text = FormatNumberHelper.ConvertSecondToTime2(currentChest.UnlockTime, space: true, upper: true);
                // The wait has not begun, so the price covers the whole unlock time and does not
                // fall.
                openNowPrice = CalculateOpenNowCurrency(currentChest.UnlockTime, out var color);
                ShowPrice(color);
                LoadCurrencyIcon();
                currencyColorListener = gameDataMaster.playerData.SubscribeResource(currentChest.SpeedUpCurrency, amount =>
                    openNowCost.Color = amount < openNowPrice ? Color.Red : Color.White);
                break;
            default:
                Log.Error($"Not in any of a case {State}");
                break;
        }

        SetButtons(true);
    }

    // Shown without data, the popup manager fills nothing: the prompt fills itself as it opens.
    public override void Open()
    {
        if (!isFilled)
            FillData(null!);

        base.Open();
    }

    public override void Close()
    {
        isFilled = false;
        base.Close();
    }

    public override void CloseMe()
    {
        ServiceLocator.Get<ISaveData>().Save(false, SaveKeys.FULL_CHEST_PROMPT);
        SetButtons(true);
        buttonOpenNow.Clicked.RemoveAllListeners();
        buttonForfeitReward.Clicked.RemoveAllListeners();
        RemoveRequestListeners();
        base.CloseMe();
    }

    /// <summary>The price of skipping <paramref name="time"/> seconds, red while the player has less of its currency.</summary>
    public long CalculateOpenNowCurrency(long time, out Color color)
    {
        // A started unit is charged in full: at a rate of 60, 61 seconds give about 1.02 and cost
        // 2, while 60 seconds cost 1.
        var price = (long)MathF.Ceiling(time / openNowRate);
        color = gameDataMaster.playerData.GetResourceValue(currentChest.SpeedUpCurrency) < price ? Color.Red : Color.White;
        return price;
    }

    public void FreeUpAChestSlot()
    {
        // The state is read at the press and not when the prompt was filled, so a chest whose time
        // ran out meanwhile is collected without a price.
        switch (State)
        {
            case ChestState.ReadyToCollect:
                Collect();
                break;
            case ChestState.Opening:
                if (CanPay())
                    OpenChestNow();
                break;
            case ChestState.ReadyToOpen:
                // A chest not yet started takes two requests: this one starts the unlock, and its
                // success leads to OpenChestNow. Payment is checked first, so that no unlock is
                // started for a player who cannot pay.
                if (CanPay())
                {
                    SetButtons(false);
                    Listen(Handler<ChestOpenAPIHandler>(), OnStartUnlockChest).SendRaw(currentChestSlot.position);
                }

                break;
            default:
                Log.Error($"Not in any of a case {State}");
                break;
        }
    }

    protected override void OnDisable()
    {
        // The timer's event outlives the prompt and would go on calling it. The request listeners
        // stay on, because their answers may come while the opening hides the prompt.
        StopTicking();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        StopTicking();
        currencyColorListener?.Dispose();
        RemoveRequestListeners();
        base.OnDestroy();
    }

    private static T Handler<T>() where T : BasePlatformAPIHandler => ChestOpener.Handler<T>();

    private void OnEverySecond()
    {
        // Counted by ticks, time and price would fall behind for good after a stall: one tick stands for all the seconds it missed.
        countdownTime = currentChestSlot.openAt + currentChest.UnlockTime - TimerManager.CurrentStamp;
        if (countdownTime < 1)
        {
            SetButtons(true);
            // The record is the player's own, so this also changes the state that FreeUpAChestSlot
            // reads at the next press.
            if (State == ChestState.Opening)
                currentChestSlot.Status.Value = ChestState.ReadyToCollect;

            timeCounter.Text = ZeroTime;
            openNowCurrencyIconContainer.SetActive(false);
            openNow.Text = "!!COLLECT";
            StopTicking();
            return;
        }

        timeCounter.Text = FormatNumberHelper.ConvertSecondToTime2(countdownTime, space: true, upper: true);
        openNowPrice = CalculateOpenNowCurrency(countdownTime, out var color);
        ShowPrice(color);
        // The buttons are off for the last second, so that nobody pays to skip it; the tick that
        // finds no time left turns them on again.
        if (countdownTime == 1)
            SetButtons(false);
    }

    private void StartTicking()
    {
        // Subscribed twice, the handler would run twice per tick, and a single removal would leave
        // it attached.
        if (!isTicking)
            TimerManager.EveryOneSecond += OnEverySecond;

        isTicking = true;
    }

    private void StopTicking()
    {
        TimerManager.EveryOneSecond -= OnEverySecond;
        isTicking = false;
    }

    private void ShowPrice(Color color)
    {
        openNowCost.Text = FormatNumberHelper.ConvertToCurrencyNumber(openNowPrice);
        openNowCost.Color = color;
    }

    private void LoadCurrencyIcon() =>
        ServiceLocator.Get<CurrenciesDatabase>().GetDataById(currentChest.SpeedUpCurrency)?.LoadIconSprite(sprite =>
        {
            // The sprite may arrive after the popup has been destroyed.
            if (this.Exists())
                openNowCurrencyIcon.Sprite = sprite;
        });

    private bool CanPay() =>
        gameDataMaster.playerData.IsAbleToUseCurrency(new Cost((int)openNowPrice, currentChest.SpeedUpCurrency), showUpSell: true);

    private void Collect()
    {
        SetButtons(false);
        var handler = Handler<ChestCollectAPIHandler>();
        Listen(handler, OnFreeUpSlot).SendRaw(currentChestSlot.position, currentChestSlot.ChestId.Value);
        ShowOpening(handler);
    }

    private void OpenChestNow()
    {
        // Asked again, because on the way through the start request time has passed and the
        // balance may have changed.
        if (!CanPay())
            return;

        SetButtons(false);
        var handler = Handler<ChestOpenNowAPIHandler>();
        Listen(handler, OnFreeUpSlot).SendRaw(currentChestSlot.position, currentChestSlot.ChestId.Value);
        ShowOpening(handler);
    }

    private void OnStartUnlockChest(BasePlatformAPIHandler handler, BaseResponseProto response) => OpenChestNow();

    // Shown after its request is sent: shown before, it would read the answer that the handler still holds from its last
    // request and present that chest's contents as this one's.
    private void ShowOpening(IChestAPI handler) => ServiceLocator.Get<IGamePopupManager>().ShowPopup<OpenChestView>(
        new object[] { currentChestSlot.ChestId.Value, handler }, onPopupLoaded: view => Routine.Start(ActivateNextFrame(view)));

    private static IEnumerator ActivateNextFrame(OpenChestView view)
    {
        yield return null;
        if (view.Exists())
            view.Object.SetActive(true);
    }

    private void OnFreeUpSlot(BasePlatformAPIHandler handler, BaseResponseProto response) =>
        Listen(Handler<BattlePromptChestAPIHandler>(), OnPromptChest).SendRaw();

    private void OnPromptChest(BasePlatformAPIHandler handler, BaseResponseProto response)
    {
        Log.Info("prompt chest success...");
        gameDataMaster.AddChest(Handler<EndBattleAPIHandler>().LastChest);
        // Sent after the chest is added, so that whoever answers the signal can find it among the
        // slots.
        ServiceLocator.Get<ChestSlotFreeSignal>().Dispatch();

        // Left on the shared handlers while the prompt waits hidden, they would place the battle's chest again after any
        // later collect of another screen.
        RemoveRequestListeners();
    }

    private void OnFailed(BasePlatformAPIHandler handler, int code)
    {
        // The opening is shown as soon as its request is sent, so a refusal finds it on screen and
        // has to close it.
        if (ServiceLocator.Find<OpenChestView>() is { IsClosed: false } opening)
            opening.CloseMe();

        // The opening has closed the prompt: left on the shared handlers, they would place the battle's chest after a later collect.
        RemoveRequestListeners();

        // Left off after a refusal, the buttons would hold the player in a prompt that he could neither use nor close.
        SetButtons(true);
    }

    private void RemoveRequestListeners()
    {
        foreach (var handler in listened)
        {
            // Which callback went onto which handler is not recorded, so each handler is cleared
            // of all of them.
            handler.RemoveRequestFailedListener(OnFailed)
                .RemoveRequestSuccessListener(OnFreeUpSlot).RemoveRequestSuccessListener(OnStartUnlockChest)
                .RemoveRequestSuccessListener(OnPromptChest);
        }

        listened.Clear();
    }

    private BasePlatformAPIHandler Listen(
        BasePlatformAPIHandler handler, Action<BasePlatformAPIHandler, BaseResponseProto> onSuccess)
    {
        listened.Add(handler);
        return handler.OnRequestFailedListener(OnFailed).OnRequestSuccessListener(onSuccess);
    }

    private void SetButtons(bool isOn) =>
        buttonOpenNow.Interactable = buttonClose.Interactable = buttonForfeitReward.Interactable = isOn;
}
