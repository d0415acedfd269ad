/*
 * Assembles the node tree of the base's 3D scene: services, the map with its grid, pointers and
 * tips, the village people and two cameras. The main camera comes from a rig whose zoom, rotation
 * and mode-change components share one camera and one rotation control, so they must be wired to
 * the same instances. Its starting pose is worked out from the loaded camera set before the nodes
 * are made.
 */
namespace Vexhollow.Devevez;

/// <summary>The base in three dimensions: the village, its people, the map's cells and the camera.</summary>
internal static class BaseEnvironmentScene
{
    private const float FieldOfView = 30;
    private const float IntroGlide = 3;

    [Scene(SceneName.BUILDING_ENV, GameBundles.BaseScenes)]
    private static Node Build() => new(SceneName.BUILDING_ENV,
        new Node("RootHolder").With<ObjectHolderRef>(),
        new Node("GameController").With<GameController>(),
        new Node("Music").With<BaseBuildingMusicControl>(),
        new Node("Fingers").With<FingerTracker>().With<FingerTouchController>(),
        new Node("MainLight").With<MainLightRef>(),
        Rig(CameraSet.Load(MiscParams.Instance).Main),
        new Node("GuideCamera").With(Lens()).With<BaseBuildingZadiCameraReference>(),
        new Node("BaseMap",
            BaseVillage.Build(),
            new Node("Ground").Layer(CameraRotationControl.GroundLayer)
                .With(new BoxCollider { Size = new Vector3(600, 0.001f, 600) }),
            new Node("Cells").With<DynamicBlockColliderForMap>().With<DrawEndPointWallShadow>(),
            new Node("BuildGrid").Position(0, 0.12f, 0).With<DynamicGridBaseMap>(),
            ShowValidGridObj.Layout(),
            PlanePointerBaseBuiding.Layout(),
            PlaneMovePointerObject.Layout(),
            BaseBuildingTip.Layout(),
            TutorialTipInBaseMap.Layout(),
            new Node("TapToBuildOrigin").With<TapToBuildOriginRef>(),
            ResourceBarRootCanvas.Layout(),
            new Node("DefenderSpotTip").With<SubobjectiveDefenseTip>(),
            new Node("BuildTip").With<TapToBuildTip>(),
            new Node("TapOutsideTip").With<TapOutSideTip>(),
            new Node("TierUpTip").With<UpgradeBuildingTip>(),
            new Node("CollectTip").With<ResourceCollectTip>()),
        Node.Of<BillboardAdsView>(BillboardAdsView.Layout).Position(BaseVillage.BillboardSpot).Rotation(0, -4, 0).Scale(0.8f),
        BattlePrepUI3dFormation.Stage(),
        Villagers.King().Position(-4.8f, 0, -20.5f).Rotation(0, 170, 0),
        new Node("Guides", Villagers.Guide(new Vector3(9, 0, -21.5f))).With<BuildingZadiNarrativeRoot>());

    /// <summary>
    /// Returns a new camera on each call, so the main and guide cameras start alike but can change
    /// separately. The mask leaves out the UI layer.
    /// </summary>
    private static Camera Lens() => new()
    {
        FieldOfView = FieldOfView,
        NearClip = 2,
        FarClip = 400,
        BackgroundColor = BaseVillage.Meadow.Color,
        CullingMask = ~(1 << Layers.UI),
    };

    /// <summary>The camera starts as main mode places it, so that entering that mode moves nothing.</summary>
    private static Node Rig(CameraSet set)
    {
        // The order matters: the zoom needs the camera and rotation control, the tilt needs the
        // zoom, and the view needs the tilt.
        var camera = Lens();
        var rotation = new CameraRotationControl { baseRotation = set.Rotation };
        var zoom = new SmoothPinchCameraZoom
        {
            Camera = camera,
            WheelSensitivity = 0.1f,
            ZoomClamp = true,
            yZoom = set.DefaultHeight,
            DyZoomMin = set.MinHeight,
            DyZoomMax = set.MaxHeight,
            MinRotate = -6,
            MaxRotate = 0,
            _cameraRotationControl = rotation,
        };
        // The zoom's tilt for the default height must be stored before the view is computed, or
        // the eye would be placed without it.
        rotation.zoomModify.X = zoom.TiltAt(set.DefaultHeight);
        var view = Quaternion.Euler(set.Rotation + rotation.zoomModify);
        var sight = view * Vector3.Forward;
        // Dividing by sight.Y scales the line of sight until its height equals the default height.
        // Looking down, sight.Y is negative, so the eye moves backwards: at height 40 and sight.Y
        // of -0.8 the factor is -50, placing it 50 units behind the rig's origin, which stays in
        // the centre of view. A level view would divide by zero.
        var eye = new Node("Camera3D").Tag(Camera.MainTag).Position(sight * set.DefaultHeight / sight.Y).Rotation(view)
            .With(camera).With<ThreeDCamRef>().With(rotation).With(zoom)
            .With(new ThreeDCameraScaler { camera = camera, minimumAspectRatio = 9 / 16f, fieldOfViewBase = FieldOfView })
            .With(new ChangeCameraWhenChangeBaseBuildingMode { zoom = zoom, rotationControl = rotation });
        // Set only now because the eye node takes the rotation control as a component and so is
        // created after it.
        rotation.tfCamera = eye.Transform;
        // The rig starts 3 units back from its default position along the forward axis; the eye's
        // offset is local to it and moves along.
        return new Node("CameraRig", eye)
            .Position(BaseBuildingCameraController.DEFAULT_POSITION - Vector3.Forward * IntroGlide)
            .With(new BaseBuildingCameraController { zoom = zoom }).With<MoveByVecAndDamping>().With<EffectBaseBuildingIntro>()
            .With<ChangeCameraRotationByPosition>(tilt =>
            {
                (tilt.camHolder, tilt._cameraRotationControl) = (eye.Transform, rotation);
                (tilt.maxModifyRotationX, tilt.maxModifyRotationY) = (0, 0);
            });
    }
}
