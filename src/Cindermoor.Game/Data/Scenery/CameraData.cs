/*
 * Keeps the room that the main screen shows and tells subscribers when it changes. SetState checks
 * a requested room against RoomStateAmount before it publishes it, and the constructor subscribes
 * the analytics report to the same property.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// SetState compares these numbers with the count of open rooms, so the order decides which rooms
/// open first.
/// </summary>
public enum CameraState
{
    Throne,
    Heroes,
    Summon,
    Event,
}

/// <summary>Which room of the main screen the camera shows.</summary>
public sealed class CameraData : IDisposable
{
    private const int RoomCount = 4;

    private readonly ReactiveProperty<CameraState> state = new(CameraState.Throne);

    public CameraData() => state.Subscribe(ReportScreen);

    public int RoomStateAmount
    {
        // Unset, zero or negative reads as all 4 rooms, and the setter caps larger values at 4.
        // With 2, Throne (0) and Heroes (1) open, but Summon (2) is refused.
        get => field > 0 ? field : RoomCount;
        set => field = Math.Min(value, RoomCount);
    }

    public CameraState GetState() => state.Value;

    public void SetState(CameraState value)
    {
        if ((int)value < RoomStateAmount)
        {
            state.Value = value;
        }
        else
        {
            // A refused room leaves the state as it was.
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!IN_DEVELOPMENT");
        }
    }

    public IDisposable SubscribeState(Action<CameraState> callback) => state.Subscribe(callback);

    public void Dispose() => state.Dispose();

    private static void ReportScreen(CameraState room)
    {
        if (ServiceLocator.IsSet<IAnalyticServices>())
        {
            ServiceLocator.Get<IAnalyticServices>().SetScreenView("Main", new Dictionary<string, object> { ["screen"] = room });
        }
    }
}
