/*
 * Draws a jittering line between two scene points while a tween carries the second one to a
 * target. Init switches the object on, puts the tip at the origin and starts the delayed flight;
 * OnUpdate then redraws the line from wherever the points are, and OnDisable puts everything back
 * to rest. The line and both points have to be assigned before Init, and OnCompleted before the
 * flight ends.
 */
namespace Vexhollow.Devevez;

/// <summary>A bolt of lightning from one object to another, which shoots off to a destination.</summary>
public sealed class DiscoProjectileEffect : Component
{
    private const int PointsCount = 5;
    private const float TimerTimeOut = 0.01f;

    internal LineRenderer? m_line;
    internal SceneObject m_pointA = null!;
    internal SceneObject m_pointB = null!;

    private float timer;
    private bool m_actived;

    public Action<int, Vector3>? OnCompleted { get; set; }

    public void Init(Vector3 origin, Vector3 destination, int index)
    {
        if (m_line == null)
            return;

        (m_line.Enabled, m_line.PositionCount) = (true, PointsCount);
        Object.SetActive(true);
        m_pointA.Transform.LocalPosition = Vector3.Zero;
        m_pointB.Transform.Position = origin;
        FlattenTip();
        m_actived = true;
        // Bolts of one volley leave in turn: index 3 waits 0.3 s, flies 0.05 s and reports at 0.35
        // s.
        m_pointB.Transform.TweenMove(destination, 0.05f).SetDelay(index * 0.1f).OnComplete(() =>
        {
            FlattenTip();
            OnCompleted?.Invoke(index, destination);
            // A handler serves one flight only, so a reused bolt needs it set again.
            OnCompleted = null;
        });
    }

    protected override void OnUpdate()
    {
        if (!m_actived || m_line == null)
            return;

        timer += Time.DeltaTime;
        if (timer <= TimerTimeOut)
            return;

        timer = 0;
        var (from, to) = (m_pointA.Transform.Position, m_pointB.Transform.Position);
        // The jitter grows with the bolt's length, a fiftieth of it on each axis: a distance of 10
        // gives 10 / 5 / 10 = 0.2 either way.
        var randomness = Vector3.Distance(from, to) / PointsCount / (PointsCount * 2);
        for (var i = 0; i < PointsCount; i++)
        {
            // The ends stay exact so that the line touches both objects; only the points at 0.25,
            // 0.5 and 0.75 of the way are shaken.
            var jitter = i is 0 or PointsCount - 1 ? Vector3.Zero : new Vector3(Jitter(), Jitter(), Jitter());
            m_line.SetPosition(i, Vector3.Lerp(from, to, i / (PointsCount - 1f)) + jitter);
        }

        float Jitter() => Scatter.Range(-randomness, randomness);
    }

    protected override void OnDisable()
    {
        (m_actived, OnCompleted) = (false, null);
        m_pointA.Transform.LocalPosition = m_pointB.Transform.LocalPosition = Vector3.Zero;
        if (m_line != null)
            (m_line.PositionCount, m_line.Enabled) = (0, false);
        Object.SetActive(false);
    }

    private void FlattenTip() => m_pointB.Transform.LocalPosition = m_pointB.Transform.LocalPosition with { Z = 0 };
}
