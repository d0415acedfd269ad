/*
 * Moves a bound slider from a start to an end value over each clip. The clip's behaviour writes
 * the value itself, so the mixer only walks its inputs and changes nothing.
 */
namespace Vexhollow.Devevez;

public sealed class SliderTrack(string name) : Track(name)
{
    public SliderTrack Slide(double start, double duration, float from = 0, float to = 1) =>
        this.Add(start, duration, new SliderClip { Template = { startValue = from, endValue = to } });

    protected override MixerBehaviour CreateMixer(TimelinePlayer player) => new SliderMixerBehaviour();
}

public sealed class SliderMixerBehaviour : MixerBehaviour
{
    public override void ProcessFrame(FrameData frame, IReadOnlyList<TimelineClip> inputs) => InputMixing.Walk(inputs);
}

public sealed class SliderClip : TimelineClip<SliderBehaviour>;

public sealed class SliderBehaviour : RangeBehaviour
{
    public float startValue;
    public float endValue;

    public void SetStartValue(float start) => startValue = start;

    public void SetEndValue(float end) => endValue = end;

    public override void ProcessFrame(FrameData frame)
    {
        // From 20 to 80, a progress of 0.25 gives 35. With no slider bound, nothing is computed or
        // set.
        frame.Bound<Slider>()?.Value = float.Lerp(startValue, endValue, Progress(frame));
    }
}
