namespace Cindermoor.Engine.Tweens;

public abstract partial class Tween
{
    /// <summary>Moves a value from what <paramref name="get"/> gives at the first step to <paramref name="end"/>.</summary>
    public static ValueTween<float> To(Func<float> get, Action<float> set, float end, float duration) =>
        new(get, set, end, duration, Blend.Of, (a, b) => a + b);

    public static ValueTween<int> To(Func<int> get, Action<int> set, int end, float duration) =>
        new(get, set, end, duration, (a, b, t) => (int)Blend.Of((long)a, b, t), (a, b) => a + b);

    public static ValueTween<long> To(Func<long> get, Action<long> set, long end, float duration) =>
        new(get, set, end, duration, Blend.Of, (a, b) => a + b);

    public static ValueTween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new(get, set, end, duration, Vector2.Lerp, Vector2.Add);

    public static ValueTween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new(get, set, end, duration, Vector3.Lerp, Vector3.Add);

    public static ValueTween<Quaternion> To(Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float duration) =>
        new(get, set, end, duration, Quaternion.Slerp, Quaternion.Multiply);

    public static ValueTween<Color> To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        new(get, set, end, duration, Color.LerpUnclamped, (a, b) => a + b);

    /// <summary>Reports a number on its way between two values.</summary>
    public static ValueTween<float> Value(float from, float to, float duration, Action<float> onValue) =>
        To(() => from, onValue, to, duration);

    /// <summary>A tween that changes nothing, for its callbacks alone.</summary>
    public static Tween Timer(float duration) => Value(0, 1, duration, _ => { });

    public static Tween DelayedCall(float delay, Action action, bool realTime = false) =>
        Timer(delay).OnComplete(action).SetRealTime(realTime);

    public static Sequence Sequence() => new();

    /// <summary>Kills every tween with that target or id, and tells how many there were.</summary>
    public static int KillAll(object targetOrId, bool complete = false) =>
        ForEach(TweenRunner.Find(targetOrId), tween => tween.Kill(complete));

    public static int KillAll(bool complete = false) => ForEach(TweenRunner.Find(null), tween => tween.Kill(complete));

    public static int CompleteAll(object targetOrId) => ForEach(TweenRunner.Find(targetOrId), tween => tween.Complete());

    public static bool IsTweening(object targetOrId) => TweenRunner.Find(targetOrId).Count > 0;

    /// <summary>Whether a tween that comes to an end plays on a target or id; one that loops for ever never settles.</summary>
    public static bool IsSettling(object targetOrId) =>
        TweenRunner.Find(targetOrId).Exists(tween => tween.IsPlaying && tween.Loops >= 0);

    private static int ForEach(List<Tween> tweens, Action<Tween> action)
    {
        tweens.ForEach(action);
        return tweens.Count;
    }
}
