/*
 * Builds the node tree of the battle camera and wires its controller. Layout makes the lens first,
 * since the boss flight hangs on its node, then the followers and two virtual cameras, which enter
 * themselves in the controller's collection. The straight view is the one at work during the
 * fight; the boss timelines switch to the close-up and back through the controller. The
 * controller's listTarget is shared: the flight holds it from the start, and Followers fills it
 * afterwards.
 */
namespace Vexhollow.Devevez;

/// <summary>The camera of the battle's right half. It travels with the party's formation and looks down on both sides.</summary>
internal static class BattleCameraRig
{
    private const int PartySize = 5;
    private const float Distance = 30;
    private const float HalfHeight = 5.5f;
    private const float HalfWidth = 4.85f;
    private const float CloseUpHalfHeight = 3.2f;
    private const float FlightSeconds = 1;

    /// <summary>
    /// Pitches the view down by 34 degrees. At a Distance of 30 that puts a camera about 16.8 above
    /// its focus and 24.9 behind it.
    /// </summary>
    private static readonly Quaternion Tilt = Quaternion.Euler(34, 0, 0);

    /// <summary>The middle of the picture, seen from the party: between the two sides and a little behind them.</summary>
    private static readonly Vector3 Focus = new(BattleFormations.StopDistance / 2, 1.9f, 0);

    /// <summary>
    /// The controller is filled as the pieces are built, so each helper must get this same
    /// instance.
    /// </summary>
    internal static Node Layout()
    {
        var controller = new BattleCameraController();
        var camera = Lens().Into(out controller.battleCam);
        AddBossFlight(camera, controller);
        return new Node(
            "BattleCameraHolder",
            new Node("BattleCameraRig", Followers(controller), Straight(controller), CloseUp(controller))
                .WithTimeline(out controller.cutSceneDirector)
                .With(controller),
            camera);
    }

    private static Node Straight(BattleCameraController controller)
    {
        // Stepping back from the focus along the view direction keeps the focus in the middle of
        // the picture. With an orthographic lens Distance doesn't change the size of things, only
        // what the clip planes take in.
        var view = new VirtualCamera
        {
            FollowOffset = Focus - Tilt * Vector3.Forward * Distance,
            Damping = 0.5f,
            OrthographicSize = HalfHeight,
        };
        controller.virtualCameraCollection.Add(new VirtualCameraContainer(BattleCameraName.StraightVC, view));

        // The node starts at the offset itself, which is where the camera would stand for a target
        // at the origin.
        var node = new Node(nameof(BattleCameraName.StraightVC)).Position(view.FollowOffset).Rotation(Tilt).With(view);
        node.With<CameraShake>(shake => (shake.magnitude, shake.frequency) = (0.18f, 24));
        return node.With<FrameTheFight>(fit => (fit.view, fit.controller) = (view, controller));
    }

    private static Node CloseUp(BattleCameraController controller)
    {
        // Dropping the focus's X centres the picture on the followed boss, where the straight view
        // looks at the point halfway between the sides. Having no follow target yet, this view
        // starts inactive; FrameTheBoss gives it one.
        var view = new VirtualCamera
        {
            FollowOffset = Focus.WithX(0) - Tilt * Vector3.Forward * Distance,
            OrthographicSize = CloseUpHalfHeight,
        };
        controller.virtualCameraCollection.Add(new VirtualCameraContainer(BattleCameraName.CastleVC, view));
        return new Node(nameof(BattleCameraName.CastleVC)).Rotation(Tilt).With(view).Inactive();
    }

    /// <summary>The boss tip's two camera moves: over to the close-up, and back.</summary>
    private static void AddBossFlight(Node camera, BattleCameraController controller)
    {
        // The moves run only when their timelines play, so they can name views that Straight and
        // CloseUp register later in Layout.
        var flight = new CameraFollowTargetGroup { target = controller.listTarget };
        camera.With(flight).Children(
            new Node("BossIntro").WithTimeline(out flight.bossIntroPlayable, Move(() => FrameTheBoss(controller))),
            new Node("BossOutro").WithTimeline(
                out flight.bossOutPlayable, Move(() => controller.SwitchVirtualCamera(BattleCameraName.StraightVC))));

        // The empty clip gives the track its length of one second, and the action fires at its
        // start.
        static Track Move(Action start) => new Track("Camera").Add(0, FlightSeconds, new TimelineClip()).At(0, start);
    }

