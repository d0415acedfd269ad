/*
 * Reports the end of the battle to the server and handles a failed connection. SendAPI chooses the
 * report by battle mode, and Send passes it to the matching handler. If that gives nothing back,
 * OnConnectionLost asks the player: retrying goes through SendAPI again, while cancelling ends the
 * battle as a defeat. The answers arrive in the result handlers, which set the flag that the
 * staging waits for.
 */
namespace Vexhollow.Devevez;

public sealed partial class WinLoseListener
{
    private const int ReportedBuildings = 3;
    private const float RetrySeconds = 0.5f;

    private static BattleHeroesBehaviour Statistics => ServiceLocator.Get<BattleHeroesBehaviour>();

    private static float SecondsLeft => gameState.hasBattleTime ? gameState.battleTime.value : 0;

    private static int Stars => gameState.hasStar ? gameState.star.value : 0;

    private static CampaignPlayerAttackerDataMaster Campaign =>
        (CampaignPlayerAttackerDataMaster)ServiceLocator.Get<IAttackerDataMaster>();

    private static CampaignDifficulty Difficulty => (CampaignDifficulty)Campaign.difficulty;

    private static BattleAchievementData Achievements =>
        BattleAchievementDataHelper.GetBattleAchievementData(Statistics, AllHeroes, gameState);

    /// <summary>
    /// A win is worth 3 stars less one for each fallen hero, but at least 1: one fallen gives 2,
    /// four fallen still give 1. A defeat gives 0.
    /// </summary>
    public static int GetCampaignStar(bool win) => win ? Math.Max(3 - AllHeroes.Count(hero => hero.hasDestroyed), 1) : 0;

    public void SendAPI(bool win, BattleMode mode)
    {
        switch (mode)
        {
            case BattleMode.PVP:
                SendEndBattleApi(win);
                break;
            case BattleMode.DUNGEON:
                SendEndDungoenApi(win);
                break;
            case BattleMode.CAMPAIGN:
                SendEndCampaignAPI(win);
                break;
            // No report is sent in the other modes, so the flag is set here to let the staging go
            // on.
            default:
                // Cancelled, a test of the player's own base would wait for a popup that never comes, leaving the player stuck at its end.
                battleEndGotData = true;
                ReportNoChest();
                break;
        }
    }

    public void OnConnectionLost()
    {
        var content = new PopupCommonData(
            SubTypePopup.ConnectError,
            UIText.Get("!!CONNECT_FAILED"),
            UIText.Get("!!CONNECT_FAILED_MESSAGE"),
            UIText.Get("!!CANCEL"),
            UIText.Get("!!RETRY"),
            btnLeftAction: ConnectionLostCancel,
            btnRightAction: ConnectionLostRetry,
            showBtnClose: true,
            isCloseByBlurBg: true);

        // A second dialog for the same end would resend it on each retry, paying and counting the battle twice.
        ConnectErrorPopup.Show(content);
    }

    /// <summary>
    /// The report is built afresh from the game state after the wait, not kept from the failed
    /// attempt.
    /// </summary>
    public void ConnectionLostRetry() => StartRoutine(SendAgain());

    /// <summary>A result that the server has not seen counts as a defeat.</summary>
    public void ConnectionLostCancel()
    {
        // Left running, a won battle's staging would end the battle as won behind its defeat and wait for ever for the answer.
        StopStaging();
        // Hidden here because the stopped staging would have done it just before showing the
        // result.
        cameraWinDirector.Object.SetActive(false);
        GameController.SetGameState(GameController.State.Lose);
        ReportNoChest();
        ShowEndBattlePopup(false);
    }

    /// <summary>
    /// Towers and enemy heroes count alike: 4 of 10 towers and 1 of 2 heroes make 5 of 12, or 42
    /// percent. With nothing to destroy it is 0. The cast to float matters, as whole-number
    /// division would give 0 for anything short of full destruction.
    /// </summary>
    internal static int DestructionPercent()
    {
        var total = (gameState.hasTotalTower ? gameState.totalTower.value : 0)
            + (gameState.hasTotalHeroEnemy ? gameState.totalHeroEnemy.value : 0);
        var destroyed = (gameState.hasTotalDestroyTower ? gameState.totalDestroyTower.value : 0)
            + (gameState.hasTotalHeroEnemyDestroyed ? gameState.totalHeroEnemyDestroyed.value : 0);
        return total < 1 ? 0 : Maths.RoundToInt((float)destroyed / total * 100);
    }

    private static void ReportNoChest() => ServiceLocator.Find<EndBattleHasChest>()?.Dispatch(false, null, -1);

    private IEnumerator SendAgain()
    {
        yield return Wait.Seconds(RetrySeconds);
        SendAPI(isWin, BattleHud.Mode);
    }

    private void SendEndBattleApi(bool win)
    {
        // Time played, in whole seconds: with 180 to start and 42.5 left it is 137. With no battle
        // time in the state, the full length is reported.
        var duration = (int)(TimeBattleListener.GetBattleTime() - SecondsLeft);
        var mvp = Statistics.GetHeroMVP()?.StaticId ?? -1;
        var (positions, damages) = (new int[ReportedBuildings], new int[ReportedBuildings]);
        object[] report = [win, positions, damages, Stars, duration, mvp, DestructionPercent(), Achievements];

        if (TutorialManager.IsFTUE)
            Send<FTUEEndBattleAPIHandler>(report);
        else
            Send<EndBattleAPIHandler>(report);
    }

    private void SendEndDungoenApi(bool win)
    {
        var dungeon = gameState.dungeonContext;
        var destroyed = gameState.hasPercentDestroyed ? gameState.percentDestroyed.value : 0;
        // The entries are untyped, so the compiler checks neither their order nor their types.
        // Unlike the PvP report, this one holds the seconds left, not those played.
        object[] report =
        [
            dungeon.dungeonId, dungeon.dungeonLevel, win, destroyed, (int)SecondsLeft, LivingHeroes.Count(),
            Statistics.TotalDamage, Achievements,
        ];

        if (TutorialManager.IsFTUE)
            Send<FTUEEndDungeonAPIHandler>(report);
        else
            Send<DungeonEndAPIHandler>(report);
    }

    /// <summary>
    /// A defeat sends no report. It dispatches the end signal directly, with no stars and no
    /// rewards.
    /// </summary>
    private void SendEndCampaignAPI(bool win)
    {
        ServiceLocator.Get<CountBattlePvBAmountSignal>().Dispatch();
        if (win)
            Send<CampaignEndAPIHandler>([Campaign.campaignId, Campaign.campaignLevel, Difficulty, true, GetCampaignStar(win)]);
        else
            ServiceLocator.Get<CampaignEndGetDataSignal>().Dispatch(0, 0, []);
    }

    private void Send<THandler>(object[] report) where THandler : BasePlatformAPIHandler
    {
        // A null result counts as a lost connection at once, without waiting for an answer.
        if (ServiceLocatorLazy.Instance.Resolve<THandler>().SendRaw(report) is null)
            OnConnectionLost();
    }
}
