namespace Vexhollow.Devevez;

/// <summary>Carries the event id, the leaderboard answer and whether to show the change.</summary>
public sealed class EventLeaderboardSignal : Signal<string, object, bool>;

/// <summary>
/// Asks for a leaderboard: event id, pages of leading rows, rows above and below the player, and whether to show the change.
/// </summary>
public sealed class EventLeaderboardRequestSignal : Signal<string, int, int, int, bool>;

/// <summary>A tournament answer has changed the player's score: event id and score.</summary>
public sealed class EventCompetitiveScoreSignal : Signal<string, int>;

/// <summary>Asks for a tournament's end reward: event id, and whether it is a clan tournament.</summary>
public sealed class EventCompetitiveClaimSignal : Signal<string, bool>;

/// <summary>The answer to the claim of an end reward: event id, and whether it succeeded.</summary>
public sealed class EventCompetitiveClaimedSignal : Signal<string, bool>;

/// <summary>An event has just been completed; carries its id.</summary>
public sealed class EventCompleteSignal : Signal<string>;

/// <summary>A task has reached its score: the event's static id and the task's.</summary>
public sealed class EventTaskCompleteSignal : Signal<string, string>;

/// <summary>A task has been claimed: the event's static id and the task's.</summary>
public sealed class EventTaskClaimedSignal : Signal<string, string>;

/// <summary>A task has become open: the event's static id and the task's.</summary>
public sealed class EventTaskUnlockedSignal : Signal<string, string>;

/// <summary>Asks for a task's reward.</summary>
public sealed class EventTaskClaimSignal : Signal<IEventTask>;

/// <summary>A banner of progress is due.</summary>
public sealed class EventNotificationSignal : Signal<EventNotification>;

/// <summary>Asks the server for the state of the player's clan events.</summary>
public sealed class EventSyncClanEventSignal : Signal<EventSyncType>;

/// <summary>The profile of the leader of the trophy road, or null when it could not be had.</summary>
public sealed class TrophyMilestoneGetLeaderSuccessSignal : Signal<UserData?>;

/// <summary>The members' scores in a clan event: the event id and the server's answer.</summary>
public sealed class ClanGetContributionInfoSuccessSignal : Signal<string, Network.Proto.ClanRbeContributionResponseProto>;

/// <summary>The canvas of the banners of progress, registered as a service while it exists.</summary>
public interface IEventNotificationCanvas
{
    /// <summary>Where each slot of the banners' stack stands.</summary>
    List<Vector2> LayoutPositions { get; }

    void ShowNotification(EventNotification notification);
}
