namespace Vexhollow.Devevez;

/// <summary>A row of a small board: the statistics after a battle and the home shortcut fill theirs alike.</summary>
public interface ILeaderboardItemView
{
    SceneObject Object { get; }

    void SetData(IEventLeaderboardPlayer player, bool isPlayer);
}
