/*
 * Lists hero roles; the hero table and requirement traits refer to them by name, so renaming one
 * breaks those matches.
 */
namespace Vexhollow.Devevez;

public enum CharacterRole
{
    None,
    Assassin,
    Fighter,
    Protector,
    Summoner,
    Healer,
    Support,
    Sieger,
    Swamp,
    Forest,
    Town,
    Sea,
    Knight,
    Barbarian,
    Ninja,
    Toad,
    Pirate,
    Beast,
    Troop_Killer,
    Tower_Master,
    Wall_Destroyer,
    Trap_Specialist,
    Home_Wreacker,
}
