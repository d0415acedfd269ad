namespace Vexhollow.Devevez;

/// <summary>
/// Ends the battle: stages the win or the defeat, reports it to the server, and opens the result popup once both are done.
/// </summary>
public sealed partial class WinLoseListener : Component, IWinOrLoseListener, IEventListener
{
    private bool isWin;

    private static GameStateContext gameState => Contexts.sharedInstance.gameState;

    private static GameEntity[] AllHeroes => Contexts.sharedInstance.game.GetGroup(GameMatcher.Hero).GetEntities();

    private static IEnumerable<GameEntity> LivingHeroes => AllHeroes.Where(hero => !hero.hasDestroyed);

    public void Add(Entity entity) => ((GameStateEntity)entity).AddWinOrLoseListener(this);

    public void Remove(Entity entity) => ((GameStateEntity)entity).RemoveWinOrLoseListener();

    public void OnWinOrLose(GameStateEntity entity, int value)
    {
        _endBattleData = null;
        ServiceLocator.Get<OnWinOrLoseSignal>().Dispatch();
        TimeScaleController.ResetTimeScale();
        if (BattleHud.HasEnded)
            return;

        Transform.SetAsLastSibling();
        if (value != BattleOutcome.Undecided)
            EndBattle(value);

        AnnounceAchievements();
        RemoveAllHeroStatusEffect();
    }

    protected override void OnCreate()
    {
        gameState.ReplaceWinOrLose(BattleOutcome.Undecided);
        Add(gameState.winOrLoseEntity!);
        GameEntityService.LinkEntityAndManagement(Object, gameState.winOrLoseEntity!, gameState);

        // The state still shows how the previous battle ended; delivered now, its Win or Lose would close this battle's HUD as it opens.
        GameController.GameState.Skip(1).Subscribe(OnGameStateChange).AddTo(this);
    }

    protected override void OnStart()
    {
        this.ListenTo(ServiceLocator.Find<BattleResultStatViewActive>(), ActiveBattleStats);
        this.ListenTo(ServiceLocator.Find<BattleEndGotDataSignal>(), OnBattleGotDataSignal);
        this.ListenTo(ServiceLocator.Find<DungeonEndGotDataSignal>(), OnDungeonGotDataSignal);
        this.ListenTo(ServiceLocator.Find<CampaignEndGetDataSignal>(), OnGetCampaignEndDataSignal);
        ShowEndText(null);
    }

    protected override void OnDestroy()
    {
        // Left running once the battle's screen is gone, the staging would open this battle's result popup over the next scene.
        StopStaging();
        TimeScaleController.ResetTimeScale();
    }

    private static void OnGameStateChange(GameController.State state)
    {
        if (state is GameController.State.Win or GameController.State.Lose)
            ServiceLocator.Find<EndBattleSignal>()?.Dispatch();
    }

    private static void OnTrackingGameResult(int value) =>
        BattleHud.TrackPvp(value > 0 ? GameAnalyticEventName.BattleWinEnd : GameAnalyticEventName.BattleLoseEnd);

    private static void AnnounceAchievements()
    {
        var contexts = Contexts.sharedInstance;
        if (contexts.game is not { hasAllBattleAchievement: true } game)
            return;

        var data = game.allBattleAchievement.data;
        // The rank points and stars are worked out after the record was last filled; announced without them, the tournament scores none.
        if (ServiceLocator.Find<BattleHeroesBehaviour>() is { } heroes)
            BattleAchievementDataHelper.UpdateBattleAchievementData(data, heroes, game.GetGroup(GameMatcher.Hero).GetEntities(), contexts.gameState);
        ServiceLocator.Find<BattleAchievementDataUpdatedSignal>()?.Dispatch(data);
    }

    private static void RemoveAllHeroStatusEffect()
    {
        foreach (var unit in Sides.Living(GameMatcher.HeroStatusEffectView))
            unit.heroStatusEffectView.holder.OrNull()?.SetActive(false);
    }

    private void EndBattle(int value)
    {
        isWin = value > 0;
        GameController.SetGameState(isWin ? GameController.State.BattleWinAnimation : GameController.State.Lose);
        staging = Routine.Start(isWin ? OnStartWinGame() : OnStartDefeatGame(value));
        SendAPI(isWin, BattleHud.Mode);
        OnTrackingGameResult(value);
        if (!isWin && GameController.GameMode.Value == GameController.BaseMode.Battle)
            BattleHud.PlaySong(PlaylistSongName.stg_drvk_out_of_time);
    }

    public static float GetBoostPercent(string currency, int amount) => amount < 1
        ? 0
        : ServiceLocator.Get<BoostManager>().GetBoostPercentValue(BoostTrigger.EndBattle, BoostEffect.LootMultiplier, currency);

    private void ActiveBattleStats(bool active) => Object.SetActive(!active);
}
