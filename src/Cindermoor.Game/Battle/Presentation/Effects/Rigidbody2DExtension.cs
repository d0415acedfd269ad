namespace Vexhollow.Devevez;

public static class Rigidbody2DExtension
{
    /// <summary>
    /// Pushes the body away from a point: the force falls with the square of the share of the radius between them, and a
    /// body at the point itself or beyond the radius is not pushed.
    /// </summary>
    public static void AddExplosionForce(this Rigidbody2D body, float explosionForce, Vector2 explosionPosition, float explosionRadius)
    {
        var position = body.Transform.Position;
        var away = new Vector2(position.X, position.Y) - explosionPosition;
        var distance = away.Length();
        if (distance == 0 || distance >= explosionRadius)
            return;

        var falloff = 1 - (distance / explosionRadius);
        body.AddForce(away / distance * explosionForce * falloff * falloff);
    }
}
