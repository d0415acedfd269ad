/*
 * Declares systems that each pair a component with the name its status record goes by. The mirrors
 * hold no logic of their own: EffectMirrorSystem works from the component index, the name and the
 * flags given here, and the names come from HeroStatusEffectComponent through the static using. A
 * new effect of this kind needs its own pair, and a wrong name would file the component under
 * another effect.
 */
using static Vexhollow.Devevez.HeroStatusEffectComponent;

namespace Vexhollow.Devevez;

public sealed class ModifyDefenceByAttackerElementReactiveSystem(Contexts contexts) : EffectMirrorSystem(
    contexts, GameComponentsLookup.ModifyDefenceByAttackerElement, MODIFYDEFENCEBYATTACKERELEMENT, wrapped: false, unfiltered: true);

public sealed class ReflectDamageReactiveSystem(Contexts contexts)
    : EffectMirrorSystem(contexts, GameComponentsLookup.ReflectionDamage, REFLECTDAMAGE, wrapped: false, unfiltered: true);

/// <summary>
/// Thorn has its own component and name, so it is recorded apart from REFLECTDAMAGE.
/// </summary>
public sealed class ThornStatusEffectReactiveSystem(Contexts contexts)
    : EffectMirrorSystem(contexts, GameComponentsLookup.Thorn, THORN, unfiltered: true);

public sealed class ImmunedNegativeEffectReactiveSystem(Contexts contexts)
    : EffectMirrorSystem(contexts, GameComponentsLookup.ImmunedNegativeEffect, IMMUNED_NEGATIVE_EFFECT, wrapped: false, unfiltered: true);

public sealed class InvulnerabilityReactiveSystem(Contexts contexts)
    : EffectMirrorSystem(contexts, GameComponentsLookup.Invulnerability, INVULNERABLE, activeOnly: true);

/// <summary>
/// The component is UnTargetable but the record is named STEALTH; StealthViewReactiveUpdateSystem
/// follows the same component for the views.
/// </summary>
public sealed class StealthEffectReactiveSystem(Contexts contexts)
    : EffectMirrorSystem(contexts, GameComponentsLookup.UnTargetable, STEALTH, unfiltered: true);

public sealed class SilenceEffectReactiveSystem(Contexts contexts)
    : EffectMirrorSystem(contexts, GameComponentsLookup.Silence, SILENCED, unfiltered: true);

public sealed class SplitTakenDamageToAlliesEffectReactiveSystem(Contexts contexts)
    : EffectMirrorSystem(contexts, GameComponentsLookup.SplitTakenDamageToAllies, SPLIT_TAKEN_DAMAGE_TO_ALLIES, wrapped: false, unfiltered: true);

public sealed class BuffActiveSkillEffectReactiveSystem(Contexts contexts)
    : EffectMirrorSystem(contexts, GameComponentsLookup.BuffActiveSkillDealDamage, BUFFSKILLDAMAGE);

/// <summary>Writes no record: a block on buffs can be neither seen, dispelled nor copied.</summary>
public sealed class BlockPositiveEffectReactiveSystem(Contexts contexts)
    : EffectChangeSystem(contexts, GameComponentsLookup.BlockPositiveEffect);
