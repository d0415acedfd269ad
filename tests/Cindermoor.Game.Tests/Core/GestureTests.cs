/*
 * Feeds pointer, wheel and finger input to the gesture code and checks which gestures come out,
 * and in what order. The constructor creates the manager and hooks handlers that add a word per
 * gesture to the list named seen; Stroke then plays a press, two moves and a release. The long
 * press test skips the manager and updates a recognizer by hand.
 */
namespace Cindermoor.Game.Tests;

public sealed class GestureTests : GameTest
{
    private readonly List<string> seen = [];

    public GestureTests()
    {
        Create<TouchGestureManager>();
        TouchGestureManager.OnTap += Tapped;
        TouchGestureManager.OnSwipe += Swiped;
        TouchGestureManager.OnPan += Panned;
        TouchGestureManager.OnPanComplete += PanEnded;
        TouchGestureManager.OnPinch += Pinched;
    }

    /// <summary>
    /// The events are static and outlive the test, so each handler is unhooked here; one left
    /// behind would keep this object hearing later gestures.
    /// </summary>
    public override void Dispose()
    {
        TouchGestureManager.OnTap -= Tapped;
        TouchGestureManager.OnSwipe -= Swiped;
        TouchGestureManager.OnPan -= Panned;
        TouchGestureManager.OnPanComplete -= PanEnded;
        TouchGestureManager.OnPinch -= Pinched;
        base.Dispose();
    }

    /// <summary>
    /// Each move covers pixelsUp and takes secondsPerMove. Two moves of 2 pixels are a tap within
    /// 0.2 s and nothing at 0.8 s. At 20 pixels they pan, and the swipe is added only for the quick
    /// upward stroke, between the two pans. Pans report the step since the last move, so 20 comes
    /// twice rather than 20 and 40.
    /// </summary>
    [Theory]
    [InlineData(2, 0.1, "tap")]
    [InlineData(2, 0.4, "")]
    [InlineData(20, 0.1, "pan 20,swipe 1,pan 20,end")]
    [InlineData(20, 0.6, "pan 20,pan 20,end")]
    [InlineData(-100, 0.1, "pan -100,pan -100,end")]
    public void StrokesAreToldApartByLengthAndSpeed(float pixelsUp, double secondsPerMove, string expected)
    {
        Stroke(pixelsUp, secondsPerMove);

        Assert.Equal(expected, string.Join(',', seen));
    }

    [Fact]
    public void AFollowerOfPansHearsThemUntilItLetsGo()
    {
        var followed = new List<string>();
        var pans = TouchGestureManager.FollowPans(pan => followed.Add($"pan {pan.deltaTranslation.Y}"), _ => followed.Add("end"));
        Stroke(-100, 0.1);
        pans.Dispose();
        Stroke(-100, 0.1);

        Assert.Equal(["pan -100", "pan -100", "end"], followed);
        // One stroke of this kind gives two pans and an end. The class's own handlers hear both
        // strokes, hence 6, while the follower stopped after the first.
        Assert.Equal(6, seen.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ALongPressIsHeldWithAnyNumberOfFingers(int fingers)
    {
        var press = new LongPressRecognizer(minSeconds: 0.01f, maxCentimetres: 0.2f);
        var heard = new List<string>();
        press.Recognized += () => heard.Add("press");
        press.Completed += () => heard.Add("end");

        press.Update(Fingers(fingers, TouchPhase.Began));
        // The wait of 0.05 s exceeds the 0.01 s minimum, and the fingers do not move, so the
        // distance limit is not reached.
        Step(0.05);
        press.Update(Fingers(fingers, TouchPhase.Stationary));
        press.Update(Fingers(fingers, TouchPhase.Ended));
        // An update without touches follows the lifting, and the press must still have ended
        // exactly once.
        press.Update([]);

        Assert.Equal(["press", "end"], heard);
    }

    [Fact]
    public void TheWheelPinches()
    {
        InputFeed.Scroll(-1);
        Step(0.1);

        Assert.Equal(["pinch -1"], seen);
    }

    private void Stroke(float pixelsUp, double secondsPerMove)
    {
        InputFeed.MovePointer(new Vector2(400, 300));
        InputFeed.PressPointer();
        foreach (var move in new[] { 1, 2 })
        {
            // Time passes before each move, so the pace of the stroke is set by secondsPerMove.
            // Positions are counted from the start at 300, not from the previous move.
            Step(secondsPerMove);
            InputFeed.MovePointer(new Vector2(400, 300 + move * pixelsUp));
        }

        // The last move gets a step of its own before the release, and the release gets another so
        // that the ending is processed.
        Step();
        InputFeed.ReleasePointer();
        Step();
    }

    /// <summary>
    /// Fingers stand 100 pixels apart with no movement, so only their number and phase vary.
    /// </summary>
    private static Touch[] Fingers(int count, TouchPhase phase) =>
        [.. Enumerable.Range(0, count).Select(finger => new Touch(finger, new Vector2(400 + (100 * finger), 300), Vector2.Zero, phase))];

    private void Tapped(Vector2 point) => seen.Add("tap");

    private void Swiped(Vector2 start, Vector2 end, Vector2 direction) => seen.Add($"swipe {direction.Y}");

    private void Panned(PanRecognizer pan) => seen.Add($"pan {pan.deltaTranslation.Y}");

    private void PanEnded(PanRecognizer pan) => seen.Add("end");

    /// <summary>
    /// Only the direction of the pinch is recorded, so the test does not depend on how far one
    /// notch scales.
    /// </summary>
    private void Pinched(PinchRecognizer pinch) => seen.Add($"pinch {Math.Sign(pinch.deltaScale)}");
}
