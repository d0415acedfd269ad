namespace Vexhollow.Devevez;

/// <summary>A model that hands each view a copy of its own and keeps the copies current.</summary>
public interface IViewModel<T>
{
    List<T>? Views { get; set; }

    /// <summary>The model that a copy follows; a model's is itself.</summary>
    T Model { get; set; }

    T GetViewClone();

    void UpdateView();
}

/// <summary>One goal of an event: reach the score of its current segment, then claim the reward.</summary>
public interface IEventTask : IViewModel<IEventTask>, IDisposable
{
    IEventTaskData StaticData { get; }

    IEvent Event { get; }

    ReactiveProperty<int> Current { get; }

    /// <summary>Always the same as a claim time above 0.</summary>
    ReactiveProperty<bool> Claimed { get; }

    bool Completed { get; }

    ReactiveProperty<bool> Unlocked { get; }

    /// <summary>A claim request is under way.</summary>
    bool SendingClaim { get; set; }

    /// <summary>A claim was sent since the task was built, and not refused.</summary>
    bool JustClaimed { get; set; }

    /// <summary>Seconds since 1970 of the claim, 0 while not claimed.</summary>
    long ClaimTime { get; set; }

    /// <summary>The target of the current segment.</summary>
    int Score { get; }

    string RuleSetString { get; }

    bool Hidden { get; }

    List<IEntryRule> EntryRule { get; }

    int ActionScore { get; }

    int CurrentSegment { get; set; }

    int LastSegment { get; set; }

    /// <summary>The target of the milestone below this one in its chain, or this task's own.</summary>
    int PreviousMileStoneScore { get; set; }

    /// <summary>The tasks of the event that count the same thing, this one included.</summary>
    List<IEventTask> MileStones { get; set; }

    /// <summary>Asks for the reward; an unfinished task instead follows its deep link. True when a claim was sent.</summary>
    bool Claim();

    void IncreaseProgress();

    void ResetProgress();

    void UpdateProgress(int progress);

    string Description { get; }

    IEventTask? PreviousTask { get; }

    IRuleSet RuleSet { get; }

    /// <summary>The progress that the task's row showed when its animation last ended.</summary>
    int Previous { get; set; }

    string DescriptionWithProgress { get; }
}
