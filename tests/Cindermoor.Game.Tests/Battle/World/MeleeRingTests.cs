using Cindermoor.Game.Tests.Ecs;

namespace Cindermoor.Game.Tests;

/// <summary>The places that attackers take around their victim.</summary>
public sealed class MeleeRingTests : EntityTest
{
    private static readonly Vector3 Victim = Vector3.Zero;
    private readonly MeleeRing ring = new SceneObject("Victim").AddComponent<MeleeRing>();

    [Fact]
    public void AnAttackerAloneRunsStraightAtItsVictimAsOftenAsItAsks()
    {
        var attacker = Attacker(new Vector3(-5, 0, 0), striking: true);
        Assert.Null(ring.Claim(attacker, Victim, reach: 1));
        Assert.Null(ring.Claim(attacker, Victim, reach: 1));
    }

    [Fact]
    public void ASecondAttackerTakesTheNearestPlaceWithRoomBesideTheFirst()
    {
        Assert.Null(ring.Claim(Attacker(new Vector3(-5, 0, 0), striking: true), Victim, reach: 1));

        // Straight ahead is taken; the front rank's middle is too close to the first; of the places with room, the one
        // nearest to straight ahead is in the back rank, before the front rank's sides.
        Assert.Equal(new Vector3(-2.9f, 0, 1.1f), ring.Claim(Attacker(new Vector3(-5, 0, 0.1f), striking: true), Victim, reach: 1));
    }

    [Fact]
    public void APlaceHeldByAnAttackerThatNoLongerStrikesIsFree()
    {
        var first = Attacker(new Vector3(-5, 0, 0), striking: true);
        ring.Claim(first, Victim, reach: 1);
        first.isMoving = false;
        Assert.Null(ring.Claim(Attacker(new Vector3(-5, 0, 0.1f), striking: true), Victim, reach: 1));
    }

    private GameEntity Attacker(Vector3 at, bool striking)
    {
        var unit = Unit();
        unit.AddPosition(at);
        unit.isMoving = striking;
        return unit;
    }
}
