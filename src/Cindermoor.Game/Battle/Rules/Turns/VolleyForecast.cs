namespace Vexhollow.Devevez;

/// <summary>
/// Plans one volley of normal attacks, so that none is wasted on a target that the earlier ones will have killed.
/// </summary>
public sealed class VolleyForecast(GameEntity[] targets)
{
    private readonly Dictionary<GameEntity, EnemyState> states = [];

    /// <summary>
    /// Works out the attacker's hit and leaves it on the attacker, moving it on from a doomed target first. With nobody left to
    /// move to, it keeps its target and its hit is worked out on delivery.
    /// </summary>
    public void Plan(GameEntity attacker, float amount)
    {
        var target = attacker.target.value;
        if (StateOf(target).isDead)
        {
            if (targets.Where(unit => !StateOf(unit).isDead).MinBy(SlotOf) is not { } next)
                return;

            attacker.ReplaceTarget(target = next);
        }

        var hit = new TakenDamageData(amount, AttackType.Normal, attacker, new(), SkillType.Normal, preProcess: true);
        ServiceLocator.Get<IDamageCalculateFeature>().CalculateDamage(target, hit);
        StateOf(target).DealDamage(hit);
        attacker.ReplacePreprocessTakenDamage(hit);
    }

    private static int SlotOf(GameEntity unit) => unit.hasSquadIndex ? unit.squadIndex.value : int.MaxValue;

    private EnemyState StateOf(GameEntity unit) =>
        states.TryGetValue(unit, out var state) ? state : states[unit] = EnemyState.Of(unit);
}
