/*
 * Spawns a configured effect at a point handed over by an earlier step, such as a squad's centre,
 * and records it for the owner. The target decides only whether the effect is flipped.
 */
namespace Vexhollow.Devevez;

/// <summary>Plays an effect at the position that the trigger carries. Value string: effect, bundle and optional flip.</summary>
public sealed class ActiveEffectAtPositionBehaviour : BaseBehaviourAction
{
    private readonly SkillEffect effect;
    private readonly bool isFlip;

    public ActiveEffectAtPositionBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, delay)
    {
        var pieces = new ValuePieces(rawData);
        isFlip = pieces.Flag(2, false);
        effect = new SkillEffect(bundle: pieces.Text(1), name: pieces.Text(0));
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        // Without a position in the data nothing is spawned and the action does not complete.
        if (data is not Vector3BehaviourResult position)
            return;

        effect.Spawn(position.value, spawned =>
        {
            if (isFlip && target is { isEnemy: true })
            {
                // Only for an enemy target: a half turn about the vertical axis, with the Y and Z
                // scales mirrored.
                spawned.Transform.Rotation = Quaternion.Euler(0, 180, 0);
                spawned.Transform.LocalScale = new Vector3(1, -1, -1);
            }

            SkillEffect.Record(entity, spawned);
        });
        Finished();
    }
}
