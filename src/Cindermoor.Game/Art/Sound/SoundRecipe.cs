/*
 * Parses a sound's text into timed notes for the synthesiser. The constructor splits the text into
 * lines of words, takes out the settings, measures the longest voice and then expands each voice
 * into notes. That order matters, because expanding a voice depends on whether the sound loops and
 * on its total steps. A malformed voice or note throws a FormatException.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vexhollow.Devevez;

/// <summary>One note of a recipe. Times are in steps; the pitch slides from one frequency to the other.</summary>
public sealed record SoundNote(Instrument Instrument, float Volume, int Start, int Steps, float FromHertz, float ToHertz);

/// <summary>A sound written as text; content/sounds/README.md describes the notation.</summary>
public sealed class SoundRecipe
{
    private readonly List<SoundNote> notes = [];

    public SoundRecipe(string text)
    {
        // A line that starts with a space continues the one before. Comments go first, as a joined
        // line would otherwise lose everything after a comment in its first part.
        var joined = Regex.Replace(text, "//.*", "").Replace("\n ", " ");
        var lines = joined.Split('\n').Select(Words).Where(line => line.Length > 0);
        // The filter also applies the settings, and ToList runs it over all lines at once, so a
        // setting may stand below the voices it affects.
        var voices = lines.Where(line => !TryReadSetting(line)).ToList();
        // The first two words are the instrument and the volume. Without voices this is 0.
        Steps = voices.Select(voice => voice.Length - 2).DefaultIfEmpty().Max();
        voices.ForEach(ReadVoice);
    }

    public float StepSeconds { get; private set; } = 0.1f;
    public bool Loops { get; private set; }
    public float EchoSeconds { get; private set; }
    public float EchoStrength { get; private set; }
    public int Steps { get; }
    public IReadOnlyList<SoundNote> Notes => notes;

    /// <summary>A loop is exactly as long as its steps; anything else rings out.</summary>
    public float Seconds => Steps * StepSeconds
        + (Loops ? 0 : notes.Select(note => note.Instrument.Release).DefaultIfEmpty().Max() + EchoSeconds * Synthesiser.Echoes);

    private static string[] Words(string line) => line.Split([' ', '|', ':', '\r'], StringSplitOptions.RemoveEmptyEntries);

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static float Hertz(string note)
    {
        if (Regex.Match(note, "^([A-G])([#b]?)([0-9])$") is not { Success: true } match)
        {
            throw new FormatException($"'{note}' is not a note.");
        }

        var accidental = match.Groups[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        // The gaps in the string stand for the black keys, so an index is a semitone: C is 0, E 4,
        // F 5. A4 gives 9 + 48 = 57, which is 440 Hz.
        var semitone = "C D EF G A B".IndexOf(note[0]) + accidental + 12 * Number(match.Groups[3].Value);
        return 440 * MathF.Pow(2, (semitone - 57) / 12);
    }

    private bool TryReadSetting(string[] line)
    {
        switch (line)
        {
            case ["step", var seconds]:
                StepSeconds = Number(seconds);
                return true;
            case ["echo", var seconds, var strength]:
                (EchoSeconds, EchoStrength) = (Number(seconds), Number(strength));
                return true;
            case ["loop"]:
                Loops = true;
                return true;
            default:
                return false;
        }
    }

    private void ReadVoice(string[] line)
    {
        // At least one word must follow the volume, so the pattern is never empty and the
        // remainder below never divides by zero.
        if (line is not [var name, var volume, _, ..] || !Instrument.ByName.TryGetValue(name, out var instrument))
        {
            throw new FormatException($"'{string.Join(' ', line)}' is neither a setting nor an instrument with notes.");
        }

        var pattern = line[2..];
        // In a loop, a shorter voice repeats until the longest one ends: 4 steps play four times
        // in 16.
        for (var step = 0; step < (Loops ? Steps : pattern.Length); step++)
        {
            var index = step % pattern.Length;
            if (pattern[index] is "." or "-")
            {
                continue;
            }

            // Each dash holds the note one step longer, so "C4 - - ." lasts 3. The count stops at
            // the pattern's end.
            var steps = 1 + pattern.Skip(index + 1).TakeWhile(word => word == "-").Count();
            foreach (var slide in pattern[index].Split('+').Select(note => note.Split('>')))
            {
                // "C4+E4>G4" gives a steady C4 and a slide from E4 to G4; without ">", the first
                // and last parts are the same.
                notes.Add(new SoundNote(instrument, Number(volume), step, steps, Hertz(slide[0]), Hertz(slide[^1])));
            }
        }
    }
}
