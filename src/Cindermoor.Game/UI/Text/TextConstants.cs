/*
 * Holds the rich text tag of the star sprite and builds ability icon names.
 */
namespace Vexhollow.Devevez;

public static class TMPSpriteConstant
{
    public const string STAR = "<sprite=\"CMFontSprites\" name=\"star\">";
}

public static class LocalizationHelper
{
    public static string GetAbilityIconName(string codename) => $"UI_Skill_{codename}";
}
