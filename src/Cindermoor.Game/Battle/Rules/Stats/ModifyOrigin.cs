/*
 * Picks whose stat feeds a copied modifier: Target means the receiving unit, the other values the
 * caster.
 */
namespace Vexhollow.Devevez;

public enum ModifyOrigin
{
    Owner = 0,
    Caster = 1,
    Target = 2,
}
