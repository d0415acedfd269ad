/*
 * Gives each resource a fixed number that fits a byte, so reordering the members changes no value.
 */
namespace Vexhollow.Devevez;

public enum ResourceType : byte
{
    None = 0,
    FireCrystal = 1,
    IceCrystal = 2,
    LightCrystal = 3,
    DarkCrystal = 4,
    EarthCrystal = 5,
    Gold = 6,
    Gem = 7,
    Food = 8,
    Mana = 9,
    Crystal = 10,
    Population = 11,
    SkillPoint = 12,
    Ability_Point_Tier_1 = 13,
}
