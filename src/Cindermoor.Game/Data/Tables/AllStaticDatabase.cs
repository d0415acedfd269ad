namespace Vexhollow.Devevez;

/// <summary>A data asset that bundles the CSV texts of the hero, chest, rune and building tables.</summary>
public sealed class AllStaticDatabase
{
    public string? characterStat;
    public string? characterSkill;
    public string? chestStaticData;
    public string? characterCostPerLevelData;
    public string? runeEffectData;
    public string? primaryRuneData;
    public string? primaryRuneEffectData;
    public string? secondaryRuneData;
    public string? secondaryRuneEffectData;
    public string? secondaryRuneRecipeData;
    public string? secondaryRuneStatData;
    public string? buildingStat;
    public string? awakeningStat;
}
