namespace Cindermoor.Engine.Tweens;

/// <summary>Tweens of any vector that do not go in a straight line: jumps, paths, punches and shakes.</summary>
public static class TweenShapes
{
    /// <summary>Travels to <paramref name="end"/> in hops that rise <paramref name="power"/> along y.</summary>
    public static ValueTween<Vector3> Jump(
        Func<Vector3> get, Action<Vector3> set, Vector3 end, float power, int jumps, float duration)
    {
        return Shaped(get, set, end, duration, (from, to, t) =>
        {
            var hop = t * Math.Max(1, jumps) % 1;
            return Vector3.Lerp(from, to, t) + Vector3.UnitY * (power * 4 * hop * (1 - hop));
        }).SetEase(Ease.Linear);
    }

    /// <summary>Travels from the present value through the waypoints at an even speed.</summary>
    public static ValueTween<Vector3> Path(
        Func<Vector3> get, Action<Vector3> set, IReadOnlyList<Vector3> waypoints, float duration, PathType type)
    {
        Vector3[] points = [.. waypoints];
        TweenPath? path = null;
        return Shaped(get, set, default, duration, (from, _, t) => (path ??= new TweenPath(from, points, type)).At(t));
    }

    /// <summary>Springs out by <paramref name="punch"/> and settles; elasticity is how far it swings to the other side.</summary>
    public static ValueTween<Vector3> Punch(
        Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var offsets = Swings(vibrato, duration, (swing, fade) => punch * fade * (swing % 2 == 0 ? 1 : -elasticity));
        return Through(get, set, offsets, duration);
    }

    /// <summary>Trembles by up to <paramref name="strength"/> on each axis, <paramref name="vibrato"/> times a second.</summary>
    /// <remarks>
    /// Each swing heads back the way the last one came, turned by up to <paramref name="randomness"/> degrees; at 180
    /// or more every swing takes a direction of its own.
    /// </remarks>
    public static ValueTween<Vector3> Shake(
        Func<Vector3> get, Action<Vector3> set, Vector3 strength, float duration, int vibrato, bool fadeOut,
        float randomness = 180)
    {
        var direction = Scatter.OnSphere();
        var offsets = Swings(vibrato, duration, (swing, fade) =>
        {
            if (swing > 0)
            {
                direction = randomness >= 180 ? Scatter.OnSphere() : Turned(-direction, randomness);
            }

            return strength * direction * (fadeOut ? fade : 1);
        });
        return Through(get, set, offsets, duration);
    }

    private static Vector3 Turned(Vector3 direction, float degrees)
    {
        var axis = Vector3.Cross(direction, Scatter.OnSphere());
        if (axis.LengthSquared() < 1e-6f)
        {
            return direction;
        }

        var angle = Scatter.Range(-degrees, degrees) * MathF.PI / 180;
        return Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle));
    }

    private static Vector3[] Swings(int vibrato, float duration, Func<int, float, Vector3> offset)
    {
        var count = Math.Max(2, (int)(vibrato * duration));
        var offsets = new Vector3[count + 1];
        for (var swing = 0; swing < count - 1; swing++)
        {
            offsets[swing + 1] = offset(swing, 1 - (float)swing / count);
        }

        return offsets;
    }

    private static ValueTween<Vector3> Through(Func<Vector3> get, Action<Vector3> set, Vector3[] offsets, float duration)
    {
        return Shaped(get, set, default, duration, (from, _, t) =>
        {
            var position = Math.Clamp(t, 0, 1) * (offsets.Length - 1);
            var index = Math.Min((int)position, offsets.Length - 2);
            return from + Vector3.Lerp(offsets[index], offsets[index + 1], Ease.OutQuad.Evaluate(position - index));
        }).SetEase(Ease.Linear);
    }

    private static ValueTween<Vector3> Shaped(
        Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration, Func<Vector3, Vector3, float, Vector3> shape) =>
        new(get, set, end, duration, shape, Vector3.Add);
}
