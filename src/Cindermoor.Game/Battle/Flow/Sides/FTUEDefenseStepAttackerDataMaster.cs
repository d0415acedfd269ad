namespace Vexhollow.Devevez;

/// <summary>The squad that attacks the player's base in the tutorial's defence step.</summary>
public sealed class FTUEDefenseStepAttackerDataMaster(List<Character> heroesInSquad, int numberForward) : IAttackerDataMaster
{
    public Dictionary<int, Character> HeroesInSquad { get; set; } = heroesInSquad.Index().ToDictionary();
    public int NumberForward { get; set; } = numberForward;
    public string match3BoardId { get; set; } = MiscParams.Get(MiscParams.MATCH3_BOARD_DEFAULT_ID);

    public List<Character> GetListHero() => [.. HeroesInSquad.OrderBy(slot => slot.Key).Select(slot => slot.Value)];
}
