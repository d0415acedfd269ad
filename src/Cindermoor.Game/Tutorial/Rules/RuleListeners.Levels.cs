namespace Vexhollow.TutorialSystem;

// The listeners whose value is the lowest level of something the player has: they are met while that lowest level is
// still below the one that a task names.

/// <summary>The test that the three lower-level listeners share.</summary>
internal static class LowerLevelRule
{
    public static bool IsBelow(ITutorialRequire require, int lowest) =>
        require is TutorialCheckAmountRequire level && lowest < level.requireValue;

    public static List<int> TasksAbove(OrderedDictionary<int, ITutorialRequire> tasks, int lowest) =>
        [.. tasks.Where(task => IsBelow(task.Value, lowest)).Select(task => task.Key)];
}

/// <summary>The lowest level of the buildings on the base that can be raised at all.</summary>
public sealed class HasTowerLevelLowerRuleListener : BaseTutorialRuleListener<int>
{
    private readonly IDisposable buildingListener;

    public HasTowerLevelLowerRuleListener()
    {
        var buildings = ServiceLocator.Get<PlayerBattleData>().baseBuildingData;
        OnUpdateValue(MinimumLevel(buildings.Values));

        // A raised level alone does not call for another look: a lesson waits for a building to be built or taken down.
        buildingListener = buildings.ObserveAdd().Select(_ => 0).Merge(buildings.ObserveRemove().Select(_ => 0))
            .Subscribe(_ => OnUpdateValue(MinimumLevel(buildings.Values)));
    }

    public override string? GetTaskProgress(int taskId) => RequiredText(taskId);

    public override bool IsTaskAlreadyMeetRequire(ITutorialRequire require) => LowerLevelRule.IsBelow(require, curValue);

    public override void Dispose()
    {
        base.Dispose();
        buildingListener.Dispose();
    }

    /// <summary>The largest int when nothing on the base can be raised.</summary>
    internal static int MinimumLevel(IEnumerable<BaseBuildingData> buildings)
    {
        var towersOfTheKingdom = MiscParams.GetArrayInt(MiscParams.SUB_OBJECTIVE_TOWERS);
        var kinds = ServiceLocator.Get<BuildingStatDatabase>();
        var lowest = int.MaxValue;
        foreach (var building in buildings.Where(each => !towersOfTheKingdom.Contains(each.Id)))
        {
            var levels = kinds.GetValueOrDefault(building.Id)?.totalLevel ?? 0;
            Log.Error($"Building {building.Id} {levels} {building.level}");
            if (levels >= 2)
            {
                lowest = Math.Min(lowest, building.level);
            }
        }

        Log.Error($"Minimum level building is {lowest}");
        return lowest;
    }

    protected override bool HasTaskMeetRequirement(int value, out List<int> ids)
    {
        ids = LowerLevelRule.TasksAbove(listTaskRequiredByRule, value);
        return ids.Count > 0;
    }
}

/// <summary>The lowest of a figure that each of the player's heroes holds, followed as heroes come and as the figures change.</summary>
public abstract class LowestHeroFigureRuleListener : BaseTutorialRuleListener<int>
{
    private readonly Func<Character, IEnumerable<ReactiveProperty<int>>> figuresOf;
    private readonly string figures;
    private readonly string figure;
    private readonly IDisposable charactersListener;
    private IDisposable? figuresListener;

    /// <param name="figuresOf">The figures of one hero.</param>
    /// <param name="figures">What the figures are, for the log.</param>
    /// <param name="figure">What one figure is, for the log.</param>
    protected LowestHeroFigureRuleListener(Func<Character, IEnumerable<ReactiveProperty<int>>> figuresOf, string figures, string figure)
    {
        (this.figuresOf, this.figures, this.figure) = (figuresOf, figures, figure);
        var heroes = ServiceLocator.Get<PlayerGameDataMaster>().listCharacter;
        Log.Error($"Check here, {heroes.Count}");
        FollowFigures(heroes);
        charactersListener = heroes.ObserveCountChanged().Subscribe(_ => FollowFigures(heroes));
    }

    public override string? GetTaskProgress(int taskId) => RequiredText(taskId);

    public override bool IsTaskAlreadyMeetRequire(ITutorialRequire require) => LowerLevelRule.IsBelow(require, curValue);

    public override void Dispose()
    {
        base.Dispose();
        charactersListener.Dispose();
        figuresListener?.Dispose();
    }

    /// <summary>Offers the lowest of the values at once, and again whenever one of them changes.</summary>
    internal static IDisposable LowestOf(List<ReactiveProperty<int>> values, string line, Action<int> offer)
    {
        if (values.Count == 0)
        {
            offer(int.MaxValue);
            return Disposable.Empty;
        }

        return Observable.CombineLatest(values).Subscribe(latest =>
        {
            var lowest = latest.Min();
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, line, lowest, string.Join(", ", latest)));
            offer(lowest);
        });
    }

    protected override bool HasTaskMeetRequirement(int value, out List<int> ids)
    {
        ids = LowerLevelRule.TasksAbove(listTaskRequiredByRule, value);
        return ids.Count > 0;
    }

    private void FollowFigures(IEnumerable<Character> heroes)
    {
        figuresListener?.Dispose();
        var values = heroes.SelectMany(figuresOf).ToList();
        Log.Error($"{figures} {values.Count}");
        figuresListener = LowestOf(values, "Min " + figure + "={0} in {1}", OnUpdateValue);
    }
}

/// <summary>The lowest level among the player's heroes.</summary>
public sealed class HasHeroLevelLowerRuleListener() : LowestHeroFigureRuleListener(hero => [hero.Level], "Levels", "level");

/// <summary>The lowest level among all skills of all the player's heroes.</summary>
public sealed class HasHeroSkillLevelLowerRuleListener() : LowestHeroFigureRuleListener(hero => hero.SkillLevels, "Skill levels", "skill level");
