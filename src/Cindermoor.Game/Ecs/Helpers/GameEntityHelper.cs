namespace Vexhollow.Devevez;

public sealed class GameEntityHelper
{
    public Group<GameEntity> heroGroup { get; } = Contexts.sharedInstance.game.GetGroup(GameMatcher.Hero);
}
