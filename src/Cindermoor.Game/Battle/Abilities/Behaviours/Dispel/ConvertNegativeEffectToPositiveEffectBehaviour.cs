namespace Vexhollow.Devevez;

/// <summary>Turns each debuff into its opposite; one that has none just ends.</summary>
public sealed class ConvertNegativeEffectToPositiveEffectBehaviour(
    GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : LivingCasterBehaviour(e, finder, rawData, delay)
{
    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        foreach (var record in target.Records().Where(record => CheckBuffOrDebuffService.IsDebuff(record.name)))
            record.statusEffectSource?.Reverse(target);
    }
}
