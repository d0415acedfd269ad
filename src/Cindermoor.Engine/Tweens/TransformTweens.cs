/*
 * Changes a transform's place, size and rotation over time through getter and setter delegates.
 * Plain values go to Tween.To, jumps, paths, punches and shakes to TweenShapes, and Euler
 * rotations to Turn, which blends the angles itself so that it can choose the way round. Every
 * tween has the transform as its target, and KillTweens works by target. Punches and shakes act on
 * the local properties, so they play out relative to the parent.
 */
namespace Cindermoor.Engine.Tweens;

/// <summary>Whether a rotation tween takes the short way round or turns by the full angles given.</summary>
public enum RotateMode
{
    /// <summary>
    /// Takes whole turns out of the difference on each axis: 350 to 10 turns forward by 20, not
    /// back by 340.
    /// </summary>
    Shortest,
    /// <summary>
    /// Keeps the difference as given: 0 to 720 makes two full turns, and 350 to 10 goes back by
    /// 340.
    /// </summary>
    Beyond360,
}

/// <summary>Tweens of a transform, which becomes their target.</summary>
public static class TransformTweens
{
    /// <summary>Kills the tweens whose target is this component.</summary>
    public static int KillTweens(this Component target, bool complete = false) => Tween.KillAll(target, complete);

    /// <summary>
    /// Hands over the scene object itself as the target, whereas the tweens built below name the
    /// transform.
    /// </summary>
    public static int KillTweens(this SceneObject target, bool complete = false) => Tween.KillAll(target, complete);

    extension(Transform t)
    {
        public ValueTween<Vector3> TweenMove(Vector3 end, float duration) =>
            Tween.To(() => t.Position, value => t.Position = value, end, duration).SetTarget(t);

        // The setter reads the whole position again and replaces one axis, so tweens of X, Y and Z
        // can run side by side. TweenMove writes all three axes and would overwrite them.
        public ValueTween<float> TweenMoveX(float end, float duration) =>
            Tween.To(() => t.Position.X, x => t.Position = t.Position with { X = x }, end, duration).SetTarget(t);

        public ValueTween<float> TweenMoveY(float end, float duration) =>
            Tween.To(() => t.Position.Y, y => t.Position = t.Position with { Y = y }, end, duration).SetTarget(t);

        public ValueTween<float> TweenMoveZ(float end, float duration) =>
            Tween.To(() => t.Position.Z, z => t.Position = t.Position with { Z = z }, end, duration).SetTarget(t);

        public ValueTween<Vector3> TweenLocalMove(Vector3 end, float duration) =>
            Tween.To(() => t.LocalPosition, value => t.LocalPosition = value, end, duration).SetTarget(t);

        public ValueTween<float> TweenLocalMoveX(float end, float duration) =>
            Tween.To(() => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, end, duration).SetTarget(t);

        public ValueTween<float> TweenLocalMoveY(float end, float duration) =>
            Tween.To(() => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, end, duration).SetTarget(t);

        public ValueTween<float> TweenLocalMoveZ(float end, float duration) =>
            Tween.To(() => t.LocalPosition.Z, z => t.LocalPosition = t.LocalPosition with { Z = z }, end, duration).SetTarget(t);

        public ValueTween<Vector3> TweenScale(Vector3 end, float duration) =>
            Tween.To(() => t.LocalScale, value => t.LocalScale = value, end, duration).SetTarget(t);

        public ValueTween<Vector3> TweenScale(float end, float duration) => t.TweenScale(new Vector3(end), duration);

        public ValueTween<float> TweenScaleX(float end, float duration) =>
            Tween.To(() => t.LocalScale.X, x => t.LocalScale = t.LocalScale with { X = x }, end, duration).SetTarget(t);

        public ValueTween<float> TweenScaleY(float end, float duration) =>
            Tween.To(() => t.LocalScale.Y, y => t.LocalScale = t.LocalScale with { Y = y }, end, duration).SetTarget(t);

        // There is no RotateMode here, since a quaternion holds an orientation and not a number of
        // turns; use the overload with angles for a spin of 360 degrees or more.
        public ValueTween<Quaternion> TweenRotate(Quaternion end, float duration) =>
            Tween.To(() => t.Rotation, value => t.Rotation = value, end, duration).SetTarget(t);

