/*
 * Answers squad questions for a dungeon level by putting them to the level's hero requirements.
 * One accepting requirement is enough for a hero or a filter, while a squad has to meet them all.
 */
namespace Vexhollow.Devevez;

public sealed partial class DungeonLevelEntryRule : ICheckHeroFormation
{
    public bool CheckAcceptHero(Character hero) =>
        dungeonLevelEntryProto.Hero.Any(requirement => requirement.CheckAcceptHero(hero));

    public bool CheckFilterAccept(FilterData filter) =>
        dungeonLevelEntryProto.Hero.Any(requirement => requirement.CheckFilterAccept(filter));

    /// <summary>
    /// Failed requirements are gathered rather than stopping at the first, so the message names
    /// them together. An empty list leaves the squad ready.
    /// </summary>
    public bool CheckRequirementRemain(SquadData squad, out string remainingMessage, string errorFormationFormat)
    {
        var missing = new List<string>();
        foreach (var requirement in dungeonLevelEntryProto.Hero)
        {
            if (!requirement.CheckRequirementRemain(squad, out var message, errorFormationFormat))
            {
                missing.Add(message);
            }
        }

        remainingMessage = missing.Count == 0
            ? UIText.Get("!!READY_FOR_BATTLE")
            : "<color=red>Require</color> " + string.Join(" & ", missing);
        return missing.Count == 0;
    }

    public string GetFullRequirement(params object[] arguments) =>
        string.Join(" & ", dungeonLevelEntryProto.Hero.Select(requirement => requirement.GetFullRequirement()));
}
