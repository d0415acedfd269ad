namespace Cindermoor.Game.Tests;

/// <summary>The move that auto-play makes on the board.</summary>
public sealed class AutoMoveChooserTests : BoardTest
{
    // The middle row offers two moves: Fire at x 2 and 3, Water at x 4 and 5. The rows above and below can never match.
    private const string Layout = "LDLDLDLD FFWFWEWW DLDLDLDL";

    private static readonly Vector2Int[] FireMove = [new(2, 1), new(3, 1)];
    private static readonly Vector2Int[] WaterMove = [new(4, 1), new(5, 1)];

    [Theory]
    [InlineData(new[] { ElementType.Fire }, ElementType.Dark, "fire")]
    [InlineData(new[] { ElementType.Water }, ElementType.Dark, "water")]
    [InlineData(new[] { ElementType.Fire, ElementType.Water }, ElementType.Earth, "fire")]
    [InlineData(new[] { ElementType.Fire, ElementType.Water }, ElementType.Fire, "water")]
    [InlineData(new[] { ElementType.Fire, ElementType.Water, ElementType.Water }, ElementType.Dark, "water")]
    [InlineData(new[] { ElementType.Fire, ElementType.Water, ElementType.Water }, ElementType.Earth, "fire")]
    public void TheMoveFeedsTheGemsThatTheHeroesTakeWeightedByTheirElementsAgainstTheTarget(
        ElementType[] party, ElementType targetElement, string expected)
    {
        // Fire beats Earth and loses to Water; Water beats Fire and loses to Earth.
        TestContent.Parse<ElementWheelDatabase>(
            "AttackerElement,TargetElement,MultiplierAttack\nFire,Earth,30\n,Water,-25\nWater,Fire,30\n,Earth,-25");
        Open(Layout);
        var heroes = party.Select(Unit).ToList();
        var target = Unit(targetElement);
        var chooser = new AutoMoveChooser(Game);

        // The tiles are weighed in a new random order each time; the best move wins whatever that order.
        for (var choice = 0; choice < 5; choice++)
        {
            var move = chooser.Choose(heroes, target);

            Assert.NotNull(move);
            Assert.Equal(expected == "fire" ? FireMove : WaterMove, new[] { move.Value.firstTile, move.Value.secondTile }.OrderBy(cell => cell.X));
        }

        // Weighing leaves every tile in its cell.
        Assert.Equal("FFWFWEWW", string.Concat(Enumerable.Range(0, 8).Select(x => TileAt(x, 1).tileElement.Value.ToString()[0])));
    }

    private static GameEntity Unit(ElementType element)
    {
        var unit = Game.CreateEntity();
        unit.AddElement(element);
        return unit;
    }
}
