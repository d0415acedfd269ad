using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>Offers to free a slot for the chest that the last battle had no room for.</summary>
public sealed partial class PopupFullChestPrompt : BasePopupView
{
    internal Image chestIcon = null!;
    internal Label timeCounter = null!;
    internal Label openNow = null!;
    internal CurrencyView openNowCost = null!;
    internal Button buttonOpenNow = null!;
    internal Button buttonClose = null!;
    internal Button buttonForfeitReward = null!;

    private static readonly ChestState[] Preference = [ChestState.ReadyToCollect, ChestState.Opening, ChestState.ReadyToOpen];
    private static readonly string[] ClockUnits = ["!!HOUR_UPPER_SHORT", "!!MINUTE_UPPER_SHORT", "!!SECOND_UPPER_SHORT"];

    /// <summary>The player's own record, not a copy.</summary>
    private ChestSlotData currentChestSlot = null!;

    private ChestData currentChest = new();

    /// <summary>The opening takes the popup's place, and the requests go on behind it.</summary>
    private bool isFreeingSlot;

    private BasePlatformAPIHandler? awaited;
    private Action? onAnswer;

    private static PlayerGameDataMaster Master => ServiceLocator.Get<PlayerGameDataMaster>();

    private ChestState State => currentChestSlot.Status.Value;
    private Cost Price => new(ChestOpener.PriceOf(SecondsLeft), currentChest.SpeedUpCurrency);

    private long SecondsLeft => State switch
    {
        ChestState.Opening => currentChestSlot.CountDownTime,
        ChestState.ReadyToOpen => currentChest.UnlockTime,
        _ => 0,
    };

    // The prompt needs no data, and is often shown without any.
    public override void Open()
    {
        if (IsClosed || IsClosing)
            ChooseChest();

        base.Open();
    }

    public override void Close()
    {
        if (!isFreeingSlot && !IsClosed)
        {
            ServiceLocator.Get<ISaveData>().Save(false, SaveKeys.FULL_CHEST_PROMPT);
            StopAwaiting();
        }

        base.Close();
    }

    public void FreeUpAChestSlot()
    {
        if (State == ChestState.ReadyToCollect)
            OpenChest(ChestOpener.Handler<ChestCollectAPIHandler>());
        else if (State == ChestState.Opening)
            PayToOpen();
        else if (State != ChestState.ReadyToOpen)
            Log.Error($"Not in any of a case {State}");
        else if (Master.playerData.IsAbleToUseCurrency(Price, showUpSell: true))
            Await(ChestOpener.Handler<ChestOpenAPIHandler>(), then: PayToOpen).SendRaw(currentChestSlot.position);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        TimerManager.EveryOneSecond += OnEverySecond;
    }

    protected override void OnDisable()
    {
        TimerManager.EveryOneSecond -= OnEverySecond;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        StopAwaiting();
        base.OnDestroy();
    }

    private static void OnPromptChest()
    {
        Log.Info("prompt chest success...");
        Master.AddChest(ChestOpener.Handler<EndBattleAPIHandler>().LastChest);
        ServiceLocator.Get<ChestSlotFreeSignal>().Dispatch();
    }

    private void ChooseChest()
    {
        var slots = Master.listChest.Where(slot => slot.Type.Value == ChestType.Battle);
        currentChestSlot = Preference.SelectMany(state => slots.Where(slot => slot.Status.Value == state))
            .FirstOrDefault(Master.listChest[0]);
        currentChest = ServiceLocator.Get<ChestDatabase>().GetValueOrDefault(currentChestSlot.ChestId.Value) ?? new ChestData();
        Log.Info($"Prompt for chest {currentChest.Id} in slot {currentChestSlot.position} {currentChest.ChestSprite}");
        Log.Info($"Chest Slot status {State}");
        if (!Preference.Contains(State))
            Log.Error($"Not in any of a case {State}");
        SpriteAtlases.GetSprite(chestIcon, SpriteAtlases.MAIN_ATLAS, currentChest.ChestSprite);
        isFreeingSlot = false;
        Refresh();
    }

    private void OnEverySecond()
    {
        if (IsClosed || State != ChestState.Opening)
            return;

        // Read from the clock: counted down by ticks, the time and its price would lag behind whatever paused the game.

        if (SecondsLeft < 1)
            currentChestSlot.Status.Value = ChestState.ReadyToCollect;

        Refresh();
    }

    private void Refresh()
    {
        var isFree = SecondsLeft < 1;
        openNow.Text = isFree ? "!!COLLECT" : "!!OPEN";
        openNowCost.Object.SetActive(!isFree);
        timeCounter.Text = isFree
            ? string.Join(' ', ClockUnits.Select(unit => "00" + UIText.Get(unit)))
            : FormatNumberHelper.ConvertSecondToTime2(SecondsLeft, space: true, upper: true);
        if (!isFree)
            openNowCost.UpdateView(Price);

        // Nobody should pay for the last second.
        buttonOpenNow.Interactable = buttonClose.Interactable = buttonForfeitReward.Interactable = awaited == null
            && SecondsLeft != 1;
    }

    private void PayToOpen()
    {
        if (Master.playerData.IsAbleToUseCurrency(Price, showUpSell: true))
            OpenChest(ChestOpener.Handler<ChestOpenNowAPIHandler>());
    }

    private void OpenChest(ChestSlotAPIHandler handler)
    {
        isFreeingSlot = true;
        Await(handler, then: OnFreeUpSlot);
        ChestOpener.Open(handler, currentChestSlot);
    }

    private void OnFreeUpSlot() => Await(ChestOpener.Handler<BattlePromptChestAPIHandler>(), then: OnPromptChest).SendRaw();

    /// <summary>Keeps the buttons off until the handler's next answer.</summary>
    private BasePlatformAPIHandler Await(BasePlatformAPIHandler handler, Action then)
    {
        (awaited, onAnswer) = (handler, then);
        Refresh();
        return handler.OnRequestSuccessListener(OnSuccess).OnRequestFailedListener(OnFailed);
    }

    private void OnSuccess(BasePlatformAPIHandler handler, BaseResponseProto response)
    {
        StopAwaiting();
        Refresh();
        onAnswer?.Invoke();
    }

    // The opening sees the failure of its own request and closes by itself. The buttons come back on: left off after a
    // failure, they would hold the player in a prompt that he could neither use nor close.
    private void OnFailed(BasePlatformAPIHandler handler, int code)
    {
        StopAwaiting();
        Refresh();
    }

    private void StopAwaiting()
    {
        awaited?.RemoveRequestSuccessListener(OnSuccess).RemoveRequestFailedListener(OnFailed);
        awaited = null;
    }
}
