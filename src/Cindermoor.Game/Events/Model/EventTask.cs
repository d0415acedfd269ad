/*
 * Tracks one task's progress, claim and current segment, either as the model or as a view copy of
 * it. The constructor subscribes to the event's open state and to the rules of all segments; each
 * change runs CheckEntry, which picks the segment that Score, RuleSetString, Hidden and EntryRule
 * then read. Claim only sends a request; the outcome arrives through ClaimTime. GetViewClone
 * registers a copy in Views, UpdateView pushes the model's values to the copies, and disposing a
 * copy takes it off the list again.
 */
using System.Globalization;
using System.Text.Json;
using Vexhollow.Platform.Model.Proto;

namespace Vexhollow.Devevez;

/// <summary>
/// A task of an event. Its segments, one per row of its table, each have a target, rules and scoring; the first
/// whose rules pass is the current one. Progress comes from the server. Each row on screen works on a copy of the
/// task, which the model keeps current.
/// </summary>
public class EventTask : IEventTask
{
    /// <summary>
    /// SCORE and MULTIPLIER are property names in the first rule of a rule set, and AMOUNT is a
    /// score text that counts as one point.
    /// </summary>
    public const string SCORE = "score";
    public const string AMOUNT = "amount";
    public const string MULTIPLIER = "multiplier";
    public const string PLURAL = "_PLURAL";

    private readonly IDisposable unlockSubscription;
    private readonly IDisposable unlockedSignalSubscription;
    private long claimTime;
    private int currentSegment;
    private IRuleSet? ruleSet;
    private int ruleSetSegment;
    /// <summary>
    /// Null until a score has been read from the rule set.
    /// </summary>
    private int? actionScore;
    private string? lastProgressSaveKey;

    public EventTask(IEventTaskData staticData, IEvent owner, RbeTaskProto? state, IEventTask? previousTask)
        : this(staticData, owner, previousTask, state?.Progress ?? 0, state?.Reward ?? 0, isModel: true)
    {
    }

    /// <summary>A copy for a view, or the model itself.</summary>
    protected EventTask(
        IEventTaskData staticData, IEvent owner, IEventTask? previousTask, int progress, long claimedAt, bool isModel)
    {
        StaticData = staticData;
        Event = owner;
        PreviousTask = previousTask;
        Current = new(progress);
        // Written to the field, not the property: the setter would announce an old claim as a new
        // one, also for a copy, whose Model is still itself at this point.
        claimTime = claimedAt;
        Claimed = new(claimedAt > 0);
        Model = this;
        // The event's state comes first, so the list is never empty. Rules of every segment are
        // included because any of them can change which segment is the first to pass.
        var inputs = new List<Observable<bool>> { owner.Unlocked };
        inputs.AddRange(staticData.Entry.SelectMany(rules => rules).Select(rule => rule.Result.AsObservable()));
        // Runs CheckEntry at once, so the properties it reads must be set above, and an override
        // runs before its subclass's constructor body.
        unlockSubscription = Observable.CombineLatest(inputs).Subscribe(values => CheckEntry(values));
        // Comes after the first check, so a task that is open from the start sends one signal now.
        // Copies send none, or each view would repeat it.
        unlockedSignalSubscription = isModel
            ? Unlocked.Where(unlocked => unlocked).Subscribe(_ =>
                ServiceLocator.Find<EventTaskUnlockedSignal>()?.Dispatch(owner.StaticData.Id, staticData.Id))
            : Disposable.Empty;
    }

    public virtual IEventTaskData StaticData { get; set; }

    public virtual IEvent Event { get; set; }

    public virtual ReactiveProperty<int> Current { get; set; }

    public virtual ReactiveProperty<bool> Claimed { get; set; }

    public virtual bool Completed => Current.Value >= Score;

    public virtual ReactiveProperty<bool> Unlocked { get; set; } = new(false);

    public virtual bool SendingClaim { get; set; }

    public virtual bool JustClaimed { get; set; }

    /// <summary>A positive time on the model tells the rules that wait for claims.</summary>
    public virtual long ClaimTime
    {
        get => claimTime;
        set
        {
            claimTime = value;
            Claimed.Value = value > 0;
            // Claimed is set before the signal so that rules rechecked by it see the new state.
            // Copies stay silent.
            if (Claimed.Value && ReferenceEquals(Model, this))
                ServiceLocator.Find<EntryRuleUpdateSignal>()?.Dispatch(EntryRuleType.TASK_CLAIM);
        }
    }

    /// <summary>Read once the first rule has a score. Nothing in the client relies on it: the server counts.</summary>
    public virtual int ActionScore => actionScore ?? ReadActionScore();

