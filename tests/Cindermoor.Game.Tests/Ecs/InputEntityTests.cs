/*
 * Drives the touch entity of the input context with simulated pointer moves, presses and passing
 * time. The constructor sets up new contexts and the two finger components; each test then feeds
 * the pointer, steps the game so that the input is processed, and reads the flags on the single
 * entity.
 */
namespace Cindermoor.Game.Tests.Ecs;

public sealed class InputEntityTests : GameTest
{
    private readonly InputContext input;

    public InputEntityTests()
    {
        // Replaced before the components are created, so that they work on the context the tests
        // read.
        Contexts.sharedInstance = new Contexts();
        input = Contexts.sharedInstance.input;
        Create<FingerTracker>();
        Create<FingerTouchController>();
        // The tests expect the touch entity to exist already, so one step is run first.
        Step();
    }

    // A finger that stays put is first about to hold, then holding; its lifting ends the touch and the coming hold.
    [Fact]
    public void AStillFingerGoesFromPreparingToHoldingToEnded()
    {
        var touch = input.GetEntities().Single();
        Assert.True(touch.isInput && touch.isEnableInput);

        InputFeed.MovePointer(new(300, 200));
        InputFeed.PressPointer();
        Step();
        Assert.True(touch.isTouchBegin);
        Assert.Equal(new Vector2(300, 200), touch.screenPoint.position);

        Step(0.3);
        Assert.Equal((true, false), (touch.isTouchPrepareHolding, touch.isTouchHolding));
        // 0.3 was enough to prepare but not to hold; with 1 more the hold begins and the preparing
        // flag goes.
        Step(1);
        Assert.Equal((false, true), (touch.isTouchPrepareHolding, touch.isTouchHolding));

        InputFeed.ReleasePointer();
        Step();
        Assert.True(touch.isTouchEnd);
    }

    [Fact]
    public void AFingerThatTravelsTrailsAndNeverHolds()
    {
        var touch = input.GetEntities().Single();
        InputFeed.MovePointer(new(300, 200));
        InputFeed.PressPointer();
        Step();
        // Ten moves of 10 take 1.5 in all, longer than the 1.3 after which the still finger was
        // holding. So it is the travel that prevents the hold, not a lack of time.
        for (var x = 310; x <= 400; x += 10)
        {
            InputFeed.MovePointer(new(x, 200));
            Step(0.15);
        }

        Assert.Equal((true, false, false), (touch.isTrail, touch.isTouchPrepareHolding, touch.isTouchHolding));
        Assert.Equal(new Vector2(400, 200), touch.screenPoint.position);
    }

    [Fact]
    public void ATouchBegunOverTheInterfaceLeavesTheEntityAlone()
    {
        Kit.Canvas("Canvas", 0, Kit.Button("Back", "!!CANCEL", Tone.Neutral).Into(out Button button)).Spawn();
        Step(2);
        var touch = input.GetEntities().Single();
        InputFeed.MovePointer(button.RectTransform.ScreenRect.Center);
        InputFeed.PressPointer();
        Step(1.2);
        InputFeed.ReleasePointer();
        Step();

        // Even the screen point is missing, so the touch was turned away from the start and not
        // merely cut short.
        Assert.False(touch.hasScreenPoint || touch.isTouchBegin || touch.isTouchHolding || touch.isTouchEnd || touch.isTap);
    }
}
