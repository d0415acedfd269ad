namespace Vexhollow.Devevez;

/// <summary>Changes the speed of the whole game during its clips, and leaves it at 1.</summary>
public sealed class TimeScaleTrack(string name) : Track(name)
{
    public TimeScaleTrack Scale(double start, double duration, float timeScale) =>
        this.Add(start, duration, new TimeScaleClip { Template = { timeScale = timeScale } });

    protected override MixerBehaviour CreateMixer(TimelinePlayer player) => new TimeScaleMixerBehaviour();
}

/// <summary>Does nothing: each clip sets the scale itself.</summary>
public sealed class TimeScaleMixerBehaviour : MixerBehaviour
{
    public override void ProcessFrame(FrameData frame, IReadOnlyList<TimelineClip> inputs) { }
}

public sealed class TimeScaleClip : TimelineClip<TimeScaleBehaviour>;

public sealed class TimeScaleBehaviour : ClipBehaviour
{
    public float timeScale = 1;

    public override void ProcessFrame(FrameData frame) => Time.Scale = timeScale;

    public override void OnPause(FrameData frame) => Time.Scale = 1;
}
