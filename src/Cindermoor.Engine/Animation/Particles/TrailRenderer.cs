namespace Cindermoor.Engine.Animation;

/// <summary>A line along the way that its object has lately come; it starts at the object.</summary>
public sealed class TrailRenderer : LineRenderer
{
    private readonly List<float> ages = [];

    public TrailRenderer() => Clear();

    /// <summary>Seconds that a point of the trail lasts.</summary>
    public float Lifetime { get; set; } = 0.3f;

    public bool Emitting { get; set; } = true;

    public void Clear()
    {
        Points.Clear();
        ages.Clear();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        for (var i = ages.Count - 1; i >= 0; i--)
        {
            if ((ages[i] += Time.DeltaTime) > Lifetime)
            {
                ages.RemoveAt(i);
                Points.RemoveAt(i);
            }
        }

        if (Emitting && (Points.Count == 0 || Points[0] != Transform.Position))
        {
            Points.Insert(0, Transform.Position);
            ages.Insert(0, 0);
        }
    }
}