    public virtual int CurrentSegment
    {
        get => currentSegment;
        set
        {
            // Recorded even when the segment stays the same: after 0 to 1 it is 0, and after a
            // second check that keeps 1 it is 1.
            LastSegment = currentSegment;
            currentSegment = value;
        }
    }

    public virtual int LastSegment { get; set; }

    public virtual int PreviousMileStoneScore { get; set; }

    public virtual List<IEventTask> MileStones { get; set; } = [];

    public virtual int Score => Segment(StaticData.Score, whenNone: 1);

    public virtual string RuleSetString => Segment(StaticData.RuleSets, whenNone: "");

    /// <summary>
    /// A task without any entry in this list counts as hidden.
    /// </summary>
    public virtual bool Hidden => Segment(StaticData.Hidden, whenNone: true);

    /// <summary>The current segment's rules; a segment outside the list is an error and takes the first one's.</summary>
    public virtual List<IEntryRule> EntryRule
    {
        get
        {
            if (CurrentSegment >= 0 && CurrentSegment < StaticData.Entry.Count)
                return StaticData.Entry[CurrentSegment];

            Log.Error("CHECK ERROR HERE!!!");
            return StaticData.Entry.Count > 0 ? StaticData.Entry[0] : [];
        }
    }

    public virtual IRuleSet RuleSet
    {
        get
        {
            // Kept for the segment it was built for: compared with the segment before the last check, a second check
            // that keeps a new segment would hand out the old segment's scoring.
            if (ruleSet is null || ruleSetSegment != CurrentSegment)
                (ruleSet, ruleSetSegment) = (new RuleSet(RuleSetString), CurrentSegment);

            return ruleSet;
        }
    }

    public virtual string Description => ServiceLocator.Find<ILocalizationManager>() is { } texts
        ? string.Format(CultureInfo.InvariantCulture, texts.GetText(DescriptionKey), Score)
        : StaticData.Description.FirstOrDefault() ?? "";

