namespace Vexhollow.Devevez;

public enum BaseMapMode
{
    Battle,
    Dungeon,
}

/// <summary>The map of the coming battle. Positions are cell indices.</summary>
public interface IBaseMapLayout
{
    BaseMapMode BaseMapMode { get; set; }

    int BossPosition { get; }

    Vector2Int StartPoint { get; set; }

    /// <summary>Grows with the walking distance from the boss; 0 where nobody can walk.</summary>
    int GetLabel(int col, int row);

    int GetLabel(int index);

    int GetDirection(int index);

    bool IsIndexOfManaTower(int position);

    bool IsIndexOfGoldTower(int position);

    bool IsIndexOfCenterTower(int position);
}
