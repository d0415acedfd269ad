namespace Vexhollow.Devevez;

/// <summary>Blends the time scales of its clips into the engine's time scale.</summary>
public sealed class TimeDilationTrack(string name) : Track(name)
{
    protected override MixerBehaviour CreateMixer(TimelinePlayer player)
    {
        // A player that is destroyed stops first, so these two also cover the mixer going with it.
        player.Paused -= Restore;
        player.Paused += Restore;
        player.Stopped -= Restore;
        player.Stopped += Restore;
        return new TimeDilationMixerBehaviour();
    }

    private static void Restore(TimelinePlayer player) => TimeScaleController.ResetTimeScale();
}

public sealed class TimeDilationClip : TimelineClip<TimeDilationBehaviour>;

public sealed class TimeDilationBehaviour : ClipBehaviour
{
    public float timeScale = 1;
}

public sealed class TimeDilationMixerBehaviour : MixerBehaviour
{
    private const float defaultTimeScale = 1;

    public override void ProcessFrame(FrameData frame, IReadOnlyList<TimelineClip> inputs) => Time.Scale =
        defaultTimeScale + inputs.OfType<TimeDilationClip>()
            .Sum(clip => clip.Weight * (clip.Template.timeScale - defaultTimeScale));
}
