/*
 * Polls the device's orientation and raises a static event when it settles on a new landscape
 * side. The work starts once the game reports itself ready, and only if the display's safe area is
 * inset from its left or top edge. From then on a routine looks twice a second, for as long as the
 * static flag that it shares with the teardown stays set.
 */
namespace Vexhollow.Devevez;

/// <summary>On a screen with a notch, says when the device has turned so that margins must change sides.</summary>
public sealed class DetectRotateOrientation : Component
{
    private const float PollSeconds = 0.5f;

    private static DeviceOrientation orientation;
    private static bool isAlive;

    public static event Action? OnOrientationChange;

    public static bool isNotchDevice { get; private set; }

    public void Init()
    {
        isNotchDevice = CheckNotchDevice();
        if (isNotchDevice)
        {
            ServiceLocator.Set(this);
            KeepAcrossScenes(Object);
            // Set before the routine starts, because its loop tests the flag first and would end
            // at once.
            isAlive = true;
            StartRoutine(CheckForChange());
        }
    }

    protected override void OnStart() =>
        ServiceLocator.Get<GameInit>().IsEverythingReadyToServe.Where(ready => ready).Subscribe(_ => Init()).AddTo(this);

    protected override void OnDestroy()
    {
        isAlive = false;
        ServiceLocator.Withdraw(this);
    }

    private static bool CheckNotchDevice()
    {
        var hasNotch = Display.SafeArea.X != 0 || Display.SafeArea.Y != 0;
        Log.Info(hasNotch ? "This is Notch Device" : "This is not Notch Device");
        return hasNotch;
    }

    private static IEnumerator CheckForChange()
    {
        Log.Info("Start Detect Orientation");
        while (isAlive)
        {
            var reading = Device.Orientation;
            // Any other reading, such as portrait, is passed over, so left, portrait, left raises
            // nothing the second time.
            if (reading is DeviceOrientation.LandscapeLeft or DeviceOrientation.LandscapeRight && reading != orientation)
            {
                orientation = reading;
                Log.Info($"Change Device Orientation = {reading} Screen Orientation = {Device.ScreenOrientation}");
                OnOrientationChange?.Invoke();
            }

            yield return Wait.Seconds(PollSeconds);
        }
    }
}
