/*
 * Orders rarities upwards from None, which is the default.
 */
namespace Vexhollow.Devevez;

public enum RarityType
{
    None,
    Common,
    Rare,
    Epic,
    Legendary,
}
