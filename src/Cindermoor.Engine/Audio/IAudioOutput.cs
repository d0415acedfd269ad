namespace Cindermoor.Engine;

/// <summary>A sound device. It pulls mono samples at <see cref="AudioClip.SampleRate"/> from the mixer, on any thread.</summary>
public interface IAudioOutput
{
    /// <summary>Starts pulling; false when the machine has no sound device.</summary>
    bool Start(AudioMixer mixer);
}
