namespace Cindermoor.Server;

/// <summary>The runes that the player owns, worn or not, and the power-ups that have failed since the last success.</summary>
internal sealed class RuneBag : PlayerState
{
    public List<StoredRune> Runes { get; set; } = [];
    public int LastId { get; set; }

    /// <summary>Each failure raises the odds of the next power-up; a success starts again from nothing.</summary>
    public int Fails { get; set; }

    public StoredRune Get(int id) =>
        Runes.Find(rune => rune.Id == id) ?? throw new Refusal(ErrorCode.InvalidInput, $"The player has no rune {id}.");

    /// <summary>The hero who wears the rune, or null.</summary>
    public Hero? Wearer(StoredRune rune) =>
        Player.State<Roster>().Heroes.Values.FirstOrDefault(hero => hero.Runes.ElementAtOrDefault(rune.Slot) == rune.Id);

    public StoredRune Add(StoredRune rune)
    {
        rune.Id = ++LastId;
        Runes.Add(rune);
        return rune;
    }

    public void Remove(StoredRune rune) => Runes.Remove(rune);

    public override void Describe(CommonInitResponseProto session)
    {
        session.Rune.Fail = Fails;
        session.Rune.Rune.Add(Runes.Select(rune => rune.Describe()));
    }
}
