namespace Vexhollow.Devevez;

/// <summary>Prefers the opponent that stands across from the attacker's slot; ties are settled by lot.</summary>
public sealed class GetTargetInMatch3Formation : IGetTarget
{
    /// <summary>By attacker's slot, then target's slot; the highest wins.</summary>
    private static readonly int[][] PriorityInMatch3Formation =
    [
        [5, 4, 4, 3, 3],
        [5, 4, 2, 3, 1],
        [5, 2, 4, 1, 3],
        [3, 4, 2, 5, 1],
        [3, 2, 4, 1, 5],
    ];

    public GameEntity? GetTarget(GameEntity me, GameEntity[] candidates, float range)
    {
        if (!HasSlot(me))
            return EntityHelper.PickOne(candidates);

        var weights = PriorityInMatch3Formation[me.squadIndex.value];
        var best = candidates.Where(HasSlot).GroupBy(unit => weights[unit.squadIndex.value]).MaxBy(group => group.Key);
        return EntityHelper.PickOne(best?.ToArray() ?? candidates);
    }

    private static bool HasSlot(GameEntity unit) =>
        unit.hasSquadIndex && unit.squadIndex.value >= 0 && unit.squadIndex.value < PriorityInMatch3Formation.Length;
}
