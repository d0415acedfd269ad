/*
 * Says what a kingdom slot shows; None and Constructing show no sign.
 */
namespace Vexhollow.Devevez;

public enum KingdomSlotStatus
{
    None = 0,
    Locked = 1,
    Buildable = 2,
    Upgradable = 3,
    Constructing = 4,
    ConstructComplete = 5,
}
