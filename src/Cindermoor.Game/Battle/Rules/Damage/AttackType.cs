/*
 * Kind of a hit; decides which floating number it gets.
 */
namespace Vexhollow.Devevez;

public enum AttackType
{
    Normal = 0,
    Reflection = 1,
    Critical = 2,
}
