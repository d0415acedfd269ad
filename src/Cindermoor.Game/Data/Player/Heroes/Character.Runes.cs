/*
 * Manages the runes in a hero's slots and the stat modifiers that they bring. Slots store only
 * rune ids; RuneAt resolves an id through Master whenever the rune itself is needed. Equipping and
 * unequipping change the rune, the slot and EntityStats together, so those three stay in step only
 * when changes go through these methods. CachedRuneIds is a snapshot taken by UpdateCachedRuneIds,
 * against which IsRuneEdited detects changes.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexhollow.Devevez;

public sealed partial class Character
{
    /// <summary>The primary slot, then the three secondary ones. A value below 1 is an empty slot.</summary>
    public List<ReactiveProperty<int>> RuneIds { get; private init; } = [new(), new(), new(), new()];

    public List<ReactiveProperty<int>> CachedRuneIds { get; } = [new(), new(), new(), new()];

    /// <summary>
    /// Empty slots and ids that resolve to no rune come back as null, and OfType drops them.
    /// </summary>
    public List<Rune> GetAllRunes() => [.. Enumerable.Range(0, RuneIds.Count).Select(RuneAt).OfType<Rune>()];

    public bool IsUnlockRuneSlot(int slot) => Star.Value >= MiscParams.Instance.RuneSlotStarRequire[slot];

    public bool IsEquiqedRune(Rune rune) => RuneIds[rune.Slot].Value == rune.Id;

    public bool CanEquipRune(Rune rune) => CanEquipRune(rune, out _);

    public bool CanEquipRune(Rune rune, out string error)
    {
        // The first matching case supplies the error, so a locked slot with a rune of the wrong
        // element reports LockedSlot.
        error = rune switch
        {
            _ when !IsUnlockRuneSlot(rune.Slot) => "LockedSlot",
            _ when RuneIds[rune.Slot].Value >= 1 => "FullSlot",
            _ when rune.Element != StaticData.element => "NotSameElement",
            _ => "",
        };
        return error == "";
    }

    /// <summary>
    /// With force set, the lock, vacancy and element checks are all skipped.
    /// </summary>
    public bool TryEquipRune(Rune rune, bool force = false)
    {
        if (!force && !CanEquipRune(rune))
        {
            return false;
        }

        rune.EquipTo(this);
        RuneIds[rune.Slot].Value = rune.Id;
        AddRuneModifier(rune);
        return true;
    }

    /// <summary>
    /// Tests that the slot is filled and that the balance covers the removal price; it does not
    /// spend anything.
    /// </summary>
    public bool CanUnEquipRune(Rune rune) =>
        RuneIds[rune.Slot].Value >= 1
        && Player.GetResourceValue(rune.ProgressData.RemoveCost.Name) >= rune.ProgressData.RemoveCost.Value;

    public bool TryUnEquipRune(Rune rune, bool force = false)
    {
        if (!force && !CanUnEquipRune(rune))
        {
            return false;
        }

        rune.UnEquip();
        // Zero marks the slot as empty, since ids start at 1 for RuneAt and the equip checks.
        RuneIds[rune.Slot].Value = 0;
        RemoveRuneModifier(rune);
        return true;
    }

    public bool TryGetPrimaryRuneEffect([NotNullWhen(true)] out RuneEffect? effect)
    {
        effect = RuneAt(0) is { } rune ? ServiceLocator.Get<RuneEffectDatabase>().GetDataById(rune.EffectId) : null;
        return effect != null;
    }

    public bool TryGetSecondaryRuneEffect([NotNullWhen(true)] out RuneEffect? effect)
    {
        // The three secondary slots must all hold a rune. Their elements are passed in slot order
        // to find the recipe, and a missing rune or recipe leaves the effect null.
        var recipe = (RuneAt(1), RuneAt(2), RuneAt(3)) is ({ } first, { } second, { } third)
            ? ServiceLocator.Get<RuneRecipeDataBase>().GetRecipeData(first.Element, second.Element, third.Element)
            : null;
        effect = recipe == null ? null : ServiceLocator.Get<RuneEffectDatabase>().GetDataById(recipe.runeEffectId);
        return effect != null;
    }

    /// <summary>
    /// Compares slot by slot and by id alone, so putting the same runes back makes the hero count
    /// as unedited again.
    /// </summary>
    public bool IsRuneEdited() => RuneIds.Zip(CachedRuneIds).Any(slot => slot.First.Value != slot.Second.Value);

    public void UpdateCachedRuneIds()
    {
        foreach (var (slot, cached) in RuneIds.Zip(CachedRuneIds))
        {
            // Copies the number and not the reactive property, so later slot changes leave the
            // snapshot alone.
            cached.Value = slot.Value;
        }
    }

    /// <summary>How each stat would change if the rune replaced whatever its slot holds.</summary>
    [return: NotNullIfNotNull(nameof(otherRune))]
    public Dictionary<StatsType, float>? GetComparisionStatValue(Rune? otherRune) =>
        otherRune == null
            ? null
            : EntityStats.Keys.ToDictionary(type => type, type => Bonus(otherRune, type) - Bonus(RuneAt(otherRune.Slot), type));

    /// <summary>
    /// The bonus depends on the hero's base value, so one rune can be worth different amounts on
    /// two heroes. The stat must be present in EntityStats, or the lookup throws.
    /// </summary>
    public float GetRuneStatBonus(RuneStat line) =>
        line.Modifier.GetBonus(EntityStats[line.StatType].BaseValue, EntityStats[line.StatType].isPercent);

    public void AddRuneModifiers() => GetAllRunes().ForEach(AddRuneModifier);

    /// <summary>
    /// Lines for a stat that the hero does not have are skipped.
    /// </summary>
    public void AddRuneModifier(Rune rune) =>
        rune.GetAllRuneStats().ForEach(line => EntityStats.GetValueOrDefault(line.StatType)?.AddModifier(line.Modifier));

    public void RemoveRuneModifier(Rune rune) =>
        rune.GetAllRuneStats().ForEach(line => EntityStats.GetValueOrDefault(line.StatType)?.RemoveModifier(line.Modifier));

    /// <summary>
    /// An index outside the list gives null, just like an empty slot.
    /// </summary>
    private Rune? RuneAt(int slot) => RuneIds.ElementAtOrDefault(slot)?.Value is >= 1 and var id ? Master.GetRuneById(id) : null;

    /// <summary>
    /// Lines on the same stat are summed, so 10 and 5 give 15. No rune gives 0, and a comparison
    /// with an empty slot therefore shows the full gain.
    /// </summary>
    private float Bonus(Rune? rune, StatsType type) =>
        rune?.GetAllRuneStats().Where(line => line.StatType == type).Sum(GetRuneStatBonus) ?? 0;
}
