/*
 * Checks that sound recipes render at the right pitch, length and loudness, that faulty ones are
 * refused, and that a playlist moves on without a sound device.
 */
using Cindermoor.Engine;
using Vexhollow.Devevez;

namespace Cindermoor.Game.Tests;

public sealed class SoundTests
{
    [Fact]
    public void ANoteHasItsPitchAndLength()
    {
        var samples = Synthesiser.Render(new SoundRecipe("step 0.25 // a comment\nflute 0.5: . A4\n  - - - ."));
        // With steps of a quarter second the recipe is a rest, A4 held for four steps, and a rest,
        // so the note fills 0.25 to 1.25 s. Rising zero crossings in that one second give its
        // frequency, 440 Hz for A4.
        var held = samples[(AudioClip.SampleRate / 4)..(AudioClip.SampleRate * 5 / 4)];
        Assert.All(samples[..(AudioClip.SampleRate / 4)], sample => Assert.Equal(0, sample));
        Assert.InRange(held.Zip(held.Skip(1)).Count(pair => pair.First <= 0 && pair.Second > 0), 438, 442);
    }

    [Theory]
    [InlineData("kazoo 1: C4")]
    [InlineData("bell 1: H4")]
    public void AFaultyRecipeIsRefused(string text) => Assert.Throws<FormatException>(() => new SoundRecipe(text));

    [Fact]
    public void EverySoundIsAudibleAndDoesNotClip()
    {
        var files = Directory.GetFiles(Path.Combine(ContentFolder.Root, "sounds"), "*.sound", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        Assert.All(
            files, file => Assert.InRange(Synthesiser.Render(new SoundRecipe(File.ReadAllText(file))).Max(Math.Abs), 0.08f, 1));
    }

    [Fact]
    public void AStingEndsWithoutASoundDeviceAndALoopDoesNot()
    {
        using var host = new HeadlessHost();
        var playlist = Audio.Playlist("Battle");
        var ended = new List<string>();
        playlist.SongEnded += ended.Add;
        // The sting's end starts the loop. Had the loop ended as well within the 120 s, its name
        // would also be in the list.
        playlist.SongEnded += _ => playlist.PlaySong("mus_drvk_battle");
        playlist.PlaySong("stg_drvk_battle_welcome");
        host.Advance(120);
        Assert.Equal(["stg_drvk_battle_welcome"], ended);
        Assert.Equal("mus_drvk_battle", playlist.CurrentSong?.Name);
    }
}
