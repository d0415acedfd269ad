/*
 * Moves the camera's parent, the holder, smoothly towards a point computed from the followers in
 * each late update. TryAim computes that point, or keeps a custom one, and reports whether there
 * is anything to aim at. Stop suspends the movement for shakes and for the boss sequence, which
 * share this object. OnCreate registers the component and its signal with the locator, and OnStart
 * finds the holder and lets following begin.
 */
namespace Vexhollow.Devevez;

/// <summary>Sits on the battle camera and keeps its holder over the weighted centre of the heroes' followers.</summary>
public sealed partial class CameraFollowTargetGroup : Component
{
    public const int MaxTarget = 4;

    private const float durationTransitionForOneDegree = 0.033333f;
    private const float LongestTurnSeconds = 3;
    /// <summary>
    /// The follow closes in twice as fast in skill mode as in normal mode.
    /// </summary>
    private const float NormalSmoothSeconds = 0.2f;
    private const float SkillSmoothSeconds = 0.1f;
    private const float BossAreaDistance = 50;

    public Vector3 offset;
    public Vector3 targetPos;
    public bool customTargetPos;

    internal List<FollowingHeroPosition> target = [];
    internal float[] listRotationsConfig = [];
    internal Vector3[] listOffsetsConfig = [];
    internal float strength = 1;
    internal int vibrato = 10;
    internal float randomness = 180;
    internal Camera? hpCam;

    private readonly TriggerTransitonBattleCamSignal transitonBattleCamSignal = new();
    private Transform holder = null!;
    private Vector3 velocity = Vector3.One;
    private Tween? offsetTween;
    private int indexOffset;

    public List<FollowingHeroPosition> Targets => target;

    /// <summary>The preset angle that the holder was last turned to.</summary>
    public int OffsetIndex => indexOffset;

    /// <summary>
    /// Starts true so that no late update touches the holder before OnStart has found it.
    /// </summary>
    public bool Stop { get; private set; } = true;

    public Camera BattleCam => field ??= GetComponent<Camera>()!;

    public float SmoothDampTime { get; set; }

    /// <summary>
    /// Starts locked, so ChangeOffsetCamera does nothing until this is cleared.
    /// </summary>
    public bool LockRotation { get; set; } = true;

    public void CamSkillMode() => SmoothDampTime = SkillSmoothSeconds;

    public void CamNormalMode() => SmoothDampTime = NormalSmoothSeconds;

    public void Shaking(float time)
    {
        // Following is suspended during the shake and resumes when its tween completes.
        Stop = true;
        // Ends tweens already running on the camera, so that shakes do not overlap.
        Transform.KillTweens();
        Transform.TweenShakePosition(time, new Vector3(strength), vibrato, randomness: randomness).OnComplete(() => Stop = false);
    }

    /// <summary>Turns the holder to one of the preset angles.</summary>
    public void ChangeOffsetCamera(int i)
    {
        if (Stop || LockRotation)
            return;

        var angles = holder.EulerAngles;
        var yaw = listRotationsConfig[i];
        // Time grows with the angle, so a turn keeps a steady pace: 45 degrees take about 1.5 s,
        // and 90 or more take about 3 s because of the cap.
        var seconds = Math.Min(Math.Abs(durationTransitionForOneDegree * (yaw - angles.Y)), LongestTurnSeconds);
        offsetTween?.Kill();
        offsetTween = holder.TweenRotate(angles.WithY(yaw), seconds);
        indexOffset = i;
    }

    /// <summary>
    /// Stores the present offset in the preset last turned to, overwriting its configured value.
    /// </summary>
    public void UpdateBack() => listOffsetsConfig[indexOffset] = offset;

    protected override void OnCreate()
    {
        ServiceLocator.Replace(transitonBattleCamSignal);
        ServiceLocator.Replace(this);
    }

    protected override void OnStart()
    {
        Stop = false;
        hpCam = Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<Camera>() : null;
        holder = Transform.Parent!;
        // Gives a custom aim a sensible starting point before anyone sets one.
        targetPos = CameraBattleHolder.StartPoint;

        transitonBattleCamSignal.AddListener(ChangeOffsetCamera);
        CamNormalMode();
    }

    protected override void OnLateUpdate()
    {
        if (Stop || !TryAim())
            return;

        // The velocity field carries over between frames, which SmoothDamp needs for even
        // movement.
        holder.Position = Vector3.SmoothDamp(holder.Position, targetPos, ref velocity, SmoothDampTime);
        if (BossArea.IsIntroPending == true && Transform.Parent is not null)
        {
            // Only Z changes: with the aim at Z = 60, the camera drifts towards Z = 10.
            var behindHeroes = Transform.Position with { Z = targetPos.Z - BossAreaDistance };
            // Covers a share of the remaining distance equal to the frame time, about 2% for a
            // 0.02 s frame, so the drift slows as it nears the goal.
            Transform.Position = Vector3.Lerp(Transform.Position, behindHeroes, Time.DeltaTime);
        }
    }

    protected override void OnDestroy()
    {
        transitonBattleCamSignal.RemoveAllListeners();
        ServiceLocator.Withdraw(transitonBattleCamSignal);
        ServiceLocator.Withdraw(this);
    }

    private bool TryAim()
    {
        var followers = target.Take(MaxTarget).Where(follower => follower.Exists()).ToList();
        var totalWeight = followers.Sum(follower => follower.weight);
        // The weight must be positive, which also rules out dividing by zero below. Without a
        // custom aim, all four followers must exist too.
        if (totalWeight <= 0 || (!customTargetPos && followers.Count < MaxTarget))
            return false;

        var weighted = followers.Aggregate(Vector3.Zero, (sum, follower) => sum + follower.Transform.Position * follower.weight);
        // Followers with more weight pull the centre towards them. Weights 1, 1, 0 and 0, with the
        // first two at X = 2 and X = 6, give X = 4. Height is flattened to the ground.
        if (!customTargetPos)
            targetPos = weighted.WithY(0) / totalWeight;
        return true;
    }
}
