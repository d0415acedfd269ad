namespace Vexhollow.Devevez;

/// <summary>True when the view moves to the summoning room, false when it comes back.</summary>
public sealed class MoveToPullRoomSignal : Signal<bool>;

/// <summary>The move has paused to wait for the machine.</summary>
public sealed class PreparePullRoomSignal : Signal;

public sealed class MovedToPullRoomSignal : Signal;

public sealed class GachaMachineSingleSummonSignal : Signal<bool>;

/// <summary>An energy fill has ended or was restarted. The number is its taps.</summary>
public sealed class GachaMachineEnergyFinishSignal : Signal<bool, int>;

public sealed class GachaMachineItemPulledSignal : Signal;

/// <summary>The result's rarity, and whether it is the last one.</summary>
public sealed class GachaMachineItemRevealSignal : Signal<RarityType, bool>;

/// <summary>One pull has played out.</summary>
public sealed class SumonFinishedSignal : Signal;
