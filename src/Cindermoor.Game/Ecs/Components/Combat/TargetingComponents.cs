/*
 * Records whom an entity targets and how it searches: ranges, weights, a search rate and the
 * IGetTarget object it uses. Targets are held as direct entity references, so one can be destroyed
 * while still named here; TargetComponent has a check for that. GameEntityFilterComponent holds
 * indices instead, which keep no entity alive.
 */
namespace Vexhollow.Devevez;

[Game(1)]
public sealed class AbilityTargetComponent : IComponent
{
    public GameEntity value = null!;
}

[Game(8)]
public sealed class AggroRangeComponent : IComponent
{
    public float value;
}

[Game(9)]
public sealed class AggroWeightComponent : IComponent
{
    public float value;
}

[Game(37)]
public sealed class AOEComponent : IComponent
{
    public float range;
    public Group<GameEntity> targetGroup = null!;
}

[Game(112)]
public sealed class DangerousTargetComponent : IComponent
{
    public GameEntity value = null!;
}

[Game(143)]
public sealed class FindNeartestTargetOverTimeComponent : IComponent
{
    public int findingRate;
    public int currentFrame;
}

[Game(153), Event(154)]
public sealed class FoundTargetComponent : IComponent
{
    public GameEntity value = null!;
}

/// <summary>The creation indices of the entities that a projectile has already hit.</summary>
[Game(159)]
public sealed class GameEntityFilterComponent : IComponent
{
    public HashSet<int> filterEntity = null!;

    /// <summary>
    /// A set ignores an index it already has, so adding the same entity twice changes nothing.
    /// </summary>
    public void Add(int index) => filterEntity.Add(index);
}

[Game(165)]
public sealed class GetTargetComponent : IComponent
{
    public IGetTarget value = null!;
}

[Game(166)]
public sealed class GroupTargetsNearestPointerComponent : IComponent
{
    public List<GameEntity> values = null!;
}

[Game(298), Unique]
public sealed class PendingTargetComponent : IComponent
{
    public List<GameEntity> values = null!;
}

[Game(339), Event(340), Event(341, Removed = true)]
public sealed class SelectTargetComponent : IComponent
{
    public bool force;
}

[Game(377)]
public sealed class TargetComponent : IComponent
{
    public GameEntity value = null!;

    /// <summary>
    /// Looks only at the destroyed mark, not at range or health. A target must be set first, since
    /// a null value throws.
    /// </summary>
    public bool IsTargeAbleToBeAttacked() => !value.hasDestroyed;
}

[Game(380)]
public sealed class TargetNearestPointerComponent : IComponent
{
    public GameEntity value = null!;
}

[Game(381)]
public sealed class TargetPositionComponent : IComponent
{
    public Vector3 value;
}
