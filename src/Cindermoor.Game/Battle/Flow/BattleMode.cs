/*
 * Numbers the battle modes explicitly, so reordering them changes no value.
 */
namespace Vexhollow.Devevez;

public enum BattleMode
{
    TestBase = 0,
    PVP = 1,
    DUNGEON = 2,
    CAMPAIGN = 3,
}
