/*
 * Each frame Execute hands the squad's centre to CameraMoveConfig, turns the camera's parent and
 * then refits the field of view. Initialize has to run first: without its camera and holder, the
 * turn and the refit return without effect. The pointer is the entity with id -1, looked up until
 * it is found and then kept.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Frames the squad with the main camera: keeps it over the heroes' centre, turns it toward the map's far end from the
/// pointer, and widens or narrows its view to hold every hero once the squad has moved on.
/// </summary>
public sealed class FollowingLeaderSystems(Contexts contexts) : IInitializeSystem, IExecuteSystem
{
    public const float minCam = 30;
    public const float maxCam = 50;
    private const float RefitDistance = 4;
    private static readonly Vector3 FarEnd = new(0, 0, 60);

    private readonly GameContext game = contexts.game;
    private readonly Group<GameEntity> heroes = contexts.game.GetGroup(GameMatcher.Hero);
    private GameEntity? pointer;
    private Camera? camera;
    private Transform? holder;
    private Bounds previousBounds = new(Vector3.Zero, Vector3.Zero);

    public void Initialize()
    {
        camera = Camera.Main;
        holder = camera?.Transform.Parent;
    }

    public void Execute()
    {
        pointer ??= game.GetEntityWithId(-1);
        if (pointer is null)
        {
            Log.Error("Don't have pointer for control hero move");
            return;
        }

        var squad = heroes.GetEntities();
        CameraMoveConfig.BoundCamera(FindCenterOfForm(squad));
        CameraFollowDirectionOfPointer();
        CamBoundAllHero(squad);
    }

    /// <summary>
    /// An empty squad gives zero instead of a division by zero.
    /// </summary>
    public static Vector3 FindCenterOfForm(IReadOnlyCollection<GameEntity> squad) =>
        squad.Count == 0 ? Vector3.Zero : squad.Aggregate(Vector3.Zero, (sum, hero) => sum + hero.position.value) / squad.Count;

    public void CameraFollowDirectionOfPointer()
    {
        if (holder is null || pointer is null)
            return;
        var way = FarEnd - pointer.position.value;
        // Atan2 of X over Z measures degrees from the +Z axis. With the pointer at (60, 0, 0), way
        // is (-60, 0, 60), so the angle is -45 and the yaw -65.
        var yaw = MathF.Atan2(way.X, way.Z) * 180 / MathF.PI - 20;
        holder.Rotation = Quaternion.Euler(7, yaw, 0);
    }

    public void CamBoundAllHero(IReadOnlyCollection<GameEntity> squad)
    {
        var centre = FindCenterOfForm(squad);
        // A zero centre is read as no squad, and the box then starts at the pointer, so Execute
        // must have found the pointer first.
        var bounds = new Bounds(centre == Vector3.Zero ? pointer!.position.value : centre, Vector3.Zero);
        foreach (var hero in squad)
            bounds.Encapsulate(hero.position.value);
        // Compared with the centre at the last refit, not with the last frame, so slow movement
        // adds up until it reaches the distance.
        if (Vector3.Distance(bounds.Center, previousBounds.Center) < RefitDistance || camera is null)
            return;

        previousBounds = bounds;
        var size = new Vector3(MathF.Ceiling(bounds.Size.X), MathF.Ceiling(bounds.Size.Y), MathF.Ceiling(bounds.Size.Z));
        // The larger ratio wins, so both axes fit: at a view of 30, a ratio of 1.5 gives 45, while
        // 2 gives 60, cut to 50.
        var fit = Math.Clamp(camera.FieldOfView * MathF.Max(size.X / CameraMoveConfig.CAM_SIZE.X, size.Z / CameraMoveConfig.CAM_SIZE.Y),
            minCam, maxCam);
        camera.FieldOfView = float.Lerp(camera.FieldOfView, fit, Time.DeltaTime);
    }
}
