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
        // The result in hand is kept: cleared at a repeated notification after the end, the popup would show nothing of it.
        ServiceLocator.Get<OnWinOrLoseSignal>().Dispatch();

        // Not at 0, which the battle sets as it begins: that would drop the chosen battle speed while the battle runs.
        if (value != BattleOutcome.Undecided)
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

        // The state still shows how the previous battle ended.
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

    /// <summary>
    /// The heroes' rank points and the battle's stars are worked out only now, after the record was last filled, so the
    /// record takes them in before it is announced; otherwise the tournament would see none of them.
    /// </summary>
    private static void AnnounceAchievements()
    {
        var contexts = Contexts.sharedInstance;
        if (contexts.game is not { hasAllBattleAchievement: true } game)
            return;

        var data = game.allBattleAchievement.data;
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

    private void ActiveBattleStats(bool active) => Object.SetActive(!active);
}
