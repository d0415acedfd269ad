/*
 * Checks the explosion push at two levels: AddExplosionForce on a single body, and
 * CreateExplosion, which picks the bodies by their colliders. Bodies are spawned at known places
 * by a helper and their Force is read straight after the call, with no step between.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The tester that pushes 2D bodies away from a point.</summary>
public sealed class ExplosionTests : GameTest
{
    // Away from the point, by the power times the square of the share of the radius left; nothing at the point itself.
    [Theory]
    [InlineData(3, 0, 2000, 10, 980, 0)]
    [InlineData(0, -5, 100, 10, 0, -25)]
    [InlineData(0, 0, 2000, 10, 0, 0)]
    [InlineData(12, 0, 2000, 10, 80, 0)]
    public void TheForceFallsWithTheSquareOfTheDistance(float x, float y, float power, float radius, float forceX, float forceY)
    {
        // At 3 of 10 the share left is 0.7, so 0.49 × 2000 = 980. Past the radius the share is
        // negative but its square is not: at 12 it is 0.04 × 2000 = 80, still outwards.
        var body = Body("Crate", x, y, withCollider: false);

        body.AddExplosionForce(power, Vector2.Zero, radius);

        Assert.Equal(forceX, body.Force.X, 0.01f);
        Assert.Equal(forceY, body.Force.Y, 0.01f);
    }

    [Fact]
    public void TheKeyPushesTheBodiesWhoseCollidersReachIntoTheCircleAndNoOthers()
    {
        var near = Body("Near", 4, 0, withCollider: true);
        // Its centre lies outside the radius of 10 and only its circle reaches in, so choosing
        // bodies by their centre would miss it.
        var edge = Body("Edge", -10.4f, 0, withCollider: true);
        var far = Body("Far", 0, 12, withCollider: true);
        var bare = Body("Bare", 2, 2, withCollider: false);
        // Well inside the circle, but with a 3D collider, which the 2D search must not find.
        var solid = new Node("Solid").Position(-2, 2, 0).With<Rigidbody2D>().With<SphereCollider>().Spawn().GetComponent<Rigidbody2D>()!;

        ExplosionController.CreateExplosion(Vector2.Zero, 10, 2000);

        Assert.True(near.Force.X > 0 && near.Force.Y == 0, "the near body was not pushed away");
        Assert.True(edge.Force.X < 0, "a body whose collider reaches into the circle was not pushed away");
        Assert.Equal(Vector2.Zero, far.Force);
        Assert.Equal(Vector2.Zero, bare.Force);
        Assert.Equal(Vector2.Zero, solid.Force);
    }

    [Fact]
    public void EachColliderInReachPushesItsBodyOnce()
    {
        var single = Body("Single", 4, 0, withCollider: true);
        // As far from the centre as the single body but on the other axis, hence X is compared
        // with Y below; its two colliders bring two pushes.
        var twin = new Node("Twin").Position(0, 4, 0).With<Rigidbody2D>().With<CircleCollider2D>().With<BoxCollider2D>().Spawn()
            .GetComponent<Rigidbody2D>()!;

        ExplosionController.CreateExplosion(Vector2.Zero, 10, 2000);

        Assert.Equal(2 * single.Force.X, twin.Force.Y, 0.01f);
    }

    private static Rigidbody2D Body(string name, float x, float y, bool withCollider)
    {
        var node = new Node(name).Position(x, y, 0).With<Rigidbody2D>();
        if (withCollider)
            node = node.With<CircleCollider2D>();
        return node.Spawn().GetComponent<Rigidbody2D>()!;
    }
}
