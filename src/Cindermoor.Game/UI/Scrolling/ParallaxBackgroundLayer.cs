using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// Tiles its background's frame with its children, side by side, and with copies of the first where they run short;
/// tiles that leave the frame wait in a pool for the other side.
/// </summary>
public sealed class ParallaxBackgroundLayer : Component
{
    /// <summary>Neighbouring tiles overlap by this much, which hides the seams.</summary>
    private const float Overlap = 0.5f;

    internal ParallaxBackground background = null!;
    internal float speedRatio = 1;

    /// <summary>A drift of its own, in units a second.</summary>
    internal float localSpeed;

    /// <summary>The index along the layer of each tile in use, beside <see cref="items"/>.</summary>
    internal readonly List<int> indices = [];

    /// <summary>The tiles in use, from left to right.</summary>
    internal readonly List<RectTransform> items = [];

    internal readonly List<RectTransform> pool = [];
    private Vector3[] backgroundCorners = [];
    private Vector3[] containerCorners = [];
    private Vector3[] itemCorners = [];
    private float width;
    private float currentPosition = -10000;
    private float currentLocalPosition;

    /// <summary>Takes its children as the first tiles and measures the frame, once.</summary>
    public void Initialize()
    {
        background = GetComponentInParent<ParallaxBackground>()!;
        (backgroundCorners, containerCorners, itemCorners) = (new Vector3[4], new Vector3[4], new Vector3[4]);
        Transform.RectTransform.GetWorldCorners().CopyTo(backgroundCorners);
        background.RectTransform.GetWorldCorners().CopyTo(containerCorners);
        items.AddRange(Transform.Children.OfType<RectTransform>());
        for (var i = 0; i < items.Count; i++)
        {
            indices.Add(i);
            NameTile(items[i], i);
        }

        if (items.Count > 0)
            width = items[0].Size.X - Overlap;
    }

    public void UpdatePosition(float position)
    {
        currentLocalPosition += Time.DeltaTime * localSpeed;
        if (Math.Abs(currentPosition - position - currentLocalPosition) < 0.001f)
            return;

        currentPosition = currentLocalPosition + position;
        var origin = (currentLocalPosition + position) * speedRatio;
        for (var k = 0; k < items.Count; k++)
            items[k].SetAnchoredPositionX(origin + width * indices[k]);
        if (items.Count == 0)
            return;

        FillLeft(origin);
        FillRight(origin);
    }

    /// <summary>A tile from the pool, or a new copy of the first tile in use when the pool is empty.</summary>
    public RectTransform Obtain()
    {
        if (pool.Count == 0)
            return Instantiate(items[0], Transform);

        var tile = pool[0];
        tile.Object.SetActive(true);
        pool.RemoveAt(0);
        return tile;
    }

    public void Return(int index)
    {
        if (index < 0 || index >= items.Count)
            return;

        var tile = items[index];
        items.RemoveAt(index);
        indices.RemoveAt(index);
        tile.Object.SetActive(false);
        pool.Add(tile);
    }

    private void FillLeft(float origin)
    {
        var first = indices[0];
        var (left, right) = Edges(items[0]);
        var frameLeft = containerCorners[0].X;

        // A tile without width would ask for tiles without end.
        if (right <= left)
            return;

        if (left >= frameLeft)
        {
            var count = (int)MathF.Ceiling((left - frameLeft) / (right - left));
            for (var i = 1; i <= count; i++)
                Insert(0, first - i, origin);
        }
        else if (frameLeft > right)
        {
            var count = (int)MathF.Ceiling((frameLeft - right) / (right - left));
            for (var i = 0; i < count; i++)
                Return(0);
            if (items.Count == 0)
                Insert(0, first - count, origin);
        }
    }

    private void FillRight(float origin)
    {
        var last = indices[^1];
        var (left, right) = Edges(items[^1]);
        var frameRight = containerCorners[2].X;
        if (right <= left)
            return;

        if (right <= frameRight)
        {
            var count = (int)MathF.Ceiling((frameRight - right) / (right - left));
            for (var i = 1; i <= count; i++)
                Insert(items.Count, last + i, origin);
        }
        else if (left > frameRight)
        {
            var count = (int)MathF.Ceiling((left - frameRight) / (right - left));
            for (var i = 0; i < count; i++)
                Return(items.Count - 1);
        }
    }

    private void Insert(int place, int index, float origin)
    {
        var tile = Obtain();
        items.Insert(place, tile);
        indices.Insert(place, index);
        NameTile(tile, index);
        tile.SetAnchoredPositionX(origin + width * index);
    }

    private (float Left, float Right) Edges(RectTransform tile)
    {
        tile.GetWorldCorners().CopyTo(itemCorners);
        return (itemCorners[0].X, itemCorners[2].X);
    }

    private void NameTile(RectTransform tile, int index) =>
        tile.Object.Name = string.Create(CultureInfo.InvariantCulture, $"{Object.Name}_{index}");
}
