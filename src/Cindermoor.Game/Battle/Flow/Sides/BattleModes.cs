/*
 * Names the attacking side and the attacked base, each held in a ReactiveProperty behind its own
 * interface so that listeners can follow changes.
 */
namespace Vexhollow.Devevez;

public enum BattleAttackerModeEnum
{
    Player,
    Opponent,
}

public enum BattleTargetModeEnum
{
    PlayerBase,
    OpponentBase,
}

/// <summary>Who attacks in the coming battle.</summary>
public interface IBattleAttackerMode
{
    /// <summary>
    /// Set its Value to reach existing subscribers; assigning a new property here leaves them on
    /// the old one.
    /// </summary>
    ReactiveProperty<BattleAttackerModeEnum> AttackerMode { get; set; }
}

/// <summary>Whose base is attacked in the coming battle.</summary>
public interface IBattleTargetMode
{
    ReactiveProperty<BattleTargetModeEnum> TargetMode { get; set; }
}

public sealed class BattleAttackerMode : IBattleAttackerMode
{
    public ReactiveProperty<BattleAttackerModeEnum> AttackerMode { get; set; } = new(BattleAttackerModeEnum.Player);
}

public sealed class BattleTargetMode : IBattleTargetMode
{
    public ReactiveProperty<BattleTargetModeEnum> TargetMode { get; set; } = new(BattleTargetModeEnum.PlayerBase);
}
