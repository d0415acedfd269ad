namespace Vexhollow.Devevez;

/// <summary>Value string: 1 to make the target an enemy, anything else to make it none.</summary>
public sealed class SetEnemyBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    private readonly bool isEnemy = ValuePieces.WholeInt(rawData) == 1;

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        target.isEnemy = isEnemy;
        Finished();
    }
}

/// <summary>Value string: faction, and 1 to set it or anything else to take the target out of its faction.</summary>
public sealed class SetFactionBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    private readonly int factionValue = new ValuePieces(rawData).Int(0);
    private readonly bool isAdd = new ValuePieces(rawData).Int(1) == 1;

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        if (isAdd)
            target.ReplaceFaction(factionValue);
        else if (target.hasFaction)
            target.RemoveFaction();

        Finished();
    }
}

/// <summary>Value string: HP bar, and 1 to give it to a target that has none or anything else to take the bar away.</summary>
public sealed class SetHPBarBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    private readonly string hpBarAssetValue = new ValuePieces(rawData).Text(0);
    private readonly bool isAdd = new ValuePieces(rawData).Int(1) == 1;

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        if (isAdd && !target.hasHPBarAsset)
            target.AddHPBarAsset(hpBarAssetValue);
        else if (!isAdd && target.hasHPBarAsset)
            target.RemoveHPBarAsset();

        Finished();
    }
}

public sealed class DestroyBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    private readonly DestroyType type = ValuePieces.WholeEnum<DestroyType>(rawData);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        target.AddDestroyed(type);
        Finished();
    }
}

/// <summary>Sets the percentage of its victims' defence that the target ignores.</summary>
public sealed class PiercingBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    private readonly float piercingPoint = new ValuePieces(rawData).Float(0);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        target.ReplacePiercing(piercingPoint);
        FinishWith(new EntityBehaviourResult(target));
    }
}

/// <summary>Adds to the target's camouflage, or takes from it; the target is hidden while the count is at least 1.</summary>
public sealed class CamouflageBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    private readonly int value = new ValuePieces(rawData).Int(0);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        if (owner.hasTowerID && target.hasTowerID && owner.towerID.value == target.towerID.value)
            return;

        var count = value + (target.hasCamouflage ? target.camouflage.value : 0);
        if (count >= 1)
            target.ReplaceCamouflage(count);
        else if (target.hasCamouflage)
            target.RemoveCamouflage();

        Finished();
    }
}

/// <summary>Stops a hidden building from attacking, and never completes.</summary>
public sealed class CamouflageBuildingBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    protected override void ActOn(GameEntity owner, GameEntity target) => target.isStunAttack = true;
}
