/*
 * Carries an entity's position, rotation and parent slot over to its view. Add and Remove
 * subscribe each listener to its component's changes. Some callbacks act directly, by a tween, a
 * jump or a new parent; HeroPositionListener and RotationListener only store a goal, which
 * OnUpdate then approaches by a share of the remaining way each frame. ParentTransformListener
 * also marks the slot's former unit as replaced.
 */
namespace Vexhollow.Devevez;

/// <summary>A view that follows its entity's position.</summary>
public abstract class BasePositionListener : Component, IEventListener, IPositionListener
{
    public void Add(Entity entity) => ((GameEntity)entity).AddPositionListener(this);

    public void Remove(Entity entity)
    {
        // An entity that has already lost the listener component is passed over, since there is
        // nothing to remove from it.
        if (entity is GameEntity { hasPositionListener: true } unit)
            unit.RemovePositionListener(this);
    }

    public abstract void OnPosition(GameEntity entity, Vector3 value);
}

public sealed class PositionListener : BasePositionListener
{
    /// <summary>
    /// The time is fixed whatever the distance, so a step of 2 units averages 5 units a second and
    /// a step of 4 averages 10.
    /// </summary>
    private const float MoveSeconds = 0.4f;

    public override void OnPosition(GameEntity entity, Vector3 value) => Transform.TweenMove(value, MoveSeconds);
}

/// <summary>Glides after the position of a living unit.</summary>
public sealed class HeroPositionListener : BasePositionListener
{
    /// <summary>
    /// At 0.02 s a frame covers a fifth of the gap: 10 units away, the view moves 2, then 1.6. From
    /// 0.1 s on, the clamped lerp lands on the goal.
    /// </summary>
    private const float Damping = 10;

    private Vector3 nextPos;
    private GameEntity? _entity;

    public override void OnPosition(GameEntity entity, Vector3 value)
    {
        // A goal with even one part that is not a number would spoil the view's position, and
        // every later step starts from that position. The last good goal is kept instead.
        if (!float.IsNaN(value.X) && !float.IsNaN(value.Y) && !float.IsNaN(value.Z))
            nextPos = value;

        _entity = entity;
    }

    protected override void OnStart() => nextPos = Transform.Position;

    protected override void OnUpdate()
    {
        // Once dropped, the entity is not picked up again until the next OnPosition, so a unit
        // that becomes active again stays put until then.
        if (!EntityHelper.CheckEntityActive(_entity))
            _entity = null;
        else if (nextPos != Transform.Position)
            Transform.Position = Vector3.LerpClamped(Transform.Position, nextPos, Time.DeltaTime * Damping);
    }
}

public sealed class ReTrackPositionListner : Component, IEventListener, IReTrackPositionListener
{
    public void Add(Entity entity) => ((GameEntity)entity).AddReTrackPositionListener(this);

    public void Remove(Entity entity)
    {
        if (entity is GameEntity { hasReTrackPositionListener: true } unit)
            unit.RemoveReTrackPositionListener(this);
    }

    public void OnReTrackPosition(GameEntity entity, Vector3 value) => Transform.Position = value;
}

public sealed class RotationListener : Component, IEventListener, IRotationListener
{
    public float damping = 10;

    private Quaternion nextValue;

    // The last turn found close enough to the one wanted: while both stay as they were, it still is.
    private (Quaternion Wanted, Quaternion Held) settled;

    public void Add(Entity entity)
    {
        var unit = (GameEntity)entity;
        unit.AddRotationListener(this);

        // Turned before its view has loaded, a unit would face its creation rotation until it next turned.
        if (unit.hasRotation)
            Transform.Rotation = nextValue = unit.rotation.value;
    }

    public void Remove(Entity entity) => entity.RemoveIfExisting(GameComponentsLookup.RotationListener);

    public void OnRotation(GameEntity entity, Quaternion value) => nextValue = value;

    /// <summary>
    /// A default quaternion is all zeros and no rotation, so until a value arrives the goal is the
    /// way the view already faces.
    /// </summary>
    protected override void OnCreate() => nextValue = Transform.Rotation;

    protected override void OnUpdate()
    {
        var held = Transform.Rotation;
        // The view's own rotation is compared too, so if something else turns it, the listener
        // wakes and turns it back.
        if (SameBits(nextValue, settled.Wanted) && SameBits(held, settled.Held))
            return;

        // The limit is for a squared length, so 0.0001 stands for a hundredth of a degree over the
        // three angles together. Below it the pair is stored as settled and the Euler conversion
        // is skipped from then on.
        if ((nextValue.EulerAngles - held.EulerAngles).LengthSquared() >= 0.0001f)
            Transform.Rotation = Quaternion.Lerp(held, nextValue, Maths.Clamp01(Time.DeltaTime * damping));
        else
            settled = (nextValue, held);
    }

    /// <summary>
    /// A quaternion and its negative are the same turn but count as different here, which costs
    /// only another angle check.
    /// </summary>
    private static bool SameBits(Quaternion a, Quaternion b) =>
        HeldPlacement.SameBits(new Vector3(a.X, a.Y, a.Z), new Vector3(b.X, b.Y, b.Z))
        && BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);
}

/// <summary>Puts a view into its slot, replacing the unit that stands there.</summary>
public sealed class ParentTransformListener : Component, IEventListener, IParentTransformListener
{
    private const float HiddenSeconds = 0.5f;

    public void Add(Entity entity) => ((GameEntity)entity).AddParentTransformListener(this);

    public void Remove(Entity entity) => entity.RemoveIfExisting(GameComponentsLookup.ParentTransformListener);

    public void OnParentTransform(GameEntity entity, Transform parent)
    {
        // Only the first child counts as the occupant. When it is this very view, as on a repeated
        // call for the same slot, nobody is replaced and nothing is hidden.
        if (parent.ChildCount > 0 && parent.GetChild(0).Object is var occupant && occupant != entity.view.value)
        {
            // A unit already gone leaves its link behind, and marking its disabled entity would throw.
            if (occupant.GetLinkedEntity<GameEntity>() is { IsEnabled: true } replaced)
                replaced.ReplaceDestroyed(DestroyType.Replace);
            // The routine switches off this view's own object, so it runs on the shared runner,
            // where it can go on to switch the object back on.
            ServiceLocator.Get<IRoutineRunner>().StartCoroutine(HideForAMoment());
        }

        Transform.SetParent(parent);
    }

    private IEnumerator HideForAMoment()
    {
        Object.SetActive(false);
        yield return Wait.Seconds(HiddenSeconds);
        // The view may be destroyed within the half second, and OrNull then turns it into a null
        // that the call skips.
        Object.OrNull()?.SetActive(true);
    }
}
