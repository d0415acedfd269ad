namespace Vexhollow.Devevez;

/// <summary>Keeps the line of its object jagged and flickering between two ends.</summary>
public sealed class LightningBolt : Component
{
    private const int Segments = 10;
    private const float Jitter = 0.22f;

    private Vector3? start;
    private Vector3? end;

    /// <summary>Followed by the start of the bolt. An end that is not set is the bolt's own position.</summary>
    public Transform? Source { get; set; }

    /// <summary>Followed by the end of the bolt.</summary>
    public Transform? Destination { get; set; }

    public void Span(Vector3 from, Vector3 to) => (start, end) = (from, to);

    protected override void OnLateUpdate()
    {
        if (GetComponent<LineRenderer>() is not { } line)
            return;

        var from = Source.OrNull()?.Position ?? start ?? Transform.Position;
        var to = Destination.OrNull()?.Position ?? end ?? Transform.Position;
        line.PositionCount = Segments + 1;
        for (var i = 0; i <= Segments; i++)
        {
            var kink = i is 0 or Segments ? Vector3.Zero : new Vector3(Shake(), Shake(), Shake());
            line.SetPosition(i, Vector3.Lerp(from, to, (float)i / Segments) + kink);
        }

        static float Shake() => Scatter.Range(-Jitter, Jitter);
    }
}
