/*
 * Turns news from the rest of the game (new runes, logged defences, wallet changes, clans, events,
 * milestones) into values for the tutorial's tasks. Each listener subscribes in its constructor
 * and passes what it hears to the base's OnUpdateValue, which stores it as curValue, takes the
 * tasks it satisfies off the list and reports them. A requirement that may hold already is tested
 * through IsTaskAlreadyMeetRequire, which reads curValue or, where overridden, the player's
 * current state. The three event listeners share EventTaskRule for that test. Dispose empties the
 * task list before it ends the subscription.
 */
namespace Vexhollow.TutorialSystem;

// The listeners of the features met after the first lessons: runes, the battle log, the wallet, clans, events and the
// campaign's milestones.

/// <summary>How many new runes wait to be looked at.</summary>
public sealed class RuneAmountRuleListener : BaseTutorialRuleListener<int>
{
    private readonly BadgeNotificationsManager _badgeNotificationsManager = ServiceLocator.Get<BadgeNotificationsManager>();
    private readonly IDisposable observableNewRune;

    // The counter holds the runes still new since an earlier session only once the inventory has been read: it is read
    // now, so that a rune that came just before a kill still counts at the next start.
    public RuneAmountRuleListener()
    {
        _ = ServiceLocator.Find<RuneInventoryController>()?.ListNewGainedRune;
        // No task is listed during construction, so a value that arrives while subscribing reports
        // nothing and only sets curValue, against which TryAddTask later tests new tasks.
        observableNewRune = _badgeNotificationsManager.NewRuneAvailable.Subscribe(OnUpdateValue);
    }

    /// <summary>
    /// The text is the target and not the present count: a task that waits for 3 runes gives "3"
    /// however many are new.
    /// </summary>
    public override string? GetTaskProgress(int taskId) => RequiredText(taskId);

    /// <summary>
    /// The base comes first, so a value that still arrives before the subscription ends finds no
    /// tasks and no handlers.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        observableNewRune.Dispose();
    }
}

/// <summary>How many defences of the base the battle log holds.</summary>
public sealed class TotalDefenseLogRuleListener : BaseTutorialRuleListener<int>
{
    private readonly IDisposable observableDefenseLogCount;

    /// <summary>
    /// The count that arrives is kept in curValue, which the base's IsTaskAlreadyMeetRequire reads,
    /// so no override is needed here.
    /// </summary>
    public TotalDefenseLogRuleListener() =>
        observableDefenseLogCount = ServiceLocator.Get<BattleLogController>().TotalDefenseLog.Subscribe(OnUpdateValue);

    public override string? GetTaskProgress(int taskId) => RequiredText(taskId);

    public override void Dispose()
    {
        base.Dispose();
        observableDefenseLogCount.Dispose();
    }
}

/// <summary>An amount of one currency in the wallet.</summary>
public sealed class HasCurrencyAmountRuleListener : BaseTutorialRuleListener<Cost>
{
    private readonly PlayerData _playerData = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
    private readonly CurrencyChangeSignal signal = ServiceLocator.Get<CurrencyChangeSignal>();

    public HasCurrencyAmountRuleListener() => signal.AddListener(OnCurrencyChange);

    /// <summary>
    /// RequiredText would format the whole Cost as one object; this writes the amount and then the
    /// name, so a requirement of 500 Gold reads "500 Gold".
    /// </summary>
    public override string? GetTaskProgress(int taskId) =>
        listTaskRequiredByRule.GetValueOrDefault(taskId) is BaseTutorialRequire<Cost> require
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}", require.requireValue.Value, require.requireValue.Name)
            : null;

    /// <summary>
    /// The wallet is asked because curValue cannot answer: it holds only the currency that changed
    /// last, and nothing before the first change. A requirement of another type counts as not met.
    /// </summary>
    public override bool IsTaskAlreadyMeetRequire(ITutorialRequire require) =>
        require is BaseTutorialRequire<Cost> cost && _playerData.IsAbleToUseCurrency(cost.requireValue, showUpSell: false);

    public override void Dispose()
    {
        base.Dispose();
        signal.RemoveListener(OnCurrencyChange);
    }

    /// <summary>
    /// Only the new balance matters. A change of Gold from 450 to 520 becomes a Cost of 520 Gold,
    /// which meets a requirement of 500 Gold; a change in another currency fails the comparison of
    /// names.
    /// </summary>
    private void OnCurrencyChange(string currency, int before, int after) => OnUpdateValue(new Cost(after, currency));
}

