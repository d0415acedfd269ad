namespace Vexhollow.Devevez;

/// <summary>
/// Tells the tips how near the squad's pointer is to an objective and to the boss, as squared ground distances.
/// </summary>
public sealed class PointerFindTowersSystem(Contexts contexts) : IExecuteSystem
{
    private const int PointerId = -1;
    private const float FarthestSquareDistance = 100_000;

    // An objective without a view has no place to measure from, and reading one would throw.
    private readonly Group<GameEntity> objectives =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.SubObjective, GameMatcher.View).NoneOf(GameMatcher.Destroyed));

    public void Execute()
    {
        // Nor has a pointer without a view.
        if (contexts.game.GetEntityWithId(PointerId) is not { hasView: true } pointer)
            return;

        if (objectives.LowestBy(objective => SquareDistanceTo(objective.view.value), FarthestSquareDistance) is { } nearest)
            ServiceLocator.Find<FindSubObjectiveSignal>()?.Dispatch(nearest, SquareDistanceTo(nearest.view.value));
        if (BossArea.Cell is { } boss)
            ServiceLocator.Find<FindBossPositionSignal>()?.Dispatch(SquareDistanceTo(boss));

        float SquareDistanceTo(SceneObject other) =>
            MathHelper.SquareDistanceWithoutYAxis(pointer.view.value.Transform.Position, other.Transform.Position);
    }
}
