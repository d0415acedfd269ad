namespace Vexhollow.Devevez;

/// <summary>A timbre: a wave, and how fast a note swells, dies away while held, and ends.</summary>
/// <param name="Wave">
/// The sample for a phase in turns and the note's age in seconds; null for noise, which the note's pitch filters.
/// </param>
public sealed record Instrument(Func<float, float, float>? Wave, float Attack, float Decay, float Release, float Vibrato = 0)
{
    public static IReadOnlyDictionary<string, Instrument> ByName { get; } = new Dictionary<string, Instrument>
    {
        ["sine"] = new((p, _) => Sin(p), 0.004f, 3, 0.04f),
        ["bell"] = new(
            (p, t) => Sin(p) * 0.7f + Sin(p * 2) * Fall(t, 7) * 0.25f + Sin(p * 4) * Fall(t, 16) * 0.2f, 0.002f, 4, 0.35f),
        ["wood"] = new((p, t) => Sin(p) * 0.8f + Sin(p * 4) * Fall(t, 45) * 0.35f, 0.002f, 12, 0.12f),
        ["harp"] = new((p, t) => Sin(p + Sin(p) * 0.22f * Fall(t, 7)), 0.003f, 4, 0.3f),
        ["flute"] = new((p, _) => Sin(p) * 0.85f + Sin(p * 2) * 0.12f + Sin(p * 3) * 0.05f, 0.04f, 0.5f, 0.12f, 0.005f),
        ["horn"] = new((p, t) => Sin(p + Sin(p) * 0.3f * (1 - Fall(t, 25))) * 0.8f, 0.02f, 0.8f, 0.1f, 0.003f),
        ["pad"] = new((p, _) => (Sin(p) + Sin(p * 1.004f)) * 0.4f + Sin(p * 1.997f) * 0.15f, 0.25f, 0.15f, 0.5f),
        ["bass"] = new((p, t) => Sin(p + Sin(p) * 0.16f * Fall(t, 4)), 0.006f, 2.5f, 0.06f),
        ["buzz"] = new((p, _) => MathF.Tanh(Sin(p) * 4) * 0.6f, 0.004f, 4, 0.03f),
        ["drum"] = new((p, _) => Sin(p), 0.001f, 13, 0.05f),
        ["snap"] = new(null, 0.001f, 28, 0.04f),
        ["blast"] = new(null, 0.002f, 5, 0.2f),
        ["wind"] = new(null, 0.06f, 3, 0.1f),
    };

    public float Envelope(float age, float held) =>
        Math.Min(1, age / Attack) * Fall(age, Decay) * Math.Clamp(1 - (age - held) / Release, 0, 1);

    private static float Sin(float turns) => MathF.Sin(turns % 1 * MathF.Tau);

    private static float Fall(float seconds, float rate) => MathF.Exp(-seconds * rate);
}
