/*
 * Keeps the list of named status effects on a unit, with the duration and the source action of
 * each. Adding either stacks a second entry or merges with the one of the same name, and removal
 * goes by name or by source. The methods edit the list in place and then pass that same list to
 * ReplaceHeroStatusEffect on the entity, since editing the list alone would not go through the
 * entity. The entity passed in must therefore be the one that owns this component.
 */
namespace Vexhollow.Devevez;

[Game(179)]
public sealed class HeroStatusEffectComponent : IComponent
{
    /// <summary>
    /// Entries are matched by exact, case-sensitive comparison with these strings, so code that
    /// adds an effect and code that removes it must use the same constant. The text does not always
    /// follow the constant's name: MANAGEN_MODIFIER_UP is "ManaGeneration_Up".
    /// </summary>
    public const string ATTACK_DOWN = "Attack_Down";
    public const string ATTACK_UP = "Attack_Up";
    public const string ATTACKSPEED_DOWN = "AttackSpeed_Down";
    public const string ACCURACY_DOWN = "Accuracy_Down";
    public const string ACCURACY_UP = "Accuracy_Up";
    public const string ATTACKSPEED_UP = "AttackSpeed_Up";
    public const string BUFFTIME = "BuffTime";
    public const string BURN = "Burn";
    public const string CONFUSE = "Confuse";
    public const string CRITICALMULTI_DOWN = "CriticalMulti_Down";
    public const string CRITICALMULTI_UP = "CriticalMulti_Up";
    public const string CRITICALRATE_UP = "CriticalRate_Up";
    public const string CRITICALRATE_DOWN = "CriticalRate_Down";
    public const string DEFENSE_DOWN = "Defense_Down";
    public const string DEFENSE_UP = "Defense_Up";
    public const string FEAR = "Fear";
    public const string FROZEN = "Frozen";
    public const string HP = "HP";
    public const string INVULNERABLE = "Invulnerable";
    public const string MOVESPEED_DOWN = "MoveSpeed_Down";
    public const string MOVESPEED_UP = "MoveSpeed_Up";
    public const string POISONED = "Poisoned";
    public const string SILENCED = "Silenced";
    public const string SKILL_COOLDOWN = "Skill_Cooldown";
    public const string STEALTH = "Stealth";
    public const string THORN = "Thorn";
    public const string STUNT = "Stunt";
    public const string TAUNT = "Taunt";
    public const string BUFFSKILLDAMAGE = "BuffSkillDamage";
    public const string COLD = "Cold";
    public const string HEAL_OVER_TURN = "HealOverTurn";
    public const string LOSTHP_OVER_TURN = "LostHpOverTurn";
    public const string IMMUNED_NEGATIVE_EFFECT = "ImmunedNegativeEffect";
    public const string TRANSFER_HEAL = "TransferHeal";
    public const string SPLIT_TAKEN_DAMAGE_TO_ALLIES = "SplitTakenDamageToAllies";
    public const string HEALMODIFIER_UP = "HealModifier_Up";
    public const string HEALMODIFIER_DOWN = "HealModifier_Down";
    public const string MANAGEN_MODIFIER_UP = "ManaGeneration_Up";
    public const string MANAGEN_MODIFIER_DOWN = "ManaGeneration_Down";
    public const string ACCURACYRATE_DOWN = "AccuracyRate_Down";
    public const string ACCURACYRATE_UP = "AccuracyRate_Up";
    public const string REFLECTDAMAGE = "ReflectDamage";
    public const string SHIELD_UP = "Shield_Up";
    public const string MODIFYDEFENCEBYATTACKERELEMENT = "ModifyDefenceByAttackerElement";
    public const string ACTIVESKILLDEFENSE_UP = "ActiveSkillDefense_Up";
    public const string ACTIVESKILLDEFENSE_DOWN = "ActiveSkillDefense_Down";

    /// <summary>
    /// Marks an old entry that outlasts whatever duration a newcomer brings; without the special
    /// case, -1 would compare as shorter than a real duration.
    /// </summary>
    private const float Endless = -1;

    public List<StatusEffectData> value = null!;

    public void AddHeroStatusEffect(
        string effectName, float duration, GameEntity entity, IBuffOrDebuffBehaviourAction? sourceAction, bool stackable)
    {
        // Only the first entry of the name is merged. The longer time survives: an old 5 against a
        // new 3 gives 5, and an old 3 against a new 5 gives 5. The merged entry goes to the end of
        // the list and carries the new source action, so a later removal by the old source will
        // not find it.
        if (!stackable && value.Find(effect => effect.name == effectName) is { } old)
        {
            value.Remove(old);
            if (old.duration == Endless || old.duration >= duration)
                duration = old.duration;
        }

        value.Add(new StatusEffectData(effectName, duration, sourceAction));
        entity.ReplaceHeroStatusEffect(value);
    }

    public void RemoveHeroStatusEffect(string effectName, GameEntity entity)
    {
        // With no entry of that name the entity is left alone; a stacked effect loses one entry
        // per call.
        if (RemoveFirst(effect => effect.name == effectName))
            entity.ReplaceHeroStatusEffect(value);
    }

    public void RemoveAllHeroStatusEffect(string effectName, GameEntity entity)
    {
        value.RemoveAll(effect => effect.name == effectName);
        entity.ReplaceHeroStatusEffect(value);
    }

    public void RemoveStatusEffect(IBuffOrDebuffBehaviourAction? sourceAction, GameEntity entity)
    {
        // The source is compared by identity, so an equal but separate action does not match. The
        // entity is replaced even when nothing was removed.
        RemoveFirst(effect => ReferenceEquals(effect.statusEffectSource, sourceAction));
        entity.ReplaceHeroStatusEffect(value);
    }

    private bool RemoveFirst(Predicate<StatusEffectData> match) => value.Find(match) is { } effect && value.Remove(effect);
}
