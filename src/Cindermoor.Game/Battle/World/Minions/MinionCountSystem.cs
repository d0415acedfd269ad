/*
 * Whenever a minion joins the party's side, the current size of that group is compared with the
 * record in the game state.
 */
namespace Vexhollow.Devevez;

/// <summary>Records the most minions that the party has had at once.</summary>
public sealed class MinionCountSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private static Matcher<GameEntity> PartyMinion => GameMatcher.AllOf(GameMatcher.Minion, GameMatcher.PartyFaction);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(PartyMinion);

    protected override void Execute(List<GameEntity> entities)
    {
        var (state, count) = (contexts.gameState, contexts.game.GetGroup(PartyMinion).Count);
        // The first count creates the record and later ones can only raise it: after 3, a count of
        // 2 changes nothing.
        if (!state.hasBattleMaxCountOfMinionOnceTime || count > state.battleMaxCountOfMinionOnceTime.value)
            state.ReplaceBattleMaxCountOfMinionOnceTime(count);
    }
}
