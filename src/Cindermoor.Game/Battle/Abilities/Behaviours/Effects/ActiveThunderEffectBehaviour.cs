namespace Vexhollow.Devevez;

/// <summary>Draws a beam from the owner's fire point to the target. Value string: effect, fire point, attached, bundle.</summary>
public sealed class ActiveThunderEffectBehaviour : BaseBehaviourAction
{
    private readonly SkillEffect effect;
    private readonly int isUseFirePoint;
    private readonly bool isChildOfActivePoint;

    public ActiveThunderEffectBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, delay)
    {
        var pieces = new ValuePieces(rawData);
        isUseFirePoint = pieces.Int(1);
        isChildOfActivePoint = pieces.Flag(2);
        effect = new SkillEffect(bundle: pieces.Text(3), name: pieces.Text(0));
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (target is null)
            return;

        if (SkillEffect.FirePointOf(entity, isUseFirePoint) is { } firePoint)
            effect.Spawn(firePoint.Position, beam => Stretch(beam, firePoint, target));

        Finished();
    }

    private void Stretch(SceneObject beam, Transform firePoint, GameEntity target)
    {
        // A target released while the beam loaded has no position left, and reading it would throw.
        if (target.hasPosition)
        {
            var end = target.position.value + Vector3.UnitY * (2 * target.RadiusOr(0.5f));
            beam.GetComponent<IThunder>()?.Active(firePoint.Position, end);
            if (isChildOfActivePoint)
                beam.Transform.SetParent(firePoint);
        }

        SkillEffect.Record(entity, beam);
    }
}
