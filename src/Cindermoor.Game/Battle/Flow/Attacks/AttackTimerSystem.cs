namespace Vexhollow.Devevez;

/// <summary>Advances the attack clocks.</summary>
public class AttackTimerSystem : IExecuteSystem
{
    private const float ClockLimit = 100;

    private readonly Group<GameEntity> _attackTimerGroup;

    public AttackTimerSystem(Contexts contexts)
        : this(contexts, GameMatcher.AttackTimer)
    {
    }

    protected AttackTimerSystem(Contexts contexts, Matcher<GameEntity> units) =>
        _attackTimerGroup = contexts.game.GetGroup(units);

    public void Execute()
    {
        foreach (var unit in _attackTimerGroup)
        {
            if (unit.attackTimer.currentAttackingTime < ClockLimit)
                unit.attackTimer.currentAttackingTime += Time.DeltaTime;
        }
    }
}

/// <summary>In a match-3 battle a clock runs only during an attack, and not while the unit runs up to its target.</summary>
// Running every clock, as the real-time loop does, would let a hit land while its unit is still running up to the target.
public sealed class Matcher3AttackTimerSystem(Contexts contexts) : AttackTimerSystem(
    contexts, GameMatcher.AllOf(GameMatcher.AttackTimer, GameMatcher.InAttackProgress).NoneOf(GameMatcher.Moving));

/// <summary>Would count the attack delays down; it does nothing.</summary>
public sealed class AttackDelaySystem : IExecuteSystem
{
    public void Execute()
    {
    }
}
