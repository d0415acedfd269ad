namespace Vexhollow.Devevez;

/// <summary>Flies its object in an arc, simulated in physics steps and shown in frames, until it reaches the ground.</summary>
public class BallisticMotion : Component
{
    private const float CatchUpSpeed = 60;
    private const float EffectHeight = 0.1f;

    private static readonly Quaternion ModelOffset = Quaternion.Euler(0, 90, 90);

    public string groundEffectPath = "";
    public string explosionEffectPath = "";
    public string bundleName = "";
    public bool smoothMove = true;

    private Vector3 lastPos;
    private Vector3 lastPosUpdate;
    private Vector3 lastForWardUpdate;
    private Vector3 impulse;
    private float gravity;
    private GameEntity? gameEntity;
    private bool flying;

    public void Initialize(Vector3 pos, float gravity)
    {
        Transform.Position = lastPos = lastPosUpdate = pos;
        this.gravity = gravity;
        gameEntity = Object.GetLinkedEntity<GameEntity>();
        flying = true;
    }

    public void AddImpulse(Vector3 impulse) => this.impulse += impulse;

    protected override void OnFixedUpdate()
    {
        if (!flying)
            return;

        var next = ProjectileHelper.NextPosition(lastPosUpdate, lastPos, impulse, gravity, Time.FixedDeltaTime);
        lastForWardUpdate = next - lastPosUpdate;
        (lastPos, lastPosUpdate, impulse) = (lastPosUpdate, next, Vector3.Zero);
    }

    protected override void OnUpdate()
    {
        var delta = lastPosUpdate - Transform.Position;

        // Landing waits for a move: tested before the first physics step, a bomb thrown from the ground would burst at once.
        if (!flying || delta == Vector3.Zero)
            return;

        Transform.Position =
            smoothMove ? Vector3.MoveTowards(Transform.Position, lastPosUpdate, CatchUpSpeed * Time.DeltaTime) : lastPosUpdate;
        Transform.Rotation = Quaternion.LookRotation(delta) * ModelOffset;
        if (gameEntity is { hasPosition: true })
            gameEntity.ReplacePosition(Transform.Position);

        flying = Transform.Position.Y > 0;
        if (!flying)
            Land();
    }

    protected virtual void Land()
    {
        var point = Transform.Position.WithY(EffectHeight);
        var heading = Quaternion.LookRotation(lastForWardUpdate.WithY(0));
        if (groundEffectPath != "")
            new SkillEffect(bundleName, groundEffectPath).SpawnOrNothing(point, effect => effect?.Transform.Rotation = heading);
        if (explosionEffectPath != "")
            new SkillEffect(bundleName, explosionEffectPath).SpawnOrNothing(point, _ => { });

        Retire();
    }

    protected void Retire()
    {
        if (gameEntity is not null)
            Object.Unlink();

        gameEntity = null;
        ObjectPool.Recycle(Object);
    }
}

/// <summary>Lies on the ground for a while after it has landed, and shows no effect.</summary>
public sealed class BallisticMotionDelay : BallisticMotion
{
    public float delayTime;

    /// <summary>Set while the object lies on the ground, waiting to go.</summary>
    public bool flag;

    protected override void Land() => StartRoutine(RetireLater());

    private IEnumerator RetireLater()
    {
        flag = true;
        yield return Wait.Seconds(delayTime);
        Retire();
        flag = false;
    }
}
