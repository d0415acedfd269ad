/*
 * Renders recipes to samples by adding each note into one shared buffer and then, if asked,
 * layering echoes over it. Registering the decoder when the module loads links the ".sound"
 * extension to Decode, which parses at once but leaves the rendering to a callback.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vexhollow.Devevez;

/// <summary>Turns sound recipes into samples.</summary>
public static class Synthesiser
{
    public const string Extension = ".sound";
    public const int Echoes = 3;

    private const int Rate = AudioClip.SampleRate;

    public static AudioClip Decode(string name, string text)
    {
        var recipe = new SoundRecipe(text);
        return new AudioClip(name, recipe.Seconds, recipe.Loops, () => Render(recipe));
    }

    public static float[] Render(SoundRecipe recipe)
    {
        // At least one sample, since positions are wrapped by a remainder of the length.
        var samples = new float[Math.Max(1, (int)(recipe.Seconds * Rate))];
        // The fixed seed makes each rendering the same. The notes share the stream, so reordering
        // them changes their noise.
        var noise = Rng.Stream(1);
        foreach (var note in recipe.Notes)
        {
            AddNote(samples, note, recipe.StepSeconds, noise);
        }

        return recipe.EchoStrength > 0 ? WithEcho(samples, recipe) : samples;
    }

    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Every host of the game, tests included, needs its sounds to load.")]
    internal static void RegisterDecoder() => AssetDecoders.Register(Extension, file => Decode(file.Name, file.Text));

    /// <summary>What rings past the end wraps round to the start, which makes a loop seamless.</summary>
    private static void AddNote(float[] samples, SoundNote note, float stepSeconds, Random noise)
    {
        var (instrument, held) = (note.Instrument, note.Steps * stepSeconds);
        var first = (int)(note.Start * stepSeconds * Rate);
        var (phase, hiss, rumble) = (0d, 0f, 0f);
        for (var i = 0; i < (held + instrument.Release) * Rate; i++)
        {
            var age = (float)i / Rate;
            // Slides by equal ratios, as pitch is heard: halfway from 220 to 440 is about 311 Hz.
            var hertz = note.FromHertz * MathF.Pow(note.ToHertz / note.FromHertz, Math.Min(1, age / held));
            // Summing the phase step by step keeps the wave unbroken while the pitch changes.
            phase += hertz * (1 + instrument.Vibrato * MathF.Sin(age * 5.5f * MathF.Tau)) / Rate;
            var sample = instrument.Wave?.Invoke((float)phase, age) ?? Filter(hertz);
            samples[(first + i) % samples.Length] += sample * instrument.Envelope(age, held) * note.Volume;
        }

        float Filter(float cutOff)
        {
            // Two low-pass stages in a row, opened wider by a higher pitch. Dividing by the root
            // offsets the loudness lost at low pitches.
            var openness = Math.Min(0.9f, MathF.Tau * cutOff / Rate);
            hiss += (noise.NextSingle() * 2 - 1 - hiss) * openness;
            rumble += (hiss - rumble) * openness;
            return rumble / MathF.Sqrt(openness);
        }
    }

    private static float[] WithEcho(float[] dry, SoundRecipe recipe)
    {
        var wet = (float[])dry.Clone();
        for (var echo = 1; echo <= Echoes; echo++)
        {
            // Each echo is taken from the dry sound, so echoes do not feed each other. A strength
            // of 0.5 gives gains of 0.5, 0.25 and 0.125.
            var (delay, gain) = ((int)(recipe.EchoSeconds * echo * Rate), MathF.Pow(recipe.EchoStrength, echo));
            for (var i = 0; i < dry.Length; i++)
            {
                wet[(i + delay) % wet.Length] += dry[i] * gain;
            }
        }

        return wet;
    }
}
