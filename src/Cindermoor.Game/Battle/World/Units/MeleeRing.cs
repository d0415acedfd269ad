namespace Vexhollow.Devevez;

/// <summary>The places before a unit that its attackers have taken, so that those who strike together stand apart.</summary>
public sealed class MeleeRing : Component
{
    private const float ElbowRoom = 1.9f;

    /// <summary>Two ranks on the attackers' side, as (further back, along the rank). None of them hides the victim.</summary>
    private static readonly Vector2[] Ranks =
        [new(0.2f, 0), new(0.2f, 2.2f), new(0.2f, -2.2f), new(1.9f, 1.1f), new(1.9f, -1.1f), new(1.9f, 3.3f), new(1.9f, -3.3f)];

    // The attackers in the order they first claimed, beside their places. Arrays rather than a dictionary and a list of
    // points, whose code the run time would compile for these types in the middle of the first battle.
    private GameEntity[] attackers = new GameEntity[8];
    private Vector3[] places = new Vector3[8];
    private Vector3[] taken = new Vector3[8];
    private int claimed;
    private int takenCount;

    /// <returns>The place to run to, or null when the one straight ahead is free.</returns>
    /// <remarks>
    /// A running attacker claims its place every frame, so this walks plain arrays: the place straight ahead, then those
    /// of the ranks nearest to it first, and the first of them with the most room wins.
    /// </remarks>
    public Vector3? Claim(GameEntity attacker, Vector3 centre, float reach)
    {
        var from = attacker.position.value;
        var straight = centre + ((from - centre).WithY(0).Normalized * reach);
        var side = from.X < centre.X ? -1 : 1;
        takenCount = 0;
        for (var i = 0; i < claimed; i++)
        {
            if (attackers[i] != attacker && IsStriking(attackers[i]))
                taken[takenCount++] = places[i];
        }

        Span<Vector3> flanks = stackalloc Vector3[Ranks.Length];
        Span<float> offsets = stackalloc float[Ranks.Length];
        for (var i = 0; i < Ranks.Length; i++)
        {
            var place = centre + new Vector3(side * (reach + Ranks[i].X), 0, Ranks[i].Y);
            var offset = Vector3.Distance(place, straight);
            var at = i;
            for (; at > 0 && offsets[at - 1].CompareTo(offset) > 0; at--)
                (flanks[at], offsets[at]) = (flanks[at - 1], offsets[at - 1]);
            (flanks[at], offsets[at]) = (place, offset);
        }

        var chosen = straight;
        var most = RoomAt(straight);
        foreach (var flank in flanks)
        {
            var room = RoomAt(flank);
            if (room.CompareTo(most) > 0)
                (chosen, most) = (flank, room);
        }

        Keep(attacker, chosen);
        return chosen == straight ? null : chosen;
    }

    private void Keep(GameEntity attacker, Vector3 place)
    {
        var at = Array.IndexOf(attackers, attacker, 0, claimed);
        if (at < 0)
        {
            if (claimed == attackers.Length)
            {
                attackers = Grown(attackers);
                places = Grown(places);
                taken = Grown(taken);
            }

            attackers[at = claimed++] = attacker;
        }

        places[at] = place;
    }

    private static T[] Grown<T>(T[] items)
    {
        var larger = new T[items.Length * 2];
        Array.Copy(items, larger, items.Length);
        return larger;
    }

    /// <summary>The distance to the nearest place taken, at most the elbow room; not a number if any distance is not.</summary>
    private float RoomAt(Vector3 place)
    {
        var room = ElbowRoom;
        for (var i = 0; i < takenCount; i++)
        {
            var distance = Vector3.Distance(taken[i], place);
            if (float.IsNaN(distance))
                return distance;
            if (distance < room)
                room = distance;
        }

        return room;
    }

    private static bool IsStriking(GameEntity unit) =>
        EntityHelper.CheckEntityActive(unit) && (unit.isMoving || unit.isInAttackProgress || unit.hasSkillEntity);
}
