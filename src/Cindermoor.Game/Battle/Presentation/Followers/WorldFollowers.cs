namespace Vexhollow.Devevez;

/// <summary>Trails a transform at the offset that it first had from it.</summary>
public class Follow3DGameObject : Component
{
    public Transform? target;

    /// <summary>The share of the way that it makes up each frame.</summary>
    public float lerpValue = 1;

    private Vector3 offset;

    public void CatchTarget(Transform target) => (this.target, offset) = (target, Transform.Position - target.Position);

    protected override void OnCreate()
    {
        if (target is not null)
            CatchTarget(target);
    }

    protected override void OnUpdate()
    {
        if (target.Exists())
            Transform.Position = Vector3.LerpClamped(Transform.Position, target.Position + offset, lerpValue);
    }
}

/// <summary>Trails the 3D camera, as soon as there is one.</summary>
public sealed class Follow3DCamGameObject : Follow3DGameObject
{
    protected override void OnUpdate()
    {
        if (target is null && ServiceLocator.Find<ThreeDCamRef>() is { } reference)
            CatchTarget(reference.Camera.Transform);
        base.OnUpdate();
    }
}

public sealed class HoldOffsetPosition : Component
{
    public Transform? Target;
    public Vector3 Offset;

    private bool isTargetNull;

    public void Set(Transform? target, Vector3 offset) => (Target, Offset, isTargetNull) = (target, offset, target is null);

    protected override void OnEnable() => isTargetNull = Target is null;

    protected override void OnLateUpdate()
    {
        if (!isTargetNull)
            Transform.Position = Target!.Position + Offset;
    }
}

/// <summary>Stands an element at an entity, pitched towards the camera, until the entity is gone.</summary>
public sealed class FollowSubObject : Component
{
    public Vector3 offset;

    /// <summary>The canvas of the base's building elements, taken when the element is given its entity.</summary>
    internal Canvas? canvas;

    private GameEntity? owner;

    public void SetGameEntity(GameEntity e)
    {
        canvas = ServiceLocator.Find<ResourceBarRootCanvas>()?.Canvas;
        (owner, Transform.Position) = (e, e.position.value + offset);
    }

    private static Camera? BaseCamera => ServiceLocator.Find<BaseBuildingCameraController>()?.Camera.OrNull();

    /// <summary>Pitches the element towards the base's camera, without turning it aside; the speed is not used.</summary>
    public void LookAtCam(float speed)
    {
        if (BaseCamera is not { } baseCamera)
            return;

        var look = Quaternion.LookRotation(Transform.Position - baseCamera.Transform.Position);
        Transform.Rotation = Quaternion.Normalize(new Quaternion(look.X, 0, 0, look.W));
    }

    protected override void OnLateUpdate()
    {
        if (BaseCamera is null)
            return;

        if (owner is not { hasDestroyed: false, hasPosition: true })
        {
            Destroy(Object);
            return;
        }

        LookAtCam(0);
    }
}
