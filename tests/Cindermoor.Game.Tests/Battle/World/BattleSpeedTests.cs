namespace Cindermoor.Game.Tests;

public sealed class BattleSpeedTests : GameTest
{
    // Read once, the chosen step holds for the process, also when the save data under it is wiped; each choice is saved.
    [Fact]
    public void TheChosenStepIsHeldForTheProcessOnceRead()
    {
        SaveData.Save(2, TimeScaleController.TIME_SCALE_KEY);
        Assert.Equal(2, TimeScaleController.CurrentTimeScaleIndex);

        SaveData.DeleteAll();
        Assert.Equal(2, TimeScaleController.CurrentTimeScaleIndex);

        TimeScaleController.CurrentTimeScaleIndex = 0;
        Assert.Equal(0, SaveData.Get(TimeScaleController.TIME_SCALE_KEY, -1));
    }

    // A sequence that slows time gives the engine its usual pace back when it pauses, stops or goes.
    [Theory]
    [InlineData("pause")]
    [InlineData("stop")]
    [InlineData("destroy")]
    public void ASlowedSequenceGivesTimeBackWhenItEnds(string end)
    {
        var player = Create<TimelinePlayer>();
        var track = new TimeDilationTrack("Slow");
        track.Clips.Add(new TimeDilationClip { Start = 0, Duration = 5, Template = { timeScale = 0.2f } });
        player.Timeline = new Timeline(track);
        player.Play();
        Step(0.5);
        Assert.Equal(0.2f, Time.Scale, 3);

        if (end == "pause")
            player.Pause();
        else if (end == "stop")
            player.Stop();
        else
            EngineObject.DestroyImmediate(player.Object);

        Assert.Equal(1, Time.Scale);
    }
}
