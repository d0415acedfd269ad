namespace Vexhollow.Devevez;

/// <summary>
/// A tournament: a time-based event with a leaderboard, a best score kept on the device, and an end reward that the
/// server hands out from two minutes after the end.
/// </summary>
public class CompetitiveEvent : ClanTimeBaseEvent
{
    public const int TIME_FROM_END_TO_CLAIMABLE = 120;
    private const string HighScores = "competitive_event_high_scores";

    private readonly IEventLeaderboard? leaderboard;
    private readonly IDisposable unlockSubscription;
    private readonly EventTimer endTimer = new();
    private long claimTime;
    private bool isClaiming;
    private ReactiveProperty<bool>? normalUnlock;

    public CompetitiveEvent(CompetitiveEventData staticData) : base(staticData)
    {
        CompetitiveData = staticData;
        leaderboard = ServiceLocator.Get<EventContext>().CreateLeaderboard(this);
        LastUpdateTime = new(0);
        Claimed = new(false);
        if (staticData.Entry.Count == 0)
            Unlocked.Value = NormalUnlock.Value = true;

        unlockSubscription = leaderboard.Score.CombineLatest(Claimed, NormalUnlock, (score, claimed, normal) =>
            (score, claimed, normal))
            .Subscribe(inputs => CheckEntrySpecial(inputs.score, inputs.claimed, inputs.normal));
        ServiceLocator.Find<EventCompetitiveClaimedSignal>()?.AddListener(WhenClaimed);
        if (staticData is ClanCompetitiveEventData)
            FollowClan();
        triggerTime = new(0);
    }

    public CompetitiveEventData CompetitiveData { get; }

    public override IEventLeaderboard Leaderboard => leaderboard!;

    /// <summary>The server stamp of the leaderboard's last answer; 0 before the first.</summary>
    public ReactiveProperty<long> LastUpdateTime { get; }

    public ReactiveProperty<bool> Claimed { get; }

    /// <summary>What the entry rules alone say.</summary>
    public ReactiveProperty<bool> NormalUnlock => normalUnlock ??= new(true);

    /// <summary>How many battles have counted for the event, as the server says.</summary>
    public ReactiveProperty<int> triggerTime { get; }

    public bool IsClaiming => isClaiming;

    /// <summary>From the server's clock without the row's delta; negative once the reward can be asked for.</summary>
    public TimeSpan TimeToClaim => EndDate.AddSeconds(TIME_FROM_END_TO_CLAIMABLE) - TimerManager.CurrentTime;

    /// <summary>The best battle score of this cycle on this device.</summary>
    public int HighScore
    {
        get => SaveData.GetDictionary(HighScores, Id, 0);
        set => SaveData.SetDictionary(HighScores, Id, value);
    }

    public override long ClaimTime
    {
        get => claimTime;
        set
        {
            claimTime = value;
            if (Claimed is null)
                return;

            Claimed.Value = value > 0;
            if (Leaderboard.Score.Value > 0 && Ended && !Claimed.Value && Display)
                UnclaimedTasks.Value = 1;
        }
    }

    public override string OldEventSaveKey => "old_competitive";

    public override void CheckEntry(bool[] results) => NormalUnlock.Value = results.All(result => result);

    public override void CheckEntry(long joinTime)
    {
        base.CheckEntry(joinTime);
        if (leaderboard is not null)
            CheckEntrySpecial(leaderboard.Score.Value, Claimed.Value, NormalUnlock.Value);
    }

    /// <summary>A player who has scored and not yet claimed keeps the event open, whatever its rules now say.</summary>
    public virtual void CheckEntrySpecial(int score, bool claimed, bool normalUnlock) =>
        Unlocked.Value = ((score >= 1 && !claimed) || normalUnlock) && ClanUnlock.Value;

    public EventClaimResult Claim()
    {
        if (!Ended)
        {
            Log.Info("Event hasn't ended, can't claim..");
            return EventClaimResult.NotEnded;
        }

        if (LastUpdateTime.Value < 1)
            return EventClaimResult.NotJoined;
        if (TimeToClaim > TimeSpan.Zero)
            return EventClaimResult.NotClaimable;
        if (isClaiming)
            return EventClaimResult.Success;

        isClaiming = true;
        ServiceLocator.Find<EventCompetitiveClaimSignal>()?.Dispatch(Id, StaticData is ClanCompetitiveEventData);
        return EventClaimResult.Success;
    }

    public void WhenClaimed(string eventId, bool success)
    {
        if (eventId != Id)
            return;

        isClaiming = false;
        if (!success)
            return;

        Claimed.Value = true;
        UnclaimedTasks.Value = 0;
        Unlocked.Value = StaticData.Entry.All(rule => rule.Result.Value);
    }

    /// <summary>The tasks of a tournament count nothing of their own; its badge is the end reward.</summary>
    public override void SubscribeTasks()
    {
        DropTaskCounts();
        ArmEndTimer();
    }

    public override void WhenTaskComplete(IEventTask task)
    {
    }

    /// <summary>A new cycle starts with an empty board and nothing claimed; during construction there is no board yet.</summary>
    protected override void OnCycleChanged()
    {
        base.OnCycleChanged();
        if (leaderboard is null)
            return;

        // Resetting on every recomputation would wipe a running tournament's board and claim at each day's re-check.
        leaderboard.Reset();
        isClaiming = false;
        Claimed.Value = false;
        claimTime = 0;
        // Unarmed, a new cycle of a game left running would never show the badge of its end reward.
        ArmEndTimer();
    }

    /// <summary>At the end, a reward band that waits to be claimed becomes the badge.</summary>
    private void ArmEndTimer()
    {
        var toEnd = TimeToEnd;
        // No timer for an end a day or more away would leave a game left running across the end without the reward's badge.
        if (toEnd.Days > 0)
            endTimer.Arm(TimeSpan.FromDays(1), ArmEndTimer);
        else
            endTimer.Arm(toEnd, () => UnclaimedTasks.Value = Leaderboard.Reward >= 1 && !Claimed.Value ? 1 : 0);
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (!disposing)
            return;

        unlockSubscription.Dispose();
        endTimer.Dispose();
        ServiceLocator.Find<EventCompetitiveClaimedSignal>()?.RemoveListener(WhenClaimed);
    }
}

/// <summary>A tournament whose soon marks follow the tuning values.</summary>
public sealed class CMCompetitiveEvent(CompetitiveEventData staticData) : CompetitiveEvent(staticData)
{
    private long startSoon = -1;
    private long endSoon = -1;

    public override long StartSoon => startSoon < 0 ? startSoon = MiscParams.GetLong("EventStartSoon") : startSoon;

    public override long EndSoon => endSoon < 0 ? endSoon = MiscParams.GetLong("EventEndSoon") : endSoon;
}
