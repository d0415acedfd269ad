namespace Vexhollow.Devevez;

/// <summary>Automatic play keeps a revive until a hero has fallen.</summary>
public sealed class ReviveCheckAbleToActiveSkill(GameEntity entity) : NormalCheckAbleToActiveSkill(entity)
{
    private readonly Group<GameEntity> deadHeroGroup =
        Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.Hero, GameMatcher.Destroyed));

    public override bool AbleToUseActiveSkill() => CheckCoolDownComplete(selfEntity, 0) && deadHeroGroup.Count > 0;
}
