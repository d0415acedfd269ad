/*
 * Changes how a target looks, either by switching a part of its model or by tinting its skin. Both
 * behaviours keep state between runs: the first holds on to the part it found, the second
 * remembers whom it tinted and the colour to give back.
 */
namespace Vexhollow.Devevez;

/// <summary>Shows or hides a part of the target's model. Value string: path, 1 to show and, optionally, particle speed.</summary>
public sealed class SetActiveObjectBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : LivingCasterBehaviour(e, finder, rawData, delay)
{
    /// <summary>
    /// A marker, not a real speed: it is also the default when the third piece is left out.
    /// </summary>
    private const float AsFastAsAttacks = -1;

    private readonly string objectName = new ValuePieces(rawData).Text(0);
    private readonly bool state = new ValuePieces(rawData).Float(1) == 1;
    private readonly float playbackSpeed = new ValuePieces(rawData).Float(2, AsFastAsAttacks);
    private SceneObject? obj;

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        // A found part is kept for later runs; a search that found nothing leaves null, so the
        // next run searches again.
        if (obj is null)
            obj = target.view.value.Transform.Find(objectName)?.Object;

        if (obj.Exists())
        {
            // The speed is set before the part is switched on, and only when showing it. A part
            // without particles is just switched.
            if (state && obj.GetComponent<ParticleSystem>() is { } particles)
                particles.SimulationSpeed = SpeedFor(target);

            obj.SetActive(state);
        }

        Finished();
    }

    /// <summary>
    /// A written 2 gives 2; a written -1 gives the target's attack speed, or 1 if it has none.
    /// </summary>
    private float SpeedFor(GameEntity target) =>
        playbackSpeed != AsFastAsAttacks ? playbackSpeed : target.hasAttackSpeed ? target.attackSpeed.value : 1;
}

/// <summary>
/// Keeps its latest target tinted, and never completes. Value string: colour property, red, green, blue, alpha.
/// </summary>
public sealed class SetTargetColorBehaviour : BaseBehaviourAction
{
    private readonly string colorName;
    private readonly Color color;
    private GameEntity? lastTarget;
    private Color lastColor;

    public SetTargetColorBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, delay)
    {
        var pieces = ValuePieces.WithoutEmpty(rawData);
        colorName = pieces.Text(0);
        color = new Color(pieces.Float(1), pieces.Float(2), pieces.Float(3), pieces.Float(4));
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        // Tinting the same target twice would read the tint back as its own colour and lose the
        // real one.
        if (target == lastTarget)
            return;
        if (EntityHelper.CheckEntityActive(lastTarget))
            MaterialHelper.SetSkinMeshColor(lastTarget, colorName, lastColor);

        // With no active target, the old one has just been restored and nothing is remembered, so
        // a later target starts afresh.
        lastTarget = EntityHelper.CheckEntityActive(target) ? target : null;
        if (lastTarget is null)
            return;

        // Must be read before the tint is set, as this is the colour given back when the target
        // changes.
        lastColor = MaterialHelper.GetSkinMeshColor(lastTarget, colorName);
        MaterialHelper.SetSkinMeshColor(lastTarget, colorName, color);
    }
}
