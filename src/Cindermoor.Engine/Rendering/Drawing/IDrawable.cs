namespace Cindermoor.Engine.Rendering;

/// <summary>Something that the <see cref="Stage"/> draws. A null camera is the overlay, drawn last in pixels.</summary>
public interface IDrawable
{
    /// <summary>Says whether the camera shows this, and where it comes among the rest.</summary>
    bool TryGetOrder(Camera? camera, out DrawOrder order);

    void Draw(DrawList list, Camera? camera);
}

/// <summary>Opaque things come first, nearest first; the rest follow by sorting layer, then order, then furthest first.</summary>
public readonly record struct DrawOrder(int SortingLayer, int SortingOrder, float Distance = 0, bool IsOpaque = false)
    : IComparable<DrawOrder>
{
    public int CompareTo(DrawOrder other)
    {
        if (IsOpaque != other.IsOpaque)
            return IsOpaque ? -1 : 1;
        if (SortingLayer != other.SortingLayer)
            return SortingLayer.CompareTo(other.SortingLayer);
        if (SortingOrder != other.SortingOrder)
            return SortingOrder.CompareTo(other.SortingOrder);
        return IsOpaque ? Distance.CompareTo(other.Distance) : other.Distance.CompareTo(Distance);
    }
}

/// <summary>Named sorting layers. "Default" is 0; other names lie above it in the order in which they are first used.</summary>
public static class SortingLayers
{
    private static readonly List<string> Names = ["Default"];

    public static int ValueOf(string name)
    {
        if (!Names.Contains(name))
            Names.Add(name);
        return Names.IndexOf(name);
    }

    public static string NameOf(int value) => Names.ElementAtOrDefault(value) ?? Names[0];
}
