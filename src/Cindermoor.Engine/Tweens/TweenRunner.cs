namespace Cindermoor.Engine.Tweens;

/// <summary>Holds the living tweens and advances them once a frame, oldest first.</summary>
internal static class TweenRunner
{
    private static readonly List<Tween> Tweens = [];

    static TweenRunner()
    {
        FrameLoop.Attach(FramePhase.Tweens, Update);
        FrameLoop.OnReset(Tweens.Clear);
    }

    public static void Add(Tween tween) => Tweens.Add(tween);

    /// <summary>The living top-level tweens with that target or id; all of them for null.</summary>
    public static List<Tween> Find(object? key) =>
        Tweens.FindAll(tween => IsRunning(tween) && (key is null || key.Equals(tween.Target) || key.Equals(tween.Id)));

    private static void Update()
    {
        // Tweens made by a callback wait for the next frame.
        var count = Tweens.Count;
        for (var i = 0; i < count && i < Tweens.Count; i++)
        {
            if (IsRunning(Tweens[i]))
            {
                Advance(Tweens[i]);
            }
        }

        Tweens.RemoveAll(static tween => !IsRunning(tween));
    }

    private static bool IsRunning(Tween tween) => tween.IsActive && !tween.IsNested;

    private static void Advance(Tween tween)
    {
        try
        {
            if (tween.HasLostTarget)
            {
                tween.Kill();
            }
            else if (tween.IsPlaying)
            {
                tween.Advance(tween.IsRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
                if (tween.IsMoving)
                    FramePace.Lively();
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            tween.OnKill(null).Kill();
        }
    }
}
