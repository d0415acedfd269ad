namespace Vexhollow.Devevez;

/// <summary>Unclaimed is still to come; a missed day is Purchasable when it can be bought back, else Missed.</summary>
public enum LoginRewardState
{
    Unclaimed = 0,
    Claimed = 1,
    Purchasable = 2,
    Missed = 3,
}

/// <summary>One day of an active calendar.</summary>
public sealed class LoginRewardPackageData(
    string calendarOwner, int indexInCalendar, LoginRewardState state, LoginRewardPackageStaticData package, bool isJustClaimed)
{
    public string CalendarOwner { get; } = calendarOwner;

    /// <summary>From 0; shown as day one more.</summary>
    public int IndexInCalendar { get; } = indexInCalendar;

    public ReactiveProperty<LoginRewardState> CurrentState { get; } = new(state);

    /// <summary>What a failed purchase goes back to.</summary>
    public LoginRewardState PreState { get; private set; } = state;

    /// <summary>The day has been claimed by the latest fetch and its cell has not yet played the claim.</summary>
    public bool IsClaimAnimationDue { get; set; } = isJustClaimed;

    public LoginRewardPackageStaticData RewardPackageStaticData { get; } = package;

    public void UpdateState(LoginRewardState next)
    {
        PreState = CurrentState.Value;
        CurrentState.Value = next;
    }

    public void RevertState() => CurrentState.Value = PreState;
}

/// <summary>A calendar as the last fetch reported it.</summary>
public sealed class CalendarData
{
    public CalendarData(CalendarStaticData staticData, IReadOnlyList<bool> claimed, List<IResourceItem> justClaimed)
    {
        StaticData = staticData;
        listRewardJustClaim = justClaimed;
        EndVisibleStamp = staticData.EndVisibleTime == DateTime.MinValue
            ? 0
            : (long)(staticData.EndVisibleTime - TimerManager.Epoch).TotalSeconds;
        var justClaimedIndex = justClaimed.Count > 0 ? claimed.Count - 1 : -1;
        var packages = ServiceLocator.Get<LoginRewardPackageDatabase>();
        for (var i = 0; i < staticData.RewardPackages.Length; i++)
        {
            if (packages.GetDataById(staticData.RewardPackages[i]) is not { } package)
            {
                continue;
            }

            var state = i >= claimed.Count ? LoginRewardState.Unclaimed
                : claimed[i] ? LoginRewardState.Claimed
                : package.PurchaseCost.Value >= 1 ? LoginRewardState.Purchasable
                : LoginRewardState.Missed;
            RewardPackageDatas.Add(new LoginRewardPackageData(staticData.ID, i, state, package, i == justClaimedIndex));
        }
    }

    public CalendarStaticData StaticData { get; }

    public List<LoginRewardPackageData> RewardPackageDatas { get; } = [];

    /// <summary>What the last fetch granted for this calendar; emptied once shown.</summary>
    public List<IResourceItem> listRewardJustClaim { get; }

    public long EndVisibleStamp { get; }

    public bool IsDisplayable => EndVisibleStamp < 1 || TimerManager.CurrentStamp < EndVisibleStamp;

    /// <summary>
    /// Gives the player what the fetch granted as soon as it is known, so that the client never shows less than the
    /// server holds; the calendar only shows it afterwards.
    /// </summary>
    public void ApplyJustClaimed()
    {
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        listRewardJustClaim.ForEach(item => master.CollectResourceItem(item));
    }

    /// <summary>What the fetch granted and the calendar has not yet shown; shown once.</summary>
    public List<IResourceItem> TakeJustClaimed()
    {
        var given = listRewardJustClaim.ToList();
        listRewardJustClaim.Clear();
        return given;
    }
}
