/*
 * Checks ray casts, the forces and mass of 2D bodies, and trigger reports by building small scenes
 * of nodes and comparing results worked out by hand. Ray casts and masses are read straight after
 * spawning, while motion and triggers change only as Host.Advance runs frames. Doorbell passes
 * trigger calls to the host's trace, where their order and number can be read.
 */
namespace Cindermoor.Engine.Tests;

public sealed class PhysicsTests : HostedTest
{
    /// <summary>
    /// The ball's radius is 0.5 * 4 = 2, so it is met at 5 - 2 = 3. The diamond's side of 2, turned
    /// by 45 degrees, puts a corner 1.414 ahead of its centre, at 8.586. From z = 5 the ray starts
    /// inside the ball, which is then not reported. At x = 3 only the wall is wide enough, and at x
    /// = 9 nothing is, as the wall ends at 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Layers.All, 100, "Ball", 3)]
    [InlineData(0, 0, 1 << 1, 100, "Diamond", 8.586f)]
    [InlineData(0, 5, Layers.All, 100, "Diamond", 3.586f)]
    [InlineData(3, 0, Layers.All, 100, "FlatWall", 20)]
    [InlineData(0, 0, Layers.All, 2, null, 0)]
    [InlineData(9, 0, Layers.All, 100, null, 0)]
    public void ARayFindsTheNearestShapeAheadOnItsLayers(float x, float z, int layers, float reach, string? name, float distance)
    {
        new Node("FlatWall").With<BoxCollider>(box => box.Size = new Vector3(10, 10, 0)).Position(0, 0, 20).Spawn();
        new Node("Ball").With<SphereCollider>().Scale(4).Position(0, 0, 5).Spawn();
        new Node("Diamond").With<BoxCollider>().Scale(2).Rotation(0, 45, 0).Position(0, 0, 10).Layer(1).Spawn();

        Physics.Raycast(new Vector3(x, 0, z), Vector3.Forward, out var hit, reach, layers);

        Assert.Equal(name, hit.Collider?.Name);
        Assert.Equal(distance, hit.Distance, 0.01f);
    }

    [Theory]
    [InlineData(RigidbodyType2D.Dynamic, 1, -9.81f)]
    [InlineData(RigidbodyType2D.Dynamic, 0, 0)]
    [InlineData(RigidbodyType2D.Static, 1, 0)]
    public void GravityPullsADynamicBodyByItsScaleAndAStaticOneStays(RigidbodyType2D type, float scale, float fall)
    {
        var body = new Node("Crate").With<Rigidbody2D>(crate => (crate.BodyType, crate.GravityScale) = (type, scale)).Spawn()
            .GetComponent<Rigidbody2D>()!;
        Host.Advance(HeadlessHost.FrameSeconds);
        // Gravity has already acted in the first frame, so the fall is measured from here.
        var start = body.Velocity.Y;

        body.AddForce(new Vector2(10, 0));
        Host.Advance(1);

        Assert.Equal(fall, body.Velocity.Y - start, 0.01f);
        Assert.Equal(type == RigidbodyType2D.Static, body.Velocity.X == 0);
    }

    [Fact]
    public void AnAutomaticMassIsTheAreaOfTheBodysOutline()
    {
        // The area is 2 * 5 = 10 in spite of the negative side. The mass of 3 set by hand is kept
        // meanwhile and counts again once the automatic mass is off.
        var body = new Node("Plank").With<BoxCollider2D>(box => box.Size = new Vector2(2, -5))
            .With<Rigidbody2D>(plank => (plank.Mass, plank.UseAutoMass) = (3, true)).Spawn().GetComponent<Rigidbody2D>()!;

        Assert.Equal(10, body.Mass);
        body.UseAutoMass = false;
        Assert.Equal(3, body.Mass);
    }

    [Fact]
    public void ABodyIsAcceleratedOnceByItsForcesThenCoastsAndIsSlowedByDrag()
    {
        const float Frame = (float)HeadlessHost.FrameSeconds;
        var body = new Node("Crate").With<Rigidbody2D>(crate => crate.Mass = 2).Spawn().GetComponent<Rigidbody2D>()!;
        Host.Advance(Frame);

        body.AddForce(new Vector2(10, 0));
        body.AddForce(new Vector2(0, -4));
        Host.Advance(Frame);
        // The forces add up to (10, -4) and the mass of 2 halves them. The comparison is exact, so
        // the default gravity scale must add no fall.
        var velocity = new Vector2(5, -2) * Frame;
        Assert.Equal(velocity, body.Velocity);
        Assert.Equal(Vector2.Zero, body.Force);

        var start = body.Transform.Position;
        Host.Advance(Frame * 30);
        Assert.Equal(30 * Frame * velocity.X, body.Transform.Position.X - start.X, 0.0001f);
        Assert.Equal(30 * Frame * velocity.Y, body.Transform.Position.Y - start.Y, 0.0001f);

        body.Drag = 6;
        Host.Advance(Frame);
        // Drag takes a share of 6 * Frame off the velocity in one frame, linearly and not by an
        // exponential.
        Assert.Equal(velocity * (1 - (6 * Frame)), body.Velocity);
    }

    [Fact]
    public void ATriggerReportsEachArrivalAndDepartureOnce()
    {
        new Node("Gate").With<BoxCollider>(box => box.IsTrigger = true).With(new Doorbell { Ring = Note }).Spawn();
        var visitor = new Node("Visitor").With<SphereCollider>().Spawn().Transform;

        // Box and ball each reach 0.5 from their centres, so they touch within a distance of 1.
        // The visitor is outside at 3, enters at 0.9, stays at 0 without a second report and has
        // left at -1.1.
        foreach (var x in (float[])[3, 0.9f, 0, -1.1f])
        {
            visitor.Position = new Vector3(x, 0, 0);
            Host.Advance(0.1);
        }

        Assert.Equal("+Visitor -Visitor", TakeTrace());
    }

    private sealed class Doorbell : Component, ITriggerListener
    {
        public required Action<object> Ring { get; init; }

        public void OnTriggerEnter(Collider other) => Ring($"+{other.Name}");

        public void OnTriggerExit(Collider other) => Ring($"-{other.Name}");
    }
}
