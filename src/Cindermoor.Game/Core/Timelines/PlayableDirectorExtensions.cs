using System.Runtime.CompilerServices;

namespace Vexhollow.Devevez;

/// <summary>What screens do with a timeline player: play parts of it, jump, bind, mute and fill in its counters.</summary>
public static partial class PlayableDirectorExtensions
{
    private const double NotGiven = -1;

    private static readonly ConditionalWeakTable<TimelinePlayer, List<Action?>> onCompleteCallback = [];

    public static void Reset(this TimelinePlayer director, double time = 0)
    {
        director.Seek(time);
        director.Stop();
    }

    /// <summary>Like <see cref="Reset"/>, but evaluates after stopping.</summary>
    public static void Reset2(this TimelinePlayer director, double time = 0)
    {
        // Stopping first, since a stop puts the time back to its start: setting it before would lose the time asked for.
        director.Stop();
        director.Seek(time);
    }

    public static void End(this TimelinePlayer director) => director.Reset(director.Duration);

    public static void Play(this TimelinePlayer director, double startTime, bool force = false)
    {
        director.Seek(startTime, evaluate: force);
        director.Play();
    }

    /// <summary>Plays up to an end time, and there pauses (true) or stops (false).</summary>
    public static void Play(
        this TimelinePlayer director, double startTime, double endTime, bool force = false, bool pauseOrStop = true)
    {
        director.Seek(startTime, evaluate: force);
        var helper = director.Object.GetOrAddComponent<PlayableDirectorHelper>();
        helper.RegisteredActions.Clear();
        helper.OnUpdate += HaltAtEnd;
        if (!director.Object.ActiveInHierarchy)
        {
            Log.Warning($"Playable director {director.Name} is not active");
        }

        director.Play();

        void HaltAtEnd(double time)
        {
            if (time < endTime)
            {
                return;
            }

            helper.OnUpdate -= HaltAtEnd;
            if (pauseOrStop)
            {
                director.Pause();
            }
            else
            {
                director.Stop();
            }
        }
    }

    /// <summary>Plays at a custom speed. The player stays in manual mode afterwards, driven by its helper.</summary>
    public static void PlayTimeScale(
        this TimelinePlayer director, float timeScale, double startTime = NotGiven, double endTime = NotGiven)
    {
        director.UpdateMode = TimelineUpdateMode.Manual;
        var helper = director.Object.GetOrAddComponent<PlayableDirectorHelper>();
        if (IsGiven(startTime))
        {
            director.Seek(startTime);
            helper.StartTime = startTime;
        }

        if (IsGiven(endTime))
        {
            helper.EndTime = endTime;
        }

        helper.TimeScale = timeScale;
    }

    /// <summary>Plays from the start of a named clip.</summary>
    public static void Play(this TimelinePlayer director, string markerTrackName, string markerClipName)
    {
        if (director.FindMarkerClips(markerTrackName, markerClipName) is { } clips)
        {
            director.Seek(clips.LastOrDefault()?.Start ?? 0);
        }

        director.Play();
    }

    public static void JumpTo(this TimelinePlayer director, string markerTrackName, string markerClipName)
    {
        if (director.FindMarkerClips(markerTrackName, markerClipName) is { } clips)
        {
            director.JumpToLast(
                clips,
                $"There are multiple {clips.Count} tracks & clips to jump to ??",
                $"Clip {markerClipName} of track {markerTrackName} not found ???");
        }
    }

    public static void JumpTo(this TimelinePlayer director, string markerClipName)
    {
        var clips = ClipsNamed(director.UnmutedTracks(), markerClipName);
        director.JumpToLast(
            clips,
            $"There are multiple {clips.Count} tracks & clips {markerClipName} to jump to ???",
            $"Clip {markerClipName} not found ???");
    }

    /// <summary>Calls back the next time that the player stops.</summary>
    public static void AddOnceCompleteListener(this TimelinePlayer director, Action? callback)
    {
        if (!onCompleteCallback.TryGetValue(director, out var callbacks))
        {
            onCompleteCallback.Add(director, callbacks = []);
            director.Stopped += _ => RunOnce(callbacks);
        }

        callbacks.Add(callback);
    }

    private static void RunOnce(List<Action?> callbacks)
    {
        // A callback may play the timeline again and add a listener, which belongs to the next stop.
        var due = callbacks.ToList();
        callbacks.Clear();
        due.ForEach(callback => callback?.Invoke());
    }

    private static bool IsGiven(double time) => Math.Abs(time - NotGiven) > 0.001;

    private static void Seek(this TimelinePlayer director, double time, bool evaluate = true)
    {
        director.Time = time;
        if (evaluate)
        {
            director.Evaluate();
        }
    }

    private static IEnumerable<Track> UnmutedTracks(this TimelinePlayer director) =>
        director.Timeline?.OutputTracks.Where(track => !track.Muted) ?? [];

    private static List<TimelineClip> ClipsNamed(IEnumerable<Track> tracks, string name) =>
        [.. tracks.SelectMany(track => track.Clips).Where(clip => clip.DisplayName == name)];

    /// <summary>Null when there is no such track.</summary>
    private static List<TimelineClip>? FindMarkerClips(this TimelinePlayer director, string trackName, string clipName)
    {
        var tracks = director.UnmutedTracks().Where(track => track.Name == trackName).ToList();
        if (tracks.Count == 0)
        {
            Log.Error($"No track name {trackName} found !");
            return null;
        }

        return ClipsNamed(tracks, clipName);
    }

    private static void JumpToLast(this TimelinePlayer director, List<TimelineClip> clips, string ifSeveral, string ifNone)
    {
        if (clips.Count != 1)
        {
            Log.Warning(clips.Count > 1 ? ifSeveral : ifNone);
        }

        director.Seek(clips.LastOrDefault()?.Start ?? 0);
    }
}
