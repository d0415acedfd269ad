/*
 * Gives each status its own bit: Stun and Burn together are 18.
 */
namespace Vexhollow.Devevez;

[Flags]
public enum EffectStatus
{
    None = 0,
    Lightning = 1,
    Stun = 2,
    Frost = 4,
    Bleed = 8,
    Burn = 16,
    Shock = 32,
}
