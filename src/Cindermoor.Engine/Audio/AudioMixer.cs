namespace Cindermoor.Engine;

/// <summary>Sums the playing voices for the sound device.</summary>
public sealed class AudioMixer
{
    /// <summary>More copies of one clip only make it louder.</summary>
    private const int MaxVoicesPerClip = 4;

    private readonly List<AudioVoice> voices = [];

    public void Add(AudioVoice voice)
    {
        lock (voices)
        {
            var same = voices.FindAll(other => other.Clip == voice.Clip);
            if (same.Count >= MaxVoicesPerClip)
            {
                same[^MaxVoicesPerClip].Stop();
            }

            voices.Add(voice);
        }
    }

    /// <summary>Fills the buffer with the next samples, between -1 and 1.</summary>
    public void Read(Span<float> buffer)
    {
        buffer.Clear();
        lock (voices)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].MixInto(buffer))
                {
                    voices.RemoveAt(i);
                }
            }
        }

        foreach (ref var sample in buffer)
        {
            sample = MathF.Tanh(sample);
        }
    }
}