/// <summary>Whether the player is in a clan.</summary>
public sealed class JoinClanRuleListener : BaseTutorialRuleListener<bool>
{
    private readonly ClanJoinSuccessSignal signal = ServiceLocator.Get<ClanJoinSuccessSignal>();

    public JoinClanRuleListener()
    {
        // A player may have joined before this listener was created, and the signal tells only of
        // later events, so the starting value is read here. It is false while there is no
        // ClanController.
        curValue = ServiceLocator.Find<ClanController>()?.JoinedClan() == true;
        signal.AddListener(OnJoined);
    }

    public override string? GetTaskProgress(int taskId) => RequiredText(taskId);

    public override void Dispose()
    {
        base.Dispose();
        signal.RemoveListener(OnJoined);
    }

    /// <summary>
    /// A null or empty clan id gives false; the clan's name plays no part.
    /// </summary>
    private void OnJoined(string clanId, string clanName) => OnUpdateValue(!string.IsNullOrEmpty(clanId));
}

/// <summary>Whether a hero wears a rune.</summary>
public sealed class HasEquipedRuneRuleListener : BaseTutorialRuleListener<bool>
{
    private readonly PlayerGameDataMaster _playerGameDataMaster = ServiceLocator.Get<PlayerGameDataMaster>();
    private readonly RuneSwitchEquipSuccessSignal signal = ServiceLocator.Get<RuneSwitchEquipSuccessSignal>();

    public HasEquipedRuneRuleListener() => signal.AddListener(OnSwitched);

    public override string? GetTaskProgress(int taskId) => RequiredText(taskId);

    // Any rune in use will do, whichever flag the table gives.
    public override bool IsTaskAlreadyMeetRequire(ITutorialRequire require) =>
        _playerGameDataMaster.listRunes.Values.Any(rune => rune.IsUsed);

    public override void Dispose()
    {
        base.Dispose();
        signal.RemoveListener(OnSwitched);
    }

    /// <summary>
    /// Listed tasks are tested against the table's flag by the base's Meets, so a requirement of
    /// true is reported when a rune is put on and not when one is taken off.
    /// </summary>
    private void OnSwitched(Rune rune, bool isEquipped) => OnUpdateValue(isEquipped);
}

/// <summary>Finds the event's task that a requirement names as "event id,task id".</summary>
internal static class EventTaskRule
{
    /// <summary>
    /// Answers from the event's live state, because a listener's curValue knows only the task
    /// reported last. The caller's test runs only on a task that was found.
    /// </summary>
    public static bool Holds(ITutorialRequire require, Func<IEventTask, bool> test)
    {
        // Two parts are needed and later ones are ignored: "12,3,x" gives event 12 and task 3,
        // while "12" alone gives false. Parts are not trimmed, so a space after the comma becomes
        // part of the task id.
        if (require is not BaseTutorialRequire<string> named || ServiceLocator.Find<EventController>() is not { } events
            || named.requireValue.Split(',') is not [var eventId, var taskId, ..])
        {
            return false;
        }

        // An unknown event or task id ends in false here, without running the test.
        return events.GetEventStatic(eventId)?.Tasks.Find(task => task.StaticData.Id == taskId) is { } found && test(found);
    }
}

/// <summary>An event's task that has been unlocked.</summary>
public sealed class EventTaskUnlockedRuleListener : BaseTutorialRuleListener<string>
{
    private readonly EventTaskUnlockedSignal signal = ServiceLocator.Get<EventTaskUnlockedSignal>();

    public EventTaskUnlockedRuleListener() => signal.AddListener(OnReport);

    public override string? GetTaskProgress(int taskId) => RequiredText(taskId);

    public override bool IsTaskAlreadyMeetRequire(ITutorialRequire require)
    {
        Log.Error($"EventTaskUnlockedRuleListener {(require as BaseTutorialRequire<string>)?.requireValue}");
        // Covers a task unlocked before this listener existed, for which the signal will not be
        // heard.
        return EventTaskRule.Holds(require, task => task.Unlocked.Value);
    }

