/*
 * Describes kingdom buildings, their slots and workers, and the resources that they make. Slots
 * are looked up by string keys, and each component has an index of its own, so the same string may
 * serve as a building slot and a worker slot without a clash.
 */
namespace Vexhollow.Devevez;

[Game(74)]
public sealed class BreakTimeCoolDownComponent : IComponent
{
    public float time;
}

[Game(76)]
public sealed class BuildingIndexComponent : IComponent
{
    public int value;
}

/// <summary>The opponent's main building or boss; always true, so there is at most one.</summary>
[Game(82)]
public sealed class CastleComponent : IComponent
{
    [PrimaryIndex] public bool value;
}

[Game(95), Event(96)]
public sealed class ConstructionProgressComponent : IComponent
{
    /// <summary>
    /// Whole numbers in one shared unit, or the share that is left could not be worked out from the
    /// two.
    /// </summary>
    public long remainTime;
    public long totalTime;
}

[Game(164)]
public sealed class GenerateResourceComponent : IComponent
{
    public float resourceValue;
    public ResourceType type;
    public float capacity;
    public float generateAmount;
    /// <summary>
    /// The cooldown is a TimeUnit but currentTime is a bare float, so the two need a common unit
    /// before they are compared.
    /// </summary>
    public TimeUnit generateCooldown;
    public float currentTime;
}

[Game(197)]
public sealed class KingdomBuildingNameComponent : IComponent
{
    /// <summary>
    /// Grouped, because several entities may carry the same building name, whereas a slot name or
    /// position belongs to one.
    /// </summary>
    [GroupedIndex] public string Value = null!;
}

[Game(198)]
public sealed class KingdomBuildingSlotPosition : IComponent
{
    [PrimaryIndex] public string value = null!;
}

[Game(199)]
public sealed class KingdomRequiredLeague : IComponent
{
    public int value;
}

[Game(200)]
public sealed class KingdomSlotNameComponent : IComponent
{
    [PrimaryIndex] public string Value = null!;
}

[Game(201), Event(202)]
public sealed class KingdomSlotStatusComponent : IComponent
{
    public KingdomSlotStatus Value;
}

[Game(203)]
public sealed class KingdomWorkerSlotPosition : IComponent
{
    [PrimaryIndex] public string value = null!;
}

[Game(225)]
public sealed class NeedConstructionWorkerComponent : IComponent
{
    public KingdomBuildingWorker worker = null!;
}

[Game(323)]
public sealed class ResourceBarAssetComponent : IComponent
{
    public string value = null!;
}

[Game(324), Event(325)]
public sealed class ResourceComponent : IComponent
{
    /// <summary>
    /// Says which resource the amount in value counts.
    /// </summary>
    public ResourceType type;
    public float value;
}

[Game(396)]
public sealed class TimerProgressComponent : IComponent
{
    public SceneObject value = null!;
}
