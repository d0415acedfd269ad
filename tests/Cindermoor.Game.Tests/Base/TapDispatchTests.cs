namespace Cindermoor.Game.Tests;

/// <summary>A tap on a cell of the base in build mode, with a camera straight above the cell.</summary>
public sealed class TapDispatchTests : UITest
{
    private readonly Contexts contexts = Contexts.sharedInstance = new Contexts();
    private readonly SceneObject grid;

    public TapDispatchTests()
    {
        SamplePlayer.Load();
        Register<BaseBuildingModeController>().ChangeMode(BaseBuildingMode.BuildMode);
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        var camera = new Node("Rig", new Node("Eye").Position(0, 10, 0).Rotation(90, 0, 0).With(new Camera())).Spawn()
            .GetComponentInChildren<Camera>()!;
        camera.Object.AddComponent<ThreeDCamRef>();
        grid = new SceneObject("Grid");
        grid.AddComponent<DynamicGridBaseMap>();
        grid.SetActive(false);
        ShowValidGridObj.Layout().Spawn();
        contexts.input.SetTick(0);
    }

    // A road sends every tower control away; a tower cell shows the grid, and while a tower flies changes nothing else.
    [Theory]
    [InlineData("2", false, false, false)]
    [InlineData("1", true, true, true)]
    public void ATapOnACellSwitchesTheTowerControlsAndTheGrid(string cellName, bool flying, bool controlsKept, bool gridShown)
    {
        Cell(cellName);
        var build = contexts.uI.CreateEntity();
        (build.isBuildTower, build.isDynamicUI) = (true, true);
        build.ReplaceCheckEnable(true);
        if (flying)
            contexts.game.CreateEntity().isFlying = true;

        Tap();

        Assert.Equal((controlsKept, gridShown), (build.checkEnable.isEnable, grid.ActiveSelf));
        Assert.Null(Popups.GetCurrentPopupView);
    }

    // A cell that does not take the waiting tower leaves the marker, valid, where the tower stands, and the tower chosen.
    [Fact]
    public void AWrongCellForAMoveKeepsTheTowerChosenAndItsMarkerValid()
    {
        Cell("2");
        var tower = contexts.game.CreateEntity();
        tower.isWatingForMove = true;
        tower.ReplacePosition(new Vector3(4, 0, 4));
        contexts.input.tickEntity!.isWaitingAEntityMoveState = true;

        Tap();

        var marker = ServiceLocator.Get<ShowValidGridObj>();
        Assert.True(tower.isSelected);
        Assert.True(grid.ActiveSelf);
        Assert.Equal((true, false), (marker.validObj.ActiveSelf, marker.invalidObj.ActiveSelf));
    }

    // The entity of the finger that tapped takes the switch, though it is no tick entity.
    [Theory]
    [InlineData("2", false, true)]
    [InlineData("11", true, false)]
    public void ATapSwitchesTheInputOfTheEntityThatTapped(string cellName, bool before, bool after)
    {
        Cell(cellName);
        var finger = contexts.input.CreateEntity();
        finger.isInput = true;
        finger.isEnableInput = before;
        finger.ReplaceScreenPoint(new Vector2(Display.Width / 2f, Display.Height / 2f));

        var system = new TapSystem(contexts);
        finger.isTap = true;
        system.Execute();

        Assert.Equal(after, finger.isEnableInput);
    }

    private static void Cell(string name) =>
        new Node(name).Layer(CellColliderSet.GroundLayer).With(new BoxCollider { Size = new Vector3(2, 0.2f, 2) }).Spawn();

    private void Tap()
    {
        var input = contexts.input.tickEntity!;
        input.ReplaceScreenPoint(new Vector2(Display.Width / 2f, Display.Height / 2f));
        var system = new TapSystem(contexts);
        input.isTap = true;
        system.Execute();
    }
}
