/*
 * Supplies the game's own event classes by overriding the base factory's creation methods. The
 * controller's constructor passes each table row to these methods, which read their arguments by
 * position and cast them. Whatever is not overridden, such as achievements, weekly quests and
 * entry rules, still comes from the base.
 */
using Vexhollow.Platform.Model.Proto;

namespace Vexhollow.Devevez;

/// <summary>The game's own classes of the events, and the commands that act on their signals.</summary>
public sealed class CMEventContext : EventContext
{
    /// <summary>
    /// The base constructor looks the factory up in the service locator and builds all events at
    /// once, so register this context and load the tables first.
    /// </summary>
    public override EventController CreateEventController(params object?[] args) => new CMEventController();

    /// <summary>
    /// All four positions must be filled: the last two may be null, but a shorter array throws.
    /// </summary>
    public override IEventTask CreateTask(params object?[] args) =>
        new CMEventTask((IEventTaskData)args[0]!, (IEvent)args[1]!, (RbeTaskProto?)args[2], (IEventTask?)args[3]);

    /// <summary>
    /// The event's static data picks the board, so it must be set before this call.
    /// </summary>
    public override IEventLeaderboard CreateLeaderboard(params object?[] args) =>
        args[0] is CompetitiveEvent { StaticData: ClanCompetitiveEventData } clan
        ? new CMClanEventLeaderBoard(clan)
        : new CMEventLeaderboard((CompetitiveEvent)args[0]!);

    public override IEvent CreateChallenge(params object?[] args) => new CMChallengeEvent((ChallengeData)args[0]!);

    public override IEvent CreateCompetitiveEvent(params object?[] args) =>
        new CMCompetitiveEvent((CompetitiveEventData)args[0]!);

    public override IEvent CreateDailyQuest(params object?[] args) => new DailyQuestEvent((TimeBasedEventData)args[0]!);

    /// <summary>
    /// An Auto row gives the same AutoResetEvent as in the base; only other rows get the game's
    /// monthly class.
    /// </summary>
    public override IEvent CreateMonthlyQuest(params object?[] args) => args[0] is QuestData { QuestType: QuestType.Auto } row
        ? new AutoResetEvent(row)
        : new CMMonthlyEvent((TimeBasedEventData)args[0]!);

    public override BaseCommand CreateEventCompetitiveClaimCommand() => new CMEventCompetitiveClaimCommand();

    public override BaseCommand CreateEventCompetitiveScoreCommand() => new CMEventCompetitiveScoreCommand();

    public override BaseCommand CreateEventCompleteCommand() => new CMEventCompleteCommand();

    public override BaseCommand CreateEventLeaderboardRequestCommand() => new CMEventLeaderboardRequestCommand();

    public override BaseCommand CreateEventTaskClaimCommand() => new CMEventTaskClaimCommand();

    public override BaseCommand CreateEventTaskCompleteCommand() => new CMEventTaskCompleteCommand();

    public override BaseCommand CreateEventNotificationCommand() => new CMEventNotificationCommand();
}
