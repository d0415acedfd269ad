namespace Vexhollow.Devevez;

/// <summary>Named positions to play from or jump to; add them with <c>Label</c>.</summary>
public sealed class MarkerTrack(string name) : Track(name)
{
    public MarkerTrack Mark(double start, string label, double duration = 0) =>
        this.Add(start, duration, new MarkerClip { DisplayName = label });
}

public sealed class MarkerClip : TimelineClip;
