namespace Vexhollow.Devevez;

/// <summary>Reworks the amount of one hit, and nothing else, ahead of its delivery.</summary>
public interface IDamageCalculateFeature
{
    void CalculateDamage(GameEntity target, TakenDamageData data);
}

/// <summary>
/// The damage pipeline: at the end of a frame it turns the queued hits into lost HP. As a service it runs the steps that
/// decide an amount on a single hit, so that a volley can be planned before it is fired.
/// </summary>
public sealed class DamageCalculateFeatures : Feature, IDamageCalculateFeature
{
    private readonly List<IDamageCalculateFeature> calculateDamageFeature;

    public DamageCalculateFeatures(Contexts contexts)
        : base("Damage calculate systems")
    {
        Add(new RevivingClearAttackSystem(contexts));
        Add(new DealMoreDamageWhenTargetHasBurnSystem(contexts));
        Add(new ElementWheelDamageSystem(contexts));
        Add(new CalculateTotalDamageWillBeTaken(contexts));
        Add(new EvadeSystem(contexts));
        Add(new BlockSystem(contexts));
        Add(new DamageReflectionSystem(contexts));
        Add(new ThornDamageSystem(contexts));
        Add(new ShieldDefenseSystem(contexts));
        Add(new ApplyEffectSystem(contexts));
        Add(new InvulnerabilityDamageSystem(contexts));
        Add(new LifeStealSystem(contexts));
        Add(new DamageBuffBaseOnPositionSystem(contexts));
        Add(new BonusDamageBaseOnDeadHeroSystem(contexts));
        Add(new SplitTakenDamageToAlliesSystem(contexts));
        Add(new ReflectionDealDamageSystem(contexts));
        Add(new TakenDamageSystem(contexts));

        calculateDamageFeature = [.. Systems.OfType<IDamageCalculateFeature>()];
        ServiceLocator.Replace<IDamageCalculateFeature>(this);
    }

    public void CalculateDamage(GameEntity target, TakenDamageData data)
    {
        foreach (var step in calculateDamageFeature)
            step.CalculateDamage(target, data);
    }

    public override void TearDown()
    {
        base.TearDown();
        ServiceLocator.Withdraw<IDamageCalculateFeature>(this);
    }
}
