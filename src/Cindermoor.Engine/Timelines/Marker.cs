namespace Cindermoor.Engine.Timelines;

/// <summary>A moment that is reported when playback crosses it: never on a seek, never on a muted track.</summary>
public sealed record Marker(double Time, string Name, Action? Action = null);

/// <summary>A component beside a timeline player that wants to hear of its markers.</summary>
public interface IMarkerReceiver
{
    void OnMarker(Marker marker);
}
