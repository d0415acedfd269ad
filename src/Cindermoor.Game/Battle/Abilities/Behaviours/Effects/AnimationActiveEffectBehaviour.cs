namespace Vexhollow.Devevez;

/// <summary>The seventh piece lists animations; the one that the target is playing picks the fire point.</summary>
public sealed class AnimationActiveEffectBehaviour(
    GameEntity e, ITargetFinder? finder, string rawData, int abilityId, float delay)
    : ActiveEffectBehaviour(e, finder, rawData, abilityId, delay)
{
    private readonly AnimationFirePoints animationAttackNames = new(new ValuePieces(rawData).List(6));

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        isUseFirePoint = animationAttackNames.Pick(target ?? entity, isUseFirePoint);
        base.OnActive(entity, target);
    }
}

/// <summary>Pairs animations with fire points, in order.</summary>
internal sealed class AnimationFirePoints(string[] names)
{
    private readonly string[] names = names.Length > 0 ? names : ["Attack", "Attack2"];

    public int Pick(GameEntity unit, int previous)
    {
        var index = unit.AnimationIndex(names, previous);
        return index < (unit.hasFirePoint ? unit.firePoint.value.Length : 0) ? index : 0;
    }
}
