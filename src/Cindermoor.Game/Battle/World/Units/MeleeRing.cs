namespace Vexhollow.Devevez;

/// <summary>The places before a unit that its attackers have taken, so that those who strike together stand apart.</summary>
public sealed class MeleeRing : Component
{
    private const float ElbowRoom = 1.9f;

    /// <summary>Two ranks on the attackers' side, as (further back, along the rank). None of them hides the victim.</summary>
    private static readonly Vector2[] Ranks =
        [new(0.2f, 0), new(0.2f, 2.2f), new(0.2f, -2.2f), new(1.9f, 1.1f), new(1.9f, -1.1f), new(1.9f, 3.3f), new(1.9f, -3.3f)];

    private readonly Dictionary<GameEntity, Vector3> places = [];

    /// <returns>The place to run to, or null when the one straight ahead is free.</returns>
    public Vector3? Claim(GameEntity attacker, Vector3 centre, float reach)
    {
        var from = attacker.position.value;
        var straight = centre + ((from - centre).WithY(0).Normalized * reach);
        var side = from.X < centre.X ? -1 : 1;
        var taken = places.Where(place => place.Key != attacker && IsStriking(place.Key)).Select(place => place.Value).ToList();
        var chosen = Ranks.Select(rank => centre + new Vector3(side * (reach + rank.X), 0, rank.Y))
            .OrderBy(place => Vector3.Distance(place, straight))
            .Prepend(straight)
            .MaxBy(place => taken.Select(other => Vector3.Distance(other, place)).Append(ElbowRoom).Min());
        places[attacker] = chosen;
        return chosen == straight ? null : chosen;
    }

    private static bool IsStriking(GameEntity unit) =>
        EntityHelper.CheckEntityActive(unit) && (unit.isMoving || unit.isInAttackProgress || unit.hasSkillEntity);
}
