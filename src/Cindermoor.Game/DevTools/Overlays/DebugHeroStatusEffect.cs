/*
 * Lets a developer try status effects on the hero that GetEntityWithHero(0) returns. Layout builds
 * the dropdown, OnStart fills it from the Effects table, and each change of its value reaches
 * OnAddEffect, which runs the table entry at that index. The option number is thus the only link
 * between picker and table, so the two must keep the same order. Entries either set a component or
 * status effect on the hero directly or go through Modify for a timed stat change.
 */
namespace Vexhollow.Devevez;

/// <summary>A picker of status effects: the one chosen lands on the first hero of the running battle.</summary>
public sealed class DebugHeroStatusEffect : Component
{
    /// <summary>
    /// Shared by the stat entries that go through Modify; the other entries carry their own numbers
    /// in the table.
    /// </summary>
    private const float ModifierSeconds = 20;

    /// <summary>The picker's options, in order, and what each does to the hero.</summary>
    public static readonly (string Name, Action<GameEntity> Apply)[] Effects =
    [
        ("Attack_Down", hero => Modify(hero, StatsType.Attack, -10)),
        ("Attack_Up", hero => Modify(hero, StatsType.Attack, 10)),
        ("AttackSpeed_Down", hero => Modify(hero, StatsType.AttackSpeed, -0.5f)),
        ("AttackSpeed_Up", hero => Modify(hero, StatsType.AttackSpeed, 1)),
        ("BuffTime", hero => hero.AddStatusEffect("BuffTime", 3, null)),
        ("Burn", hero => hero.ReplaceBurnEffect(0.5f, 10, "BurnEffect", 0, new BurnEffectComplete(), new BurnEffectUpdate(), 5)),
        ("Confuse", hero => hero.AddStatusEffect("Confuse", 3, null)),
        ("CriticalMulti_Down", hero => Modify(hero, StatsType.CriticalMulti, -10)),
        ("CriticalMulti_Up", hero => Modify(hero, StatsType.CriticalMulti, 10)),
        ("CriticalRate_Down", hero => Modify(hero, StatsType.CriticalRate, -10)),
        ("CriticalRate_Up", hero => Modify(hero, StatsType.CriticalRate, 10)),
        ("Defense_Down", hero => Modify(hero, StatsType.Defense, -10)),
        ("Defense_Up", hero => Modify(hero, StatsType.Defense, 10)),
        ("Fear", hero => hero.ReplaceUncontrolledMovement(2, 6, hero.hasPosition ? hero.position.value : Vector3.Zero, 2)),
        ("Frozen", hero => hero.ReplaceFreezeEffect(0, new StunEffectComplete(), new DoNothingCommand(), 5)),
        ("HP", hero => hero.AddStatusEffect("HP", 3, null)),
        ("Invulnerable", hero => hero.AddStatusEffect("Invulnerable", 1, null)),
        ("MoveSpeed_Down", hero => Modify(hero, StatsType.MoveSpeed, -3)),
        ("MoveSpeed_Up", hero => Modify(hero, StatsType.MoveSpeed, 3)),
        ("Poisoned", hero => hero.AddStatusEffect("Poisoned", 1, null)),
        ("Silenced", hero => hero.ReplaceSilence(5, 5)),
        ("Skill_Cooldown", hero => hero.AddStatusEffect("Skill_Cooldown", 1, null)),
        ("Stealth", hero => hero.ReplaceUnTargetable(5, 5)),
        ("Stunt", hero => hero.ReplaceStunEffect(true, false, true, 0.5f, new DoNothingCommand(), new DoNothingCommand(), 5)),
        ("Taunt", hero => hero.AddStatusEffect("Taunt", 5, null)),
    ];

    /// <summary>
    /// Layout sets this when it builds the view; OnStart searches the children only when it is
    /// still null.
    /// </summary>
    internal Dropdown? dropDownEffect;

    public void OnAddEffect(int option)
    {
        // The hero is looked up at each pick rather than kept, so a pick lands in the battle
        // running now and does nothing when there is no such hero.
        if (option >= 0 && option < Effects.Length && Contexts.sharedInstance.game.GetEntityWithHero(0) is { } hero)
            Effects[option].Apply(hero);
    }

    protected override void OnStart()
    {
        // Inactive children are searched too, so a picker that starts hidden is still found.
        dropDownEffect ??= GetComponentInChildren<Dropdown>(includeInactive: true);
        if (dropDownEffect is null)
            return;

        // Old options go first, because one left over would shift every index away from Effects.
        // The listener is added last, so filling the list cannot apply an effect.
        dropDownEffect.ClearOptions();
        dropDownEffect.AddOptions(Effects.Select(effect => effect.Name));
        dropDownEffect.ValueChanged.AddListener(OnAddEffect);
    }

    /// <summary>
    /// The field can still be null here, since OnStart gives up quietly when it finds no dropdown.
    /// </summary>
    protected override void OnDestroy() => dropDownEffect?.ValueChanged.RemoveAllListeners();

    internal static Node Layout(DebugHeroStatusEffect view) =>
        Kit.Group("CheatHeroEffect", Kit.Dropdown("Effects").Into(out view.dropDownEffect)).Size(256, 56);

    /// <summary>
    /// The sign of the amount makes the effect a gain or a loss: Attack_Down passes -10, Attack_Up
    /// 10.
    /// </summary>
    private static void Modify(GameEntity hero, StatsType stat, float amount) =>
        StatModifierComponent.Of(hero).AddStatModifier(
            hero, new StatModifierData(hero, stat, stat, amount, 0, ModifierSeconds), true, null, stackable: false);
}
