/*
 * Kinds of stat bonus, whose numbers double as StatModifier's default sort order.
 */
namespace Vexhollow.Devevez;

public enum StatModType
{
    None = 0,
    Flat = 100,
    Percent = 200,
}
