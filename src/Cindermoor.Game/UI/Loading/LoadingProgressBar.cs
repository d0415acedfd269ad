namespace Vexhollow.Devevez;

/// <summary>Turns the loaders' reports into a bar that moves smoothly from milestone to milestone and never back.</summary>
public sealed class LoadingProgressBar
{
    // The last one lies above 1, or the bar would approach 100 % for ever.
    private static readonly float[] MilestoneProgress = [0.5f, 0.6f, 0.8f, 0.9f, 0.95f, 0.99f, 1.1f];

    private float target;

    public float Value { get; private set; }
    public int Percent => Math.Min((int)(Value * 100), 100);

    public void Reset()
    {
        Value = 0;
        target = MilestoneProgress[0];
    }

    public void Report(float progress)
    {
        if (progress >= target)
            target = MilestoneProgress.FirstOrDefault(milestone => milestone >= progress, MilestoneProgress[^1]);
    }

    public void Step(float seconds) => Value = Maths.Lerp(Value, target, seconds * target);
}
