/*
 * Drives the bound object's particles and nested timeline from a clip: entering sends OnPlay once,
 * each evaluation inside sends ProcessFrame with time counted from the clip's start, and leaving
 * sends OnPause, which does not deactivate the object.
 */
namespace Cindermoor.Engine.Timelines;

/// <summary>During each clip, activates its object and runs the timeline and the particles on it from their start.</summary>
public sealed class ControlTrack(string name) : Track(name)
{
    public ControlTrack Run(double start, double duration) => this.Add(start, duration, new ControlClip());

    private sealed class ControlClip : TimelineClip<ControlBehaviour>;

    private sealed class ControlBehaviour : ClipBehaviour
    {
        public override void OnPlay(FrameData frame)
        {
            frame.BoundObject?.SetActive(true);
            frame.Bound<ParticleSystem>()?.Play();
        }

        public override void ProcessFrame(FrameData frame)
        {
            // The binding may lead back to the player evaluating this track, which would then
            // follow itself.
            if (frame.Bound<TimelinePlayer>() is { } nested && nested != frame.Player)
            {
                nested.Follow(frame.Time, frame.DeltaTime);
            }
        }

        public override void OnPause(FrameData frame)
        {
            frame.Bound<ParticleSystem>()?.Stop();
            if (frame.Bound<TimelinePlayer>() is { } nested && nested != frame.Player)
            {
                nested.Stop();
            }
        }
    }
}
