namespace Vexhollow.Devevez;

/// <summary>Named positions to play from or jump to; add them with <c>Label</c>.</summary>
public sealed class MarkerTrack(string name) : Track(name)
{
    public MarkerTrack Mark(double start, string label, double duration = 0) =>
        this.Add(start, duration, new MarkerClip { DisplayName = label });

    protected override MixerBehaviour CreateMixer(TimelinePlayer player) => new MarkerMixerBehaviour();
}

/// <summary>Only a named position: its display name is what playing and jumping by name look for.</summary>
public sealed class MarkerClip : TimelineClip<MarkerBehaviour>;

public sealed class MarkerBehaviour : ClipBehaviour;

public sealed class MarkerMixerBehaviour : MixerBehaviour
{
    public override void ProcessFrame(FrameData frame, IReadOnlyList<TimelineClip> inputs) => InputMixing.Walk(inputs);
}

/// <summary>What the mixers of the tracks whose clips do their own work have in common.</summary>
internal static class InputMixing
{
    /// <summary>Reads each input's weight and behaviour, and applies nothing: the clips have done so.</summary>
    public static void Walk(IReadOnlyList<TimelineClip> inputs)
    {
        foreach (var input in inputs)
            _ = (input.Weight, input.Behaviour);
    }
}
