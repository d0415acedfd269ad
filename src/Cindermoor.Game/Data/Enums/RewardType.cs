/*
 * Separates currency, rune and chest rewards, with Currency as default.
 */
namespace Vexhollow.Devevez;

public enum RewardType
{
    Currency,
    Rune,
    Chest,
}
