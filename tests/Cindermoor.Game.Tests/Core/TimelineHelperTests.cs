/*
 * Plays, jumps and binds a TimelinePlayer on stepped game time, then checks where it stops and
 * what it logs. The constructor gives each test a player with one track, whose last label starts
 * at 3 and lasts 1, so the timeline ends at 4. Playback advances during Step and is checked within
 * a small range, while a jump shows at once and is checked exactly.
 */
namespace Cindermoor.Game.Tests;

public sealed class TimelineHelperTests : GameTest
{
    private readonly TimelinePlayer player;

    public TimelineHelperTests()
    {
        player = Create<TimelinePlayer>();
        player.Timeline = new Timeline(new Track("Marks").Label(1, "Open").Label(2, "Open").Label(3, "Close", duration: 1));
    }

    [Fact]
    public void ALaterEndTimeReplacesTheEarlierOne()
    {
        player.Play(0, 1);
        player.Play(0, 2);
        Step(3);

        Assert.Equal(PlayState.Paused, player.State);
        Assert.InRange(player.Time, 2, 2.05);
    }

    [Fact]
    public void ACustomSpeedStillReachesTheEndAndCallsBackOnce()
    {
        var stops = 0;
        player.AddOnceCompleteListener(() => stops++);

        player.PlayTimeScale(0.5f, startTime: 3);
        Assert.False(player.IsPlaying);
        player.Play();
        Step(1);
        // At half speed one second adds 0.5 to the start at 3; the next 1.2 seconds add 0.6, which
        // passes the end at 4.
        Assert.InRange(player.Time, 3.45, 3.55);
        Step(1.2);
        Assert.False(player.IsPlaying);
        // A second run to the end must leave the count at 1, because the listener is used up by
        // the first.
        player.Play(3.9);
        Step(1);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void JumpsLandOnTheLastMatchOfAnUnmutedTrack()
    {
        player.JumpTo("Open");
        Assert.Equal(2, player.Time);

        player.MuteTrack("Marks", true);
        player.JumpTo("Marks", "Close");
        Assert.Equal(2, player.Time);
        Assert.Contains("No track name Marks found !", Logged);
    }

    [Fact]
    public void BindingByNameWithoutATimelineOnlySaysTheTrackIsMissing()
    {
        var bare = Create<TimelinePlayer>();

        bare.Bind("Marks", player);

        Assert.Contains("Track Marks not found..", Logged);
        Assert.DoesNotContain(Logged, line => line.Contains("no timeline asset", StringComparison.Ordinal));
    }
}
