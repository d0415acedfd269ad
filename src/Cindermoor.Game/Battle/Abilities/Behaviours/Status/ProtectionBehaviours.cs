/*
 * Puts protective states on units, each read from the action's value string at construction. The
 * base classes filter out missing or dead targets before ActOn runs. Immunity and invulnerability
 * overwrite what is there, stealth leaves a running one alone, and the building reduction collects
 * entries on the owner.
 */
namespace Vexhollow.Devevez;

/// <summary>New debuffs are refused for some turns; those already there stay.</summary>
public sealed class ImmunedNegativeEffectBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    private readonly int coolDown = ValuePieces.WholeInt(rawData);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        target.ReplaceImmunedNegativeEffect(coolDown);
        Finished();
    }
}

public sealed class InvulnerabilityBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    private readonly float duration = ValuePieces.WholeFloat(rawData);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        // Replaces without comparing, so a new 2 second invulnerability also takes the place of a
        // longer one.
        target.ReplaceInvulnerability(duration, duration);
        owner.IncreaseCountEffectHeroCasted(1);
        FinishWith(new EntityBehaviourResult(target));
    }
}

/// <summary>A stealth that still runs is not renewed.</summary>
public sealed class StealthBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    private readonly float duration = ValuePieces.WholeFloat(rawData);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        if (target.hasUnTargetable)
            return;

        target.AddUnTargetable(duration, duration);
        owner.IncreaseCountEffectHeroCasted(1);
    }
}

/// <summary>
/// Hands the whole grant to the component's own Grant method. The base class stops it when the
/// owner is dead, unlike the other protections here.
/// </summary>
public sealed class SplitTakenDamageToAlliesBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : LivingCasterBehaviour(e, finder, rawData, delay)
{
    private readonly float duration = ValuePieces.WholeFloat(rawData);

    protected override void ActOn(GameEntity owner, GameEntity target) =>
        SplitTakenDamageToAlliesComponent.Grant(target, duration);
}

/// <summary>Protects the owner, not the target, against kinds of towers. Entries add up.</summary>
public sealed class ReduceBuildingDamageBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    /// <summary>
    /// Three parallel lists: the entry at one position takes its type, ratio and duration from the
    /// same position in each.
    /// </summary>
    private readonly BuildingType[] _buildingTypes = new ValuePieces(rawData).Enums<BuildingType>(0);
    private readonly float[] _ratios = new ValuePieces(rawData).Floats(1);
    private readonly float[] _durations = new ValuePieces(rawData).Floats(2);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        // Zip stops at the shortest list, so two types and two ratios with a single duration give
        // one entry. Every call of ActOn adds the full set to the owner again.
        foreach (var (type, ratio, duration) in _buildingTypes.Zip(_ratios, _durations))
        {
            // Checked inside the loop, so empty lists leave the owner without the component.
            if (!owner.hasReduceBuildingDamage)
                owner.AddReduceBuildingDamage([]);

            var entry = new ReduceBuildingDamageData { BuildingType = type, Ratio = ratio, Duration = duration };
            owner.reduceBuildingDamage.AddReduceBuildingDamageData(entry);
        }

        FinishWith(new EntityBehaviourResult(target));
    }
}
