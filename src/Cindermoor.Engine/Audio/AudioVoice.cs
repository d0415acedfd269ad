/*
 * Steps a fractional position through the clip's samples by the pitch; AudioMixer calls MixInto
 * for each buffer and drops the voice at false.
 */
namespace Cindermoor.Engine;

/// <summary>One playing of a clip.</summary>
public sealed class AudioVoice(AudioClip clip, AudioBus bus, float volume, float pitch, bool loops)
{
    private double position;
    private float fade = 1;
    private float fadeStep;

    internal AudioClip Clip => clip;

    /// <summary>
    /// The default 0.02 s at 44100 Hz lowers the fade by 1/882 per sample mixed.
    /// </summary>
    public void Stop(float fadeSeconds = 0.02f) => fadeStep = 1 / Math.Max(1, fadeSeconds * AudioClip.SampleRate);

    /// <summary>Adds the next samples to the buffer; false when the voice has ended.</summary>
    internal bool MixInto(Span<float> buffer)
    {
        if (!clip.Samples.IsCompletedSuccessfully)
        {
            // While the samples are still being rendered the voice waits in silence; a failed
            // render ends it.
            return !clip.Samples.IsCompleted;
        }

        var samples = clip.Samples.Result;
        var gain = volume * bus.Gain;
        for (var i = 0; i < buffer.Length; i++)
        {
            position = loops && samples.Length > 0 ? position % samples.Length : position;
            if (position >= samples.Length || fade <= 0)
            {
                return false;
            }

            var index = (int)position;
            // Position 2.25 gives three quarters of sample 2 and one quarter of sample 3.
            var sample = float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(position - index));
            buffer[i] += sample * gain * fade;
            position += pitch;
            fade -= fadeStep;
        }

        return true;
    }
}
