namespace Vexhollow.Devevez;

/// <summary>A time-based event that may be a clan event, open only to those who were in a clan before it started.</summary>
public class ClanTimeBaseEvent : TimeBasedEvent
{
    private IDisposable? joinTimeSubscription;
    /// <summary>The text key of why the clan keeps the player out, empty while it does not; read in the language in use.</summary>
    private string clanLockKey = "";
    private ReactiveProperty<bool>? clanUnlock;
    private ReactiveProperty<bool>? ruleUnlock;

    public ClanTimeBaseEvent(TimeBasedEventData staticData) : base(staticData)
    {
    }

    public ReactiveProperty<bool> ClanUnlock => clanUnlock ??= new(true);

    public ReactiveProperty<bool> RuleUnlock => ruleUnlock ??= new(true);

    // Localised once at the clan check, the lock would keep the old language's words after a language change.
    public override string EntryRuleDetail => clanLockKey != "" ? UIText.Get(clanLockKey) : base.EntryRuleDetail;

    public override void CheckEntry(bool[] results)
    {
        RuleUnlock.Value = results.All(result => result);
        Unlocked.Value = RuleUnlock.Value && ClanUnlock.Value;
    }

    /// <summary>The clan condition, against the current cycle's start. The argument is not used.</summary>
    public virtual void CheckEntry(long joinTime)
    {
        if (IsClanEvent)
        {
            clanLockKey = "";
            var joined = ServiceLocator.Find<ClanController>()?.JoinedClan() == true;
            var joinedAt = ServiceLocator.Find<PlayerGameDataMaster>()?.playerData.JoinTime.Value ?? 0;
            ClanUnlock.Value = joined && joinedAt < StartDate.TotalSeconds();
            if (!ClanUnlock.Value)
                clanLockKey = joined ? "!!NEED_JOIN_CLAN_BEFORE_START" : "!!NEED_JOIN_CLAN_FIRST";
        }
        else
        {
            ClanUnlock.Value = true;
        }

        Unlocked.Value = RuleUnlock.Value && ClanUnlock.Value;
    }

    public override void UpdateRecurringEvent()
    {
        base.UpdateRecurringEvent();
        CheckEntry(0L);
    }

    /// <summary>Follows the player's clan, whose join time is published at once and on every change.</summary>
    protected void FollowClan()
    {
        IsClanEvent = true;
        joinTimeSubscription = ServiceLocator.Find<PlayerGameDataMaster>()?.playerData.JoinTime.Subscribe(time =>
            CheckEntry(time));
        if (joinTimeSubscription is null)
            CheckEntry(0L);
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing)
            joinTimeSubscription?.Dispose();
    }
}
