namespace Vexhollow.Devevez;

/// <summary>The home screen's main mode has been shown.</summary>
public sealed class ThroneRoomShowUpSignal : Signal;

/// <summary>Asks for the information popup of a chest.</summary>
public sealed class OpenInformSignal : Signal<ChestSlotData>;

/// <summary>Loot was collected in battle: its kind, its amount and the object that gave it.</summary>
public sealed class PlayerLootResourceSignal : Signal<ResourceType, int, SceneObject>;

public sealed class ServerAPIResponseErrorSignal : Signal<int>;

/// <summary>True while the hero room presents an unlock or a tier-up.</summary>
public sealed class HeroRoomUnlockOrTireUp : Signal<bool>;
