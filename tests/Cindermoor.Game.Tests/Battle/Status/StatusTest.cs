namespace Cindermoor.Game.Tests;

/// <summary>A battle with one unit a side that runs every status system, each mirror after its countdown.</summary>
public abstract class StatusTest : BattleTest
{
    protected StatusTest()
    {
        var c = Contexts;
        Run(new GameEffectSystems(c), new ApplyEffectSystem(c), new ThornDamageSystem(c), new ReflectionDealDamageSystem(c));
        Run(new ThornCoolDownSystem(c), new ThornStatusEffectReactiveSystem(c));
        Run(new TauntAndBlindCooldownReactiveSystem(c), new TauntEffectReactiveSystem(c));
        Run(new ReflectDamageCoolDownReactiveSystem(c), new ReflectDamageReactiveSystem(c));
        Run(new ModifyDefenceByAttackerElementCoolDownReactiveSystem(c), new ModifyDefenceByAttackerElementReactiveSystem(c));
        Run(new ImmunedNegativeEffectCooldownReactiveSystem(c), new ImmunedNegativeEffectReactiveSystem(c));
        Run(new SplitTakenDamageToAlliesCooldownReactiveSystem(c), new SplitTakenDamageToAlliesEffectReactiveSystem(c));
        Run(new InvulnerabilityCooldownSystem(c), new InvulnerabilityReactiveSystem(c));
        Run(new UnTargetableCoolDownSystem(c), new StealthEffectReactiveSystem(c));
        Run(new SilenceCoolDownSystem(c), new SilenceEffectReactiveSystem(c));
        Run(new ConfuseEffectCoolDownSystem(c), new ConfuseEffectReactiveSystem(c));
        Run(new BuffActiveSkillDealDamageCoolDownSystem(c), new BuffActiveSkillEffectReactiveSystem(c));
        Run(new HealOverTurnCoolDownReactiveSystem(c), new HealOverTurnReactiveSystem(c));
        Run(new HealModifierCooldownReactiveSystem(c), new HealModifierReactiveSystem(c));
        Run(new TransferHealToThiefCoolDownReactiveSystem(c), new TransferHealToThiefEffectReactiveSystem(c));
        Run(new StunAttackEffectReactiveSystem(c), new FrozenEffectReactiveSystem(c), new BurnEffectReactiveSystem(c));
        Run(new BlockPositiveEffectCooldownReactiveSystem(c), new HeroStatusEffectCooldownSystem(c));
        Run(new CountHeroStatusEffectReactiveSystem(c), new ShieldReactiveSystem(c), new StunAttackReactiveSystem(c));
        Unit = Enlisted(Hero());
        Foe = Enlisted(Enemy());
        Run(Hits);
    }

    protected GameEntity Unit { get; }

    protected GameEntity Foe { get; }

    protected HitLog Hits { get; } = new();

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
        Hits.Attacked(Unit, hit);
        Host.Step(3);
    }

    private GameEntity Enlisted(GameEntity unit)
    {
        unit.ReplaceProcessTakedDamage(Hits);
        unit.ReplaceTakenDamage([]);
        return unit;
    }

    /// <summary>Stands in for the damage pipeline: it queues hits for a frame and then only notes them.</summary>
    protected sealed class HitLog : IProcessDamage, ICleanupSystem
    {
        public List<(GameEntity Victim, float Damage)> Taken { get; } = [];

        public void TakenDamage(GameEntity entity, TakenDamageData damageData) => Taken.Add((entity, damageData.damage));

        public void Attacked(GameEntity victim, GameEntity? attacker, float attackValue) =>
            Attacked(victim, new TakenDamageData { attacker = attacker, damage = attackValue });

        public void Attacked(GameEntity victim, TakenDamageData damageData)
        {
            victim.takenDamage.AddDamage(damageData);
            victim.isAttacked = true;
        }

        public void Cleanup()
        {
            foreach (var unit in Sides.Living(GameMatcher.TakenDamage))
            {
                unit.takenDamage.values.ForEach(hit => TakenDamage(unit, hit));
                unit.takenDamage.values.Clear();
            }
        }
    }
}
