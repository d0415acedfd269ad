namespace Vexhollow.Devevez;

public enum IndicatorType
{
    AroundArea = 0,
    DragArea = 1,
    Arrow = 2,
    SingleTarget = 3,
    None = 4,
}

/// <summary>
/// Shows its one indicator on the target or on the aim point, for as long as the cast lasts. It never completes.
/// Value string: template, scale, kind, what to draw from.
/// </summary>
public sealed class DrawSkillIndicatorBehaviour : BaseBehaviourAction
{
    private const int FromFoundTarget = 2;
    private const int FromPointer = 3;

    private readonly string name;
    private readonly float radius;
    private readonly int drawMode;
    private GameEntity? lastTarget;
    private SceneObject? indicator;

    public DrawSkillIndicatorBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, delay)
    {
        var pieces = new ValuePieces(rawData);
        name = pieces.Text(0);
        radius = pieces.Float(1);
        type = pieces.Enum<IndicatorType>(2);
        drawMode = pieces.Int(3);
    }

    internal IndicatorType type { get; }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (!EntityHelper.CheckEntityActive(target))
        {
            indicator.OrNull()?.SetActive(false);
            lastTarget = null;
        }
        else if (drawMode != FromFoundTarget || target != lastTarget)
        {
            // A delayed step may come after the cast has ended; the indicator then hides itself.
            var cast = entity.hasSkillEntity ? entity.skillEntity.value : null;
            Show(target, skillEntity: drawMode == FromPointer ? target : cast);
            lastTarget = target;
        }
    }

    private void Show(GameEntity target, GameEntity? skillEntity)
    {
        var wasShown = indicator.Exists() && indicator.ActiveSelf;
        indicator =
            indicator.OrNull() ?? ObjectPool.Spawn(name, drawMode == FromPointer ? target.onDrag.value : target.position.value);
        if (indicator is null)
            return;

        indicator.Transform.LocalScale = new Vector3(radius);
        if (!wasShown && indicator.GetComponent<SkillEntityLink>() is { } link)
            (link.skillEntity, link.linkedEntity) = (skillEntity, target);

        indicator.SetActive(true);
    }
}
