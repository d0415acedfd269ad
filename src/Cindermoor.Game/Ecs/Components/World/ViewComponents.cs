/*
 * Ties Game entities to what shows them: scene objects, transforms, asset paths and display
 * values. Asset components name what to load, and ViewComponent holds the loaded result, which
 * GameAssetEntitySystem sets for entities with a GameEntityAssetComponent. Event markers carry an
 * index of their own beside the component's, so both numbers have to stay free of clashes.
 */
namespace Vexhollow.Devevez;

[Game(4)]
public sealed class ActiveEffectComponent : IComponent
{
    public SceneObject effect = null!;
}

[Game(35), Event(36)]
public sealed class AnimationComponent : IComponent
{
    public string animationName = null!;
    public float speed;
    public float timePlay;
}

[Game(40)]
public sealed class AssetPathComponent : IComponent
{
    public string path = null!;
}

[Game(66)]
public sealed class BehaviourTreeAssetComponent : IComponent
{
    public string assetName = null!;
}

[Game(81)]
public sealed class CastingEffectComponent : IComponent
{
    public SceneObject effect = null!;
}

[Game(135), Unique]
public sealed class EntityCamFollowComponent : IComponent
{
    public GameEntity value = null!;
    public float followTime;
}

/// <summary>The path of the template that shows the entity.</summary>
[Game(158)]
public sealed class GameEntityAssetComponent : IComponent
{
    /// <summary>
    /// Read only while the entity has no view: GameAssetEntitySystem filters out the others, so a
    /// new path does not swap a view that is already bound.
    /// </summary>
    public string value = null!;
}

[Game(160)]
public sealed class GameODBAssetComponent : IComponent
{
    public string bundleGroup = null!;
    public string path = null!;
}

[Game(182)]
public sealed class HolderTransformComponent : IComponent
{
    public Transform value = null!;
}

[Game(183)]
public sealed class HPBarAssetComponent : IComponent
{
    public string value = null!;
}

[Game(295), Event(296)]
public sealed class ParentTransformComponent : IComponent
{
    public Transform parent = null!;
}

[Game(301)]
public sealed class PetHolderComponent : IComponent
{
    public Transform value = null!;
}

/// <summary>
/// Takes three indices: 306 for the component, 307 for the event when it is set and 308 for the
/// event when it is removed. With AnyEntity, listeners need not sit on the entity that carries it.
/// </summary>
[Game(306), Unique, Event(307, AnyEntity = true), Event(308, Removed = true, AnyEntity = true)]
public sealed class PrepareHoldingCountDownComponent : IComponent
{
    public Vector2 screenPoint;
}

[Game(397)]
public sealed class TopUIInfoComponent : IComponent
{
    public TopUIEntityBattle value = null!;
}

[Game(413)]
public sealed class ViewComponent : IComponent
{
    /// <summary>
    /// Its presence marks the entity as shown, so the asset system and the camera systems test
    /// hasView before they act.
    /// </summary>
    public SceneObject value = null!;
}

[Game(414)]
public sealed class ViewScaleComponent : IComponent
{
    public float value;
}

[Game(421)]
public sealed class WeaponHolderComponent : IComponent
{
    public Transform value = null!;
}
