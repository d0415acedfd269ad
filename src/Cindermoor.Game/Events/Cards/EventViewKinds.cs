/*
 * Decides when a featured card is locked. SetData lets the base fill the card, then works out the
 * lock: two cards follow the player's level, the others the tutorial's first steps. The result
 * goes into the inherited isLock, whose subscription in the base calls Lock or Unlock. The
 * tournament's rule reads Event, so base.SetData has to come first.
 */
namespace Vexhollow.Devevez;

/// <summary>The tournament's card: locked below a player level, and a clan tournament also for those outside a clan.</summary>
public sealed class LeaderboardEventView : EventView
{
    private IDisposable? playerLevelDisposable;
    private bool inClan;
    private bool joinClanAfterEventOpen;

    public override bool Leaderboard => true;

    private static int UnlockLevel => MiscParams.TryGetInt("PlayerLevelUnlockCompetitive", 1);

    public override void SetData(IEvent? live)
    {
        base.SetData(live);
        playerLevelDisposable?.Dispose();
        // Without an event the level is not watched, and the lock stays as it was.
        if (live is not null && ServiceLocator.Find<PlayerGameDataMaster>() is { } master)
            playerLevelDisposable = master.playerData.level.Subscribe(CheckLock);
    }

    public void CheckLock(int playerLevel)
    {
        var locked = playerLevel < UnlockLevel;
        inClan = ServiceLocator.Find<ClanController>()?.JoinedClan() == true;
        // The comparison is strict and in seconds: a JoinTime equal to the start is not late, and
        // missing player data counts as 0. It can lock only a clan event.
        joinClanAfterEventOpen = Event is { } live
            && (ServiceLocator.Find<PlayerGameDataMaster>()?.playerData.JoinTime.Value ?? 0) > live.StartDate.TotalSeconds();
        if (Event?.IsClanEvent == true)
            locked |= !inClan || joinClanAfterEventOpen;
        isLock.Value = locked;
    }

    public override void EverySecond()
    {
        // The base tick could switch the badge that Lock hid back on.
        if (!IsLocked)
            base.EverySecond();
    }

    public override void Lock()
    {
        base.Lock();
        footer.LeaderboardMiniView.Object.SetActive(false);
    }

    public override void Unlock()
    {
        base.Unlock();
        footer.LeaderboardMiniView.Object.SetActive(true);
    }

    protected override string LockMessage() => UIText.Get("!!UNLOCK_AT_PLAYER_LEVEL", UnlockLevel);

    protected override void EndSubscriptions()
    {
        // Ends before the base disposes isLock, which CheckLock writes to.
        playerLevelDisposable?.Dispose();
        base.EndSubscriptions();
    }
}

/// <summary>The challenges' card: locked below a player level and during the first steps.</summary>
public sealed class ChallengeEventView : EventView
{
    private IDisposable? playerLevelDisposable;

    public override void SetData(IEvent? live)
    {
        base.SetData(live);
        playerLevelDisposable?.Dispose();
        if (ServiceLocator.Find<PlayerGameDataMaster>() is { } master)
            playerLevelDisposable = master.playerData.level.Subscribe(CheckLock);
    }

    private static int UnlockLevel => MiscParams.TryGetInt("PlayerLevelUnlockChallenge", 1);

    public void CheckLock(int playerLevel)
    {
        isLock.Value = playerLevel < UnlockLevel || TutorialManager.IsFTUE;
        // Applies the locked look even if isLock was already true; repeating it only hides and
        // greys the same parts.
        if (IsLocked)
            Lock();
    }

    public override void EverySecond()
    {
        if (!IsLocked)
            base.EverySecond();
    }

    protected override void EndSubscriptions()
    {
        playerLevelDisposable?.Dispose();
        base.EndSubscriptions();
    }
}

/// <summary>A card that stays locked until the first steps are done: the quests' and the achievements'.</summary>
public abstract class FirstStepsEventView : EventView
{
    private TutorialTaskName? awaited;

    public override void SetData(IEvent? live)
    {
        base.SetData(live);
        isLock.Value = TutorialManager.IsFTUE;
        if (ServiceLocator.Find<TutorialManager>() is not { } tutorial)
            return;

        // The tutorial outlives the card, which must not stay on its list once gone.
        if (awaited is null)
            Destroyed += StopAwaiting;
        // Runs before awaited changes, since removal needs the old task; a refilled card would
        // otherwise leave its earlier listener behind.
        StopAwaiting();
        awaited = (TutorialTaskName)tutorial.TaskCompleteFtueId;
        TutorialManager.AddCompletedTaskListener(awaited.Value, OnCompleteFTUE);
    }

    public void OnCompleteFTUE(int taskId) => isLock.Value = false;

    /// <summary>
    /// Keeps awaited set, because SetData takes null to mean that the destroy hook is still to be
    /// added.
    /// </summary>
    private void StopAwaiting()
    {
        if (awaited is { } task)
            TutorialManager.RemoveCompletedTaskListener(task, OnCompleteFTUE);
    }
}

/// <summary>
/// The flag reaches the footer through base.SetData and shows its bar, reading 3/5 when three of
/// five counted tasks are done.
/// </summary>
public sealed class ProgressionEventView : FirstStepsEventView
{
    public override bool Progression => true;
}

public sealed class AchievementEventView : FirstStepsEventView;
