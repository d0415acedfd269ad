/*
 * Holds plain data for towers and traps on entities of the Game context, with no behaviour of its
 * own. The number in each marker is the component's index in that context, so two components must
 * not share one. Reference fields start as null in spite of their non-null types, so whoever adds
 * a component has to fill them.
 */
namespace Vexhollow.Devevez;

[Game(181)]
public sealed class HighlightTowerComponent : IComponent
{
    public HighlightTowerElement value = null!;
}

[Game(211)]
public sealed class LightningTowerElementComponent : IComponent
{
    public LightingTowerElementMono value = null!;
}

[Game(399)]
public sealed class TowerAttackMechanicsComponent : IComponent
{
    public IEntityActionCommand attackStart = null!;
    public IEntityActionCommand attackActive = null!;
    public IEntityActionCommand attackFinished = null!;
    public IEntityActionCommand attackUpdate = null!;
}

[Game(401)]
public sealed class TowerIDComponent : IComponent
{
    public int value;
}

[Game(402)]
public sealed class TowerRoofTopComponent : IComponent
{
    public TowerRoofTopElement roofTop = null!;
    public float followingSpeed;
}

/// <summary>A BuildingType as its number.</summary>
[Game(403)]
public sealed class TowerTypeComponent : IComponent
{
    public int type;
}

[Game(407)]
public sealed class TrappedTargetComponent : IComponent
{
    /// <summary>
    /// Refers to the entity itself and not to an id, so a reader has to check that it is still
    /// alive.
    /// </summary>
    public GameEntity value = null!;
}

[Game(408)]
public sealed class TrapWorkingTimeComponent : IComponent
{
    public float activateTime;
    public float time;
    public float waitingTime;
}
