/*
 * Feeds pointer and key events to InputFeed between frames and notes what Input reports in each
 * frame, so that a quick tap is not lost and a held key is not repeated.
 */
namespace Cindermoor.Engine.Tests;

public sealed class InputTests : HostedTest
{
    [Fact]
    public void AClickWithinOneFrameIsSpreadOverTwoAtItsOwnPlace()
    {
        InputFeed.Tap(new Vector2(10, 20));
        // This later move must not drag the tap along: both of its frames still report X as 10.
        InputFeed.MovePointer(new Vector2(500, 500));

        for (var frame = 0; frame < 3; frame++)
        {
            Host.Step();
            Note(Input.TouchCount == 0 ? "none" : $"{Input.GetTouch(0).Phase}@{Input.GetTouch(0).Position.X}");
        }

        Assert.Equal("Began@10 Ended@10 none", TakeTrace());
    }

    [Fact]
    public void TheBackKeyActsOnceAPressHoweverLongItRepeats()
    {
        for (var frame = 0; frame < 3; frame++)
        {
            InputFeed.PressKey(InputKey.Escape);
            Host.Step();
            Note(Input.BackPressed);
        }

        Assert.Equal("True False False", TakeTrace());
    }
}
