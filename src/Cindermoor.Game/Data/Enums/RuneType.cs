/*
 * Separates rune kinds; None comes last, so the default is Primary.
 */
namespace Vexhollow.Devevez;

public enum RuneType
{
    Primary,
    Secondary,
    None,
}
