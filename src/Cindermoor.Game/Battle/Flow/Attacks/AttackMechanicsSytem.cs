namespace Vexhollow.Devevez;

/// <summary>The attack loop of the real-time mode, in which units start their attacks by the clock.</summary>
public sealed class AttackMechanicsSytem(Contexts contexts) : BaseAttackMechanicsSystem(contexts)
{
    private readonly Group<GameEntity> attackingEntity1 = contexts.game.GetGroup(GameMatcher
        .AllOf(GameMatcher.Target, GameMatcher.AttackMechanics, GameMatcher.TargetInAttackRange, GameMatcher.AttackTimer)
        .NoneOf(
            GameMatcher.SkillEntity, GameMatcher.UncontrolledMovement, GameMatcher.InAttackProgress, GameMatcher.Camouflage,
            GameMatcher.StunAttack, GameMatcher.Forming, GameMatcher.Destroyed));

    // A hit of the real-time battle is worth as much as a single gem of the board, since no match feeds it: with no number,
    // the abilities that take their power from the hit (a thrown weapon, damage by its input) would do nothing.
    private static readonly NumberBehaviourResult OneCharge = new(1);

    public override void Execute()
    {
        foreach (var unit in attackingEntity1.Concat(attackingEntity2).ToList())
        {
            if (IsRested(unit) && !unit.isInAttackProgress)
                Start(unit);

            if (IsHitDue(unit))
                Hit(unit, OneCharge);

            if (IsAnimationOver(unit))
            {
                Finish(unit);
                UnlockEnemy(unit);
            }

            if (IsRested(unit))
            {
                unit.Raise(TriggerName.OnWaitForTheNextAttack);
                unit.attackMechanics.waitForTheNextAttack.Execute(unit);
            }
        }
    }

    private static bool IsRested(GameEntity unit) => unit.attackTimer.IsCoolDownCompleted() && !unit.isWillDealCriticalDamage;

    private static void Start(GameEntity unit)
    {
        // Nothing else marks a real-time attack as under way, and without the mark its hit would never land.
        unit.isInAttackProgress = true;
        unit.Raise(TriggerName.OnAbleToStartNewAttack);
        unit.attackMechanics.attackStart.Execute(unit);
        LockEnemy(unit);
        unit.attackTimer.ResetTimer();
    }

    public static void LockEnemy(GameEntity unit)
    {
        if (unit is { isEnemy: true, hasGameAgent: true } && !unit.gameAgent.IsLocked())
            unit.gameAgent.LockAgent();
    }

    public static void UnlockEnemy(GameEntity unit)
    {
        if (unit is { isEnemy: true, hasGameAgent: true } && unit.gameAgent.IsLocked())
            unit.gameAgent.UnlockAgent();
    }
}
