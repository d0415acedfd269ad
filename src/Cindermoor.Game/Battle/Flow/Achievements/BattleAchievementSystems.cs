/*
 * Refreshes the achievement record whenever the update flag is raised, which BattleHeroesBehaviour
 * does as it takes in statistics. The reactive system lowers the flag, makes the record if there
 * is none yet, has BattleAchievementDataHelper refill it and dispatches it. The feature only
 * groups the counting systems and does not add the reactive one.
 */
namespace Vexhollow.Devevez;

/// <summary>The systems that keep the peak counts of the achievement record.</summary>
public sealed class BattleAchievementFeatures : Feature
{
    public BattleAchievementFeatures(Contexts contexts) : base("BattleAchievementFeatures")
    {
        Add(new AoeHeroCountSystem(contexts));
        Add(new MinionCountSystem(contexts));
        Add(new ShieldCountSystem(contexts));
        Add(new TeamMemberBuffCountSystem(contexts));
    }
}

/// <summary>Refreshes and announces the achievement record. It is kept only when the player attacks, outside dungeons.</summary>
public sealed class BattleAchievementReactiveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext gameContext = contexts.game;
    private readonly GameStateContext gameStateContext = contexts.gameState;
    private readonly Group<GameEntity> allHeroesGroup = contexts.game.GetGroup(GameMatcher.Hero);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.FlagUpdateBattleAchievement);

    protected override bool Filter(GameEntity entity) =>
        !gameStateContext.hasDungeonContext
        && gameContext.isFlagUpdateBattleAchievement
        && ServiceLocator.IsSet<BattleHeroesBehaviour>()
        && ServiceLocator.Find<IBattleAttackerMode>()?.AttackerMode.Value != BattleAttackerModeEnum.Opponent;

    protected override void Execute(List<GameEntity> entities)
    {
        // Lowered before the work, so that a raise made during the refill or by a listener of the
        // signal is not wiped out.
        gameContext.isFlagUpdateBattleAchievement = false;
        if (!gameContext.hasAllBattleAchievement)
            gameContext.ReplaceAllBattleAchievement(new BattleAchievementData());

        // One record is refilled in place, so listeners that hold on to it see later refreshes
        // too.
        var data = gameContext.allBattleAchievement.data;
        BattleAchievementDataHelper.UpdateBattleAchievementData(
            data, ServiceLocator.Get<BattleHeroesBehaviour>(), allHeroesGroup.GetEntities(), gameStateContext);
        ServiceLocator.Find<BattleAchievementDataUpdatedSignal>()?.Dispatch(data);
    }
}
