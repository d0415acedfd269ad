/*
 * Writes a slider's value straight into the static formation angle and, separately, on start
 * splits a sample string in two passes, by comma and then by colon, logging each piece.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Splits a fixed list of triples and lets a slider set the spread of the squad's formation.</summary>
public sealed class SpeedTest : Component
{
    public const string Sample = "1:1:1,2:2:2,3:3:3,4:4:4";

    public Slider? slider;
    public Label? text;

    public void Valuechange(float value)
    {
        FormSystem.FormAngle = value;
        if (text is not null)
            text.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnStart()
    {
        // Sized for Sample: four triples of three pieces, so 12 log entries; pieces is refilled
        // for each triple.
        var parts = new StringSplitter(4);
        var pieces = new StringSplitter(3);
        var count = parts.SafeSplit(Sample, ',', StringSplitOptions.RemoveEmptyEntries);
        var triples = parts.Results[..count];
        foreach (var triple in triples)
        {
            var found = pieces.SafeSplit(triple, ':');
            for (var piece = 0; piece < found; piece++)
                Log.Error(pieces.Results[piece]);
        }
    }
}
