/*
 * Finds tracks in a player's timeline by name or index, then binds, mutes or fills them with
 * counter and slider values. The methods that change something mostly pass the track they found
 * through OrLog, which logs a missing one and returns null, so that the change is skipped. The
 * lookups themselves return null for a missing track. Casts to the wrong track or behaviour type
 * throw, as does a clip index out of range.
 */
namespace Vexhollow.Devevez;

public static partial class PlayableDirectorExtensions
{
    /// <summary>The counter format that shows the number alone.</summary>
    public const string SELF_VALUE = "{0}";

    /// <summary>
    /// The first track of that name wins. A missing timeline is logged as a warning, a missing
    /// track is not logged here.
    /// </summary>
    public static Track? GetOutputTrack(this TimelinePlayer director, string trackName) =>
        director.TimelineOrWarn()?.OutputTracks.FirstOrDefault(track => track.Name == trackName);

    /// <summary>
    /// A track of that name but of another type throws InvalidCastException; it does not give null.
    /// </summary>
    public static T? GetOutputTrack<T>(this TimelinePlayer director, string trackName) where T : Track =>
        (T?)director.GetOutputTrack(trackName);

    /// <summary>
    /// Unlike the lookup by name, this throws without a timeline. An index outside the list gives
    /// null.
    /// </summary>
    public static T? GetOutputTrack<T>(this TimelinePlayer director, int trackIndex) where T : Track =>
        (T?)(director.Timeline ?? throw new InvalidOperationException($"{director} has no timeline"))
        .OutputTracks.ElementAtOrDefault(trackIndex);

    /// <summary>
    /// Searches the root tracks only, so a group nested in another is not found.
    /// </summary>
    public static GroupTrack? GetGroupTrack(this TimelinePlayer director, string groupName) =>
        director.TimelineOrWarn()?.RootTracks.OfType<GroupTrack>().FirstOrDefault(group => group.Name == groupName);

    public static void Bind(this TimelinePlayer director, int trackIndex, object? objectToBind)
    {
        if (director.Timeline?.OutputTracks is not { } tracks)
        {
            Log.Error($"Can't load timeline {director}");
        }
        else if (trackIndex >= tracks.Count)
        {
            Log.Error($"Can't get output track at {trackIndex} since there are only {tracks.Count} tracks");
        }
        else
        {
            director.SetBinding(tracks[trackIndex], objectToBind);
        }
    }

    public static void Bind(this TimelinePlayer director, string trackName, object? objectToBind)
    {
        // Reads the timeline directly, so a missing one gives the single error below without a
        // warning before it.
        var output = director.Timeline?.OutputTracks.FirstOrDefault(track => track.Name == trackName);
        if (OrLog(output, $"Track {trackName} not found..") is { } track)
        {
            director.SetBinding(track, objectToBind);
        }
    }

    public static void Bind(this TimelinePlayer director, IReadOnlyList<int>? trackIndices, IReadOnlyList<object?>? objectsToBind)
    {
        // A null second list makes the comparison true as well. Three indices with two objects
        // bind nothing, where Zip alone would bind two and drop the third.
        if (trackIndices is null || trackIndices.Count != objectsToBind?.Count)
        {
            Log.Error("Input data error, can't bind..");
            return;
        }

        foreach (var (index, target) in trackIndices.Zip(objectsToBind))
        {
            director.Bind(index, target);
        }
    }

    public static void MuteTrack(this TimelinePlayer director, string trackName, bool muteOrUnmute) =>
        OrLog(director.GetOutputTrack(trackName), $"Can't find track {trackName}")?.Muted = muteOrUnmute;

    public static void MuteTrack(this TimelinePlayer director, int trackIndex, bool muteOrUnmute)
    {
        // An index past the end is reported here. Without a timeline this test is passed over, and
        // the lookup below throws.
        if (director.Timeline is { } timeline && trackIndex >= timeline.OutputTracks.Count)
        {
            Log.Error($"Can't get track index {trackIndex}");
            return;
        }

        OrLog(director.GetOutputTrack<Track>(trackIndex), $"Can't find track {trackIndex}")?.Muted = muteOrUnmute;
    }

    public static void MuteGroup(this TimelinePlayer director, string groupName, bool muteOrUnmute)
    {
        if (OrLog(director.GetGroupTrack(groupName), $"Can't find group track {groupName}") is { } group)
        {
            // Children get the flag as well as the group, because UnmutedTracks tests each track's
            // own flag and not its group's.
            foreach (var track in group.Children.Append(group))
            {
                track.Muted = muteOrUnmute;
            }
        }
    }

    public static TimelinePlayer SetTMPUICounter(
        this TimelinePlayer director, string trackName, int start, int end, string format = SELF_VALUE, int clipIndex = 0)
    {
        if (director.Template<TMPUITextCounterBehaviour>(trackName, clipIndex) is { } counter)
        {
            (counter.startValue, counter.endValue, counter.format) = (start, end, format);
        }

        // Returned even when the track was missing, so calls can be chained.
        return director;
    }

    public static void SetTextCounterData(
        this TimelinePlayer director, string trackName, float start, float end, string format, bool isShowFloat = false)
    {
        // Writes ShowFloat each time, so leaving out isShowFloat switches it off; SetTMPUICounter
        // leaves it as it was.
        if (director.Template<TMPUITextCounterBehaviour>(trackName, 0) is { } counter)
        {
            (counter.startValue, counter.endValue, counter.format, counter.ShowFloat) = (start, end, format, isShowFloat);
        }
    }

    public static void SetTMPCounter(this TimelinePlayer director, string trackName, int start, int end, string format)
    {
        if (director.Template<TMPTextCounterBehaviour>(trackName, 0) is { } counter)
        {
            (counter.startValue, counter.endValue, counter.format) = (start, end, format);
        }
    }

    public static TimelinePlayer SetSlider(
        this TimelinePlayer director, string trackName, float start, float end, int clipIndex = 0)
    {
        if (director.Template<SliderBehaviour>(trackName, clipIndex) is { } slider)
        {
            (slider.startValue, slider.endValue) = (start, end);
        }

        return director;
    }

    /// <summary>
    /// Only a missing track is logged and gives null. The clip index is not checked, so one outside
    /// the track's clips throws.
    /// </summary>
    private static T? Template<T>(this TimelinePlayer director, string trackName, int clipIndex) where T : ClipBehaviour =>
        (T?)OrLog(director.GetOutputTrack(trackName), $"Can not get output track {trackName}")?.Clips[clipIndex].Behaviour;

    private static T? OrLog<T>(T? track, string error) where T : Track
    {
        if (track is null)
        {
            Log.Error(error);
        }

        return track;
    }

    private static Timeline? TimelineOrWarn(this TimelinePlayer director)
    {
        if (director.Timeline is null)
        {
            Log.Warning("PlayableDirector has no timeline asset ???");
        }

        return director.Timeline;
    }
}
