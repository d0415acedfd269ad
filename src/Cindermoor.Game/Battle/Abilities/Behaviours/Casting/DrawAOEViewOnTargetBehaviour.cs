namespace Vexhollow.Devevez;

public enum TargetNullProcessType
{
    Nothing = 0,
    SelfForward = 1,
    Self = 2,
}

/// <summary>
/// Marks where a skill would land, until the skill button clears the caster's markers. It never completes.
/// Value string: marker, bundle, scale, what to mark when there is no target.
/// </summary>
public sealed class DrawAOEViewOnTargetBehaviour : BaseBehaviourAction
{
    private readonly string assetPath;
    private readonly string assetBundle;
    private readonly float range;
    private readonly TargetNullProcessType _nullProcessType;

    public DrawAOEViewOnTargetBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, delay)
    {
        var pieces = new ValuePieces(rawData);
        assetPath = pieces.Text(0);
        assetBundle = pieces.Text(1);
        range = pieces.Float(2);
        _nullProcessType = pieces.Enum<TargetNullProcessType>(3);
    }

    /// <summary>An action with no marker to show, for a caster set up in code.</summary>
    public DrawAOEViewOnTargetBehaviour(GameEntity e, ITargetFinder? target, float delay)
        : base(e, target, delay)
    {
        (assetPath, assetBundle) = ("", "");
    }

    public DrawAOEViewOnTargetBehaviour(GameEntity e)
        : this(e, null, 0)
    {
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (EntityHelper.CheckEntityActive(target))
            Draw(target, fixedPoint: null);
        else if (_nullProcessType == TargetNullProcessType.Self)
            Draw(entity, fixedPoint: null);
        else if (_nullProcessType == TargetNullProcessType.SelfForward)
            Draw(entity, entity.position.value + entity.Facing() * entity.attackRange.value);
    }

    private void Draw(GameEntity host, Vector3? fixedPoint)
    {
        var holder = host.hasView ? host.view.value.Transform : null;
        var source = entity.position.value;
        var point = fixedPoint ?? host.position.value;
        var hadHolder = holder is not null;
        ObjectPool.Spawn(assetBundle, assetPath, source, Arrived, autoUnload: true, isODB: true);

        void Arrived(SceneObject? marker)
        {
            if (!marker.Exists())
                return;

            // Hung under a model gone back to the pool, a marker would ride along on whatever unit takes that model next.
            if (!EntityHelper.CheckEntityActive(entity) || entity.isMarkHideSkillPointersGameObject || (hadHolder && !holder.Exists()))
            {
                ObjectPool.Recycle(marker);
                return;
            }

            var placed = fixedPoint is null && holder.Exists() ? holder.Position : point;
            marker.GetComponent<ISkillPointerView>()?.UpdateView(holder, source, placed, range);
            if (!entity.hasSkillPointersGameObject)
                entity.AddSkillPointersGameObject([]);

            entity.skillPointersGameObject.value.Add(marker);
        }
    }
}
