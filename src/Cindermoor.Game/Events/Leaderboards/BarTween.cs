namespace Vexhollow.Devevez;

/// <summary>One run of a score bar between two scores inside one band; the band's title may change at its end.</summary>
public readonly record struct BarTween(int From, int To, int Floor, int Ceiling, float Duration, bool SetsTitle)
{
    /// <summary>The bar's fill for a score of this run's band; a band without width shows full.</summary>
    public float FillOf(int score) => Ceiling == Floor ? 1 : (float)(score - Floor) / (Ceiling - Floor);

    /// <summary>
    /// The runs that take a bar from the standing shown last to the current one. A worse band has a larger index: a fall
    /// runs down to the old floor first, a rise up to the old ceiling, each in its share of the whole time.
    /// </summary>
    public static List<BarTween> Plan(
        int previousBand, int band, int previousScore, int score, int previousFloor, int floor, int previousCeiling, int ceiling,
        float seconds)
    {
        if (previousBand == band)
            return [new(previousScore, score, floor, ceiling, seconds, true)];
        if (previousBand < band)
        {
            var first = Share(previousScore - previousFloor, ceiling + previousScore - previousFloor - score, seconds);
            return
            [
                new(previousScore, previousFloor, previousFloor, previousCeiling, first, true),
                new(ceiling, score, floor, ceiling, Rest(first, seconds), false),
            ];
        }

        if (previousScore == 0 && previousCeiling == 0)
            return [new(floor, score, floor, ceiling, seconds, true)];

        var rise = Share(previousScore - previousCeiling, previousScore - score, seconds);
        return
        [
            new(previousScore, previousCeiling, previousFloor, previousCeiling, rise, true),
            new(floor, score, floor, ceiling, Rest(rise, seconds), false),
        ];
    }

    // A change of band with no change of score has no share to give: the old band's run then takes no time.
    private static float Share(int part, int whole, float seconds) => whole == 0 ? 0 : Math.Abs((float)part / whole) * seconds;

    private static float Rest(float first, float seconds) => first < seconds ? seconds - first : seconds;
}
