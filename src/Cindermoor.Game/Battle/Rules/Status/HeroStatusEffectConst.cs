/*
 * Colour names that StatusTexts writes into its colour tags.
 */
namespace Vexhollow.Devevez;

public static class HeroStatusEffectConst
{
    public const string BUFF_COLOR = "green";
    public const string DEBUFF_COLOR = "red";
}
