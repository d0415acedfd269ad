/*
 * Plays a four-sample ramp through a mixer and compares the six samples read with those expected
 * of a voice that ends, loops, is pitched up or is muted.
 */
namespace Cindermoor.Engine.Tests;

public sealed class AudioMixerTests
{
    /// <summary>
    /// At pitch 2 the voice takes every second sample, so 1 and 3 come out and then silence; a loop
    /// goes back to 1 for the fifth sample.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, new[] { 1, 2, 3, 4, 0, 0 })]
    [InlineData(true, false, 1, new[] { 1, 2, 3, 4, 1, 2 })]
    [InlineData(false, false, 2, new[] { 1, 3, 0, 0, 0, 0 })]
    [InlineData(true, true, 1, new[] { 0, 0, 0, 0, 0, 0 })]
    public async Task VoicesEndLoopChangePitchAndMute(bool loops, bool muted, float pitch, int[] hundredths)
    {
        var clip = new AudioClip("Ramp", 0, loops, () => [0.01f, 0.02f, 0.03f, 0.04f]);
        await clip.Samples;
        var mixer = new AudioMixer();
        mixer.Add(new AudioVoice(clip, new AudioBus { Muted = muted }, 1, pitch, loops));
        var buffer = new float[6];
        mixer.Read(buffer);
        // Whole hundredths keep float error out of the comparison.
        Assert.Equal(hundredths, buffer.Select(sample => Maths.RoundToInt(sample * 100)));
    }
}
