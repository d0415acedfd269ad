using Vexhollow.Platform.Model.Proto;

namespace Vexhollow.Devevez;

/// <summary>One live event of the player: its window, its tasks and what the server has said of it.</summary>
public interface IEvent
{
    IEventData StaticData { get; }

    /// <summary>Whether the player may take part.</summary>
    ReactiveProperty<bool> Unlocked { get; }

    /// <summary>The static id, or for a recurring event the static id, "|" and its cycle's start in seconds since 1970.</summary>
    string Id { get; set; }

    bool CanRecur { get; set; }

    DateTime StartDate { get; set; }

    DateTime StartSoonDate { get; set; }

    DateTime EndDate { get; set; }

    DateTime EndSoonDate { get; set; }

    DateTime StartDisplayDate { get; set; }

    DateTime EndDisplayDate { get; set; }

    TimeSpan TimeToStart { get; }

    TimeSpan TimeToEnd { get; }

    TimeSpan TimeToStartSoon { get; }

    TimeSpan TimeToEndSoon { get; }

    TimeSpan TimeToShow { get; }

    TimeSpan TimeToHide { get; }

    TimeSpan Duration { get; set; }

    bool Started { get; }

    bool Ended { get; }

    bool Display { get; }

    ReactiveProperty<bool> Completed { get; }

    /// <summary>Seconds since 1970 of the completion, 0 while not completed.</summary>
    long CompleteTime { get; set; }

    List<IEventTask> Tasks { get; }

    IEventLeaderboard? Leaderboard { get; }

    long ClaimTime { get; set; }

    /// <summary>Visible tasks that have reached their score.</summary>
    ReactiveProperty<int> TaskProgress { get; }

    /// <summary>Visible tasks that have reached their score and wait to be claimed: the event's badge.</summary>
    ReactiveProperty<int> UnclaimedTasks { get; }

    void InitTasks(RbeEventProto? eventProto);

    void SubscribeTasks();

    void WhenTaskComplete(IEventTask task);

    /// <summary>Why the event is locked, a line for each failing rule.</summary>
    string EntryRuleDetail { get; }

    bool IsClanEvent { get; set; }

    /// <summary>True once the server's state of the event has come after login.</summary>
    ReactiveProperty<bool> Synced { get; set; }

    /// <summary>Not yet seen by the player.</summary>
    bool New { get; }

    void MarkOldEvent();
}
