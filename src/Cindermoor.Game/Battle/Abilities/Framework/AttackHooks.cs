namespace Vexhollow.Devevez;

// What an attack does is carried by the attack triggers, so the commands that fill a character's slots have no work of their own.
public sealed class NormalOnAttackStart : BaseOnActionCommand;

public sealed class NormalOnAttackActive : BaseOnActionCommand
{
    /// <summary>The damage of a normal attack is dealt by its triggers' actions, not here.</summary>
    public static void DealDamageToTheTarget(GameEntity attacker)
    {
    }
}

public sealed class RangerOnAttackActive : BaseOnActionCommand;

public sealed class NormalOnAttackFinished : DoNothingCommand;

public sealed class NormalOnWaitForTheNextAttack : DoNothingCommand;
