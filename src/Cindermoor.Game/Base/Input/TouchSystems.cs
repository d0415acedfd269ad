/*
 * Carries a touch on the base from finger down to finger up, with a system for each stage that
 * reacts to its flag on the input entity. TouchBeginSystem and TouchHoldingSystem lift a tower
 * through BaseTouch.Lift, TrailSystem carries it or swipes the camera, and TouchEndSystem lands it
 * or sends it back. The Flying flag links them: it decides between carrying and swiping, and
 * TowerFlySystem follows it to start and stop the bobbing. Lift stores the position and rotation
 * to return to, and Drop uses and then removes them. The input systems handle the first entity of
 * a batch.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>What the touch systems of the base share: the cells under the finger, and the towers lifted off them.</summary>
public static class BaseTouch
{
    public static readonly string BuildingLayer = GameLayerMask.BaseBuilding;

    /// <summary>The engine's main camera, or the base's 3D camera when there is none.</summary>
    public static Camera? MainFirst => Camera.Main ?? CameraMoveConfig.Cam;

    /// <summary>The camera's rig runs on after a flick at the speed of the swipe.</summary>
    public static MoveByVecAndDamping? Flick(Camera? camera) => camera?.Transform.Parent?.Object.GetComponent<MoveByVecAndDamping>();

    /// <summary>What a ray from the camera through a screen point hits first on some layers; null without a camera.</summary>
    public static RaycastHit? Under(Camera? camera, Vector2 screenPoint, params string[] layers) =>
        camera is not null && Physics.Raycast(camera.ScreenPointToRay(screenPoint), out var hit, float.MaxValue, Layers.Mask(layers))
            ? hit
            : null;

    public static bool AnyFlying => Contexts.sharedInstance.game.GetGroup(GameMatcher.Flying).Count > 0;

    /// <summary>
    /// Without a controller the mode is None, which matches neither the main screen nor build mode.
    /// </summary>
    internal static BaseBuildingMode Mode => ServiceLocator.Find<BaseBuildingModeController>()?.currentMode ?? BaseBuildingMode.None;

    /// <summary>A cell that a tower may stand on: its name, the code of its kind, reads at most 9 and is no defender or boss spot.</summary>
    public static bool IsTowerCell(SceneObject cell) =>
        int.TryParse(cell.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var kind) && kind <= 9 && kind is not (6 or 7);

    /// <summary>
    /// A building without an index, or a base without a grid, counts as not processing and so may
    /// be lifted.
    /// </summary>
    public static bool IsProcessing(GameEntity entity) =>
        entity.hasBuildingIndex && ServiceLocator.Find<DynamicGridBaseMap>() is { } grid && grid.CheckTileIsProcessing(entity.buildingIndex.value);

    /// <summary>Nothing stands on the cell, and the base's records hold nothing there either.</summary>
    // An empty cell alone is not enough: a sold tower's view goes before its record, and moving onto it would throw.
    public static bool IsFree(Transform cell) =>
        cell.ChildCount == 0 && !TowerRequests.Records.HasIndex(BaseCells.IndexOf(cell.Object));

    /// <summary>Moves a building and its view together; a lifted one hangs above the point.</summary>
    public static void Place(GameEntity building, Vector3 position)
    {
        building.ReplacePosition(position);
        if (building.hasView)
            building.view.value.Transform.Position = position;
    }

    /// <summary>
    /// The rotation to go back to is the caller's choice: a touch on the selected tower passes the
    /// cell's, a long press the tower's own if it has one.
    /// </summary>
    public static void Lift(GameEntity building, SceneObject cell, Quaternion from)
    {
        building.isFlying = true;
        // This must be the cell's own position, without the flying offset, because Drop puts a
        // refused tower back at exactly this point.
        building.ReplacePrePosition(cell.Transform.Position);
        building.ReplacePreRotation(from);
        Place(building, cell.Transform.Position + TowerMoveConfig.offsetFly);
    }
}

/// <summary>A finger that comes down on the selected tower in build mode lifts it.</summary>
public sealed class TouchBeginSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) => context.CreateCollector(InputMatcher.TouchBegin);

    protected override bool Filter(InputEntity entity) => entity.hasScreenPoint && entity.isTouchBegin;

    protected override void Execute(List<InputEntity> entities)
    {
        var input = entities[0];
        // Comes before the early returns, so a new touch stops a running flick in whatever mode
        // the base is.
        BaseTouch.Flick(BaseCells.Camera)?.vectorDirection = Vector3.Zero;
        input.isTouchBegin = false;
        if (BaseTouch.Mode == BaseBuildingMode.MainUIMode || input.isWaitingAEntityMoveState)
            return;

        var selected = contexts.game.GetEntities(GameMatcher.AllOf(GameMatcher.Selected).NoneOf(GameMatcher.Destroyed)).FirstOrDefault();
        // The cell hit must be the one the selected tower stands on; another tower needs a tap or
        // a long press first. Testing hasParentTransform at the start keeps the later read of
        // parentTransform from running on a tower without one.
        if (selected is not { hasParentTransform: true } || BaseCells.Under(input.screenPoint.position, CellColliderSet.GroundLayer) is not { } hit
            || hit.Transform != selected.parentTransform.parent)
            return;

        var cell = hit.Transform.Object;
        Log.Info("Hit on tower ");
        if (!BaseTouch.IsTowerCell(cell) || BaseCells.Occupant(cell) is not { } tower || BaseTouch.IsProcessing(tower))
            return;

        BaseTouch.Lift(tower, cell, cell.Transform.Rotation);
    }
}

/// <summary>A finger that rests on a tower shows how long it still has to stay to lift it.</summary>
public sealed class TouchPrepareHoldSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    /// <summary>
    /// Listens to removal as well, since lifting the finger early has to take the countdown down
    /// again.
    /// </summary>
    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.TouchPrepareHolding.AddedOrRemoved());

    protected override bool Filter(InputEntity entity) => entity.hasScreenPoint && !entity.isWaitingAEntityMoveState;

    protected override void Execute(List<InputEntity> entities)
    {
        var input = entities[0];
        Log.Info("Touch prepare hold update");
        if (!input.isTouchPrepareHolding)
        {
            // Most touches never started a countdown, so its presence is checked before it is
            // removed.
            if (contexts.game.hasPrepareHoldingCountDown)
                contexts.game.RemovePrepareHoldingCountDown();
            return;
        }

        // The countdown starts just where a long press could do something: nothing in the air yet,
        // a tower cell, and something standing on it.
        if (!BaseTouch.AnyFlying && BaseTouch.Under(BaseTouch.MainFirst, input.screenPoint.position, CellColliderSet.GroundLayer) is { } hit
            && BaseTouch.IsTowerCell(hit.Transform.Object) && hit.Transform.ChildCount > 0)
            contexts.game.ReplacePrepareHoldingCountDown(input.screenPoint.position);
    }
}

/// <summary>On the main screen, a finger that rests on a kingdom slot shows how long it still has to stay.</summary>
public sealed class TouchPrepareHoldOnKDSlotSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.TouchPrepareHolding.AddedOrRemoved());

    protected override bool Filter(InputEntity entity) => BaseTouch.Mode == BaseBuildingMode.MainUIMode && entity.hasScreenPoint;

    protected override void Execute(List<InputEntity> entities)
    {
        if (TutorialManager.IsFTUE)
            return;

        var input = entities[0];
        Log.Info("Touch prepare hold on Kingdom slot");
        // Uses the camera of ThreeDCamRef, and no other, while it is active. On release nothing
        // happens here; the countdown set below is the same one that TouchPrepareHoldSystem
        // removes.
        if (ServiceLocator.Find<ThreeDCamRef>()?.Camera is not { IsActiveAndEnabled: true } camera || !input.isTouchPrepareHolding)
            return;

        var ray = camera.ScreenPointToRay(input.screenPoint.position);
        if (Physics.Raycast(ray, out var hit, float.MaxValue, Layers.Mask(GameLayerMask.KingdomBuilding))
            && hit.Transform.Tag == GameTag.KINGDOM_BUILDING_SLOT)
            contexts.game.ReplacePrepareHoldingCountDown(input.screenPoint.position);
    }
}

/// <summary>A long press on a tower: in build mode it lifts the tower, on the main screen it opens the tower's info.</summary>
public sealed class TouchHoldingSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) => context.CreateCollector(InputMatcher.TouchHolding);

    protected override bool Filter(InputEntity entity) => entity.hasScreenPoint && entity.isTouchHolding && !entity.isWaitingAEntityMoveState;

    protected override void Execute(List<InputEntity> entities)
    {
        var input = entities[0];
        // Works with the engine's main camera alone, without the fallback of MainFirst, and
        // ignores the press while a tower is already lifted.
        if (Camera.Main is not { } camera || BaseTouch.AnyFlying
            || BaseTouch.Under(camera, input.screenPoint.position, CellColliderSet.GroundLayer) is not { } hit)
            return;

        var cell = hit.Transform.Object;
        input.ReplaceSelectingPositiion(cell.Transform.Position);
        // An empty cell leaves the selection as it is, and ending here guarantees that GetChild(0)
        // in the log line below has a child to return.
        if (cell.Transform.ChildCount == 0)
            return;

        foreach (var selected in contexts.game.GetEntities(GameMatcher.Selected))
            selected.isSelected = false;
        if (BaseTouch.IsTowerCell(cell))
        {
            ServiceLocator.Find<BaseBuildingPopupManager>()?.CloseAll();
            var tower = BaseCells.Occupant(cell);
            // On the main screen the info opens for cells named "1" alone, while in build mode
            // other tower cells, such as "3", can be lifted too.
            if (BaseTouch.Mode == BaseBuildingMode.MainUIMode && cell.Name == "1")
            {
                CameraMoveConfig.BoundCamera(cell.Transform.Position);
                ServiceLocator.Find<ShowValidGridObj>()?.ShowObj(cell.Transform.Position, valid: true);
                OpenInfo(input, cell, tower);
            }
            else if (BaseTouch.Mode == BaseBuildingMode.BuildMode && tower is not null)
            {
                // The old selection is already cleared at this point, so a press on a processing
                // tower ends with nothing selected.
                if (BaseTouch.IsProcessing(tower))
                    return;

                tower.isSelected = true;
                BaseTouch.Lift(tower, cell, tower.hasRotation ? tower.rotation.value : cell.Transform.Rotation);
            }
        }

        Log.Info("Make it fly " + cell.Transform.GetChild(0).Object.Name);
    }

    private void OpenInfo(InputEntity input, SceneObject cell, GameEntity? tower)
    {
        input.isEnableInput = false;
        // The tower may be null: the popup still opens, as it works from the cell's index and not
        // from the entity.
        if (tower is { isFlying: false })
        {
            tower.isSelected = true;
            tower.ReplacePrePosition(cell.Transform.Position);
            if (tower.hasView)
                tower.view.value.Transform.Position = cell.Transform.Position;
        }

        var index = BaseCells.IndexOf(cell);
        contexts.gameState.ReplaceSelectedBuildingIndex(index);
        contexts.gameState.isOpeningBuildingInfoPopup = true;
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<UIInfoTowerHUD>(index);
    }
}

/// <summary>A moving finger swipes the camera, with a flick at its end, or carries the lifted tower over the cells.</summary>
public sealed class TrailSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    /// <summary>
    /// Sets how fast the remainder is used up, whatever the frame rate: a frame of 0.02 s applies 1
    /// - exp(-50 * 0.02), about 63 percent of it, and keeps 37 percent.
    /// </summary>
    private const float Damping = 50;
    /// <summary>
    /// In units per second, 13.5 in all: a frame of 0.02 s scrolls 0.27.
    /// </summary>
    private const float EdgeScrollSpeed = 4.5f * 3;

    /// <summary>
    /// The part of the drags not yet applied to the camera's rig, in the rig's local space, kept
    /// from one Swipe to the next.
    /// </summary>
    private Vector3 remainder;

    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) => context.CreateCollector(InputMatcher.Trail);

    protected override bool Filter(InputEntity entity) => entity.isTrail;

    protected override void Execute(List<InputEntity> entities)
    {
        var input = entities[0];
        // Lowered before the check below, so a trail that arrives while trails are disabled is
        // used up and not left standing.
        input.isTrail = false;
        if (contexts.gameState.isDisableBaseTrail)
            return;

        var popups = ServiceLocator.Get<IGamePopupManager>();
        if (popups.IsAnyPopupOpen && popups.GetCurrentPopupView is { IsEnableBlur: false } open)
            popups.ClosePopup(open);
        if (contexts.game.GetEntities(GameMatcher.Flying).FirstOrDefault() is { } tower)
            Carry(input, tower);
        else
            Swipe(input);
    }

    private void Swipe(InputEntity input)
    {
        // The rig is the camera's parent, so a camera without one cannot be swiped. A frame time
        // of zero is turned away because the velocity is divided by it.
        if (BaseTouch.MainFirst is not { Transform.Parent: { } holder } camera || Time.DeltaTime <= 0)
            return;

        var (world, local) = (holder.Position, holder.LocalPosition);
        // The distance along the view to the ground at height 0 is the camera's height over the
        // sine of its pitch: 10 up at 30 degrees gives 10 / 0.5 = 20. A camera that does not look
        // down has no such point, so its height stands in.
        var pitch = MathF.Sin(camera.Transform.Rotation.EulerAngles.X * Maths.Deg2Rad);
        var distance = pitch > 0 ? camera.Transform.Position.Y / pitch : camera.Transform.Position.Y;
        // Moves the rig by the full drag just to read that step in local space; the damped
        // position overwrites it below. The drag is subtracted so that the ground follows the
        // finger.
        holder.Position -= Drag(camera, distance);
        remainder += holder.LocalPosition - local;
        var damped = Vector3.Lerp(remainder, Vector3.Zero, 1 - MathF.Exp(-Damping * Time.DeltaTime));
        // For a remainder of 2 in a frame of 0.02 s, damped is about 0.74, so the rig moves 1.26
        // from where it started and 0.74 waits for the next call.
        holder.LocalPosition = local + remainder - damped;
        CameraMoveConfig.BoundCamera(camera, holder.Position);
        remainder = damped;
        // Measured after BoundCamera, so what that did to the rig counts. The sign is the
        // ground's, opposite to the rig: from x 5 to 5.2 in 0.02 s gives -10, which TouchEndSystem
        // negates.
        input.ReplaceVelocityTouchMove((world - holder.Position) / Time.DeltaTime);
    }

    /// <summary>How far this frame's fingers moved, on the plane that far from the camera.</summary>
    private static Vector3 Drag(Camera camera, float distance)
    {
        // Fingers that came down on the interface do not drag the base. With none left the method
        // returns early, which also avoids dividing by zero.
        var fingers = FingerTracker.Fingers.Where(finger => !finger.StartedOverGui).ToList();
        if (fingers.Count == 0)
            return Vector3.Zero;

        // Averages the fingers' steps, each taken between its present and its previous screen
        // point: steps of 3 and 1 move the camera by 2, and a pinch of equal, opposite steps
        // cancels out.
        return fingers.Aggregate(Vector3.Zero, (sum, finger) => sum
            + camera.ScreenToWorldPoint(new Vector3(finger.ScreenPosition, distance))
            - camera.ScreenToWorldPoint(new Vector3(finger.ScreenPosition - finger.ScreenDelta, distance))) / fingers.Count;
    }

    private static void Carry(InputEntity input, GameEntity tower)
    {
        var point = input.screenPoint.position;
        var marker = ServiceLocator.Find<ShowValidGridObj>();
        var camera = BaseTouch.MainFirst;
        if (BaseTouch.Under(camera, point, CellColliderSet.GroundLayer) is { } hit)
        {
            var cell = hit.Transform;
            var home = tower.hasParentTransform ? tower.parentTransform.parent : null;
            // The cell must be of the same kind as the tower's home, by name. Home is allowed
            // separately, because the lifted tower's view is still its child and IsFree would
            // refuse it.
            var valid = home is not null && cell.Object.Name == home.Object.Name && (BaseTouch.IsFree(cell) || cell == home);
            // Height is flattened to 0, so the tower keeps one level however uneven the colliders
            // are.
            var ground = new Vector3(hit.Point.X, 0, hit.Point.Z);
            marker?.ShowObj(ground, cell.Position, cell.Rotation, valid);
            BaseTouch.Place(tower, ground + TowerMoveConfig.offsetFly);
            if (!tower.isTower)
                tower.ReplaceRotation(cell.Rotation);
        }
        else if (BaseTouch.Under(camera, point, BaseTouch.BuildingLayer) is { } elsewhere)
        {
            // Off the ground cells the tower still follows the finger, but the marker shows the
            // spot as invalid. If this ray misses too, the tower stays put and the edge scroll
            // goes on.
            marker?.ShowObj(elsewhere.Point, elsewhere.Point, Quaternion.Identity, valid: false);
            BaseTouch.Place(tower, elsewhere.Point + TowerMoveConfig.offsetFly);
        }

        ScrollAtTheEdge(point);
    }

    private static void ScrollAtTheEdge(Vector2 point)
    {
        if (BaseTouch.MainFirst is not { Transform.Parent: { } holder } camera)
            return;

        var (fx, fy) = (point.X / Math.Max(1, Display.Width), point.Y / Math.Max(1, Display.Height));
        var step = EdgeScrollSpeed * Time.DeltaTime;
        // The screen's vertical axis drives Z, not Y. With a border of 0.1, a finger at 50 of 1000
        // across is at 0.05 and gives -1 on X; in a corner both axes run at full speed.
        holder.Position += new Vector3(Edge(fx, CameraMoveConfig.X_BOUNDER), 0, Edge(fy, CameraMoveConfig.Y_BOUNDER)) * step;
        CameraMoveConfig.BoundCamera(camera, holder.Position);

        static float Edge(float fraction, float border) => fraction < border ? -1 : fraction > 1 - border ? 1 : 0;
    }
}

/// <summary>The finger leaves: a carried tower lands, or flies back when the cell will not take it; a swipe flicks on.</summary>
public sealed class TouchEndSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) => context.CreateCollector(InputMatcher.TouchEnd);

    protected override bool Filter(InputEntity entity) => entity.hasScreenPoint && entity.isTouchEnd;

    protected override void Execute(List<InputEntity> entities)
    {
        var input = entities[0];
        if (contexts.game.GetEntities(GameMatcher.Flying).FirstOrDefault() is { } tower)
            Drop(input, tower);
        else if (input.hasVelocityTouchMove)
        {
            Log.Info("Flick " + input.velocityTouchMove.veclocity);
            BaseTouch.Flick(BaseTouch.MainFirst)?.vectorDirection = -input.velocityTouchMove.veclocity;
            // Removed once used, or the next touch would flick again without having swiped.
            input.RemoveVelocityTouchMove();
        }

        input.isTouchEnd = false;
    }

    private static void Drop(InputEntity input, GameEntity tower)
    {
        var home = tower.hasParentTransform ? tower.parentTransform.parent : null;
        // Dropping on the home cell fails IsFree, as the tower's view is still its child, and so
        // takes the branch below, which sets it back on that same cell.
        if (BaseTouch.Under(BaseTouch.MainFirst, input.screenPoint.position, CellColliderSet.GroundLayer) is { Transform: var cell }
            && home is not null && cell.Object.Name == home.Object.Name && BaseTouch.IsFree(cell) && tower.hasBuildingIndex)
        {
            // The old index has to be read before ReplaceBuildingIndex overwrites it: both the
            // records and the request to the server need the pair.
            var (old, index) = (tower.buildingIndex.value, BaseCells.IndexOf(cell.Object));
            tower.ReplaceParentTransform(cell);
            if (tower.hasView)
                tower.view.value.Transform.SetParent(cell);
            BaseTouch.Place(tower, cell.Position);
            // Relies on IsFree having found no record at the new index; moving onto an occupied
            // one would throw.
            TowerRequests.Records.ChangeIndex(old, index);
            tower.ReplaceBuildingIndex(index);
            input.ReplaceSelectingPositiion(cell.Position);
            tower.ReplaceRotation(cell.Rotation);
            ServiceLocatorLazy.Instance.Resolve<BuildingMoveAPIHandler>().SendRaw(old, index);
        }
        else if (tower.hasPrePosition)
        {
            input.ReplaceSelectingPositiion(tower.prePosition.value);
            BaseTouch.Place(tower, tower.prePosition.value);
            if (tower.hasPreRotation)
                tower.ReplaceRotation(tower.preRotation.value);
        }

        // Both branches end here, after the return point has been used. The next Lift writes a new
        // one.
        if (tower.hasPrePosition)
            tower.RemovePrePosition();
        if (tower.hasPreRotation)
            tower.RemovePreRotation();
        ServiceLocator.Find<ShowValidGridObj>()?.DisableObj();
        // Lowered after the tower has its final position: TowerFlySystem reacts to this and reads
        // the height from there.
        tower.isFlying = false;
        tower.isSelected = true;
        // The position is there even if neither branch ran, because Lift set it through Place.
        CameraMoveConfig.BoundCamera(tower.position.value, isTween: true);
    }
}

/// <summary>A lifted tower bobs over the placement marker; landed, it stands still again.</summary>
public sealed class TowerFlySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private const float BobHeight = 2;
    private const float BobAmplitude = 0.5f;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Flying.AddedOrRemoved());

    /// <summary>
    /// Lets removals through as well, since landing is what ends the bobbing.
    /// </summary>
    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tower in entities.Where(tower => tower.hasView))
        {
            var view = tower.view.value;
            if (tower.isFlying)
            {
                if (tower.hasParentTransform && tower.parentTransform.parent is { } cell)
                    ServiceLocator.Find<ShowValidGridObj>()?.ShowObj(cell.Position, cell.Position, cell.Rotation, valid: true);
                // Checked first, so a tower that already bobs does not get a second component
                // moving the same view.
                if (view.GetComponent<TransformUpDownY>() is null)
                    view.AddComponent(new TransformUpDownY { anchorY = BobHeight, maxDeltaY = BobAmplitude });
            }
            else if (view.GetComponent<TransformUpDownY>() is { } bob)
            {
                // Destroyed at once, so it cannot move the view again after the height is set
                // below.
                EngineObject.DestroyImmediate(bob);

                // Left where its last bob put it, the landed tower would float above its cell.
                view.Transform.Position = view.Transform.Position.WithY(tower.hasPosition ? tower.position.value.Y : 0);
            }
        }
    }
}
