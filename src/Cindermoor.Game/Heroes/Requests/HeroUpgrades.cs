namespace Vexhollow.Devevez;

internal static class HeroUpgrades
{
    /// <summary>How analytics name a hero: its code name and element, as in "Knight_Fire".</summary>
    public static string FullName(Character hero) => $"{hero.StaticData.codeName}_{hero.StaticData.element}";
}
