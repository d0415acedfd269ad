namespace Vexhollow.Devevez;

/// <summary>Picks a unit's target among candidates. A range of 0 means the getter's own.</summary>
public interface IGetTarget
{
    GameEntity? GetTarget(GameEntity me, GameEntity[] candidates, float range);
}
