namespace Cindermoor.Engine.Timelines;

/// <summary>Tracks on one clock. Tracks keep their playing state, so every player needs a timeline of its own.</summary>
public sealed class Timeline(params IEnumerable<Track> tracks)
{
    private readonly Track[] roots = [.. tracks];

    public IReadOnlyList<Track> RootTracks => roots;

    /// <summary>All tracks but groups, in the order written. Binding by index counts these.</summary>
    public IReadOnlyList<Track> OutputTracks => field ??= [.. Flatten(roots)];

    /// <summary>Seconds: the end of the last clip, key or marker, unless set.</summary>
    public double Duration
    {
        get
        {
            var end = 0d;
            for (var i = 0; i < OutputTracks.Count; i++)
            {
                end = Math.Max(end, OutputTracks[i].End);
            }

            return field > 0 ? field : end;
        }
        set;
    }

    public Track? FindTrack(string name) => OutputTracks.FirstOrDefault(track => track.Name == name);

    private static IEnumerable<Track> Flatten(IEnumerable<Track> tracks) =>
        tracks.SelectMany(track => track is GroupTrack group ? Flatten(group.Children) : [track]);
}
