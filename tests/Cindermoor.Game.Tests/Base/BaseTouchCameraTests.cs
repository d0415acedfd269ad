namespace Cindermoor.Game.Tests;

/// <summary>
/// Which camera each touch system of the base looks through: the engine's main camera looks down on a cell at x 0, the
/// base's 3D camera on a cell at x 20.
/// </summary>
public sealed class BaseTouchCameraTests : UITest
{
    private const float MainSees = 0;
    private const float ThreeDSees = 20;

    private readonly Contexts contexts = Contexts.sharedInstance = new Contexts();
    private readonly InputEntity input;

    public BaseTouchCameraTests()
    {
        SamplePlayer.Load();
        Register<BaseBuildingModeController>();
        Cell(MainSees);
        Cell(ThreeDSees);
        input = contexts.input.CreateEntity();
        input.isInput = true;
        input.ReplaceScreenPoint(new Vector2(Display.Width / 2f, Display.Height / 2f));
    }

    // The hold looks through the main camera alone; the tap and the carried tower through it first, then the 3D camera.
    [Theory]
    [InlineData("hold", true, true, MainSees)]
    [InlineData("hold", false, true, null)]
    [InlineData("tap", true, true, MainSees)]
    [InlineData("tap", false, true, ThreeDSees)]
    [InlineData("carry", true, true, MainSees)]
    [InlineData("carry", false, true, ThreeDSees)]
    public void EachTouchSystemLooksThroughItsOwnCamera(string system, bool main, bool threeD, float? seen)
    {
        if (main)
            Eye(MainSees, Camera.MainTag);
        if (threeD)
            Eye(ThreeDSees, "Untagged").Object.AddComponent<ThreeDCamRef>();

        Assert.Equal(seen, system switch
        {
            "hold" => Hold(),
            "tap" => Tap(),
            _ => Carry(),
        });
    }

    // With no 3D camera the slot tap hits nothing, so a second tap at once on the spot in build mode goes back to the main mode.
    [Theory]
    [InlineData(false, BaseBuildingMode.MainUIMode)]
    [InlineData(true, BaseBuildingMode.BuildMode)]
    public void TheSlotTapLooksThroughThe3DCameraAlone(bool threeD, BaseBuildingMode after)
    {
        var eye = Eye(MainSees, Camera.MainTag);
        if (threeD)
            eye.Object.AddComponent<ThreeDCamRef>();
        var modes = ServiceLocator.Get<BaseBuildingModeController>();
        modes.ChangeMode(BaseBuildingMode.BuildMode);
        var system = new TapOrHoldingOnKDSlotSystem(contexts);

        for (var i = 0; i < 2; i++)
        {
            input.isTap = true;
            system.Execute();
            input.isTap = false;
        }

        Assert.Equal(after, modes.currentMode);
    }

    private float? Hold()
    {
        var system = new TouchHoldingSystem(contexts);
        input.isTouchHolding = true;
        system.Execute();
        return input.hasSelectingPositiion ? input.selectingPositiion.position.X : null;
    }

    private float? Tap()
    {
        var system = new TapSystem(contexts);
        input.isTap = true;
        system.Execute();
        return input.hasSelectingPositiion ? input.selectingPositiion.position.X : null;
    }

    private float? Carry()
    {
        var tower = contexts.game.CreateEntity();
        tower.isFlying = true;
        tower.AddPosition(new Vector3(50, 0, 0));
        var system = new TrailSystem(contexts);
        input.isTrail = true;
        system.Execute();
        return tower.position.value.X - TowerMoveConfig.offsetFly.X;
    }

    private static Camera Eye(float x, string tag) =>
        new Node("Rig", new Node("Eye").Tag(tag).Position(x, 10, 0).Rotation(90, 0, 0).With(new Camera())).Spawn()
            .GetComponentInChildren<Camera>()!;

    private static void Cell(float x) =>
        new Node("1").Layer(CellColliderSet.GroundLayer).Position(x, 0, 0).With(new BoxCollider { Size = new Vector3(2, 0.2f, 2) }).Spawn();
}
