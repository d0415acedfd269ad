namespace Vexhollow.Devevez;

/// <summary>
/// Value string: bolt, hit effect, seconds of shock, damage factor of a hop, hops, bundle. The bundle holds the bolt and the
/// first hit's effect; a hop's hit effect is a built-in one.
/// </summary>
public sealed class LightningTowerAttackActiveBehaviour : BaseBehaviourAction
{
    private readonly ChainLightning lightning;

    public LightningTowerAttackActiveBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, delay)
    {
        var pieces = new ValuePieces(rawData);
        var (lightningAssetPath, effectAssetPath, bundleGroup) = (pieces.Text(0), pieces.Text(1), pieces.Text(5));
        lightning = new ChainLightning(
            e, shockDuration: pieces.Float(2), multiply: pieces.Float(3), maxChainTarget: pieces.Int(4))
        {
            Deliver = UnitCommands.TakeHit,
            ShowFirstHit = point => SkillEffect.PlayQuietly(bundleGroup, effectAssetPath, point),
            ShowHop = (from, to) =>
            {
                SkillEffect.PlayQuietly(
                    bundleGroup, lightningAssetPath, from, bolt => bolt.GetComponent<LightningBolt>()?.Span(from, to));
                ObjectPool.Spawn(effectAssetPath, to);
            },
        };
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        entity.lightningTowerElement.value.SetEffectActiveAndAutoDisable();
        // A finder that reports nobody gives no target, whose position the bolt's end would read and throw.
        if (target is not null)
            entity.lightningTowerElement.value.SetDestination(target);

        Finished();
        _routineRunner.StartCoroutine(lightning.ApplyDamage(target));
    }
}

/// <summary>Burns the whole party within the tower's range, whatever the target. Value string: seconds of burning.</summary>
public sealed class FlameTowerAttackActiveBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    private const float BurnRate = 0.1f;

    private readonly float burnDuration = new ValuePieces(rawData).Float(0);

    internal static IEnumerable<GameEntity> InRange(GameEntity tower, Matcher<GameEntity> kind) =>
        Contexts.sharedInstance.game.GetEntities(kind)
        .Where(unit => MathHelper.SmallerDistanceWithoutYAxis(
            unit.position.value, tower.position.value, tower.attackRange.value));

    internal static TakenDamageData FlameOf(GameEntity tower, float seconds)
    {
        var burn = tower.Inflicting(AttackElement.Fire, tower.attack.value * BurnRate, seconds);
        return new TakenDamageData(tower.attack.value, AttackType.Normal, tower, burn, SkillType.Normal, false);
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        foreach (var unit in InRange(entity, GameMatcher.PartyFaction))
            unit.TakeHit(FlameOf(entity, burnDuration));

        Finished();
    }
}

/// <summary>A wall that attacks to either side, at once and then on a timer. Value string: seconds between attacks.</summary>
public sealed class OilWallActionBehaviour : TargetedBehaviour
{
    private readonly float attackSpeed;
    private float countAttackSpeed;

    /// <param name="totalBehaviour">The rest of the ability's rows; the wall attacks by its own timer and reads none of them.</param>
    public OilWallActionBehaviour(
        GameEntity e, ITargetFinder? finder, string rawData, float delay, Dictionary<int, AbilityBehaviour> totalBehaviour)
        : base(e, finder, rawData, delay)
    {
        countAttackSpeed = attackSpeed = new ValuePieces(rawData).Float(0);
        needToUpdatePerFrame = true;
    }

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        countAttackSpeed = 0;
        var inFront = Vector3.Angle(owner.Facing(), target.position.value - owner.position.value) < 90;
        owner.firePoint.value[0].LocalRotation = Quaternion.Euler(0, inFront ? 0 : 180, 0);
        owner.ReplaceAnimation(inFront ? "Attack" : "Attack2", 1, 0);
        owner.Raise(TriggerName.OnStartNormalAttack);
        Finished();
    }

    protected override bool BreakConditionChecker(GameEntity entity) => !EntityHelper.CheckEntityActive(entity);

    protected override void OnActiveUpdate(GameEntity entity)
    {
        countAttackSpeed += Time.DeltaTime;
        if (countAttackSpeed > attackSpeed)
            ActOnTargets(entity);
    }
}
