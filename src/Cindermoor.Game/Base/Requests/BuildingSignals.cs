namespace Vexhollow.Devevez;

/// <summary>Something that counts towards the base's power has changed.</summary>
public sealed class UpdateBasePowerSignal : Signal;

/// <summary>The defender's id, its cell and whether the server agreed.</summary>
public sealed class BuildingPlaceDefenderSignal : Signal<int, int, bool>;

/// <summary>The cell and whether the server agreed.</summary>
public sealed class BuildingRemoveDefenderSignal : Signal<int, bool>;

/// <summary>The amount, the slot's name and whether the server agreed.</summary>
public sealed class BuildingCollectResourceSignal : Signal<int, string, bool>;

/// <summary>A finger tapped the world.</summary>
public sealed class OnTapToMapSignal : Signal;

/// <summary>The building's id and the cell of a construction that the server refused.</summary>
public sealed class BuildingBuildErrorTowerSignal : Signal<int, int>;

/// <summary>The cell of a tower that has gained levels, and whether the server agreed.</summary>
public sealed class BuildingLevelUpTowerSignal : Signal<int, bool>;

/// <summary>A kingdom slot's entity whose construction has finished.</summary>
public sealed class KingdomBuildingConstructCompleteSignal : Signal<GameEntity>;
