/*
 * Fades a sprite both ways through both calls, checking it halfway and after the end.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The renderers of an object fading in or out over a time whose sign, not the call, says which way.</summary>
public sealed class FadeInOutTests : GameTest
{
    private readonly FadeInOutGameObject fader;
    private readonly SpriteRenderer shown;

    public FadeInOutTests()
    {
        var holder = new SceneObject("Glow");
        shown = holder.AddComponent<SpriteRenderer>();
        shown.Material.Color = new Color(0.2f, 0.4f, 0.6f, 1);
        fader = holder.AddComponent<FadeInOutGameObject>();
        // With looping off, a finished fade stays where it ended and can be checked.
        fader.isLoop = false;
    }

    [Theory]
    [InlineData(true, 1f, true)]
    [InlineData(true, -1f, false)]
    [InlineData(false, 1f, false)]
    [InlineData(false, -1f, true)]
    public void TheSignOfTheTimeSaysWhichWayTheFadeGoesAndItsSizeHowLongItTakes(bool callsFadeIn, float time, bool fadesIn)
    {
        // A fade in needs a hidden start: fading out over no time leaves alpha at 0 and the
        // renderer off.
        if (fadesIn)
        {
            fader.FadeOut(0);
            Step(0.1);
            Assert.Equal((0f, false), (shown.Material.Color.A, shown.Enabled));
        }

        if (callsFadeIn)
            fader.FadeIn(time);
        else
            fader.FadeOut(time);
        Step(0.5);
        Assert.Equal(0.5f, shown.Material.Color.A, 0.05f);
        Assert.True(shown.Enabled);

        // After 1.1 s the one-second fade is over; only alpha has changed, and the renderer stays
        // on only if it faded in.
        Step(0.6);
        Assert.Equal((new Color(0.2f, 0.4f, 0.6f, fadesIn ? 1 : 0), fadesIn), (shown.Material.Color, shown.Enabled));
    }
}
