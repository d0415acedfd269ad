namespace Vexhollow.Devevez;

/// <summary>Counts the battle's time down, and declares the battle lost once none is left.</summary>
public sealed class BattleTimeSystem(Contexts contexts) : IExecuteSystem
{
    private const int TimeOver = -1;
    private const int WarningSeconds = 10;

    private readonly GameStateContext gameStateContext = contexts.gameState;
    private float timeUpdate;

    /// <summary>The seconds left, or -1 when the battle has no time.</summary>
    public float BATTLE_TIME_IN_SECONDS => gameStateContext.hasBattleTime ? gameStateContext.battleTime.value : TimeOver;

    public void Execute()
    {
        if (!gameStateContext.hasBattleTime || gameStateContext.battleTime.value < 0)
        {
            gameStateContext.ReplaceWinOrLose(TimeOver);
            return;
        }

        var left = gameStateContext.battleTime.value - Time.DeltaTime;
        gameStateContext.ReplaceBattleTime(left);
        timeUpdate += Time.DeltaTime;
        if (timeUpdate < 1)
            return;

        timeUpdate = 0;
        ServiceLocator.Find<TimeCountDownSignal>()?.Dispatch((int)left);
        if ((int)left <= WarningSeconds)
            ServiceLocator.Find<IGameAudioManager>()?.PlaySFX("sfx_drvk_battle_timer_expiring_countdown");
    }
}
