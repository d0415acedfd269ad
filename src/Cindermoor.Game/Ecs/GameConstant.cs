/*
 * Collects fixed numbers and keys that battle and building code share. As constants they are
 * compiled into their callers, so other assemblies must be rebuilt after a change.
 */
namespace Vexhollow.Devevez;

public static class GameConstant
{
    public const string userID = "userid";
    public const int PartyFaction = 0;
    public const int EnemyFaction = 1;
    public const int TowerFaction = 2;
    public const int LeaderIndex = 0;
    /// <summary>
    /// Negative, so it cannot match an index counted from 0 such as LeaderIndex.
    /// </summary>
    public const int PointerIndex = -1;
    public const int MaxNumberOfHeroes = 4;
    public const int IntervalFrame = 3;
    public const float TimeControllCaculatePath = 0.5f;
    public const int FrameMultiplier = 100;
    /// <summary>
    /// The sign tells the outcomes apart: 0 is the start, 1 a win, and both defeats are negative.
    /// </summary>
    public const int GameStateStart = 0;
    public const int GameStateWin = 1;
    public const int GameStateTimeUp = -1;
    public const int GameStateTeamDefeat = -2;
    public const float DELAY_DESTROY_TIME = 1.0f;
    public const float MAX_VOLUME = 1.0f;
    public const float MIN_VOLUME = 0.0f;
    public const float DOUBLE_TAP_BUILD_MODE_TIME = 0.3f;
    public const float DOUBLE_TAP_BUILD_MODE_DISTANCE = 0.013f;
}
