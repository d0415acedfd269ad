/*
 * Lists the elements; None comes last, so the default is Fire.
 */
namespace Vexhollow.Devevez;

public enum ElementType
{
    Fire,
    Water,
    Light,
    Dark,
    Earth,
    None,
}
