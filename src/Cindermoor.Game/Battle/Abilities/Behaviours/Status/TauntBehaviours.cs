/*
 * Marks a target as taunting for the duration in the value string, restarting the effect if the
 * target already has it. The area variant changes nothing on its target and only reports
 * completion.
 */
namespace Vexhollow.Devevez;

/// <summary>The target draws the attacks of the other side for some turns.</summary>
public sealed class TauntAndBlindEnemyBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    private readonly float duration = new ValuePieces(rawData).Float(0);

    /// <summary>
    /// Credits the owner here and not in ActOn, so the count grows by one for the activation,
    /// however many targets follow.
    /// </summary>
    protected override void ProcessBeforeActive(GameEntity owner) => owner.IncreaseCountEffectHeroCasted(1);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        if (target.hasTauntAndBlindEffect)
        {
            Log.Error($"UpdateTimeNewTaunt: {target.CreationIndex}");
            // Restarts the existing component in place, since adding a second would throw. A taunt
            // at 3 of 4 seconds that gets a new duration of 2 stands at 0 of 2.
            target.tauntAndBlindEffect.currentTime = 0;
            target.tauntAndBlindEffect.totalTime = duration;
        }
        else
        {
            Log.Error($"AddNewTaunt: {target.CreationIndex}");
            target.AddTauntAndBlindEffect(0, new DoNothingEntityCommand(), new DoNothingEntityCommand(), duration);
        }

        Finished();
    }
}

/// <summary>No row builds it; it only completes.</summary>
public sealed class TauntAndBlindAOEEnemyBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : LivingCasterBehaviour(e, finder, rawData, delay)
{
    protected override void ActOn(GameEntity owner, GameEntity target) =>
        Finished();
}
