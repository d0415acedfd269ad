namespace Cindermoor.Game.Tests;

public sealed class TextSwitcherTrackTests : GameTest
{
    // Two clips overlap from 1 s to 2 s: the colour and the size pass from the first to the second across it.
    [Theory]
    [InlineData(0.5, "One", 0, 20)]
    [InlineData(1.25, "One", 0.25f, 25)]
    [InlineData(1.75, "Two", 0.75f, 35)]
    [InlineData(2.5, "Two", 1, 40)]
    public void OverlappingClipsBlendTheirColourAndSize(double time, string text, float red, int size)
    {
        var track = new TextSwitcherTrack("Text");
        track.Clips.Add(Clip(0, 2, "One", new Color(0, 0, 1), 20));
        track.Clips.Add(Clip(1, 2, "Two", new Color(1, 0, 0), 40));
        new Node("Root", Kit.Body("").Named("Text")).WithTimeline(out var player, track).Spawn();
        var label = player.Object.Transform.Find("Text")!.GetComponent<Label>()!;

        player.Time = time;
        player.Evaluate();

        Assert.Equal((text, size), (label.Text, label.FontSize));
        Assert.Equal(red, label.Color.R, 0.01f);
        Assert.Equal(1 - red, label.Color.B, 0.01f);
    }

    // Each player gets a behaviour of its own: what one does to it leaves the clip's template as it was.
    [Fact]
    public void APlayableStartsFromTheTemplateAndLeavesItAlone()
    {
        var clip = Clip(0, 1, "One", Color.Red, 20);
        new Node("Root", Kit.Body("").Named("Text")).WithTimeline(out var player, new TextSwitcherTrack("Text")).Spawn();

        var playable = clip.CreatePlayable(player, player.Object);
        var copied = (playable.text, playable.color, playable.fontSize);
        playable.text = "Changed";

        Assert.Equal(("One", Color.Red, 20), copied);
        Assert.Equal("One", clip.Template.text);
    }

    private static TMPTextSwitcherClip Clip(double start, double duration, string text, Color color, int size) =>
        new() { Start = start, Duration = duration, Template = new() { text = text, color = color, fontSize = size } };
}
