namespace Vexhollow.Devevez;

/// <summary>A slot was tapped.</summary>
public sealed class OpenChestSignal : Signal<ChestSlotData>;

/// <summary>Carries a slot's new record, and what to do once the bar shows it.</summary>
public sealed class UpdateChestSignal : Signal<ChestSlotData, Action?>;

/// <summary>Carries the position of the slot that began to unlock.</summary>
public sealed class StartOpenChestSignal : Signal<int>;

public sealed class ChestStateChangeSignal : Signal;

public sealed class OnHasChestReadyToCollectSignal : Signal;

/// <summary>The chest of the last battle has found a slot after all.</summary>
public sealed class ChestSlotFreeSignal : Signal;

public sealed class OpenPVPChestSignal : Signal<ChestSlotData>;

public sealed class OpenCraftingChestEmptySignal : Signal<ChestSlotData>;
