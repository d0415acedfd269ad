/*
 * Turns battle events into a running dungeon score. Once the battle mode is known to be a dungeon,
 * the component registers itself as IScoringManager and Init wires the scorers of the level's
 * scoring rule to their triggers. TriggerScore then reaches those scorers through the service
 * locator. UpdateComponentScore records one named contribution and moves TotalScore, whose
 * subscription writes the whole-number DisplayerScore.
 */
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

    /// <summary>
    /// Takes the component's new contribution, not an increment. If a component goes from 10 to 15,
    /// the total rises by 5; sending 15 again changes nothing. A component seen for the first time
    /// counts from 0.
    /// </summary>
    public void UpdateComponentScore(string targetComponent, float value)
    {
        var current = ComponentScores.GetValueOrDefault(targetComponent);
        ComponentScores[targetComponent] = value;
        if (value != current)
            TotalScore.Value += value - current;
    }

    /// <summary>
    /// Sums the stored contributions afresh, without the float rounding that repeated differences
    /// can gather.
    /// </summary>
    public void RecaculateScore() => TotalScore.Value = ComponentScores.Values.Sum();

    public void Init(int dungeonId, int dungeonLevel)
    {
        // The old subscription goes first, so a repeated Init leaves one writer of DisplayerScore.
        display?.Dispose();
        TotalScore.Value = 0;
        DisplayerScore.Value = 0;
        // Each trigger needs a key, even with no scorer: the += below reads the entry first and
        // would throw on a missing one. Several rules on one trigger chain into one action.
        TriggerAndActions = Enum.GetValues<ScoringTrigger>().ToDictionary(trigger => trigger, Action<int>? (_) => null);
        ComponentScores.Clear();

        var level = DungeonsDatabase.LevelOf(dungeonId, dungeonLevel);
        foreach (var rule in ServiceLocator.Get<ScoringRulesDatabase>()[level.scoringRuleId].rules)
            TriggerAndActions[rule.trigger] += GetCaculateComponentScore(rule.behavior, rule.param).Active;

        display = TotalScore.Subscribe(total => DisplayerScore.Value = (int)MathF.Floor(total));
    }

    // Looked for among all the game's classes, a rule could make the game build any class that takes these two arguments.
    public ICaculateComponentScore GetCaculateComponentScore(string behavior, string param)
    {
        // The name must match exactly, case included. An unknown name throws, which stops Init
        // before the display is subscribed.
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

    private IEnumerator StartWhenModeIsKnown(GameStateContext state)
    {
        while (!state.hasBattleMode)
            yield return null;

        if (state.battleMode.value != BattleMode.DUNGEON)
        {
            // Outside dungeons the manager is never registered, so TriggerScore finds nothing to
            // call.
            Object.SetActive(false);
            yield break;
        }

        ServiceLocator.Replace<IScoringManager>(this);
        // Without a dungeon context, the rules of dungeon 0 at level 1 are used.
        var (id, level) = state.hasDungeonContext ? (state.dungeonContext.dungeonId, state.dungeonContext.dungeonLevel) : (0, 1);
        Init(id, level);
    }
}
