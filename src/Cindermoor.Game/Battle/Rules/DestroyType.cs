/*
 * Says how an entity ended, which decides whether a hero stays for revival and how a building
 * leaves.
 */
namespace Vexhollow.Devevez;

public enum DestroyType
{
    Die = 0,
    Explosive = 1,
    Clear = 2,
    Replace = 3,
}
