namespace Cindermoor.Engine.Animation;

/// <summary>A line along the way that its object has lately come; it starts at the object.</summary>
public sealed class TrailRenderer : LineRenderer
{
    // The trail's points and their ages, newest first, in plain arrays that the line's points copy each frame. Inserting
    // at the front of lists of these types and removing from them would be compiled afresh the first time an effect
    // leaves a trail in a battle.
    private Vector3[] places = new Vector3[16];
    private float[] ages = new float[16];
    private int count;

    public TrailRenderer() => Clear();

    /// <summary>Seconds that a point of the trail lasts.</summary>
    public float Lifetime { get; set; } = 0.3f;

    public bool Emitting { get; set; } = true;

    public void Clear()
    {
        Points.Clear();
        count = 0;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if ((ages[i] += Time.DeltaTime) > Lifetime)
                continue;
            (places[kept], ages[kept]) = (places[i], ages[i]);
            kept++;
        }

        count = kept;
        if (Emitting && (count == 0 || places[0] != Transform.Position))
            Prepend(Transform.Position);

        Points.Clear();
        for (var i = 0; i < count; i++)
            Points.Add(places[i]);
    }

    private void Prepend(Vector3 place)
    {
        if (count == places.Length)
        {
            var (wider, older) = (new Vector3[count * 2], new float[count * 2]);
            Array.Copy(places, wider, count);
            Array.Copy(ages, older, count);
            (places, ages) = (wider, older);
        }

        Array.Copy(places, 0, places, 1, count);
        Array.Copy(ages, 0, ages, 1, count);
        (places[0], ages[0]) = (place, 0);
        count++;
    }
}
