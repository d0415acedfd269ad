namespace Vexhollow.Devevez;

public static class SquadHeroes
{
    /// <summary>The player's heroes in the active preset, in the order of their positions.</summary>
    public static List<Character> Heroes(this SquadData squad) =>
    [
        .. squad.GetSquadList().Where(id => id > 0)
            .Select(ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID).OfType<Character>(),
    ];
}
