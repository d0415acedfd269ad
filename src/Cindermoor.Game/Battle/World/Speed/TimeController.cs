/*
 * Counts seconds in OnUpdate and shows them in a child label; Stop toggles the count, while Reset
 * zeroes it and sets it running.
 */
namespace Vexhollow.Devevez;

/// <summary>A stopwatch label that a click sets back to zero.</summary>
public sealed class TimeController : Component
{
    private float value;
    private Label txt_value = null!;
    private bool stop;
    private Button? button;

    public void Stop() => stop = !stop;

    public void Reset() => (value, stop) = (0, false);

    public void click()
    {
        // A stopped watch stays stopped here, at 0.00s.
        if (value != 0)
            Show(0);
    }

    protected override void OnStart()
    {
        value = 0;
        txt_value = GetComponentInChildren<Label>()!;
        button = GetComponent<Button>();
        button?.Clicked.AddListener(click);
    }

    protected override void OnUpdate()
    {
        if (!stop)
            Show(value + Time.DeltaTime);
    }

    /// <summary>
    /// The assignment inside the text stores the new count, so count and label change together.
    /// </summary>
    private void Show(float seconds) =>
        txt_value.Text = FormattableString.Invariant($"{value = seconds:0.00}s");
}
