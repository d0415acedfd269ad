namespace Vexhollow.Devevez;

/// <summary>
/// Makes a projectile at one of the caster's fire points and completes with it once its object has arrived. The action that is
/// chained to this one decides how it flies.
/// </summary>
public abstract class ProjectileLaunchBehaviour : BaseBehaviourAction
{
    protected int firePointIndex;

    protected readonly string projectileAssetPath;
    protected readonly string projectileBundle;

    private readonly SkillEffect? template;

    /// <param name="preload">Whether a battle starts to load the template now, so that the first shot does not wait.</param>
    protected ProjectileLaunchBehaviour(GameEntity e, ITargetFinder? finder, string path, string bundle, float delay, bool preload)
        : base(e, finder, delay)
    {
        (projectileAssetPath, projectileBundle) = (path, bundle);
        template = new SkillEffect(bundle, path, preload);
    }

    /// <summary>An action without a template, that fires nothing.</summary>
    protected ProjectileLaunchBehaviour(GameEntity e, ITargetFinder? finder, float delay)
        : base(e, finder, delay)
    {
        (projectileAssetPath, projectileBundle) = ("", "");
    }

    /// <summary>An action without a template, that fires nothing.</summary>
    protected ProjectileLaunchBehaviour(GameEntity e)
        : base(e)
    {
        (projectileAssetPath, projectileBundle) = ("", "");
    }

    /// <summary>Fills the placeholders of an asset name, unless the ability has no element, as that of a rune.</summary>
    internal static string AssetName(string name, GameEntity owner, int abilityId) =>
        owner.AbilityAt(abilityId) is { element: not ElementType.None } ability ? AbilityPlaceholders.Fill(name, ability) : name;

    protected static GameEntity NewProjectile(GameEntity owner)
    {
        var projectile = Contexts.sharedInstance.game.CreateEntity();
        projectile.AddOwner(owner);
        projectile.isProjectile = true;
        return projectile;
    }

    protected static bool CanTurn(GameEntity caster, GameEntity target) =>
        EntityHelper.CheckEntityActive(target) && target != caster && target.hasPosition && !caster.isStatic;

    protected GameEntity NewDamageProjectile(GameEntity owner, AttackElementData effect, float attackRate, float flatAttack)
    {
        var hit = owner.PlannedHit(SkillType) ?? MathHelper.CaculateTotalAttack(owner, effect, SkillType, attackRate, flatAttack);
        owner.ApplySkillBuff(hit, SkillType);
        var projectile = NewProjectile(owner);
        projectile.AddProjectileAttackMeta(hit, owner.attack.value);
        return projectile;
    }

    protected void Launch(GameEntity projectile, GameEntity? target, int pointIndex)
    {
        var owner = projectile.owner.value;
        EnsureFirePoints(owner);

        // A caster whose model is still loading has no fire point yet: reading one would throw, so it fires from where it stands.
        var point = SkillEffect.FirePointOf(owner, pointIndex);
        var start = point?.Position ?? owner.position.value;
        projectile.AddPosition(start);
        projectile.AddPrePosition(start);
        projectile.AddAssetPath(projectileAssetPath);
        if (target is not null)
            projectile.AddTarget(target);

        var heading = point?.Rotation ?? owner.rotation.value;
        template?.SpawnOrNothing(start, view =>
        {
            if (view is not null)
                Arrived(projectile, view, pointIndex, heading);
        });
    }

    private static void EnsureFirePoints(GameEntity owner)
    {
        if (!owner.hasFirePoint && owner.hasTowerRoofTop)
            owner.AddFirePoint(owner.towerRoofTop.roofTop.firePoint);

        if (!owner.hasFirePoint && owner.hasView)
            owner.AddFirePoint([owner.view.value.Transform]);
    }

    private void Arrived(GameEntity projectile, SceneObject view, int pointIndex, Quaternion heading)
    {
        // A straight shot whose lifetime ran out before its object came is destroyed: adding a view to it would throw.
        if (!projectile.IsEnabled)
        {
            ObjectPool.Recycle(view);
            return;
        }

        GameEntityService.LinkEntityAndManagement(view, projectile, Contexts.sharedInstance.game);
        // The heading is read on arrival: a late template takes the fire point's turn since the launch.
        var owner = projectile.owner.value;
        var point = owner.IsEnabled ? SkillEffect.FirePointOf(owner, pointIndex) : null;
        if (projectile.hasProjectileAttackMeta)
            view.Transform.Rotation = point?.Rotation ?? heading;

        projectile.AddView(view);
        FinishWith(new EntityBehaviourResult(projectile));
    }
}
