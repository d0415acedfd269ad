/*
 * Holds the group of entities with a Hero component, fetched from the shared game context when an
 * instance is created.
 */
namespace Vexhollow.Devevez;

public sealed class GameEntityHelper
{
    public readonly Group<GameEntity> heroGroup = Contexts.sharedInstance.game.GetGroup(GameMatcher.Hero);
}
