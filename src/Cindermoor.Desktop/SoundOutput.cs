/*
 * Opens the sound device and starts a stream whose callback, Fill, draws samples from the mixer
 * that Start stored in the static source; SetPaused and Dispose act only while there is a stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cindermoor.Desktop;

/// <summary>Feeds the mixer to the machine's sound device, when it has one.</summary>
internal sealed unsafe class SoundOutput : IAudioOutput, IDisposable
{
    /// <summary>
    /// Static because Fill, called from native code, has no instance to reach it through.
    /// </summary>
    private static AudioMixer? source;

    private Raylib_cs.AudioStream? stream;

    public bool Start(AudioMixer mixer)
    {
        if (!MayHaveDevice())
            return false;

        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return false;

        source = mixer;
        stream = Raylib.LoadAudioStream(AudioClip.SampleRate, sampleSize: 32, channels: 1);
        Raylib.SetAudioStreamCallback(stream.Value, &Fill);
        Raylib.PlayAudioStream(stream.Value);
        return true;
    }

    public void SetPaused(bool paused)
    {
        if (stream is not { } playing)
            return;

        if (paused)
            Raylib.PauseAudioStream(playing);
        else
            Raylib.ResumeAudioStream(playing);
    }

    public void Dispose()
    {
        if (stream is null)
            return;

        // The stream is unloaded before the device it plays on closes; the null afterwards makes a
        // second Dispose do nothing.
        Raylib.UnloadAudioStream(stream.Value);
        Raylib.CloseAudioDevice();
        stream = null;
    }

    // Probing a Linux machine that has neither a card nor a sound server fills the terminal with the drivers' complaints.
    private static bool MayHaveDevice() =>
        !OperatingSystem.IsLinux()
        || Directory.Exists("/dev/snd")
        || Environment.GetEnvironmentVariable("PULSE_SERVER") is not null
        || Directory.Exists($"{Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")}/pulse");

    /// <summary>
    /// One mono frame is one 32-bit float, so 512 frames make a span of 512 floats.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => source?.Read(new Span<float>(buffer, (int)frames));
}
