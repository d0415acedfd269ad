namespace Vexhollow.Devevez;

/// <summary>Keeps the running score of a dungeon battle for display. The score of record is the server's.</summary>
public sealed class ScoringManager : Component, IScoringManager
{
    private readonly Dictionary<string, float> ComponentScores = [];
    private IDisposable? display;

    public ReactiveProperty<float> TotalScore { get; set; } = new();
    public ReactiveProperty<int> DisplayerScore { get; set; } = new();
    public Dictionary<ScoringTrigger, Action<int>?> TriggerAndActions { get; set; } = [];

    /// <summary>Does nothing outside dungeons.</summary>
    public static void TriggerScore(ScoringTrigger trigger, int value) =>
        ServiceLocator.Find<IScoringManager>()?.Trigger(trigger, value);

    public void Trigger(ScoringTrigger trigger, int value) => TriggerAndActions.GetValueOrDefault(trigger)?.Invoke(value);

    public void UpdateComponentScore(string targetComponent, float value)
    {
        ComponentScores[targetComponent] = value;
        RecaculateScore();
    }

    public void RecaculateScore() => TotalScore.Value = ComponentScores.Values.Sum();

    public void Init(int dungeonId, int dungeonLevel)
    {
        display?.Dispose();
        TotalScore.Value = 0;
        DisplayerScore.Value = 0;
        TriggerAndActions = Enum.GetValues<ScoringTrigger>().ToDictionary(trigger => trigger, Action<int>? (_) => null);
        ComponentScores.Clear();

        var level = DungeonsDatabase.LevelOf(dungeonId, dungeonLevel);
        foreach (var rule in ServiceLocator.Get<ScoringRulesDatabase>()[level.scoringRuleId].rules)
            TriggerAndActions[rule.trigger] += GetCaculateComponentScore(rule.behavior, rule.param).Active;

        display = TotalScore.Subscribe(total => DisplayerScore.Value = (int)MathF.Floor(total));
    }

    /// <summary>The name comes from the server, so it is looked for among the scorers alone.</summary>
    public ICaculateComponentScore GetCaculateComponentScore(string behavior, string param)
    {
        var type = TypeRegistry.ConcreteTypesOf(typeof(ICaculateComponentScore))
            .FirstOrDefault(scorer => scorer.Name == behavior || scorer.FullName == behavior)
            ?? throw new ArgumentException($"There is no scorer named {behavior}.", nameof(behavior));
        return (ICaculateComponentScore)Activator.CreateInstance(type, this, param)!;
    }

    protected override void OnStart() => StartRoutine(StartWhenModeIsKnown(Contexts.sharedInstance.gameState));

    protected override void OnDestroy()
    {
        this.Withdraw<IScoringManager>();
        display?.Dispose();
    }

    // Only the server times the battle, so the running score would otherwise end above the one in the result.
    private void ShowFinalScore(int score, IEnumerable<IResourceItem> rewards)
    {
        if (score < 0)
            return;

        display?.Dispose();
        DisplayerScore.Value = score;
    }

    private IEnumerator StartWhenModeIsKnown(GameStateContext state)
    {
        while (!state.hasBattleMode)
            yield return null;

        if (state.battleMode.value != BattleMode.DUNGEON)
        {
            Object.SetActive(false);
            yield break;
        }

        ServiceLocator.Replace<IScoringManager>(this);
        this.ListenTo(ServiceLocator.Find<DungeonEndGotDataSignal>(), ShowFinalScore);
        var (id, level) = state.hasDungeonContext ? (state.dungeonContext.dungeonId, state.dungeonContext.dungeonLevel) : (0, 1);
        Init(id, level);
    }
}
