/*
 * Keeps the player's squad presets and which of them is active and which defends, both as indexes
 * into the list. Checked only cleans and validates what a request brings; the caller stores the
 * result.
 */
namespace Cindermoor.Server;

/// <summary>The squad presets: hero ids by position, with 0 for an empty place.</summary>
internal sealed class Squads : PlayerState
{
    public const int PresetCount = 5;
    public const int Size = 5;

    public List<int[]> Presets { get; set; } = [];
    public int Active { get; set; }
    public int Defending { get; set; }

    /// <summary>Presets as a request has them, where -1 is empty too. Refuses any that the player could not field.</summary>
    public List<int[]> Checked(IEnumerable<IEnumerable<int>> formations, int selected)
    {
        // Turns [12, -1, 7, 0, -1] into [12, 0, 7, 0, 0], so that 0 is the only empty mark stored.
        var presets = formations.Select(heroes => heroes.Select(id => Math.Max(id, 0)).ToArray()).ToList();
        Refusal.Unless(presets.Count <= PresetCount && presets.All(preset => preset.Length == Size), "Malformed squads.");
        Refusal.Unless(selected >= 0 && selected < presets.Count, "No such squad.");
        // Empty places are left out first, or two zeros would pass for a hero standing twice.
        foreach (var heroes in presets.Select(preset => preset.Where(id => id > 0).ToList()))
        {
            Refusal.Unless(heroes.Distinct().Count() == heroes.Count, "A hero stands in a squad twice.");
            Refusal.Unless(heroes.All(Player.State<Roster>().Heroes.ContainsKey), "A squad has a hero that the player lacks.");
        }

        return presets;
    }

    public override void Describe(CommonInitResponseProto session)
    {
        session.Battle.Parties.Add(Presets.Select(heroes => new PartyProto { Hero = { heroes } }));
        session.Battle.ActiveParty = Active;
        session.Battle.DefenseParty = Defending;
    }

    /// <summary>
    /// Roster unlocks the same list when it begins, so the first presets hold only heroes that the
    /// player has.
    /// </summary>
    protected override void Begin() =>
        Presets = [.. Enumerable.Range(0, PresetCount).Select(_ => Tables.NewPlayer.Ints("Heroes"))];
}
