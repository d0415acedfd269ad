/*
 * Holds the typed value of one building level behind an untyped interface, so levels with
 * different kinds of value fit in one list.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>What one level of a kingdom building does.</summary>
public interface IBuildingEffectTypeData
{
    KingdomBuildingEffectType EffectType { get; }

    ResourceType Target { get; }

    string RawValue { get; }

    string GetEffectDesc();
}

public abstract class BaseBuildingEffectTypeData<T>(KingdomBuildingEffectType type, ResourceType target, T value)
    : IBuildingEffectTypeData
{
    public KingdomBuildingEffectType EffectType { get; } = type;

    public ResourceType Target { get; } = target;

    /// <summary>
    /// Taken once at construction, so setting Value later leaves it as it was. A float 7.5 gives
    /// "7.5" on any device.
    /// </summary>
    public string RawValue { get; protected set; } = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public T Value { get; set; } = value;

    public virtual string GetEffectDesc() => RawValue;
}
