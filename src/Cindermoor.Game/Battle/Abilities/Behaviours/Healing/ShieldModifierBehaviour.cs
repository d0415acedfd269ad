namespace Vexhollow.Devevez;

/// <summary>Gives a shield, and arms other rows of its ability to run on the bearer when the shield breaks.</summary>
public class ShieldModifierBehaviour : BaseBehaviourAction
{
    protected float cacheCharge;

    /// <summary>The rows to run when the shield breaks, as written, found among the ability's rows or not.</summary>
    public readonly int[] idDestroyEffects;

    public float duration;
    public string shieldEffectResourcePath = "";
    public string shieldEffectBundle = "";

    private readonly ScaledAmount amount;
    private readonly Dictionary<int, AbilityBehaviour> totalBehaviours;
    private readonly AbilityBehaviour[] destroyShieldEffects;

    /// <summary>The new shield adds to the old one instead of competing with it.</summary>
    private readonly bool isWaitForUpdate;

    public ShieldModifierBehaviour(
        GameEntity e, ITargetFinder? finder, string rawData, float delay, Dictionary<int, AbilityBehaviour> totalBehaviours)
        : base(e, finder, rawData, delay)
    {
        var pieces = new ValuePieces(rawData);
        this.totalBehaviours = totalBehaviours;
        amount = new ScaledAmount(pieces, perChargeIndex: 7);
        idDestroyEffects = [.. pieces.Ints(10)];
        destroyShieldEffects = [.. idDestroyEffects.Where(totalBehaviours.ContainsKey).Select(row => totalBehaviours[row])];
        isWaitForUpdate = pieces.Flag(11, false);
    }

    protected override void ProcessBeforeActive(GameEntity owner) => cacheCharge = amount.isUseCharge ? GetCharge(owner) : 0;

    /// <summary>Takes every shield off the unit, leaving its points at 0 without announcing the change.</summary>
    public static void ClearAllShieldEffect(GameEntity unit)
    {
        if (unit.hasStatModifier)
            unit.statModifier.stats.RemoveAll(stat => stat.targetType == StatsType.Shield);
        if (unit.hasHeroStatusEffect)
            unit.heroStatusEffect.RemoveAllHeroStatusEffect(HeroStatusEffectComponent.SHIELD_UP, unit);
        if (unit.hasShield)
            unit.shield.value = 0;
    }

    /// <summary>Starts the length of every shield on the unit again.</summary>
    public static void UpdateShieldDuration(GameEntity unit)
    {
        if (!unit.hasStatModifier)
            return;

        foreach (var shield in unit.statModifier.stats.Where(stat => stat.targetType == StatsType.Shield))
            shield.currentTime = 0;
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        // A unit that has left the battle has no components left: giving it a shield would throw.
        if (target is { IsEnabled: true })
            Shield(entity, target);

        Finished();
    }

    private void Shield(GameEntity owner, GameEntity target)
    {
        ShieldModifier(owner, target);
        AddDestroyShieldEffectToTarget(owner, target);
        if (owner.hasHero)
        {
            var given = owner.hasHeroCountOfShieldInAGame ? owner.heroCountOfShieldInAGame.value : 0;
            owner.ReplaceHeroCountOfShieldInAGame(given + 1);
            Contexts.sharedInstance.game.isFlagUpdateBattleAchievement = true;
        }
    }

    private void ShieldModifier(GameEntity caster, GameEntity target)
    {
        var charges = amount.isUseCharge ? cacheCharge : 0;
        var points = amount.For(caster, target, charges);
        var old = target.GetSourceStatValue(StatsType.Shield);
        if (isWaitForUpdate)
            points += old;
        else if (points < old)
            return;

        var turns = amount.durationTime > 0 ? amount.Duration(charges) : StatusRecords.Endless;
        var source = amount.SourceOf(caster, target);
        var shield = new StatModifierData(source, StatsType.Shield, amount.sourceStatType, points, 0, turns);
        ClearAllShieldEffect(target);
        StatModifierComponent.Of(target).AddStatModifier(target, shield, isHeroStatusEffect: true, caster, stackable: false);
        if (isWaitForUpdate)
            UpdateShieldDuration(target);
    }

    private void AddDestroyShieldEffectToTarget(GameEntity caster, GameEntity bearer)
    {
        foreach (var row in destroyShieldEffects)
        {
            var opponents = Sides.Opposing(caster.faction.faction);
            var services = ServiceLocator.Get<EntityServices>();
            var action = services.CreateAction(row, bearer, opponents, abilityId, totalBehaviours, SkillType);
            bearer.onShieldDestroyTrigger.Subscribe(action, bearer);
        }
    }
}
