namespace Vexhollow.Devevez;

/// <summary>Two cells to exchange. When they are equal, it names a single booster to tap.</summary>
public struct Swap(Vector2Int firstTile, Vector2Int secondTile)
{
    public Vector2Int firstTile = firstTile;
    public Vector2Int secondTile = secondTile;

    public Swap Revert()
    {
        (firstTile, secondTile) = (secondTile, firstTile);
        return this;
    }
}
