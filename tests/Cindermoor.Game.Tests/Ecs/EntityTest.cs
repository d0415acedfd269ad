/*
 * Hands derived tests a game context and a unit that already carries Hp and MaxHp.
 */
namespace Cindermoor.Game.Tests.Ecs;

/// <summary>Gives each test fresh shared contexts.</summary>
public abstract class EntityTest
{
    /// <summary>
    /// xUnit constructs the class anew for each test, so the shared instance is replaced each time
    /// too.
    /// </summary>
    protected Contexts Contexts { get; } = Contexts.sharedInstance = new Contexts();

    protected GameContext Game => Contexts.game;

    protected GameEntity Unit(float hp = 100, float maxHp = 100)
    {
        var unit = Game.CreateEntity();
        unit.AddHp(hp);
        unit.AddMaxHp(maxHp);
        return unit;
    }
}
