/*
 * Marks a value as a percentage, the default, or flat.
 */
namespace Vexhollow.Devevez;

public enum ValueType
{
    Percent,
    Flat,
}
