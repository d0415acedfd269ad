/*
 * Adds a hero's awakening and rune bonuses to the stats that a defender gets from level and stars.
 * AddFirstModifierStat runs the base step, then awakening, then runes; the two later steps attach
 * modifiers to entries already in EntityStats and skip a stat that has none.
 */
namespace Vexhollow.Devevez;

/// <summary>A hero of the opponent's map: a defender whose awakening and runes add to its stats.</summary>
public sealed class HeroObjectInMapApiTargetData() : DefenderObjectInMapApiTargetData
{
    public int awaken;
    public List<Rune> runes = [];
    public List<int> abilityLevel = [];

    public HeroObjectInMapApiTargetData(int id, int position, int level, int star, List<int> abilityLevel)
        : this() =>
        (this.id, this.position, this.level, this.star, this.abilityLevel) = (id, position, level, star, abilityLevel);

    public override void AddFirstModifierStat()
    {
        // Comes first because it replaces EntityStats: modifiers attached earlier would go with
        // the old table.
        base.AddFirstModifierStat();
        AddAwakeningModifiers();
        AddRuneModifiers();
    }

    public void AddRuneModifiers() => runes.ForEach(AddRuneModifier);

    public void AddRuneModifier(Rune rune)
    {
        foreach (var line in rune.SubStats.Prepend(rune.MainStat))
            EntityStats.GetValueOrDefault(line.StatType)?.AddModifier(line.Modifier);
    }

    private void AddAwakeningModifiers()
    {
        if (StaticData.awakenId <= 0 || awaken <= 0)
            return;

        // Awakening counts from 1: awaken 1 reads levelsData[0], and 0 has returned above.
        var awakening = ServiceLocator.Get<AwakeningDatabase>()[StaticData.awakenId].levelsData[awaken - 1];
        foreach (var (type, bonus) in awakening.attributeModifier)
        {
            if (bonus is StatModifier modifier)
                EntityStats.GetValueOrDefault(type)?.AddModifier(modifier);
        }
    }
}
