namespace Vexhollow.Match3.Component;

[Game(17)] public sealed class TileAnimatingComponent : IComponent;
[Game(19)] public sealed class TileBoosterActivatedComponent : IComponent;
[Game(28), Event(391), Event(392, Removed = true)] public sealed class TileHighlightComponent : IComponent;

/// <summary>On the board: it accepts a move. On a hero: it has finished attacking.</summary>
[Game(13), Board(9)]
public sealed class ReadyComponent : IComponent
{
    public bool value;
}

[Game(14), Unique]
public sealed class SelectTileComponent : IComponent
{
    public Vector2 position;
}

/// <summary>On a hero: the gems that reached it in one batch.</summary>
[Game(15)]
public sealed class TileAbsorbedComponent : IComponent
{
    public int amount;
}

/// <summary>An order to move a tile's view.</summary>
[Game(16), Cleanup(2)]
public sealed class TileAnimateMovementComponent : IComponent
{
    public int tileEntityIndex;
    public Vector2 targetViewPos;
    public float time;
    public Ease Ease;
    public Action? OnStart;
    public Action? OnComplete;
    public float delayTime;
    public bool elasticEffect;
    public bool detectMatch;
}

/// <summary>Column and row, from the bottom left. A leaving tile and its successor can name the same cell.</summary>
[Game(18)]
public sealed class TileBoardPosComponent : IComponent
{
    [GroupedIndex] public Vector2Int Value;
}

[Game(20), Event(388), Event(389, Removed = true)]
public sealed class TileBoosterComponent : IComponent
{
    public string type = null!;
    public IView? rootView;
}

[Game(21)]
public sealed class TileComponent : IComponent
{
    public string Id = null!;
}

[Game(22), Unique]
public sealed class TileDestroyAnimationCountComponent : IComponent
{
    public int value;
}

[Game(23), Event(390, Order = 2), Cleanup(1)]
public sealed class TileDestroyedComponent : IComponent
{
    public bool playVFX;
}

[Game(24), Cleanup(5)]
public sealed class TileDestroyedFlyToHeroComponent : IComponent
{
    public Vector2Int position;
    public ElementType element;
}

[Game(25)]
public sealed class TileDestroyingComponent : IComponent
{
    public bool showVFX;
}

[Game(26)]
public sealed class TileElementComponent : IComponent
{
    [GroupedIndex] public ElementType Value;
}

[Game(27), Cleanup(4)]
public sealed class TileFlewToHeroComponent : IComponent
{
    public int heroIndex;
}

[Game(29), Cleanup(3)]
public sealed class TileHoleNeedToRefill : IComponent
{
    public Vector2Int Position;
    public bool NeedAnimate;
}

/// <summary>The tile entity's creation index.</summary>
[Game(30)]
public sealed class TileIndexComponent : IComponent
{
    [PrimaryIndex] public int value;
}

[Game(31), Unique]
public sealed class TilePendingDestroyedComponent : IComponent
{
    public List<int> tileIds = null!;
}

[Game(32), Unique, Event(393), Event(394, Removed = true)]
public sealed class TileSelectedComponent : IComponent
{
    public Vector2Int position;
}

/// <summary>In board units, one for each cell.</summary>
[Game(33), Event(395)]
public sealed class TileViewPosComponent : IComponent
{
    [GroupedIndex] public Vector2 Value;
}
