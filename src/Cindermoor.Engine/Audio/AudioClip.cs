namespace Cindermoor.Engine;

/// <summary>A mono sound. Its samples are made on a worker thread when it is first heard, so never in a headless run.</summary>
public sealed class AudioClip(string name, float length, bool loops, Func<float[]> render)
{
    public const int SampleRate = 44100;

    private readonly Lazy<Task<float[]>> samples = new(() => Task.Run(render));

    public string Name { get; } = name;

    /// <summary>Seconds at normal pitch.</summary>
    public float Length { get; } = length;

    /// <summary>Whether it repeats when played as a song.</summary>
    public bool Loops { get; } = loops;

    public Task<float[]> Samples => samples.Value;
}
