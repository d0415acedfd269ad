/*
 * Draws lightning in two ways. ThunderParticleView places and scales a ready-made bolt once for
 * each call of Active, while ElectricEffect redraws its own line between two transforms whenever
 * its timer runs out.
 */
namespace Vexhollow.Devevez;

public interface IThunder
{
    void Active(Vector3 start, Vector3 end);
}

/// <summary>Stretches a bolt of lightning between two points.</summary>
public sealed class ThunderParticleView : Component, IThunder
{
    /// <summary>
    /// The bolt's length at scale 1, which must not be zero: with 2, points 6 apart give a scale of
    /// 3 on all axes.
    /// </summary>
    public float baseLength = 1;

    public void Active(Vector3 start, Vector3 end)
    {
        Transform.Position = start;
        Transform.LookAt(end);
        Transform.LocalScale = new Vector3(Vector3.Distance(start, end) / baseLength);
    }
}

/// <summary>Draws a jittering line between two transforms.</summary>
public sealed class ElectricEffect : Component
{
    private const int pointsCount = 5;
    private const float JitterShare = 1 / 50f;

    public Transform? transformPointA;
    public Transform? transformPointB;
    public float timerTimeOut = 0.05f;

    private LineRenderer lRend = null!;
    private float timer;

    protected override void OnStart() => (lRend = GetComponent<LineRenderer>()!).PositionCount = pointsCount;

    protected override void OnUpdate()
    {
        // The timer is added to only when both transforms exist, as the earlier tests cut the
        // condition short.
        if (!transformPointA.Exists() || !transformPointB.Exists() || (timer += Time.DeltaTime) <= timerTimeOut)
            return;

        timer = 0;
        var (start, end) = (transformPointA.Position, transformPointB.Position);
        // Grows with the gap, so short and long lines look equally rough: 10 units apart gives
        // 0.2.
        var randomness = Vector3.Distance(start, end) * JitterShare;
        for (var i = 0; i < pointsCount; i++)
        {
            var jitter =
                i is 0 or pointsCount - 1 ? Vector3.Zero : new(Scatter.Range(-1, 1), Scatter.Range(-1, 1), Scatter.Range(-1, 1));
            // The points lie at 0, 1/4, 1/2, 3/4 and 1 of the way, and the first and last get no
            // jitter, so the line stays joined to its transforms.
            lRend.SetPosition(i, Vector3.Lerp(start, end, i / (pointsCount - 1f)) + jitter * randomness);
        }
    }
}