    /// <summary>
    /// Fills the same placeholder as Description, but with text such as 3/10 instead of the bare
    /// target.
    /// </summary>
    public virtual string DescriptionWithProgress => ServiceLocator.Find<ILocalizationManager>() is { } texts
        ? string.Format(CultureInfo.InvariantCulture, texts.GetText(DescriptionKey),
            string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Current.Value, Score))
        : StaticData.Description.FirstOrDefault() ?? "";

    public virtual IEventTask? PreviousTask { get; }

    public virtual List<IEventTask>? Views { get; set; }

    public virtual IEventTask Model { get; set; }

    /// <summary>The progress that the row showed last; the key names the cycle in which it was first asked for.</summary>
    public virtual int Previous
    {
        get => ServiceLocator.Get<ISaveData>().Get(LastProgressSaveKey, 0);
        set => ServiceLocator.Get<ISaveData>().Save(value, LastProgressSaveKey);
    }

    protected virtual string LastProgressSaveKey => lastProgressSaveKey ??=
        string.Format(CultureInfo.InvariantCulture, "progress_{0}_{1}", StaticData.Id, Event.Id);

    /// <summary>
    /// The first description serves all segments; a target of 1 uses the plain key and any other
    /// adds the plural suffix.
    /// </summary>
    private string DescriptionKey => (StaticData.Description.FirstOrDefault() ?? "") + (Score != 1 ? PLURAL : "");

    /// <summary>Picks the segment whose rules pass. The values it is given are not used.</summary>
    public virtual void CheckEntry(bool[] results)
    {
        if (!Event.Unlocked.Value)
        {
            Unlocked.Value = false;
            return;
        }

        if (Event.Completed.Value)
        {
            // In a completed event the rules no longer matter: the segment is the one whose target
            // equals the progress exactly. With targets 5 and 10, progress 10 gives segment 1 and
            // an open task, while 7 gives segment 0 and a locked one.
            var reached = StaticData.Score.IndexOf(Current.Value);
            CurrentSegment = Math.Max(reached, 0);
            Unlocked.Value = reached >= 0;
            return;
        }

        if (StaticData.Score.Count == 0)
        {
            Unlocked.Value = true;
            return;
        }

        for (var segment = 0; segment < StaticData.Entry.Count; segment++)
        {
            // The first match wins, so the order of the rows is their priority. A segment without
            // rules passes.
            if (StaticData.Entry[segment].All(rule => rule.Result.Value))
            {
                // Set before Unlocked, whose subscribers may read values of the new segment.
                CurrentSegment = segment;
                Unlocked.Value = true;
                return;
            }
        }

        // The segment stays at its last value; only the lock changes.
        Unlocked.Value = false;
    }

    /// <summary>
    /// True means that the request went out, not that the reward was granted. Below the target the
    /// call leads the player to the task's deep link instead.
    /// </summary>
    public virtual bool Claim()
    {
        if (Current.Value < Score)
        {
            if (ServiceLocator.Find<IDeepLinkService>() is { } links)
                links.DeepLink(StaticData.DeepLink);
            else
                Log.Error("Can't go to deeplink " + StaticData.DeepLink);
            return false;
        }

        if (SendingClaim)
        {
            Log.Info("Already sending to claim this task...");
            return false;
        }

        // Set before the dispatch, so a call made while the signal is being handled is turned
        // away.
        SendingClaim = true;
        ServiceLocator.Find<EventTaskClaimSignal>()?.Dispatch(this);
        return true;
    }

    public virtual void IncreaseProgress()
    {
        if (Current.Value < Score)
            Current.Value++;
    }

    public virtual void ResetProgress()
    {
        Current.Value = 0;
        ClaimTime = 0;
    }

    public virtual void UpdateProgress(int progress)
    {
        // A value above the target is ignored, not cut down: with a target of 10, 12 leaves
        // Current unchanged.
        if (progress <= Score)
            Current.Value = progress;
    }

    /// <summary>
    /// The caller owns the copy and must dispose it, or the model goes on updating it.
    /// </summary>
    public virtual IEventTask GetViewClone()
    {
        Views ??= [];
        var clone = MakeClone();
        Views.Add(clone);
        return clone;
    }

    public virtual void UpdateView()
    {
        // A subscriber of a view must not add or dispose views during this loop, since that
        // changes the list being enumerated.
        foreach (var view in Views ?? [])
        {
            view.Current.Value = Current.Value;
            // Goes before ClaimTime, so that subscribers to the view's Claimed already see it.
            view.JustClaimed = JustClaimed;
            view.ClaimTime = ClaimTime;
        }
    }

    public virtual void Dispose()
    {
        unlockSubscription.Dispose();
        unlockedSignalSubscription.Dispose();
        // Only a registered copy gets past this test, and only once, so a second call does nothing
        // more. The model keeps its Current and Claimed.
        if (!ReferenceEquals(Model, this) && Model.Views is { } views && views.Remove(this))
        {
            Current.Dispose();
            Claimed.Dispose();
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>A copy that follows this model; it raises no signals of its own.</summary>
    protected virtual IEventTask MakeClone() =>
        new EventTask(StaticData, Event, PreviousTask, Current.Value, ClaimTime, isModel: false) { Model = this };

    private T Segment<T>(List<T> values, T whenNone)
    {
        // A negative segment returns the default without a log entry. One past the end is logged
        // and takes the first value: segment 2 of the targets 5 and 10 gives 5.
        if (CurrentSegment < 0)
            return whenNone;
        if (CurrentSegment < values.Count)
            return values[CurrentSegment];

        Log.Error("CHECK ERROR HERE!!!");
        return values.Count > 0 ? values[0] : whenNone;
    }

    private int ReadActionScore()
    {
        try
        {
            using var json = JsonDocument.Parse(RuleSetString is "" ? "[]" : RuleSetString);
            // The default element has an undefined kind, so an empty array or another root fails
            // the next test and gives 1, which is not kept; a later call reads again.
            var first = json.RootElement.ValueKind == JsonValueKind.Array && json.RootElement.GetArrayLength() > 0
                ? json.RootElement[0]
                : default;
            if (first.ValueKind != JsonValueKind.Object || !first.TryGetProperty(SCORE, out var score))
                return 1;

            actionScore = 1;

            // Accepts the score as a number or as text, so 5 and "5" are the same.
            var text = score.ValueKind == JsonValueKind.String ? score.GetString()! : score.GetRawText();
            var points = 1;
            if (text != AMOUNT && !int.TryParse(text, CultureInfo.InvariantCulture, out points))
            {
                Log.Error("Can't parse score " + text + "???");
                // A failed parse has left 0 in points.
                points = 1;
            }

            var factor = first.TryGetProperty(MULTIPLIER, out var multiplier) && multiplier.TryGetInt32(out var value)
                ? value
                : 1;
            // A score of 5 with multiplier 3 gives 15; the amount text with multiplier 2 gives 2.
            // The result is kept from then on.
            return (actionScore = points * factor).Value;
        }
        catch (JsonException error)
        {
            Log.Error($"The rule set of task {StaticData.Id} does not parse: {error.Message}");
            return 1;
        }
    }
}
