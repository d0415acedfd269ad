namespace Vexhollow.Devevez;

/// <summary>Marks where the squad stands in a battle scene.</summary>
public sealed class BattleSquadPosition : Component
{
    public List<Transform> squadPositions = [];

    protected override void OnCreate() => ServiceLocator.Set(this);

    protected override void OnDestroy() => ServiceLocator.Unset<BattleSquadPosition>();
}
