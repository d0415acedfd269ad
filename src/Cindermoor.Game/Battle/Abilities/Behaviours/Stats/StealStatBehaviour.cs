/*
 * Reads a stat from the caster or the target, works out an amount from it, and adds that to a stat
 * of either unit. The value string picks source and receiver separately, so both may be the same
 * unit. OnActive computes the total and ApplyStealStat writes it, by a different route for each
 * stat because some live in components of their own.
 */
namespace Vexhollow.Devevez;

/// <summary>Adds to one unit's stat, for good, an amount worked out from another's. The other unit loses nothing.</summary>
public sealed class StealStatBehaviour : BaseBehaviourAction
{
    private readonly float baseValue;
    private readonly StatModType modType;
    private readonly float modValue;
    private readonly ModifyOrigin sourceOrigin;
    private readonly StatsType sourceStat;
    private readonly StatsType applyStat;
    private readonly ModifyOrigin applyTarget;

    public StealStatBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, delay)
    {
        var pieces = new ValuePieces(rawData);
        baseValue = pieces.Float(0);
        modType = pieces.Enum<StatModType>(1);
        modValue = pieces.Float(2);
        sourceOrigin = pieces.Enum<ModifyOrigin>(3);
        sourceStat = pieces.Enum<StatsType>(4);
        applyStat = pieces.Enum<StatsType>(5);
        applyTarget = pieces.Enum<ModifyOrigin>(6);
    }

    /// <summary>Unlike a stat modifier, this knows no bounds: HP may rise above its maximum.</summary>
    public void ApplyStealStat(GameEntity unit, float total)
    {
        // The new level of the stat, for the cases that replace a component outright; the others
        // work from the increase alone.
        var sum = unit.GetSourceStatValue(applyStat) + total;
        switch (applyStat)
        {
            case StatsType.HP:
                GainHp(unit, total);
                break;
            case StatsType.MaxHP:
                // Current HP rises along with the maximum: 80 of 100 with a total of 20 becomes
                // 100 of 120.
                GainHp(unit, total);
                unit.ReplaceMaxHp(sum);
                break;
            case StatsType.AttackSpeed:
                unit.ReplaceAttackSpeed((unit.hasAttackSpeed ? unit.attackSpeed.value : 0) + total);
                break;
            case StatsType.MoveSpeed:
                unit.ReplaceSpeed(sum);
                break;
            case StatsType.Shield:
                unit.ReplaceShield(sum);
                break;
            case StatsType.Attack or StatsType.Defense or StatsType.CriticalRate or StatsType.CriticalMulti:
            case StatsType.Resistance or StatsType.Accuracy:
                // This call takes the change and not the new level, hence total and not sum.
                unit.ModifySourceStatValue(applyStat, total);
                break;
            default:
                Log.Error($"apply stat not support {applyStat}");
                break;
        }
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (!EntityHelper.CheckEntityActive(entity) || !EntityHelper.CheckEntityActive(target))
            return;

        var source = (sourceOrigin == ModifyOrigin.Caster ? entity : target).GetSourceStatValue(sourceStat);
        // With a source of 200, modValue 10 and baseValue 5, the flat type gives 200 + 10 + 5 =
        // 215, and otherwise 200 * 10 / 100 + 5 = 25.
        var total = (modType == StatModType.Flat ? source + modValue : source * modValue / 100) + baseValue;
        ApplyStealStat(applyTarget == ModifyOrigin.Caster ? entity : target, total);
        Finished();
    }

    private static void GainHp(GameEntity unit, float amount)
    {
        unit.ReplaceHp(unit.GetSourceStatValue(StatsType.HP) + amount);
        // Adds to a healing amount that is already on the unit, so that several gains show as
        // their sum.
        unit.ReplaceHealingDisplay((unit.hasHealingDisplay ? unit.healingDisplay.value : 0) + amount);
    }
}
