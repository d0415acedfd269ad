/*
 * Checks the text on a unit's mana bar by calling the bar's event methods by hand on an entity
 * from a fresh set of contexts.
 */
namespace Cindermoor.Game.Tests;

public sealed class ManaBarTests : GameTest
{
    private readonly Contexts contexts = Contexts.sharedInstance = new Contexts();

    private static ManaBarElement Bar()
    {
        var view = new SceneObject("Bar");
        var bar = view.AddComponent<ManaBarElement>();
        bar.imageProgress = view.AddComponent<Image>();
        bar.remainTurnCount = view.AddComponent<Label>();
        return bar;
    }

    // A mana change marks a charged skill but leaves the turn count to the turn event.
    [Theory]
    [InlineData(100, 2, "S")]
    [InlineData(60, 2, "2")]
    [InlineData(60, 0, "")]
    public void TheCounterShowsTheChargedMarkOrTheTurnsLeft(float mana, int turns, string shown)
    {
        var unit = contexts.game.CreateEntity();
        unit.AddManaPoint(mana);
        unit.AddEnemyTurnRemain(turns);
        var bar = Bar();

        bar.Add(unit);
        Assert.Equal(shown, bar.remainTurnCount.Text);

        bar.OnEnemyTurnRemain(unit, 3);
        // With the turn count gone from the unit, the mana event has nothing to read it from, so
        // the 3 must survive from the turn event. A charged bar keeps its S throughout.
        unit.RemoveEnemyTurnRemain();
        bar.OnManaPoint(unit, 50);
        Assert.Equal(mana >= 100 ? "S" : "3", bar.remainTurnCount.Text);
    }
}
