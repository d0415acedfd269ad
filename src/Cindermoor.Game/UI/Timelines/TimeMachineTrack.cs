/*
 * Moves a timeline's playhead by clips, so that a stretch can repeat. Mark names a time and LoopTo
 * jumps to a name; CreateMixer gathers the names and their start times into the mixer. On each
 * frame the mixer runs the action of each clip that has weight, and a jump is made by setting the
 * player's Time. With Mark(1, "a") and LoopTo(3, "a"), reaching 3 sends the playhead back to 1.
 */
namespace Vexhollow.Devevez;

/// <summary>Labels, and clips that send the playhead elsewhere whenever it is in them.</summary>
public sealed class TimeMachineTrack(string name = nameof(TimeMachineTrack)) : Track(name)
{
    private const double ClipSeconds = 0.05;

    public TimeMachineTrack Mark(double start, string label) =>
        this.Add(start, ClipSeconds, new TimeMachineClip { markerLabel = label });

    public TimeMachineTrack LoopTo(double start, string label) => this.Add(start, ClipSeconds,
        new TimeMachineClip { action = TimeMachineBehaviour.TimeMachineAction.JumpToMarker, markerToJumpTo = label });

    protected override MixerBehaviour CreateMixer(TimelinePlayer player)
    {
        var mixer = new TimeMachineMixerBehaviour();
        foreach (var clip in Clips.OfType<TimeMachineClip>())
        {
            clip.DisplayName = clip.Caption;
            // Labels are gathered once, when the mixer is made. TryAdd keeps the first clip of a
            // repeated label, where Add would throw.
            if (clip.action == TimeMachineBehaviour.TimeMachineAction.Marker)
                mixer.markerClips.TryAdd(clip.markerLabel, clip.Start);
        }

        return mixer;
    }
}

public sealed class TimeMachineClip : TimelineClip<TimeMachineBehaviour>
{
    /// <summary>
    /// The clip stores none of these settings itself: each property reads and writes the template
    /// behaviour, which is what the mixer's checks look at.
    /// </summary>
    public TimeMachineBehaviour.TimeMachineAction action { get => Template.action; set => Template.action = value; }

    public TimeMachineBehaviour.Condition condition { get => Template.condition; set => Template.condition = value; }

    public string markerToJumpTo { get => Template.markerToJumpTo; set => Template.markerToJumpTo = value; }

    public string markerLabel { get => Template.markerLabel; set => Template.markerLabel = value; }

    public float timeToJumpTo { get => Template.timeToJumpTo; set => Template.timeToJumpTo = value; }

    internal string Caption => action switch
    {
        TimeMachineBehaviour.TimeMachineAction.Marker => "● " + markerLabel,
        TimeMachineBehaviour.TimeMachineAction.JumpToTime => FormattableString.Invariant($"↩ {timeToJumpTo}"),
        TimeMachineBehaviour.TimeMachineAction.JumpToMarker => "↩︎  " + markerToJumpTo,
        _ => "||",
    };
}

public sealed class TimeMachineBehaviour : ClipBehaviour
{
    public TimeMachineAction action;
    public Condition condition;
    public string markerToJumpTo = "";
    public string markerLabel = "";
    public float timeToJumpTo;
    public bool clipExecuted;

    public enum TimeMachineAction { Marker, JumpToTime, JumpToMarker, Pause }

    public enum Condition { Always, Never }

    public bool ConditionMet() => condition == Condition.Always;

    public override void OnReset() => clipExecuted = false;
}

public sealed class TimeMachineMixerBehaviour : MixerBehaviour
{
    public Dictionary<string, double> markerClips { get; } = [];

    public override void ProcessFrame(FrameData frame, IReadOnlyList<TimelineClip> inputs)
    {
        foreach (var input in inputs)
        {
            // Jumps leave clipExecuted false, so a loop clip acts again each time the playhead
            // comes back to it. Condition.Never keeps a clip from acting at all.
            if (input is { Weight: > 0, Behaviour: TimeMachineBehaviour { clipExecuted: false } clip } && clip.ConditionMet())
                Execute(clip, frame.Player);
        }
    }

    private void Execute(TimeMachineBehaviour clip, TimelinePlayer director)
    {
        switch (clip.action)
        {
            case TimeMachineBehaviour.TimeMachineAction.JumpToTime:
                director.Time = clip.timeToJumpTo;
                break;
            // A label that no marker clip carries fails the guard and matches no other case, so
            // the playhead simply runs on.
            case TimeMachineBehaviour.TimeMachineAction.JumpToMarker
                when markerClips.TryGetValue(clip.markerToJumpTo, out var time):
                director.Time = time;
                break;
            case TimeMachineBehaviour.TimeMachineAction.Pause:
                clip.clipExecuted = true;
                break;
        }
    }
}
