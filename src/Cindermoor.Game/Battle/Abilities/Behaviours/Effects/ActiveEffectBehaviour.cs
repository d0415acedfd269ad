namespace Vexhollow.Devevez;

/// <summary>
/// Plays an effect on the target, or on the owner when there is none, and completes without waiting for it.
/// Value string: effect, fire point (-1 for none), on the ground, attached, bundle and, optionally, scaled with its point.
/// </summary>
public class ActiveEffectBehaviour : BaseBehaviourAction
{
    protected int isUseFirePoint;

    private readonly SkillEffect effect;
    private readonly bool isActiveOnPlane;
    private readonly bool isChildOfActivePoint;
    private readonly bool isScaleBaseParent;

    public ActiveEffectBehaviour(GameEntity e, ITargetFinder? finder, string rawData, int abilityId, float delay)
        : base(e, finder, delay)
    {
        var pieces = new ValuePieces(rawData);
        isUseFirePoint = pieces.Int(1);
        isActiveOnPlane = pieces.Flag(2);
        isChildOfActivePoint = pieces.Flag(3);
        isScaleBaseParent = pieces.Flag(5, false);
        var name = pieces.Text(0);
        if (e.AbilityAt(abilityId) is { } ability)
        {
            AbilityPlaceholders.Remember(ability);
            name = AbilityPlaceholders.Fill(name, ability);
        }

        effect = new SkillEffect(AbilityPlaceholders.FillFromShared(pieces.Text(4)).ToLowerInvariant(), name);
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        var host = target ?? entity;
        if (SkillEffect.FirePointOf(host, isUseFirePoint) is { } firePoint)
            effect.Spawn(firePoint.Position, spawned => Arrived(host, firePoint, spawned));
        else if (host.hasPosition)
            effect.SpawnOrNothing(host.position.value, spawned => ArrivedAtPosition(host, spawned));

        Finished();
    }

    protected virtual void AfterActiveEffect(GameEntity host, Transform point, SceneObject spawned)
    {
        var placed = spawned.Transform;
        if (isChildOfActivePoint)
        {
            placed.SetParent(point);
            placed.LocalPosition = Vector3.Zero;
            placed.LocalRotation = Quaternion.Identity;
            placed.LocalScale = Vector3.One;
        }
        else
        {
            placed.Rotation = point.Rotation;
            placed.LocalScale = isScaleBaseParent ? point.WorldScale : Vector3.One;
        }

        if (isActiveOnPlane)
            placed.Position = placed.Position.WithY(0);
    }

    // At the unit's position a failed load stays silent; an effect that comes for a unit without a view is the one told.
    private void ArrivedAtPosition(GameEntity host, SceneObject? spawned)
    {
        if (spawned is null)
            return;

        if (host.hasView)
            Arrived(host, host.view.value.Transform, spawned);
        else
            effect.LogNotLoaded();
    }

    private void Arrived(GameEntity host, Transform point, SceneObject spawned)
    {
        AfterActiveEffect(host, point, spawned);
        if (host == entity)
            SkillEffect.Record(entity, spawned);
    }
}

/// <summary>Also draws the effect's particles to the target or, if a seventh piece says "Caster", to the caster.</summary>
public sealed class ActiveEffectWithTargetBehaviour(
    GameEntity e, ITargetFinder? finder, string rawData, int abilityId, float delay)
    : ActiveEffectBehaviour(e, finder, rawData, abilityId, delay)
{
    private readonly ModifyOrigin targetEffect = new ValuePieces(rawData).Enum(6, ModifyOrigin.Owner);

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (EntityHelper.CheckEntityActive(entity) && EntityHelper.CheckEntityActive(target))
            base.OnActive(entity, target);
    }

    protected override void AfterActiveEffect(GameEntity host, Transform point, SceneObject spawned)
    {
        // Each effect draws to its own target: one field for the action would turn an effect that loads late to a later target.
        var targetEntity = targetEffect == ModifyOrigin.Caster ? entity : host;
        if (EntityHelper.CheckEntityActive(targetEntity) && targetEntity.hasView)
        {
            foreach (var attractor in spawned.GetComponent<AttractorCollection>()?.attractors ?? [])
                attractor.target = targetEntity.view.value.Transform;
        }

        base.AfterActiveEffect(host, point, spawned);
    }
}
