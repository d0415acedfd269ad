using Google.Protobuf.Collections;
using Vexhollow.Platform.Model.Proto;

namespace Vexhollow.Devevez;

/// <summary>
/// The game's controller: it keeps the helper's choice, tidies the tournaments' saved values and shows score bars.
/// </summary>
public sealed class CMEventController : EventController
{
    private static readonly string[] CompetitiveDictionaries =
    [
        "competitive_event_rank", "competitive_event_rank3", "competitive_event_reward", "competitive_event_reward3",
        "competitive_event_scores", "competitive_event_scores3", "competitive_event_floor_scores",
        "competitive_event_floor_scores3", "competitive_event_ceiling_scores", "competitive_event_ceiling_scores3",
        "competitive_event_high_scores",
    ];

    private readonly ISaveData saveData;

    public CMEventController()
    {
        saveData = ServiceLocator.Get<ISaveData>();
        ShowAchievementHelper = new(saveData.Get("achievement_helper", true));
        ServiceLocator.Find<SetUserNameResponseSignal>()?.AddListener(ChangePlayerName);
    }

    public override void Init(RepeatedField<RbeEventProto> events)
    {
        base.Init(events);
        // Current ids alone: after a start with the clock a cycle off, a scorer's next battle statistics say he just joined.
        var ids = CompetitiveEvents.SelectMany(live => (live as TimeBasedEvent)?.NeighbouringCycleIds().Prepend(live.Id) ?? [live.Id]).ToList();
        foreach (var key in CompetitiveDictionaries)
            saveData.CleanDictionary<string, int>(key, ids);
    }

    /// <summary>After the board has taken the answer, a moved score gets its bar.</summary>
    public override void UpdateEventLeaderboard(string eventId, object responseProto, bool showNoti)
    {
        if (FindCompetitive(eventId) is not { Leaderboard: { } board } live || !board.UpdateLeaderboard(responseProto))
            return;
        if (ServiceLocator.Find<EventNotificationSignal>() is not { } signal || board.PreviousScore2 == board.Score.Value)
            return;

        GetProgressBarAnimationParameters(
            board.Reward, board.PreviousReward2, board.Score.Value, board.PreviousScore2, board.FloorScore,
            board.PreviousFloorScore2, board.CeilingScore, board.PreviousCeilingScore2, out var previous, out var current,
            out var ceiling, out var floor);
        if (showNoti)
            signal.Dispatch(new EventNotification(live.Tasks[0], previous, current, ceiling, floor));
    }

    /// <summary>Puts the player's new name into the rows that carry the old one.</summary>
    public void ChangePlayerName(string oldName, bool success)
    {
        if (!success)
            return;

        var name = ServiceLocator.Get<IPlayerData>().PlayerName;
        foreach (var row in CompetitiveEvents.SelectMany(live =>
            live.Leaderboard?.Players ?? []).Where(row => row.Name == oldName))
            row.Name = name;
    }
}
