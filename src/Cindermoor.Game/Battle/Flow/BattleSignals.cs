using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

public sealed class StartBattleSignal : Signal;

/// <summary>The opening board has been generated.</summary>
public sealed class OpponentNameIntroSignal : Signal;

public sealed class StartBattleIntroSignal : Signal;

/// <summary>Play starts on this signal.</summary>
public sealed class StartBattleIntroFinishSignal : Signal;

public sealed class StartZoomBossSignal : Signal;

public sealed class EndZoomBossSignal : Signal;

/// <summary>Raised after a revival too: the number of living heroes has changed.</summary>
public sealed class HeroDeathSignal : Signal;

/// <summary>Carries the hero's slot in the squad.</summary>
public sealed class ShowAbilityInfo : Signal<int>;

public sealed class CameraSignal : Signal<CameraData>;

public sealed class BattleAchievementDataUpdatedSignal : Signal<BattleAchievementData>;

/// <summary>The outcome has been set; raised before anything acts on it.</summary>
public sealed class OnWinOrLoseSignal : Signal;

/// <summary>The game state has become Win or Lose.</summary>
public sealed class EndBattleSignal : Signal;

/// <summary>Carries null when the request failed.</summary>
public sealed class BattleEndGotDataSignal : Signal<BattleEndResponseProto?>;

/// <summary>Whether a chest was won, the chest, and its slot (-1 for none).</summary>
public sealed class EndBattleHasChest : Signal<bool, ChestData?, int>;

/// <summary>Carries the id of the better chest.</summary>
public sealed class BattleUpgradeChestSignal : Signal<int>;

public sealed class BattleKeepWinningStreakSignal : Signal;

public sealed class BattleResultStatViewActive : Signal<bool>;

public sealed class CountBattlePvBAmountSignal : Signal;

public sealed class CountBattlePvPAmountSignal : Signal;

public sealed class RestorePlayerResponseSignal : Signal<PlayerInfoSimple>;
