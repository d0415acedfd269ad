/*
 * Drives the life of the records in each unit's StatModifier component. On the opponent's turn
 * Execute sweeps with one turn of ageing and then counts down the forced stats; Cleanup sweeps
 * with none, so a record that has run out or lost its source is undone without waiting for another
 * turn. Sweep decides what becomes of a record, and Undo takes its change back. UpdateTopView
 * stands apart and reads the same records to fill a unit's panel.
 */
namespace Vexhollow.Devevez;

/// <summary>Ages stat modifiers and forced stats by one at each opponent turn, and undoes those that have ended.</summary>
public sealed class RevertStatSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState), ICleanupSystem
{
    private readonly Group<GameEntity> holders =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.StatModifier).NoneOf(GameMatcher.Destroyed));

    /// <summary>Shows a unit's timed stat changes on the icons of its panel, and hides the icons of unchanged stats.</summary>
    public static void UpdateTopView(GameEntity unit)
    {
        if (!unit.hasTopUIInfo || unit.hasTowerID)
            return;

        foreach (var (stat, icon) in unit.topUIInfo.value._dictionaryStatIcon)
        {
            if (StatusOf(unit, stat) is not { } status)
            {
                icon.Hide();
                continue;
            }

            (icon.statStype, icon.maxDuration, icon.currentDuration) = (stat, status.maxDuration, status.duration);
            icon.value.Text = $"{Maths.RoundToInt(status.value)}";
            icon.Object.SetActive(true);
            icon.UpdateView();
        }
    }

    public void Cleanup()
    {
        foreach (var holder in holders)
            Sweep(holder, turns: 0);
    }

    protected override Collector<GameStateEntity> GetTrigger(Context<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.TurnState);

    /// <summary>
    /// Other turn states reach the collector too; letting them through would age the records more
    /// than once a round.
    /// </summary>
    protected override bool Filter(GameStateEntity entity) => entity.hasTurnState && entity.turnState.value == TurnState.Opponent;

    protected override void Execute(List<GameStateEntity> entities)
    {
        foreach (var holder in holders)
        {
            Sweep(holder, turns: 1);
            AgeSetStats(holder);
        }
    }

    /// <summary>
    /// The end is tested before ageing: a duration of 2 goes from 0 to 1 to 2 over two opponent
    /// turns, and the next sweep undoes it. Each removal steps i back because the following record
    /// slides into the freed place.
    /// </summary>
    private static void Sweep(GameEntity holder, int turns)
    {
        var stats = holder.statModifier.stats;
        for (var i = 0; i < stats.Count; i++)
        {
            var modifier = stats[i];
            if (IsOutOfRange(modifier, holder) || (IsTimed(modifier) && modifier.currentTime >= modifier.duration))
            {
                // Undone while still in the list, as a shield's Revert sums the unit's shield
                // records.
                Undo(modifier, holder);
                stats.RemoveAt(i--);
            }
            else if (IsPermanent(modifier))
            {
                stats.RemoveAt(i--);
            }
            else if (modifier.isSourceDepend && !EntityHelper.CheckEntityActive(modifier.source))
            {
                Undo(modifier, holder);
                stats.RemoveAt(i--);
            }
            else if (IsTimed(modifier))
            {
                modifier.currentTime += turns;
            }
        }
    }

    private static StatModifierStatus? StatusOf(GameEntity unit, StatsType stat)
    {
        var timed = StatModifierComponent.Of(unit).stats.FindAll(modifier => modifier.targetType == stat && IsTimed(modifier));
        // A +10 with 1 of 5 turns left and a +5 with 3 of 3 left show as 3 of 3 and 15. With no
        // timed record MaxBy gives null, and the icon is hidden.
        if (timed.MaxBy(modifier => modifier.duration - modifier.currentTime) is not { } longest)
            return null;

        var amount = timed.Sum(modifier => modifier.GetModifier());
        return new StatModifierStatus(stat, longest.duration, longest.duration - longest.currentTime, amount);
    }

    /// <summary>
    /// A duration of 0 counts as timed and ends at the first sweep.
    /// </summary>
    private static bool IsTimed(StatModifierData modifier) => modifier.duration > -1;

    /// <summary>Nothing will ever undo such a change, so its record need not be kept.</summary>
    private static bool IsPermanent(StatModifierData modifier) =>
        !IsTimed(modifier) && modifier.targetType != StatsType.Shield && !modifier.isWaitingForUpdate;

    /// <summary>
    /// Once a range is set, a source that is null or has no position counts as too far away.
    /// </summary>
    private static bool IsOutOfRange(StatModifierData modifier, GameEntity holder) =>
        modifier.range > -1
        && !(modifier.source is { hasPosition: true } source
            && MathHelper.SmallerDistanceWithoutYAxis(source.position.value, holder.position.value, modifier.range));

    /// <summary>
    /// Unsubscribing comes last because ModifyStat may itself subscribe the reset trigger.
    /// </summary>
    private static void Undo(StatModifierData modifier, GameEntity holder)
    {
        modifier.Revert(holder);
        modifier.ModifyStat(holder);
        modifier.ResetDurationUnSubscribeTriggerIfNeed();
    }

    private static void AgeSetStats(GameEntity holder)
    {
        // The list is a copy, so entries can be removed during the loop. The countdown precedes
        // the test, so a duration of 1 ends at the next opponent turn.
        foreach (var forced in holder.statModifier.setStatsType.Values.Where(forced => forced.duration > -1).ToList())
        {
            if (--forced.duration <= 0)
                holder.statModifier.RemoveSetStatValue(holder, forced.statsType, forced.behaviourIndex);
        }
    }
}
