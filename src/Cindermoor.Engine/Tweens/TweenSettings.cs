namespace Cindermoor.Engine.Tweens;

/// <summary>The chainable settings of a tween. Each keeps the tween's type; each callback replaces the one before.</summary>
public static class TweenSettings
{
    extension<T>(T tween) where T : Tween
    {
        public T SetEase(Ease ease, float overshoot = Easing.DefaultOvershoot)
        {
            (tween.Ease, tween.Overshoot, tween.CustomEase) = (ease, overshoot, null);
            return tween;
        }

        public T SetEase(Curve curve) => tween.SetEase(curve.Evaluate);

        public T SetEase(Func<float, float> ease)
        {
            tween.CustomEase = ease;
            return tween;
        }

        public T SetDelay(float seconds)
        {
            tween.Delay = seconds;
            return tween;
        }

        /// <summary>A negative count loops for ever.</summary>
        public T SetLoops(int count, LoopType type = LoopType.Restart)
        {
            (tween.Loops, tween.LoopType) = (count == 0 ? 1 : count, type);
            return tween;
        }

        /// <summary>Runs on unscaled time, so also while the game is paused.</summary>
        public T SetRealTime(bool realTime = true)
        {
            tween.IsRealTime = realTime;
            return tween;
        }

        /// <summary>Reads the end value as an offset from the start value.</summary>
        public T SetRelative(bool relative = true)
        {
            tween.IsRelative = relative;
            return tween;
        }

        /// <summary>Without automatic killing, a completed tween can be restarted.</summary>
        public T SetAutoKill(bool autoKill)
        {
            tween.AutoKill = autoKill;
            return tween;
        }

        public T SetTarget(object? target)
        {
            tween.Target = target;
            return tween;
        }

        public T SetId(object? id)
        {
            tween.Id = id;
            return tween;
        }

        public T Play()
        {
            tween.IsPaused = false;
            return tween;
        }

        public T Pause()
        {
            tween.IsPaused = true;
            return tween;
        }

        /// <summary>Called once, when the delay is over.</summary>
        public T OnStart(Action? callback)
        {
            tween.Started = callback;
            return tween;
        }

        public T OnUpdate(Action? callback)
        {
            tween.Updated = callback;
            return tween;
        }

        /// <summary>Called at the end of every loop.</summary>
        public T OnStepComplete(Action? callback)
        {
            tween.StepCompleted = callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed = callback;
            return tween;
        }

        public T OnKill(Action? callback)
        {
            tween.Killed = callback;
            return tween;
        }
    }
}