    public override void Dispose()
    {
        base.Dispose();
        signal.RemoveListener(OnReport);
    }

    private void OnReport(string eventId, string taskId)
    {
        Log.Error("EventTaskUnlockedRuleListener " + eventId + " " + taskId);
        // The base compares this text as a whole with the requirement's, so event "12" and task
        // "3" match only a table entry written exactly "12,3".
        OnUpdateValue(eventId + "," + taskId);
    }
}

/// <summary>An event's task that has reached its score.</summary>
public sealed class EventTaskCompleteRuleListener : BaseTutorialRuleListener<string>
{
    private readonly EventTaskCompleteSignal signal = ServiceLocator.Get<EventTaskCompleteSignal>();

    public EventTaskCompleteRuleListener() => signal.AddListener(OnReport);

    public override string? GetTaskProgress(int taskId) => RequiredText(taskId);

    /// <summary>
    /// Reaching the score exactly is enough: 10 of 10 holds and 9 of 10 does not.
    /// </summary>
    public override bool IsTaskAlreadyMeetRequire(ITutorialRequire require) =>
        EventTaskRule.Holds(require, task => task.Current.Value >= task.Score);

    public override void Dispose()
    {
        base.Dispose();
        signal.RemoveListener(OnReport);
    }

    private void OnReport(string eventId, string taskId) => OnUpdateValue(eventId + "," + taskId);
}

/// <summary>An event's task whose reward has been taken.</summary>
public sealed class EventTaskClaimedRuleListener : BaseTutorialRuleListener<string>
{
    private readonly EventTaskClaimedSignal signal = ServiceLocator.Get<EventTaskClaimedSignal>();

    public EventTaskClaimedRuleListener() => signal.AddListener(OnReport);

    public override string? GetTaskProgress(int taskId) => RequiredText(taskId);

    public override bool IsTaskAlreadyMeetRequire(ITutorialRequire require) => EventTaskRule.Holds(require, task => task.Claimed.Value);

    public override void Dispose()
    {
        base.Dispose();
        signal.RemoveListener(OnReport);
    }

    private void OnReport(string eventId, string taskId) => OnUpdateValue(eventId + "," + taskId);
}

/// <summary>A milestone of a chapter's difficulty, named as "chapter id,difficulty", that can be claimed.</summary>
public sealed class ChapterMilestoneClaimableRuleListener : BaseTutorialRuleListener<string>
{
    private readonly CampaignHasClaimableMilestoneSignal signal = ServiceLocator.Get<CampaignHasClaimableMilestoneSignal>();

    public ChapterMilestoneClaimableRuleListener() => signal.AddListener(OnClaimable);

    public override string? GetTaskProgress(int taskId) => RequiredText(taskId);

    public override bool IsTaskAlreadyMeetRequire(ITutorialRequire require)
    {
        // All of this must be present before the campaign is asked; a text without a comma, or
        // player data not yet registered, means not met.
        if (!ServiceLocator.IsSet<PlayerGameDataMaster>() || require is not BaseTutorialRequire<string> named
            || named.requireValue.Split(',') is not [var chapter, var difficultyName, ..])
        {
            return false;
        }

        // Case is ignored here. TryParse also accepts numbers that no difficulty has, which
        // IsDefined turns away; such numbers and unknown names fall back to Normal.
        var difficulty = Enum.TryParse<CampaignDifficulty>(difficultyName, ignoreCase: true, out var parsed)
            && Enum.IsDefined(parsed) ? parsed : CampaignDifficulty.Normal;
        // Without a CampaignController the amount is null, and null > 0 is false, so the task goes
        // on waiting.
        return ServiceLocator.Find<CampaignController>()?.GetClaimableMilestoneAmount(chapter, difficulty) > 0;
    }

    public override void Dispose()
    {
        base.Dispose();
        signal.RemoveListener(OnClaimable);
    }

    /// <summary>
    /// Unlike the parsing above, this text is compared with its case, so the table has to spell the
    /// difficulty as the signal does for a live report to match.
    /// </summary>
    private void OnClaimable(string chapter, string difficulty) => OnUpdateValue(chapter + "," + difficulty);
}
