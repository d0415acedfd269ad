namespace Vexhollow.Devevez;

/// <summary>The points that a player battle will earn in the player's running tournament.</summary>
public interface IBattleEventScore
{
    EventController EventController { get; }

    ReactiveProperty<int> ScoreValue { get; }

    List<IRuleSetScore> ScoreRules { get; }

    List<IRuleSetScore> BonusRules { get; }

    List<IRuleSetScore> ExtraRules { get; }

    List<CompetitiveEvent> AvailableCompetitiveEvents { get; }

    /// <summary>The tournament that the battle counts for, or null.</summary>
    CompetitiveEvent? CompetitiveEvent { get; }

    /// <summary>The player has used up the battles that count for the tournament.</summary>
    bool HittedMaxTrigger { get; set; }

    void Init(BattleMode battleMode);

    void UpdateScore(BattleAchievementData battleAchievementData);
}

/// <summary>
/// Picks the tournament that a battle counts for and the scoring of its first task that fits the battle's mode, and
/// works out the points from the battle's record each time the record is announced.
/// </summary>
public sealed class BattleEventScore : IBattleEventScore, IDisposable
{
    public BattleEventScore()
    {
        ServiceLocator.Set<IBattleEventScore>(this);
        EventController = ServiceLocator.Get<EventController>();
        AvailableCompetitiveEvents =
        [
            .. EventController.CompetitiveEvents.OfType<CompetitiveEvent>()
                .Where(candidate => candidate.Started && !candidate.Ended && candidate.Unlocked.Value && HasBattleItem(candidate))
                .OrderByDescending(candidate => candidate.StaticData.IsBeginner)
                .ThenByDescending(candidate => candidate.StaticData.Featured)
                .ThenByDescending(candidate => candidate.StaticData.Weight),
        ];
    }

    public EventController EventController { get; }

    public ReactiveProperty<int> ScoreValue { get; } = new(0);

    public List<IRuleSetScore> ScoreRules { get; } = [];

    public List<IRuleSetScore> BonusRules { get; } = [];

    public List<IRuleSetScore> ExtraRules { get; } = [];

    public List<CompetitiveEvent> AvailableCompetitiveEvents { get; }

    public CompetitiveEvent? CompetitiveEvent { get; private set; }

    public bool HittedMaxTrigger { get; set; }

    public void Init(BattleMode battleMode)
    {
        var mode = battleMode.ToString();
        // The server scores a friendly battle in no tournament: an event chosen here would show points never earned.
        var friendly = battleMode == BattleMode.PVP && ServiceLocator.Find<TargetGameDataMaster>() is { IsFriendly: true };
        foreach (var candidate in friendly ? [] : AvailableCompetitiveEvents)
        {
            foreach (var task in candidate.Tasks)
            {
                var matched = false;
                foreach (var item in task.RuleSet.Rules.Where(item => Fits(item, mode)))
                {
                    matched = true;
                    if (CompetitiveEvent is not null)
                        continue;
                    ScoreRules.AddRange(item.Score);
                    BonusRules.AddRange(item.Bonus);
                    ExtraRules.AddRange(item.Extra);
                }

                if (matched && CompetitiveEvent is null)
                    CompetitiveEvent = candidate;
            }
        }

        if (CompetitiveEvent is { } chosen)
        {
            var limit = chosen.CompetitiveData.triggerLimit;
            HittedMaxTrigger = limit >= 1 && chosen.triggerTime.Value >= limit;
        }

        Log.Error($"competitiveEvent {CompetitiveEvent is not null} ScoreRules={ScoreRules.Count} "
            + $"BonusRules={BonusRules.Count} ExtraRules={ExtraRules.Count}");
        foreach (var rule in ScoreRules.Concat(BonusRules).Concat(ExtraRules))
            rule.Reset();
    }

    public void UpdateScore(BattleAchievementData battleAchievementData)
    {
        var score = ScoreRules.Sum(rule => rule.UpdateScore(battleAchievementData));
        var bonus = BonusRules.Sum(rule => rule.UpdateScore(battleAchievementData));
        var extra = ExtraRules.Sum(rule => rule.UpdateScore(battleAchievementData));
        ScoreValue.Value = (int)((score * (bonus + 1)) + extra);
    }

    /// <summary>
    /// After a battle that counted for a tournament, asks for the board with the rows around the player, unless an
    /// answer is on its way or came in the last ten seconds.
    /// </summary>
    public static void RequestLeaderboardAfterBattle()
    {
        const int FreshSeconds = 10;
        const int Around = 4;
        if (ServiceLocator.Find<IBattleEventScore>()?.CompetitiveEvent is not { } tournament)
            return;
        if (tournament.Leaderboard.Updating.Value)
            return;
        if (TimerManager.CurrentStamp - tournament.LastUpdateTime.Value > FreshSeconds)
            ServiceLocator.Find<EventLeaderboardRequestSignal>()?.Dispatch(tournament.Id, 0, Around, Around, true);
    }

    public void Dispose()
    {
        ScoreValue.Dispose();
        if (ServiceLocator.Find<IBattleEventScore>() == this)
            ServiceLocator.Unset<IBattleEventScore>();
    }

    /// <summary>An item fits when it names the battle's mode, or names no mode at all.</summary>
    private static bool Fits(IRuleSetItem item, string mode) =>
        item.Rules.Any(rule =>
            rule.Rule == RuleSetRules.MODE && rule.Value == mode) || item.Rules.All(rule => rule.Rule != RuleSetRules.MODE);

    private static bool HasBattleItem(IEvent candidate) =>
        candidate.Tasks.Any(task => task.RuleSet.Rules.Any(item => item.Action == RuleSetActions.BATTLE));
}
