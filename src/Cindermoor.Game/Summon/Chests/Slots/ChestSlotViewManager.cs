namespace Vexhollow.Devevez;

/// <summary>The chest bar of the home screen. Each slot view follows its own copy of the player's record.</summary>
public sealed partial class ChestSlotViewManager : View
{
    internal BaseChestSlotView[] listChests = [];

    /// <summary>Positions whose chest lands when the bar is next shown.</summary>
    private readonly List<int> newChestSlots = [];

    private bool isShown;

    /// <summary>By position.</summary>
    public IReadOnlyList<BaseChestSlotView> ListChests => listChests;

    private static List<ChestSlotData> Records => ServiceLocator.Get<PlayerGameDataMaster>().listChest;

    public void OnShow()
    {
        isShown = true;
        newChestSlots.ForEach(position => PlayNewChestAnimation(listChests[position]));
        newChestSlots.Clear();
        if (starGained > 0)
            PlayNewStarAnimation();

        Array.ForEach(listChests, view => view.OnShow());
    }

    public void OnHide()
    {
        isShown = false;
        Array.ForEach(listChests, view => view.OnHide());
    }

    public void UpdateChest(BaseChestSlotView view, ChestSlotData data)
    {
        view.chestSlotData ??= new ChestSlotData(data);
        if (data.Type.Value == ChestType.Star)
            UpdateStarChest(view.chestSlotData, data);
        else
            UpdateBattleChest(view, data);
    }

    public void OnUpdateChestData(ChestSlotData data, Action? onFinish)
    {
        UpdateChest(listChests[data.position], data);

        // The star record announces itself while the player's list is still being built.
        if (data.position < Records.Count)
            Records[data.position] = data;

        onFinish?.Invoke();
    }

    public void OnStartOpenChest(int position)
    {
        var (copy, record) = (listChests[position].chestSlotData, Records[position]);
        (copy.openAt, copy.Status.Value) = (record.openAt, record.Status.Value);
    }

    public void OnCollectChestSuccess(int position)
    {
        var (copy, record) = (listChests[position].chestSlotData, Records[position]);
        if (copy.Type.Value == ChestType.Star)
        {
            // The count is taken, not the record's counter itself: the slot's view and the copy's own state listen to the
            // copy's counter, and would stop following the stars on the one it dropped.
            (copy.Last, copy.Star.Value, copy.Status.Value) = (record.Last, record.Star.Value, record.Status.Value);
            return;
        }

        copy.ChestId.Value = 0;
        copy.openAt = 0;
        copy.Status.Value = ChestState.Empty;
        Records[position] = copy;
    }

    public void UpdateChestNotification()
    {
        var states = listChests.ToLookup(view => view.chestSlotData?.Status.Value);
        var badges = ServiceLocator.Get<BadgeNotificationsManager>();
        badges.NewChestToCollect.Value = states[ChestState.ReadyToCollect].Count();
        badges.NewChestToOpen.Value = states.Contains(ChestState.Opening) ? 0 : states[ChestState.ReadyToOpen].Count();
    }

    protected override void OnCreate()
    {
        ServiceLocator.Set(this);
        ServiceLocator.Get<ChestStateChangeSignal>().AddListener(UpdateChestNotification);
        ServiceLocator.Get<UpdateChestSignal>().AddListener(OnUpdateChestData);
        ServiceLocator.Get<CollectChestSuccessSignal>().AddListener(OnCollectChestSuccess);
        ServiceLocator.Get<StartOpenChestSignal>().AddListener(OnStartOpenChest);
        ReadStarGain();
    }

    /// <summary>Filled once its slot views are made too.</summary>
    protected override void OnStart()
    {
        var ready = ServiceLocator.Get<GameInit>().IsEverythingReadyToServe;
        if (ready.Value)
            Fill();
        else
            ready.Where(isReady => isReady).Subscribe(_ => Fill()).AddTo(this);
    }

    protected override void OnDestroy()
    {
        ServiceLocator.Withdraw(this);
        ServiceLocator.Find<ChestStateChangeSignal>()?.RemoveListener(UpdateChestNotification);
        ServiceLocator.Find<UpdateChestSignal>()?.RemoveListener(OnUpdateChestData);
        ServiceLocator.Find<CollectChestSuccessSignal>()?.RemoveListener(OnCollectChestSuccess);
        ServiceLocator.Find<StartOpenChestSignal>()?.RemoveListener(OnStartOpenChest);
    }

    private void Fill()
    {
        foreach (var (view, record) in listChests.Zip(Records.ToList()))
        {
            UpdateChest(view, record);
            view.Init();
        }
    }

    private void UpdateStarChest(ChestSlotData copy, ChestSlotData data)
    {
        (copy.Last, copy.Type.Value, copy.position) = (data.Last, data.Type.Value, data.position);
        currentStarChest = data.Star.Value;
        if (starGained < 1)
        {
            CatchUp();
            return;
        }

        // The count from before the battle stays up until the new stars have flown in.
        copy.Star.Value = data.Star.Value - starAdded;
        copy.Status.Value = data.Status.Value == ChestState.ReadyToCollect ? ChestState.RequiredKeys : data.Status.Value;
        getNewStarAnim.AddOnceCompleteListener(CatchUp);

        void CatchUp()
        {
            if (starGained < 1)
                (copy.Status.Value, copy.Star.Value) = (data.Status.Value, data.Star.Value);
        }
    }

    private void UpdateBattleChest(BaseChestSlotView view, ChestSlotData data)
    {
        NoteArrival(data);
        var copy = view.chestSlotData;
        var hasMoved = copy.openAt != data.openAt;

        // The row and the times go before the state and the chest id, whose changes redraw the slot at once: taken after
        // them, the slot would show the previous chest's picture and unlock time.
        view.chestData = ServiceLocator.Get<ChestDatabase>().GetValueOrDefault(data.ChestId.Value) ?? view.chestData;
        (copy.openAt, copy.UnlockTime, copy.position) = (data.openAt, data.UnlockTime, data.position);
        (copy.Status.Value, copy.Type.Value, copy.ChestId.Value) = (data.Status.Value, data.Type.Value, data.ChestId.Value);
        if (hasMoved)
            view.SetState();
    }

    private void NoteArrival(ChestSlotData data)
    {
        if (data.Status.Value == ChestState.Empty)
            LandedChests.Forget(data.position);

        if (data.Status.Value != ChestState.ReadyToOpen || LandedChests.Has(data.position))
            return;

        if (isShown)
            PlayNewChestAnimation(listChests[data.position]);
        else
            newChestSlots.Add(data.position);
    }
}
