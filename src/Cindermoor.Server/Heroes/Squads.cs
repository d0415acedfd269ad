namespace Cindermoor.Server;

/// <summary>The squad presets: hero ids by position, with 0 for an empty place.</summary>
internal sealed class Squads : PlayerState
{
    public const int PresetCount = 5;

    public List<int[]> Presets { get; set; } = [];
    public int Active { get; set; }
    public int Defending { get; set; }

    public override void Describe(CommonInitResponseProto session)
    {
        session.Battle.Parties.Add(Presets.Select(heroes => new PartyProto { Hero = { heroes } }));
        session.Battle.ActiveParty = Active;
        session.Battle.DefenseParty = Defending;
    }

    protected override void Begin() =>
        Presets = [.. Enumerable.Range(0, PresetCount).Select(_ => Tables.NewPlayer.Ints("Heroes"))];
}
