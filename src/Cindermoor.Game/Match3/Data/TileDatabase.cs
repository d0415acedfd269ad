/*
 * Fills itself with a tile kind for each element, and the first one made becomes the shared
 * database.
 */
namespace Vexhollow.Devevez;

public sealed record TileStaticData(string Id, ElementType Element);

/// <summary>The kinds of tile: one for each element, under the element's name.</summary>
public sealed class TileDatabase : Dictionary<string, TileStaticData>
{
    public TileDatabase()
    {
        if (!ServiceLocator.IsSet<TileDatabase>())
            ServiceLocator.SetWithoutAutoUnLoad(this);
        GenerateTestData();
    }

    /// <summary>
    /// Leaves out None. Default board elements, tile kinds and effect templates all come from this
    /// list, so a new enum value reaches all three.
    /// </summary>
    public static IReadOnlyList<ElementType> Elements { get; } =
        [.. Enum.GetValues<ElementType>().Where(element => element != ElementType.None)];

    public void GenerateTestData()
    {
        foreach (var element in Elements)
            this[element.ToString()] = new TileStaticData(element.ToString(), element);
    }
}
