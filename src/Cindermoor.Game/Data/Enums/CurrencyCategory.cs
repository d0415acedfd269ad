/*
 * Sorts currencies into categories; the numbers follow declaration order, so a member inserted
 * midway shifts the ones after it.
 */
namespace Vexhollow.Devevez;

public enum CurrencyCategory
{
    None,
    HardCurrency,
    SoftCurrency,
    Token,
    Building,
    Crystal,
    Shards,
    Brawler,
    Fire_Shards,
    Water_Shards,
    Earth_Shards,
    Light_Shards,
    Dark_Shards,
    Gacha_Currency,
    Free,
    Skill_Points,
    Energy,
    Building_Token,
    EXP,
    Boost,
    Rune,
    Chest,
    Gacha,
    Element_Token,
}
