/*
 * Checks when a finger resting on a kingdom slot starts the hold countdown. The constructor
 * registers the mode controller in main screen mode, places a camera looking straight down on a
 * tagged slot and creates an input entity with a screen point. The test then spoils at most one of
 * these conditions, raises the prepare-hold flag, runs the system once and looks for the countdown
 * in the game context.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The hold ring over a kingdom slot on the base's main screen, seen by a camera straight above the slot.</summary>
public sealed class KingdomSlotHoldTests : UITest
{
    /// <summary>
    /// Replaces the shared contexts before the constructor body runs, so the code under test and
    /// the fields below work on the same fresh instance.
    /// </summary>
    private readonly Contexts contexts = Contexts.sharedInstance = new Contexts();
    private readonly BaseBuildingModeController modes;
    private readonly SceneObject slot;
    private readonly InputEntity input;

    public KingdomSlotHoldTests()
    {
        Register<BaseBuildingModeChangeSignal>();
        modes = Register<BaseBuildingModeController>();
        modes.ChangeMode(BaseBuildingMode.MainUIMode);
        var eye = new SceneObject("Eye");
        eye.Transform.Position = new Vector3(0, 20, 0);
        eye.Transform.Rotation = Quaternion.Euler(90, 0, 0);
        eye.AddComponent(new Camera { FieldOfView = 30 });
        eye.AddComponent<ThreeDCamRef>();
        slot = new SceneObject("Slot") { Layer = Layers.NameToLayer(GameLayerMask.KingdomBuilding), Tag = GameTag.KINGDOM_BUILDING_SLOT };
        slot.AddComponent(new BoxCollider { Size = new Vector3(4, 1, 4) });
        input = contexts.input.CreateEntity();
        input.ReplaceScreenPoint(new Vector2(640, 360));
        Host.Step(1);
    }

    /// <summary>
    /// Only "slot" leaves the setup alone; each other case breaks a single condition, so a failure
    /// points at the check concerned.
    /// </summary>
    [Theory]
    [InlineData("slot", true)]
    [InlineData("untagged", false)]
    [InlineData("build mode", false)]
    [InlineData("lesson", false)]
    public void AFingerRestingOnASlotOfTheMainScreenShowsTheHoldRing(string where, bool shows)
    {
        var system = new TouchPrepareHoldOnKDSlotSystem(contexts);
        if (where == "untagged")
            slot.Tag = "";
        if (where == "build mode")
            modes.ChangeMode(BaseBuildingMode.BuildMode);
        // The flag is static, so it is written in every case, also to false, and no value left by
        // another test can decide the result.
        TutorialManager.IsFTUE = where == "lesson";

        input.isTouchPrepareHolding = true;
        system.Execute();

        Assert.Equal(shows, contexts.game.hasPrepareHoldingCountDown);
    }
}
