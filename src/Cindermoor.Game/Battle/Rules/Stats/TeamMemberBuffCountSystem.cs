/*
 * Tracks two running maxima in the game state, refreshed when a party member's buff count changes.
 * One is the size of the group of counted members, the other the highest count among them; each is
 * replaced when it is missing or beaten.
 */
namespace Vexhollow.Devevez;

/// <summary>Keeps two records for the achievements: most members buffed at once, and most buffs on one member.</summary>
public sealed class TeamMemberBuffCountSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameStateContext state = contexts.gameState;
    private readonly Group<GameEntity> members = contexts.game.GetGroup(CountedMembers);

    /// <summary>
    /// Shared by the group and the collector, so both follow the same units; static because a field
    /// initializer uses it.
    /// </summary>
    private static Matcher<GameEntity> CountedMembers =>
        GameMatcher.AllOf(GameMatcher.PartyFaction, GameMatcher.CountNumberOfBuffEffect);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(CountedMembers);

    protected override void Execute(List<GameEntity> entities)
    {
        if (!state.hasBattleMaxCountOfMemberGetBuffOneTime || members.Count > state.battleMaxCountOfMemberGetBuffOneTime.value)
            state.ReplaceBattleMaxCountOfMemberGetBuffOneTime(members.Count);

        // An empty group gives 0 here, where Max alone would throw.
        var most = members.Select(member => member.countNumberOfBuffEffect.value).DefaultIfEmpty().Max();
        if (!state.hasBattleMaxCountOfBuffOnTeamMemberOneTime || most > state.battleMaxCountOfBuffOnTeamMemberOneTime.value)
            state.ReplaceBattleMaxCountOfBuffOnTeamMemberOneTime(most);
    }
}
