/*
 * Works out an amount from a stat of the caster or the target and stores it on the target as its
 * bonus damage. Both units must be active, or nothing is stored and the action does not complete.
 * A new amount replaces the old one, so repeated activations do not add up.
 */
namespace Vexhollow.Devevez;

/// <summary>Sets the flat amount that the target's next hits add to its attack.</summary>
public sealed class BonusDamageBehaviour : BaseBehaviourAction
{
    private readonly ModifyOrigin sourceOrigin;
    private readonly StatsType statsType;
    private readonly StatModType modType;
    private readonly float modValue;

    public BonusDamageBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, delay)
    {
        var pieces = new ValuePieces(rawData);
        sourceOrigin = pieces.Enum<ModifyOrigin>(0);
        statsType = pieces.Enum<StatsType>(1);
        modType = pieces.Enum<StatModType>(2);
        modValue = pieces.Float(3);
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (!EntityHelper.CheckEntityActive(entity) || !EntityHelper.CheckEntityActive(target))
            return;

        var source = sourceOrigin == ModifyOrigin.Caster ? entity : target;
        // A Flat modifier of 15 gives 15; any other type takes it as a percentage, so a stat of
        // 200 gives 30.
        target.ReplaceBonusDamage(modType == StatModType.Flat ? modValue : source.GetSourceStatValue(statsType) * modValue / 100);
        Finished();
    }
}
