namespace Vexhollow.Devevez;

/// <summary>
/// Fires a projectile that runs another action of the ability where it arrives.
/// Value string: template, bundle, fire point, the id of that action's row.
/// </summary>
public sealed class ProjectileBehaviour : ProjectileLaunchBehaviour
{
    public readonly int activeBehaviourIndex;

    public ProjectileBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : this(e, finder, new ValuePieces(rawData), delay)
    {
    }

    public ProjectileBehaviour(GameEntity e)
        : base(e)
    {
    }

    private ProjectileBehaviour(GameEntity e, ITargetFinder? finder, ValuePieces pieces, float delay)
        : base(e, finder, pieces.Text(0), pieces.Text(1), delay, preload: false)
    {
        firePointIndex = pieces.Int(2);
        activeBehaviourIndex = pieces.Int(3);
    }

    public IBehaviourAction? activeAction { get; set; }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (!EntityHelper.CheckEntityActive(entity))
            return;

        if (!EntityHelper.CheckEntityActive(target))
        {
            entity.AbilityAt(abilityId)?.ResetCooldown();
            return;
        }

        if (CanTurn(entity, target))
            entity.TurnTo(target.position.value);

        // Not a pooled component, which would come with the subscribers of an earlier projectile.
        var arrival = new OnProjectileActiveTrigger();
        if (activeAction is not null)
            arrival.Subscribe(activeAction, entity);

        var projectile = NewProjectile(entity);
        projectile.AddComponent(GameComponentsLookup.OnProjectileActiveTrigger, arrival);
        Launch(projectile, target, firePointIndex);
    }
}
