/*
 * Holds the match-three board's data, its scene root and the requests that drive a move: a swap, a
 * search for matches and the matches found. DetectMatchComponent and MatchedTileComponent are
 * marked Cleanup, so they are short-lived and must be read before clean-up runs.
 */
namespace Vexhollow.Match3.Component;

[Board(4)] public sealed class DisableTrackPossibleSwapComponent : IComponent;
/// <summary>
/// The prefix replaces the usual "is" in the generated property, giving flagHasDestroyedTile.
/// </summary>
[Board(5), FlagPrefix("flag")] public sealed class HasDestroyedTile : IComponent;
[Board(7)] public sealed class OutOfMoveComponent : IComponent;
[Board(10)] public sealed class StartGenerateBoardComponent : IComponent;

[Board(0), Unique]
public sealed class BoardComponent : IComponent
{
    public string Id = null!;
}

[Board(1)]
public sealed class BoardDataComponent : IComponent
{
    public BoardStaticData Value = null!;
}

[Board(2), Unique]
public sealed class BoardRoot : IComponent
{
    public Transform objectHolder = null!;
    /// <summary>
    /// Null when the board has no overlay, so test it before use.
    /// </summary>
    public SceneObject? boardOverlay;
}

/// <summary>A request to look for matches through these tiles.</summary>
[Board(3), Cleanup(1)]
public sealed class DetectMatchComponent : IComponent
{
    public List<int> EntitiesIndex = null!;
}

[Board(6), Cleanup(2)]
public sealed class MatchedTileComponent : IComponent
{
    public int RootEntityIndex;
    /// <summary>
    /// A set, so a tile shared by a row and a column counts once: two crossing lines of 3 give 5
    /// tiles.
    /// </summary>
    public HashSet<int> MatchedEntitiesIndex = null!;
}

[Board(8)]
public sealed class PossibleSwapComponent : IComponent
{
    public Swap Value;
}

/// <summary>The swap being played; a swap back undoes one that made no match.</summary>
[Board(11)]
public sealed class SwapTileComponent : IComponent
{
    public bool isSwapBack;
    public Swap Swap;
}
