/*
 * Counts a number in a label over the length of a clip. Count puts a clip holding the start value,
 * end value and format on the track. On a frame the clip's behaviour turns its progress into a
 * value, writes it to the bound label and passes it to onUpdate, while the mixer hands its inputs
 * to InputMixing.Walk.
 */
namespace Vexhollow.Devevez;

/// <summary>Counts a number up or down in a label.</summary>
public sealed class TMPUITextCounterTrack(string name) : Track(name)
{
    public TMPUITextCounterTrack Count(double start, double duration, float from = 0, float to = 0, string format = "{0}") =>
        this.Add(start, duration, new TMPUITextCounterClip { Template = { startValue = from, endValue = to, format = format } });

    protected override MixerBehaviour CreateMixer(TimelinePlayer player) => new TMPUITextCounterMixerBehaviour();
}

public sealed class TMPUITextCounterMixerBehaviour : MixerBehaviour
{
    public override void ProcessFrame(FrameData frame, IReadOnlyList<TimelineClip> inputs) => InputMixing.Walk(inputs);
}

public sealed class TMPUITextCounterClip : TimelineClip<TMPUITextCounterBehaviour>;

public delegate void TextCounterEvent(float value);

public sealed class TMPUITextCounterBehaviour : RangeBehaviour
{
    public float startValue;
    public float endValue;
    public string format = "{0}";
    public bool ShowFloat;
    public TextCounterEvent? onUpdate;

    public override void ProcessFrame(FrameData frame)
    {
        if (frame.Bound<Label>() is { } label)
        {
            // Rounded to three decimals before use: from 0 to 10 at progress 0.25 gives 2.5.
            var value = (float)Math.Round(double.Lerp(startValue, endValue, Progress(frame, halfFrameAhead: true)), 3);
            label.Text = GetText(value);
            onUpdate?.Invoke(value);
        }
    }

    /// <summary>
    /// Without ShowFloat the cast drops the fraction, so 2.5 is formatted as 2, though onUpdate
    /// still receives 2.5.
    /// </summary>
    public string GetText(float value) =>
        Format(
            format,
            ShowFloat ? FormatNumberHelper.ConvertToStatNumber(value) : FormatNumberHelper.ConvertToCurrencyNumber((int)value));
}
