/*
 * Counts a bound label from one whole number to another over each clip. The behaviour works out
 * the value from the clip's progress and writes the text itself; the mixer applies nothing.
 */
namespace Vexhollow.Devevez;

/// <summary>Counts whole numbers in a text that stands in the world.</summary>
public sealed class TMPTextCounterTrack(string name) : Track(name)
{
    public TMPTextCounterTrack Count(double start, double duration, int from = 0, int to = 0, string format = "{0}") =>
        this.Add(start, duration, new TMPTextCounterClip { Template = { startValue = from, endValue = to, format = format } });

    protected override MixerBehaviour CreateMixer(TimelinePlayer player) => new TMPTextCounterMixerBehaviour();
}

public sealed class TMPTextCounterMixerBehaviour : MixerBehaviour
{
    public override void ProcessFrame(FrameData frame, IReadOnlyList<TimelineClip> inputs) => InputMixing.Walk(inputs);
}

public sealed class TMPTextCounterClip : TimelineClip<TMPTextCounterBehaviour>;

public sealed class TMPTextCounterBehaviour : RangeBehaviour
{
    public int startValue;
    public int endValue;
    public string format = "{0}";

    public override void ProcessFrame(FrameData frame)
    {
        // The half frame ahead counts only for the linear curve, as a custom one reads the frame's
        // plain progress. From 10 to 30, a progress of 0.5 gives 20.
        var value = startValue + (endValue - startValue) * Progress(frame, halfFrameAhead: true);
        frame.Bound<Label>()?.Text = GetText(value);
    }

    /// <summary>
    /// Rounds before formatting, so the format receives a finished string, and numeric specifiers
    /// in it have no effect.
    /// </summary>
    public string GetText(float value) => Format(format, FormatNumberHelper.ConvertToCurrencyNumber(Maths.RoundToInt(value)));
}
