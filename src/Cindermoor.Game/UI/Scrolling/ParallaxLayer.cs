/*
 * Keeps spare tiles in a queue, so the one returned earliest is reused first.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>The tiles of a parallax layer, for an owner that moves them itself.</summary>
public sealed class ParallaxLayer
{
    public float speedRatio = 1;
    public float idleSpeed;
    public float width;
    public float startingPosition;
    public RectTransform container = null!;
    public List<RectTransform> items = [];

    private readonly Queue<RectTransform> pool = [];

    public RectTransform Obtain()
    {
        Log.Error(string.Create(CultureInfo.InvariantCulture, $"pool {pool.Count}"));
        Log.Error($"item {(pool.Count > 0 ? pool.Peek().Object.Name : "")}");
        // An empty pool copies the first tile in use, so items must hold one by then. The owner
        // adds the tile to items and places it, as neither happens here.
        var tile = pool.TryDequeue(out var spare) ? spare : SceneObject.Instantiate(items[0], container);
        tile.Object.SetActive(true);
        return tile;
    }

    public void Return(RectTransform tile)
    {
        items.Remove(tile);
        tile.Object.SetActive(false);
        pool.Enqueue(tile);
    }
}
