/*
 * Plays battles to their end through the game's own buttons and checks where the result leads. Two
 * tests win a campaign level whose end report is refused once; they share a helper that stops at
 * the connection popup, and each gives it a different answer. The third fights a plain battle
 * outside the campaign, which has to lead home without a report.
 */
using Cindermoor.Tools;
using Vexhollow.Devevez;

namespace Cindermoor.Journeys;

public sealed class BattleEndJourneys
{
    private const string EndOfCampaignBattle = "120001";

    [Fact]
    public void AWinWhoseReportFailedIsPaidAfterARetry() => Journey.Run(game =>
    {
        WinWithARefusedReport(game);
        game.Tap("Buttons/Yes");

        game.WaitFor<PopupVictoryCampaign>();
        game.Reach("ButtonContinue");
    });

    [Fact]
    public void GivingUpOnTheReportEndsInDefeat() => Journey.Run(game =>
    {
        WinWithARefusedReport(game);
        game.Tap("Frame/Close");

        game.WaitFor<PopupDefeatCampaign>();
        // A victory shown late, after the defeat, would still be caught within these ten seconds.
        game.Wait(10);
        Assert.False(game.IsShown("YouWin"));
        Assert.IsType<PopupDefeatCampaign>(ServiceLocator.Get<IGamePopupManager>().GetCurrentPopupView);
    });

    [Fact]
    public void ATestOfTheBaseEndsInAResultThatLeadsHomeAndReportsNothing() => Journey.Run(game =>
    {
        game.StartBattle(new BattleSetup { Waves = [[1101]], Auto = true });
        Assert.True(game.AwaitResult());

        game.WaitFor<PopupVictoryView>();
        game.Tap("ButtonContinue");
        game.WaitUntilGone("ButtonContinue");
        game.WaitForHome();
        Assert.DoesNotContain("104004", game.Server.Switches.Requests);
    });

    private static void WinWithARefusedReport(GameDriver game)
    {
        game.WaitForHome();
        var (id, chapter) = ServiceLocator.Get<CampaignChapterDatabase>().First();
        // The attacker and the waves both have to be set for level 1 of the same chapter before
        // the scene loads.
        ServiceLocator.Replace<IAttackerDataMaster>(
            new CampaignPlayerAttackerDataMaster(ServiceLocator.Get<PlayerGameDataMaster>(), id, 1, difficulty: 0));
        ServiceLocator.Get<TargetGameDataMaster>().LoadWaveDataForCampaign(id, 1, CampaignDifficulty.Normal);
        ServiceLocator.Get<GameSceneManager>().LoadDungeonScene(
            chapter.CampaignLevel[0].LevelLayoutScene,
            () => Contexts.sharedInstance.gameState.ReplaceBattleMode(BattleMode.CAMPAIGN));
        game.WaitForBattle();

        // Set before the battle is played, so that the refusal is waiting when the win is
        // reported; a later retry is let through.
        game.Server.Switches.RefuseNext(EndOfCampaignBattle);
        Assert.True(game.PlayBattle());
        game.WaitFor<PopupCommonView>();
        game.Wait(1);
        game.Shot("connection-failed");
    }
}
