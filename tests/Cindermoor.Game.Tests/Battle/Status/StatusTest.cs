namespace Cindermoor.Game.Tests;

/// <summary>A battle with one unit a side that runs the real battle's damage and status systems, in their real order.</summary>
public abstract class StatusTest : BattleTest
{
    protected StatusTest()
    {
        Run([.. new Match3NormalSystems(Contexts).Systems.Where(IsAboutEffects)]);
        Unit = Hero(element: ElementType.None);
        Foe = Enemy(element: ElementType.None);
    }

    protected GameEntity Unit { get; }

    protected GameEntity Foe { get; }

    protected static string NamesOn(GameEntity unit) => string.Join(' ', unit.Records().Select(record => record.name));

    /// <summary>Runs actions written as "Name value; Name value". By default the foe casts them on the unit.</summary>
    protected List<object?> Apply(string actions, GameEntity? target = null, GameEntity? caster = null)
    {
        List<object?> completions = [];
        foreach (var words in actions.Split("; ").Select(action => action.Split(' ')))
        {
            var name = Enum.Parse<BehaviourName>(words[0]);
            completions = Act(caster ?? Foe, name, words.ElementAtOrDefault(1) ?? "", target ?? Unit);
            Host.Step(3);
        }

        return completions;
    }

    protected void Strike(AttackElement element, float value, float duration)
    {
        var hit = new TakenDamageData { attacker = Foe, AttackElementData = new(element, value, duration, 0) };
        Unit.processTakedDamage.Attacked(Unit, hit);
        Host.Step(3);
    }

    /// <summary>Queues a plain hit of the foe on the unit.</summary>
    protected void Hit(float damage) => Unit.processTakedDamage.Attacked(Unit, Foe, damage);

    private static bool IsAboutEffects(ISystem system) => system
        is DamageCalculateFeatures or GameEffectSystems or EffectChangeSystem or TurnTickSystem or FrameTickSystem
        or RevertStatSystem or HPReactiveSystem;
}
