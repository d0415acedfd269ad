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

/// <summary>The base's buff has changed. Nothing raises it yet.</summary>
public sealed class BuildingBuffSignal : Signal;

/// <summary>The new tower's id, its cell and whether the server agreed. Nothing raises it yet.</summary>
public sealed class BuildingTierUpTowerSignal : Signal<int, int, bool>;

/// <summary>The hero's id, its spot and whether the server agreed. Nothing raises it yet.</summary>
public sealed class BuildingPlaceHeroSignal : Signal<int, int, bool>;

/// <summary>The spot cleared of its hero and whether the server agreed. Nothing raises it yet.</summary>
public sealed class BuildingRemoveHeroSignal : Signal<int, bool>;

/// <summary>The cell of an obstacle whose removal has begun. Nothing raises it yet.</summary>
public sealed class BuildingObstacleStartRemoveSignal : Signal<int>;

/// <summary>An obstacle's removal skipped: its cell and one number more. Nothing raises it yet.</summary>
public sealed class BuildingObstacleSkipRemoveSignal : Signal<int, int>;

/// <summary>A scene component that only carries the name of a tower's move; it does nothing.</summary>
public sealed class BuildingMoveTowerSignal : Component;

/// <summary>A scene component that only carries the name of an obstacle's finished removal; it does nothing.</summary>
public sealed class BuildingObstacleCompleteRemoveSignal : Component;
