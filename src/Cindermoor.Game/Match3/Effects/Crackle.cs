/*
 * Redraws the line every 0.05 seconds with freshly scattered points between its ends. The ends are
 * read back from the line each time, so it needs at least one point set before its first late
 * update.
 */
namespace Vexhollow.Devevez;

/// <summary>Turns a straight line into a flickering bolt between the same two ends.</summary>
public sealed class Crackle : Component
{
    private const float FlickerSeconds = 0.05f;
    private const float KinksPerUnit = 3;
    private const float Reach = 0.1f;

    private float untilFlicker;

    /// <summary>
    /// Makes a reused bolt crackle at its first late update instead of waiting out an old
    /// countdown.
    /// </summary>
    protected override void OnEnable() => untilFlicker = 0;

    protected override void OnLateUpdate()
    {
        untilFlicker -= Time.DeltaTime;
        if (untilFlicker > 0)
            return;

        untilFlicker = FlickerSeconds;
        var line = GetComponent<LineRenderer>()!;
        var (from, to) = (line.Points[0], line.Points[^1]);
        // The number of segments, at least 1: a length of 2 gives 7 segments with 6 kinks, and a
        // length of 0.2 gives a plain line.
        var last = 1 + (int)(Vector3.Distance(from, to) * KinksPerUnit);
        line.PositionCount = last + 1;
        for (var i = 1; i < last; i++)
            line.SetPosition(i, Vector3.Lerp(from, to, (float)i / last) + Scatter.OnCircle() * Reach);
        // The last index moves when the count changes, so the far end is written again.
        line.SetPosition(last, to);
    }
}
