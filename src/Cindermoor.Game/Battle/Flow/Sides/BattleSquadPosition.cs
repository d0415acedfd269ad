namespace Vexhollow.Devevez;

/// <summary>Marks where the squad stands in a battle scene.</summary>
public sealed class BattleSquadPosition : SceneService<BattleSquadPosition>
{
    public List<Transform> squadPositions = [];
}