    private static void FrameTheBoss(BattleCameraController controller)
    {
        // A battle without a map has no boss cell: there the leading enemy stands for the boss.
        var boss = BossArea.Cell ?? Sides.Living(GameMatcher.Enemy).FirstOrDefault(enemy => enemy.hasView)?.view.value;
        // With nobody to frame, the current view stays.
        if (boss is null)
            return;

        // The target is set before the switch, so the close-up never becomes the current view with
        // an old target or none.
        controller.GetVirtualCameraByName(BattleCameraName.CastleVC)!.Follow = boss.Transform;
        controller.SwitchVirtualCamera(BattleCameraName.CastleVC);
    }

    private static Node Followers(BattleCameraController controller)
    {
        // This sequence is lazy: listTarget gets its entries only as the Followers node takes the
        // children in. The group's slots must therefore be read from the list after that node is
        // made, and enumerating the sequence again would add a second set of followers.
        var followers = Enumerable.Range(0, PartySize)
            .Select(slot => new Node($"Follower{slot}").With<FollowingHeroPosition>().Into(controller.listTarget));
        var group = new Node("TargetGroup").With(out controller.targetGroup);
        var node = new Node("Followers", followers).Children(group);
        controller.targetGroup.Targets.AddRange(
            controller.listTarget.Select(follower => new TargetGroup.Slot(follower.Transform)));
        return node;
    }

    private static Node Lens()
    {
        // The viewport covers the right half of the window at full height, and the mask limits the
        // picture to the default and hero layers.
        var camera = new Camera
        {
            Orthographic = true,
            OrthographicSize = HalfHeight,
            Viewport = new Rect(0.5f, 0, 0.5f, 1),
            CullingMask = 1 << Layers.Default | Layers.Mask(GameLayerMask.Hero),
            FarClip = 3 * Distance,
        };
        // The end of a won battle moves the camera through its animator's object, on top of where the rig puts it.
        var node = new Node("BattleCamera").Tag(Camera.MainTag).With(camera).With<CameraBrain>().With<CameraMotion>()
            .With<Animator>().With<ThreeDCamRef>();
        AddShakes(node);
        return node;
    }

    private static void AddShakes(Node camera)
    {
        // The names "default" and "Default" belong to two presets of different strength, 0.1 and
        // 0.15, so their case matters. The other two shake along one axis only.
        var presets = new Node(
            "Shakes",
            Preset("default", new Vector3(0.1f)),
            Preset("Default", new Vector3(0.15f)),
            Preset("Vertical", new Vector3(0, 0.2f, 0)),
            Preset("Horizontal", new Vector3(0.2f, 0, 0)));
        camera.Children(presets).With<CameraShakeManager>(manager => manager.shakeHolder = presets.Transform);
    }

    private static Node Preset(string name, Vector3 extents) => Node.Prototype(() =>
    {
        var preset = new Node(name);
        preset.With<CameraShake2>(shake => (shake.MoveExtents, shake.Speed, shake.Duration) = (extents, 20, 0.4f));
        return preset;
    });

    /// <summary>Follows the party, and draws back in a narrow window so that both back rows stay in view.</summary>
    private sealed class FrameTheFight : Component
    {
        internal VirtualCamera view = null!;
        internal BattleCameraController controller = null!;

        protected override void OnStart() => view.Follow = ServiceLocator.Find<PartySquadFormationView>()?.Transform;

        /// <summary>
        /// Half the visible width is the size times the aspect, so dividing by the aspect keeps
        /// 4.85 units in view on either side. An aspect of 0.5 gives 4.85 / 0.5 = 9.7; from about
        /// 0.88 upward HalfHeight wins.
        /// </summary>
        protected override void OnUpdate() =>
            view.OrthographicSize = Math.Max(HalfHeight, HalfWidth / controller.battleCam.Aspect);
    }
}