        public ValueTween<Quaternion> TweenLocalRotate(Quaternion end, float duration) =>
            Tween.To(() => t.LocalRotation, value => t.LocalRotation = value, end, duration).SetTarget(t);

        public ValueTween<Vector3> TweenRotate(Vector3 angles, float duration, RotateMode mode = RotateMode.Shortest) =>
            Turn(() => t.EulerAngles, value => t.EulerAngles = value, angles, duration, mode).SetTarget(t);

        public ValueTween<Vector3> TweenLocalRotate(Vector3 angles, float duration, RotateMode mode = RotateMode.Shortest) =>
            Turn(() => t.LocalEulerAngles, value => t.LocalEulerAngles = value, angles, duration, mode).SetTarget(t);

        public ValueTween<Vector3> TweenJump(Vector3 end, float power, int jumps, float duration) =>
            TweenShapes.Jump(() => t.Position, value => t.Position = value, end, power, jumps, duration).SetTarget(t);

        public ValueTween<Vector3> TweenLocalJump(Vector3 end, float power, int jumps, float duration) =>
            TweenShapes.Jump(() => t.LocalPosition, value => t.LocalPosition = value, end, power, jumps, duration).SetTarget(t);

        public ValueTween<Vector3> TweenPath(IReadOnlyList<Vector3> points, float duration, PathType type = PathType.Linear) =>
            TweenShapes.Path(() => t.Position, value => t.Position = value, points, duration, type).SetTarget(t);

        public ValueTween<Vector3> TweenLocalPath(
            IReadOnlyList<Vector3> points, float duration, PathType type = PathType.Linear) =>
            TweenShapes.Path(() => t.LocalPosition, value => t.LocalPosition = value, points, duration, type).SetTarget(t);

        public ValueTween<Vector3> TweenPunchPosition(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            TweenShapes.Punch(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity).SetTarget(t);

        public ValueTween<Vector3> TweenPunchScale(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            TweenShapes.Punch(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(t);

        public ValueTween<Vector3> TweenPunchRotation(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            TweenShapes.Punch(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, punch, duration, vibrato, elasticity)
                .SetTarget(t);

        // Duration comes before strength here, while the punches take their vector first.
        public ValueTween<Vector3> TweenShakePosition(
            float duration, Vector3 strength, int vibrato = 10, bool fadeOut = true, float randomness = 180) =>
            TweenShapes.Shake(() => t.LocalPosition, v => t.LocalPosition = v, strength, duration, vibrato, fadeOut, randomness)
                .SetTarget(t);

        public ValueTween<Vector3> TweenShakeScale(
            float duration, Vector3 strength, int vibrato = 10, bool fadeOut = true, float randomness = 180) =>
            TweenShapes.Shake(() => t.LocalScale, v => t.LocalScale = v, strength, duration, vibrato, fadeOut, randomness)
                .SetTarget(t);

        public ValueTween<Vector3> TweenShakeRotation(
            float duration, Vector3 strength, int vibrato = 10, bool fadeOut = true, float randomness = 180) =>
            TweenShapes.Shake(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, strength, duration, vibrato, fadeOut, randomness)
                .SetTarget(t);
    }

    /// <summary>
    /// Shared by the world and local Euler rotations, which differ only in the property that they
    /// read and write.
    /// </summary>
    private static ValueTween<Vector3> Turn(
        Func<Vector3> get, Action<Vector3> set, Vector3 angles, float duration, RotateMode mode)
    {
        // Declared before it is assigned because Between must look at the finished tween.
        // IsRelative is read at each blend, so it still counts when set after this method returns.
        ValueTween<Vector3>? tween = null;
        return tween = new ValueTween<Vector3>(get, set, angles, duration, Between, Vector3.Add);

        Vector3 Between(Vector3 from, Vector3 to, float progress)
        {
            var turn = to - from;
            if (mode == RotateMode.Shortest && tween is { IsRelative: false })
            {
                // Rounding gives the nearest count of whole turns, which leaves each axis within
                // 180 degrees either way. From 350 to 10, -340 / 360 rounds to -1, so the turn
                // becomes -340 + 360 = 20. A relative tween skips this, or a relative turn of 360
                // would shrink to nothing.
                turn -= Vector3.Round(turn / 360) * 360;
            }

            // Progress is not clamped, so an overshooting ease swings past the end. The last value
            // may differ from the angles asked for by whole turns, such as 370 for 10, which is
            // the same orientation.
            return from + turn * progress;
        }
    }
}
