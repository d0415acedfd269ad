using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// Covers its background's frame with copies of its first child, which must be a prototype, and reuses those that leave it.
/// </summary>
public sealed class ParallaxBackgroundLayer : Component
{
    /// <summary>Hides the seams.</summary>
    private const float Overlap = 0.5f;

    internal float speedRatio = 1;

    /// <summary>A drift of its own, in units a second.</summary>
    internal float localSpeed;

    private readonly List<RectTransform> items = [];
    private readonly Queue<RectTransform> pool = [];
    private ParallaxBackground background = null!;
    private readonly List<int> indices = [];
    private float currentLocalPosition;
    private float currentPosition = -10000;

    public void Initialize()
    {
        background = GetComponentInParent<ParallaxBackground>()!;
        items.AddRange(Transform.Children.OfType<RectTransform>());
        for (var i = 0; i < items.Count; i++)
            Index(i, i);
    }

    public void UpdatePosition(float position)
    {
        if (items is not [{ Size.X: > Overlap } sample, ..])
            return;

        currentLocalPosition += Time.DeltaTime * localSpeed;
        if (Math.Abs(currentPosition - position - currentLocalPosition) < 0.001f)
            return;

        currentPosition = currentLocalPosition + position;
        var (origin, width) = ((currentLocalPosition + position) * speedRatio, sample.Size.X - Overlap);

        // Tile i stands at origin + i * width; these are the first and the last that reach into the frame.
        var firstEdge = sample.LocalPosition.X + sample.Rect.XMin - sample.AnchoredPosition.X + origin;
        var frame = background.RectTransform.Rect;
        var first = (int)MathF.Floor((LocalX(frame.XMin) - firstEdge) / width);
        var last = (int)MathF.Floor((LocalX(frame.XMax) - firstEdge) / width);
        while (items.Count > last - first + 1)
            Return(items.Count - 1);
        while (items.Count < last - first + 1)
            items.Add(Obtain());

        for (var i = 0; i < items.Count; i++)
        {
            items[i].SetAnchoredPositionX(origin + width * (first + i));
            Index(i, first + i);
        }
    }

    public RectTransform Obtain()
    {
        var tile = pool.TryDequeue(out var spare) ? spare : Instantiate(items[0], Transform);
        tile.Object.SetActive(true);
        return tile;
    }

    public void Return(int index)
    {
        if (index < 0 || index >= items.Count)
            return;

        items[index].Object.SetActive(false);
        pool.Enqueue(items[index]);
        items.RemoveAt(index);
        indices.RemoveAt(index);
    }

    /// <summary>Names the tile at a place by its index along the layer, "Layer_3", when that has changed.</summary>
    private void Index(int place, int index)
    {
        while (indices.Count <= place)
            indices.Add(int.MinValue);
        if (indices[place] == index)
            return;

        indices[place] = index;
        items[place].Object.Name = string.Create(CultureInfo.InvariantCulture, $"{Object.Name}_{index}");
    }

    private float LocalX(float frameX) =>
        Transform.InverseTransformPoint(background.Transform.TransformPoint(new Vector3(frameX, 0, 0))).X;
}
