namespace Vexhollow.Devevez;

/// <summary>Flies thrown units and sets them on their feet again. It keeps to physics steps however often it is run.</summary>
public sealed class BallisticMotionMoveEntitySystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> thrown =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.BallisticMotion).NoneOf(GameMatcher.Destroyed));

    private float unspent;

    public void Execute()
    {
        for (unspent += Time.DeltaTime; unspent >= Time.FixedDeltaTime; unspent -= Time.FixedDeltaTime)
        {
            foreach (var unit in thrown)
                Step(unit);
        }
    }

    private static void Step(GameEntity unit)
    {
        if (unit.hasKnockBackEffect)
            unit.knockBackEffect.value = Vector3.Zero;

        var motion = unit.ballisticMotion;
        var position = unit.position.value;
        var next = ProjectileHelper.NextPosition(position, motion.lastPos, motion.impulse, motion.gravity, Time.FixedDeltaTime);
        (motion.lastPos, motion.impulse) = (position, Vector3.Zero);
        unit.ReplacePosition(next.WithY(Math.Max(next.Y, 0)));
        if (next.Y <= 0)
            Land(unit);
    }

    private static void Land(GameEntity unit)
    {
        unit.RemoveBallisticMotion();
        if (unit.hasGameAgent)
            unit.gameAgent.SetAgentPos(unit.position.value);

        unit.DropPath();
        unit.RemoveIfExisting(GameComponentsLookup.Target);
        unit.isForming = false;
        unit.isStunAttack = false;
        // Left without a target, a landed hero's matched gems would strike nobody until the player picked an enemy.
        unit.AimAgain();
    }
}
