namespace Vexhollow.Devevez;

/// <summary>Small things that many actions do to a unit.</summary>
public static class UnitCommands
{
    /// <summary>The way that the unit's model looks or, until that has loaded, the way that it will.</summary>
    public static Vector3 Facing(this GameEntity unit) =>
        unit.hasView && unit.view.value.Exists() ? unit.view.value.Transform.Forward : unit.rotation.value * Vector3.Forward;

    /// <summary>Turns the unit about the vertical axis.</summary>
    public static void TurnTo(this GameEntity unit, Vector3 point)
    {
        var direction = (point - unit.position.value).WithY(0);
        if (direction != Vector3.Zero)
            unit.ReplaceRotation(Quaternion.LookRotation(direction));
    }

    public static void PlayIdle(this GameEntity unit) => unit.ReplaceAnimation("Idle", 1, 0);

    public static void DropPath(this GameEntity unit)
    {
        unit.RemoveIfExisting(GameComponentsLookup.AgentPath);
        unit.RemoveIfExisting(GameComponentsLookup.Destination);
    }

    /// <summary>Queues a hit for the damage steps. Something that cannot be hurt ignores it.</summary>
    public static void TakeHit(this GameEntity victim, TakenDamageData hit)
    {
        if (victim.hasProcessTakedDamage)
            victim.processTakedDamage.Attacked(victim, hit);
    }

    /// <summary>The elemental part of a hit, with the attacker's knack for making it stick.</summary>
    public static AttackElementData Inflicting(this GameEntity attacker, AttackElement element, float value, float duration) =>
        new(element, value, duration, attacker.hasCauseStatusEffect ? attacker.causeStatusEffect.value : 0);

    public static float CriticalFactor(this GameEntity attacker) =>
        attacker.hasCriticalMultiplayer ? attacker.criticalMultiplayer.value / 100 : 1;

    /// <summary>The hit that was worked out when the turn's attacks were planned. Only a normal attack delivers it.</summary>
    public static TakenDamageData? PlannedHit(this GameEntity attacker, SkillType type) =>
        type == SkillType.Normal && attacker.hasPreprocessTakenDamage ? attacker.preprocessTakenDamage.value : null;

    public static void ApplySkillBuff(this GameEntity attacker, TakenDamageData hit, SkillType type)
    {
        if (type != SkillType.Active || !attacker.hasBuffActiveSkillDealDamage)
            return;

        var buff = attacker.buffActiveSkillDealDamage;
        hit.damage = hit.damage + buff.flatValue + hit.damage * buff.percentValue;
    }

    /// <summary>The position of the unit's current animation among the names, or the fallback when it is not there.</summary>
    public static int AnimationIndex(this GameEntity unit, string[] names, int fallback) =>
        unit.hasAnimation && Array.IndexOf(names, unit.animation.animationName) is >= 0 and var index ? index : fallback;
}
