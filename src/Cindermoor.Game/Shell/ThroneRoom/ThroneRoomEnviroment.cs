/*
 * Runs the door timeline forward on a true signal and rewinds it on a false one. It listens from
 * start until destruction, and does nothing if the signal cannot be found.
 */
namespace Vexhollow.Devevez;

/// <summary>Opens the hall's door when the view moves to the summoning room.</summary>
public sealed class ThroneRoomEnviroment : Component
{
    internal TimelinePlayer openDoorTimeline = null!;

    private MoveToPullRoomSignal? signal;

    public void OpenDoor(bool introOrOut)
    {
        if (introOrOut)
        {
            openDoorTimeline.Play();
            return;
        }

        // Closing is a jump to the first frame, not a reverse playback.
        openDoorTimeline.Time = 0;
        openDoorTimeline.Stop();
        openDoorTimeline.Evaluate();
    }

    protected override void OnStart()
    {
        signal = ServiceLocator.Find<MoveToPullRoomSignal>();
        signal?.AddListener(OpenDoor);
    }

    protected override void OnDestroy() => signal?.RemoveListener(OpenDoor);
}
