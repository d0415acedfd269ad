/*
 * Names attack elements with their effect, so ice has two values.
 */
namespace Vexhollow.Devevez;

public enum AttackElement
{
    Normal,
    Fire,
    IceSlow,
    IceFreeze,
    EarthKnockDown,
    EarthKnockBack,
    DarkPoison,
    Light,
    LightningShock,
}
