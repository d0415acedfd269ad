namespace Vexhollow.Devevez;

public static class Rigidbody2DExtension
{
    /// <summary>Pushes the body away from a point, by the force times the square of the share of the radius left.</summary>
    public static void AddExplosionForce(this Rigidbody2D body, float explosionForce, Vector2 explosionPosition, float explosionRadius)
    {
        var position = body.Transform.Position;
        var away = new Vector2(position.X, position.Y) - explosionPosition;
        var distance = away.Length();

        // At the point itself there is no way away, and the body would be pushed by a force of no number.
        if (distance == 0)
            return;

        var falloff = 1 - (distance / explosionRadius);
        body.AddForce(away / distance * explosionForce * falloff * falloff);
    }
}
