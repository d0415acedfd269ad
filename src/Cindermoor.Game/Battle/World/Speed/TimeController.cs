namespace Vexhollow.Devevez;

/// <summary>A stopwatch label that a click sets back to zero.</summary>
public sealed class TimeController : Component
{
    private float value;
    private bool stop;

    public void Stop() => stop = !stop;

    public void Reset() => (value, stop) = (0, false);

    public void click() => Show(0);

    protected override void OnStart() => GetComponent<Button>()?.Clicked.AddListener(click);

    protected override void OnUpdate()
    {
        if (!stop)
            Show(value + Time.DeltaTime);
    }

    private void Show(float seconds) =>
        GetComponentInChildren<Label>()!.Text = FormattableString.Invariant($"{value = seconds:0.00}s");
}
