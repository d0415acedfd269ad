namespace Vexhollow.Devevez;

/// <summary>The value is a thousand times the gravity of the arc.</summary>
public enum TrajectoryType : long
{
    None = 0,
    Straight = 1,
    LowParabol = 27000,
    HighParabol = 30000,
}

public static class ProjectileHelper
{
    public static float GravityOf(TrajectoryType type) => (long)type / 1000f;

    public static Vector3 CalculateImpluse(Vector3 position, float speed, Vector3 targetPosition, TrajectoryType type) =>
        CalculateImpluse(position, speed, targetPosition, type, GravityOf(type));

    /// <summary>The launch velocity of an arc through the target, or zero when that is out of reach.</summary>
    public static Vector3 CalculateImpluse(
        Vector3 position, float speed, Vector3 targetPosition, TrajectoryType type, float gravity)
    {
        var offset = targetPosition - position;
        var ground = offset.WithY(0);
        var reach = ground.Length();
        var squareSpeed = speed * speed;
        var discriminant = squareSpeed * squareSpeed - gravity * (gravity * reach * reach + 2 * offset.Y * squareSpeed);
        if (discriminant < 0)
            return Vector3.Zero;

        var root = MathF.Sqrt(discriminant);
        var angle = MathF.Atan2(type == TrajectoryType.HighParabol ? squareSpeed + root : squareSpeed - root, gravity * reach);
        return (ground.Normalized * MathF.Cos(angle) + Vector3.Up * MathF.Sin(angle)) * speed;
    }

    /// <summary>One physics step. The last two positions stand for the velocity; an impulse adds to it.</summary>
    public static Vector3 NextPosition(Vector3 position, Vector3 lastPosition, Vector3 impulse, float gravity, float seconds) =>
        position + (position - lastPosition) + impulse * seconds + Vector3.Down * gravity * seconds * seconds;
}
