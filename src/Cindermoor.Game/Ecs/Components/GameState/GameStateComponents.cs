/*
 * Holds the battle-wide state: mode, clock, turn, wave, stars, result and the switches for
 * automation, input and popups. The empty classes are flags: having the component means yes and
 * lacking it means no, so they are turned off by removal. The others carry a value, and their
 * absence can have a meaning too, as it does before the first wave. All but RVOSimulationComponent
 * are Unique, so the context holds at most one of each.
 */
namespace Vexhollow.Devevez;

[GameState(0), Unique] public sealed class AutoMoveAgainComponent : IComponent;
[GameState(1), Unique] public sealed class AutoMoveComponent : IComponent;
[GameState(14), Unique] public sealed class DisableBaseTapComponent : IComponent;
[GameState(15), Unique] public sealed class DisableBaseTrailComponent : IComponent;
/// <summary>
/// Shares its name with an Input2D flag in the Vexhollow.Match3.Component namespace, so code that
/// imports both namespaces must qualify it.
/// </summary>
[GameState(16), Unique, Event(17)] public sealed class DisableInputComponent : IComponent;
[GameState(26), Unique] public sealed class OpeningBuilderObstaclePopupComponent : IComponent;
[GameState(27), Unique] public sealed class OpeningBuilderPopupComponent : IComponent;
[GameState(28), Unique] public sealed class OpeningBuildingInfoPopupComponent : IComponent;

/// <summary>Auto-play is on.</summary>
[GameState(2), Unique] public sealed class AutoSkillComponent : IComponent;

[GameState(9), Unique]
public sealed class BattleModeComponent : IComponent
{
    public BattleMode value;
}

/// <summary>Seconds left.</summary>
[GameState(10), Unique, Event(11)]
public sealed class BattleTimeComponent : IComponent
{
    public float value;
}

[GameState(18), Unique]
public sealed class DungeonContextComponent : IComponent
{
    public int dungeonId;
    public int dungeonLevel;
    public int dungeonBestScore;
}

[GameState(25), Unique]
public sealed class MoveUserCommandComponent : IComponent
{
    public Vector3 value;
}

/// <summary>Seconds since the player's turn ended; present only until the opponent's begins.</summary>
[GameState(30), Unique]
public sealed class PlayerTurnCoolDownComponent : IComponent
{
    public float value;
}

/// <summary>
/// Not marked Unique, so it has to be reached through the entity that holds it rather than straight
/// from the context.
/// </summary>
[GameState(31)]
public sealed class RVOSimulationComponent : IComponent
{
    public ISimulator value = null!;
}

[GameState(32), Unique]
public sealed class SelectedBuildingIndex : IComponent
{
    public int value;
}

/// <summary>
/// The count and the list of types are stored separately and nothing here keeps them in step, so
/// set both in one replacement.
/// </summary>
[GameState(33), Unique, Event(34)]
public sealed class StarComponent : IComponent
{
    public int value;
    public List<BattleStarType> type = null!;
}

[GameState(35), Unique]
public sealed class StateNameComponent : IComponent
{
    public GameStateName value;
}

[GameState(44), Unique]
public sealed class TurnStateComponent : IComponent
{
    public TurnState value;
}

/// <summary>The current wave, from 0; absent until the first one starts.</summary>
[GameState(45), Unique]
public sealed class WaveStateComponent : IComponent
{
    public int value;
}

/// <summary>One of the result codes of GameConstant: positive is a win, negative a loss, 0 undecided.</summary>
[GameState(46), Unique, Event(47)]
public sealed class WinOrLoseComponent : IComponent
{
    public int value;
}
