/*
 * Plays a timeline that counts a label from 0 to 900, then jumps to its end.
 */
using Cindermoor.Engine;
using Cindermoor.Engine.Timelines;
using Cindermoor.Engine.UI;
using Vexhollow.Devevez;

namespace Cindermoor.Game.Tests;

public sealed class CounterTrackTests
{
    [Fact]
    public void ACounterRunsHalfAFrameAheadAndShowsItsEndAfterASeek()
    {
        using var host = new HeadlessHost();
        new Node("Root", new Node("Amount", new RectTransform()).With<Label>(out var label))
            .WithTimeline(out var player, new TMPUITextCounterTrack("Amount").Count(0, 1, 0, 900, "x{0}").Label(3, "End"))
            .Spawn();
        player.Play();
        host.Step(30);
        // At 60 frames a second, 30 frames give 450 and the extra half frame 7.5; 457.5 is shown
        // as 457.
        Assert.Equal("x457", label.Text);
        player.Time = player.Duration;
        player.Evaluate();
        Assert.Equal("x900", label.Text);
    }
}
