namespace Vexhollow.Devevez;

/// <summary>
/// A timer of one second that starts again each time it fires until the component is disabled, and one of three seconds
/// after which each frame is logged by its number counted from then, for the rest of the run.
/// </summary>
public sealed class TestTimer : Component
{
    private const float Every = 1;
    private const float Later = 3;

    private Routine? everySecond;

    protected override void OnStart()
    {
        everySecond = StartRoutine(EverySecond());
        _ = Observable.Timer(TimeSpan.FromSeconds(Later), ReactiveClock.Scaled).Subscribe(_ =>
        {
            var frame = 0L;
            Observable.EveryUpdate(ReactiveClock.Frames).Subscribe(_ =>
                Log.Info("B:" + (frame++).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        });
    }

    protected override void OnDisable() => StopRoutine(everySecond);

    private static IEnumerator EverySecond()
    {
        while (true)
        {
            yield return Wait.Seconds(Every);
            Log.Info("Time 0");
        }
    }
}

/// <summary>A slider that sets how quickly the base camera's glide dies away, and shows the value.</summary>
public sealed class TestChangeDammpingCamMove : Component
{
    public MoveByVecAndDamping? camHolder;
    public Slider? slider;
    public Label? damping;

    protected override void OnCreate()
    {
        slider = GetComponent<Slider>();
        slider?.ValueChanged.AddListener(Change);
    }

    protected override void OnDestroy() => slider?.ValueChanged.RemoveListener(Change);

    private void Change(float value)
    {
        camHolder?.Damping = value;
        damping?.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
