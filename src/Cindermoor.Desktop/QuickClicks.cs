using Raylib_cs;

namespace Cindermoor.Desktop;

/// <summary>
/// Notices a click that begins and ends between two frames, as a touchpad tap or any click on a slow frame does.
/// The library keeps only a button's last state, but every click also overwrites its current gesture.
/// </summary>
internal static class QuickClicks
{
    private const uint SetGestureEvent = 17;
    private const Gesture Untouched = Gesture.PinchIn;

    /// <summary>Whether a mouse button has gone down or up since <see cref="Arm"/>.</summary>
    public static bool ButtonMoved => Raylib.GetGestureDetected() != Untouched;

    public static unsafe void Arm()
    {
        var setGesture = new AutomationEvent { Type = SetGestureEvent };
        setGesture.Params[0] = (int)Untouched;
        Raylib.PlayAutomationEvent(setGesture);
    }
}
