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
    public readonly IndicatorType type;
    public readonly bool isDrawFromBehaviourTarget;
    public readonly bool isDrawFromFoundTarget;
    public readonly bool isDrawFromPointer;

    private readonly string name;
    private readonly float radius;
    private GameEntity? lastTarget;
    private GameEntity? skillEntity;
    private SceneObject? indicator;

    public DrawSkillIndicatorBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, delay)
    {
        var pieces = new ValuePieces(rawData);
        name = pieces.Text(0);
        radius = pieces.Float(1);
        type = pieces.Enum<IndicatorType>(2);
        var drawMode = pieces.Int(3);
        isDrawFromBehaviourTarget = drawMode == 1;
        isDrawFromFoundTarget = drawMode == 2;
        isDrawFromPointer = drawMode == 3;
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (!EntityHelper.CheckEntityActive(target))
        {
            indicator.OrNull()?.SetActive(false);
            lastTarget = null;
        }
        else
        {
            // A delayed step may come after the cast has ended; the indicator then hides itself.
            var cast = entity.hasSkillEntity ? entity.skillEntity.value : null;
            skillEntity = isDrawFromPointer ? target : cast;
            if (isDrawFromFoundTarget && target == lastTarget)
                return;

            Show(target);
            lastTarget = target;
        }
    }

    private void Show(GameEntity target)
    {
        var wasShown = indicator.Exists() && indicator.ActiveSelf;
        indicator =
            indicator.OrNull() ?? ObjectPool.Spawn(name, isDrawFromPointer ? target.onDrag.value : target.position.value);
        if (indicator is null)
            return;

        indicator.Transform.LocalScale = new Vector3(radius);
        if (!wasShown && indicator.GetComponent<SkillEntityLink>() is { } link)
            (link.skillEntity, link.linkedEntity) = (skillEntity, target);

        indicator.SetActive(true);
    }
}
